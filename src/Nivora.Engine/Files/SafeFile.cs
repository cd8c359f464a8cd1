using System.Text;

namespace Nivora.Engine.Files;

/// <summary>
/// Writes a file under a temporary name and then renames it, so that a crash or a full disk leaves the old content or the
/// new, never a part. Missing folders are created.
/// </summary>
public static class SafeFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    public static void Copy(string source, string destination)
    {
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Write(destination, input.CopyTo);
    }

    /// <summary>Replaces the file by what <paramref name="write"/> puts into the stream, unless it throws.</summary>
    /// <param name="ownerOnly">Keeps other users of the machine from reading the file.</param>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        var temporary = TemporaryBeside(path);
        try
        {
            using (var stream = Create(temporary, ownerOnly))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>As <see cref="Write"/>, for content that arrives over time.</summary>
    public static async Task WriteAsync(string path, Func<Stream, Task> write)
    {
        var temporary = TemporaryBeside(path);
        try
        {
            using (var stream = Create(temporary, ownerOnly: false))
            {
                await write(stream).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    // In the same folder, because a rename is only atomic within one file system.
    static string TemporaryBeside(string path)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return Path.Join(folder.FullName, $".{Guid.NewGuid():N}.tmp");
    }

    static FileStream Create(string path, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // On Windows the per-user data folder is already private.
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
