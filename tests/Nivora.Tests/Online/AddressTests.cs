using CsCheck;

namespace Nivora.Tests.Online;

public class AddressTests
{
    [Fact]
    public void No_text_can_leave_its_path_segment_or_its_query_value()
    {
        var hostile = Gen.OneOf(
            Gen.String[Gen.Char["./\\?#&=%@: +a\né水"], 1, 12], Gen.Const("."), Gen.Const(".."), Gen.Const("%2e%2e"));
        hostile.Sample(text =>
        {
            var address = new Uri(Address.Build("https://service.test/v1/", $"/levels/{text}/ratings?search={text}&page=1"));

            Assert.Matches("^https://service.test/v1/levels/[^/]+/ratings$", address.GetLeftPart(UriPartial.Path));
            Assert.Equal([$"?search={text}", "page=1"], address.Query.Split('&').Select(Uri.UnescapeDataString));
        });
    }

    [Theory]
    [InlineData("https://user:pass@files.test:8/a/b.zip?ticket=1#x", "https://files.test:8/a/b.zip")]
    [InlineData("file:///etc/passwd", "(no web address)")]
    public void An_address_is_logged_without_what_could_be_secret(string address, string logged) =>
        Assert.Equal(logged, Address.ForLog(address));
}
