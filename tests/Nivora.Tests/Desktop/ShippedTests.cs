/*
 * Checks where shipped files are looked for, with or without a slash after the program's folder; a
 * path that merely ends in Contents/MacOS, outside an .app folder, does not count as a bundle.
 */
namespace Nivora.Tests.Desktop;

public sealed class ShippedTests
{
    [Theory]
    [InlineData("/Applications/Nivora.app/Contents/MacOS/", "/Applications/Nivora.app/Contents/Resources/assets")]
    [InlineData("/Applications/Nivora.app/Contents/MacOS", "/Applications/Nivora.app/Contents/Resources/assets")]
    [InlineData("/opt/nivora/", "/opt/nivora/assets")]
    [InlineData("/home/ana/Contents/MacOS/", "/home/ana/Contents/MacOS/assets")]
    public void What_ships_lies_beside_the_program_except_in_a_bundle_where_it_is_among_the_resources(string program, string assets)
    {
        Assert.Equal(assets, Shipped.PathOf("assets", program));
    }
}
