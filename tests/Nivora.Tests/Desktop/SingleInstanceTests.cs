using System.Threading.Channels;
using Nivora.Desktop.Launch;

namespace Nivora.Tests.Desktop;

public sealed class SingleInstanceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nivora-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact(Timeout = 120_000)]
    public async Task Later_starts_hand_their_links_to_the_game_that_has_the_folder()
    {
        var starts = Channel.CreateUnbounded<string?>();
        using (var first = SingleInstance.TryAcquire(folder))
        {
            _ = first!.Listen(link => starts.Writer.TryWrite(link));
            Assert.Null(SingleInstance.TryAcquire(folder));

            foreach (var link in new[] { "nivora://levels/曲", null, "nivora://levels/b" })
            {
                Assert.True(SingleInstance.HandOver(folder, link));
                Assert.Equal(link, await starts.Reader.ReadAsync());
            }
        }

        using var next = SingleInstance.TryAcquire(folder);
        Assert.NotNull(next);
    }
}
