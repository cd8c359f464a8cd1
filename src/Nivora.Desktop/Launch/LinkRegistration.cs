using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Win32;

namespace Nivora.Desktop.Launch;

/// <summary>
/// Tells the user's desktop that this program opens <c>nivora://</c> links, so that a link on the website starts the game or
/// reaches the running one. Only a folder made to run without the SDK does so: a build that the SDK runs leaves the desktop alone.
/// </summary>
static class LinkRegistration
{
    const string Scheme = "nivora";
    const string EntryName = "nivora.desktop";
    const string LauncherName = "Nivora.Desktop";
    const string PublishedSwitch = "Nivora.Desktop.RegistersLinks";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static bool IsWanted => AppContext.TryGetSwitch(PublishedSwitch, out var on) && on;

    /// <summary>Registers this program where another, or none, is registered. Returns what went wrong, or null.</summary>
    public static string? Register()
    {
        if (Environment.ProcessPath is not { } program)
            return null;
        try
        {
            if (OperatingSystem.IsWindows())
                RegisterOnWindows(program);
            else if (OperatingSystem.IsLinux())
                RegisterOnLinux(program);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or Win32Exception)
        {
            return $"nivora:// links are not registered: {error.Message}";
        }
    }

    /// <summary>The user's own classes, which need no administrator.</summary>
    [SupportedOSPlatform("windows")]
    static void RegisterOnWindows(string program)
    {
        var command = $"\"{program}\" \"%1\"";
        using var key = Registry.CurrentUser.CreateSubKey($@"Software\Classes\{Scheme}");
        using (var open = key.OpenSubKey(@"shell\open\command"))
        {
            if (open?.GetValue("") as string == command)
                return;
        }

        key.SetValue("", "URL:Nivora");
        key.SetValue("URL Protocol", "");
        using (var icon = key.CreateSubKey("DefaultIcon"))
            icon.SetValue("", $"\"{program}\",0");
        using (var open = key.CreateSubKey(@"shell\open\command"))
            open.SetValue("", command);
    }

    /// <summary>An entry in the user's applications folder, made from the one beside the program, named as the handler.</summary>
    static void RegisterOnLinux(string program)
    {
        var folder = Path.GetDirectoryName(program)!;
        var template = Path.Join(folder, EntryName);
        if (!File.Exists(template))
            return;

        var entry = Entry(File.ReadAllLines(template), Launcher(program, DataHome()), Path.Join(folder, "nivora.png"));
        var path = Path.Join(DataHome(), "applications", EntryName);
        if (File.Exists(path) && File.ReadAllText(path) == entry && Ask("query", "default", $"x-scheme-handler/{Scheme}") == EntryName)
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var written = path + ".new";
        File.WriteAllText(written, entry);
        File.Move(written, path, overwrite: true);
        Ask("default", EntryName, $"x-scheme-handler/{Scheme}");
    }

    /// <summary>
    /// The program by a path that every opener takes whole. Some openers take the first word of an entry's command, quotes and
    /// all, and split the rest at every space, so a program whose path would need quoting is named by a link to it among the
    /// game's data, which follows the folder wherever it was last started from.
    /// </summary>
    /// <returns>The program's own path where it needs no quoting, or where the link's would need it too.</returns>
    internal static string Launcher(string program, string dataHome)
    {
        var link = Path.Join(dataHome, "Nivora", LauncherName);
        if (IsPlain(program) || !IsPlain(link))
            return program;

        if (new FileInfo(link).LinkTarget != program)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            var made = link + ".new";
            File.Delete(made);
            File.CreateSymbolicLink(made, program);
            File.Move(made, link, overwrite: true);
        }
        return link;
    }

    /// <summary>The entry with this program and its icon named by their full paths.</summary>
    internal static string Entry(IEnumerable<string> template, string program, string icon)
    {
        var text = new StringBuilder();
        foreach (var line in template)
        {
            text.Append(line.StartsWith("Exec=", StringComparison.Ordinal) ? $"Exec={Quoted(program)} %u"
                : line.StartsWith("Icon=", StringComparison.Ordinal) ? $"Icon={icon}"
                : line.StartsWith("TryExec=", StringComparison.Ordinal) ? $"TryExec={program}"
                : line);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// An argument of an entry's command. Only where it has to be is it put in double quotes, with the quote's own special
    /// characters escaped, then the backslashes doubled, as the entry's strings want: some openers take the command's first
    /// word as it stands. Percent signs are doubled, as field codes want.
    /// </summary>
    static string Quoted(string argument)
    {
        if (!argument.Any(NeedsQuotes))
            return argument.Replace("%", "%%", StringComparison.Ordinal);

        var quoted = new StringBuilder("\"");
        foreach (var character in argument)
        {
            if (character is '"' or '`' or '$' or '\\')
                quoted.Append('\\');
            quoted.Append(character);
        }
        return quoted.Append('"').ToString().Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);
    }

    static bool NeedsQuotes(char character) => char.IsWhiteSpace(character) || "\"'\\<>~|&;$*?#()`".Contains(character);

    /// <summary>A path that an opener reads as it stands: nothing to quote, no field code, nothing for a shell to expand.</summary>
    static bool IsPlain(string path) => !path.Any(character => NeedsQuotes(character) || character is '%' or '[' or ']');

    static string DataHome() =>
        Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } home && Path.IsPathFullyQualified(home) ? home
        : Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");

    /// <summary>Runs xdg-mime and returns the first line it printed.</summary>
    static string Ask(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdg-mime", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var run = Process.Start(start)!;
        var answer = run.StandardOutput.ReadToEndAsync();
        _ = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(Patience))
        {
            run.Kill();
            throw new IOException("xdg-mime does not answer");
        }
        return answer.Result.Trim();
    }
}
