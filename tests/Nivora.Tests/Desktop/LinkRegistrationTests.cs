using Nivora.Desktop.Launch;

namespace Nivora.Tests.Desktop;

public sealed class LinkRegistrationTests
{
    static readonly string[] Template = ["[Desktop Entry]", "Name=Nivora", "Exec=Nivora.Desktop %u", "Icon=nivora", "MimeType=x-scheme-handler/nivora;"];

    [Theory]
    [InlineData("/opt/nivora/Nivora.Desktop", "Exec=/opt/nivora/Nivora.Desktop %u")]
    [InlineData("/home/ana/My Games/Nivora.Desktop", "Exec=\"/home/ana/My Games/Nivora.Desktop\" %u")]
    [InlineData("/home/ana/100%/$x\\\"a\"/Nivora.Desktop", "Exec=\"/home/ana/100%%/\\\\$x\\\\\\\\\\\\\"a\\\\\"/Nivora.Desktop\" %u")]
    public void The_users_entry_names_this_program_so_that_a_link_starts_it_whatever_its_folder(string program, string exec)
    {
        var entry = LinkRegistration.Entry(Template, program, "/opt/nivora/nivora.png").Split('\n');

        Assert.Equal(["[Desktop Entry]", "Name=Nivora", exec, "Icon=/opt/nivora/nivora.png", "MimeType=x-scheme-handler/nivora;", ""], entry);
    }
}
