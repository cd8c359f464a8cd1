/*
 * Checks how the game registers itself for its links on a Linux desktop: the text of the desktop
 * entry, and the path by which that entry can name the program. Launcher is tried with real files
 * and symbolic links in a temporary folder that is deleted after each test.
 */
using Nivora.Desktop.Launch;

namespace Nivora.Tests.Desktop;

public sealed class LinkRegistrationTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nivora-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly string[] Template = ["[Desktop Entry]", "Name=Nivora", "Exec=Nivora.Desktop %u", "Icon=nivora", "MimeType=x-scheme-handler/nivora;"];

    /// <summary>
    /// A plain path stays unquoted. In a quoted one a percent sign is doubled, a dollar sign or
    /// quote gets two backslashes before it, and a backslash becomes four, since the entry is
    /// unescaped twice: as a string and as a quoted argument.
    /// </summary>
    [Theory]
    [InlineData("/opt/nivora/Nivora.Desktop", "Exec=/opt/nivora/Nivora.Desktop %u")]
    [InlineData("/home/ana/My Games/Nivora.Desktop", "Exec=\"/home/ana/My Games/Nivora.Desktop\" %u")]
    [InlineData("/home/ana/100%/$x\\\"a\"/Nivora.Desktop", "Exec=\"/home/ana/100%%/\\\\$x\\\\\\\\\\\\\"a\\\\\"/Nivora.Desktop\" %u")]
    public void The_users_entry_names_this_program_so_that_a_link_starts_it_whatever_its_folder(string program, string exec)
    {
        var entry = LinkRegistration.Entry(Template, program, "/opt/nivora/nivora.png").Split('\n');

        Assert.Equal(["[Desktop Entry]", "Name=Nivora", exec, "Icon=/opt/nivora/nivora.png", "MimeType=x-scheme-handler/nivora;", ""], entry);
    }

    [Fact]
    public void A_program_whose_path_needs_quotes_is_named_by_a_plain_link_that_follows_it_when_it_moves()
    {
        var data = Path.Join(folder, "data");
        string Program(string place) => File.Create(Path.Join(Directory.CreateDirectory(Path.Join(folder, place)).FullName, "Nivora.Desktop")).Name;
        var plain = Program("plain");
        var spaced = Program("Mes Jeux é");
        var moved = Program("Spiele (2)");

        Assert.Equal(plain, LinkRegistration.Launcher(plain, data));
        var link = LinkRegistration.Launcher(spaced, data);
        Assert.DoesNotContain(' ', link);
        Assert.Equal(spaced, File.ResolveLinkTarget(link, returnFinalTarget: true)!.FullName);
        // The link keeps its path and only its target changes, so an entry that names it stays
        // valid after a move.
        Assert.Equal(link, LinkRegistration.Launcher(moved, data));
        Assert.Equal(moved, File.ResolveLinkTarget(link, returnFinalTarget: true)!.FullName);
    }
}
