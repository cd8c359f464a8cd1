using System.Diagnostics;

namespace Nivora.Testing;

/// <summary>
/// A small file system of its own over a folder, which a test fills and frees at will: a full disk as the game meets it. It
/// needs Linux, to mount a tmpfs, and root or sudo without a password.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    readonly string folder;
    readonly long size;

    SmallDisk(string folder, long size) => (this.folder, this.size) = (folder, size);

    string Filler => Path.Join(folder, ".filler");

    /// <exception cref="InvalidOperationException">The folder cannot be mounted over.</exception>
    public static SmallDisk Mount(string folder, int megabytes = 32)
    {
        Directory.CreateDirectory(folder);
        var options = $"size={megabytes}m";
        if (!Environment.IsPrivilegedProcess)
            options += $",uid={Run("id", "-u").Output},gid={Run("id", "-g").Output}";
        var (code, output) = AsRoot("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);
        if (code != 0)
        {
            throw new InvalidOperationException(
                $"A tmpfs cannot be mounted on {folder}, which needs Linux and root or sudo without a password: {output}");
        }

        return new SmallDisk(folder, (long)megabytes << 20);
    }

    /// <summary>
    /// Takes all the space that is left but <paramref name="leaving"/> bytes. It never writes more than the small disk holds,
    /// so that a folder whose file system has gone, unmounted under it, never fills the disk beneath.
    /// </summary>
    public void Fill(long leaving)
    {
        // Unbuffered, so that what does not fit fails here and not when the file is closed.
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var blockSize in (int[])[64 << 10, 4 << 10, 512])
        {
            var block = new byte[blockSize];
            try
            {
                while (filler.Length + blockSize <= size)
                    filler.Write(block);
            }
            catch (IOException)
            {
                // Full, as far as blocks of this size go.
            }
        }
        filler.SetLength(Math.Max(0, filler.Length - leaving));
    }

    public void Fill() => Fill(leaving: 0);

    public void Free() => File.Delete(Filler);

    /// <summary>Unmounts lazily, so that files still open do not stop it; the folder is empty afterwards.</summary>
    public void Dispose() => AsRoot("umount", "-l", folder);

    static (int Code, string Output) AsRoot(string program, params string[] arguments) =>
        Environment.IsPrivilegedProcess ? Run(program, arguments) : Run("sudo", ["-n", program, .. arguments]);

    static (int Code, string Output) Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output.Trim());
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return (-1, error.Message);
        }
    }
}
