/*
 * Checks that one game at a time owns a data folder and that later starts pass their links to it.
 * TryAcquire gives the owner or null, Listen reports what arrives, and HandOver plays the later
 * start. The tests collect the reported links in a channel, so they can wait for each one. Each
 * test has its own temporary folder.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Threading.Channels;
using Nivora.Desktop.Launch;
using Nivora.Ui.Navigation;

namespace Nivora.Tests.Desktop;

public sealed class SingleInstanceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nivora-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The timeout ends the test if a link gets lost, as ReadAsync would otherwise wait for ever.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task Later_starts_hand_their_links_to_the_game_that_has_the_folder()
    {
        var starts = Channel.CreateUnbounded<string?>();
        using (var first = SingleInstance.TryAcquire(folder))
        {
            _ = first!.Listen(link => starts.Writer.TryWrite(link));
            Assert.Null(SingleInstance.TryAcquire(folder));

            // Null stands for a start without a link, which must be reported too. Each link is
            // awaited before the next is sent, so a mix-up shows at once.
            foreach (var link in new[] { "nivora://levels/曲", null, "nivora://levels/b" })
            {
                Assert.True(SingleInstance.HandOver(folder, link));
                Assert.Equal(link, await starts.Reader.ReadAsync());
            }
        }

        // Disposing the first owner must free the folder for the next.
        using var next = SingleInstance.TryAcquire(folder);
        Assert.NotNull(next);
    }

    [Fact(Timeout = 120_000)]
    [UnsupportedOSPlatform("windows")]
    public async Task A_start_that_holds_its_connection_keeps_no_other_waiting_and_a_long_link_still_arrives()
    {
        var starts = Channel.CreateUnbounded<string?>();
        using var first = SingleInstance.TryAcquire(folder);
        _ = first!.Listen(link => starts.Writer.TryWrite(link));
        // This exchange proves that the game is listening before the silent connection is made.
        Assert.True(SingleInstance.HandOver(folder, null));
        Assert.Null(await starts.Reader.ReadAsync());

        using var holder = HoldConnection();
        Assert.True(SingleInstance.HandOver(folder, "nivora://levels/after"));
        Assert.Equal("nivora://levels/after", await starts.Reader.ReadAsync());

        // Only the length is checked: the link need not arrive whole, but what arrives must still
        // exceed LongestLink so that it can be told from an acceptable one.
        Assert.True(SingleInstance.HandOver(folder, "nivora://levels/" + new string('a', 100_000)));
        Assert.True((await starts.Reader.ReadAsync())!.Length > DeepLink.LongestLink);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_data_folder_is_the_players_alone()
    {
        var data = Path.Join(folder, "data");
        Directory.CreateDirectory(data);
        // Starts with a folder that others may read, so that the mode 700 below can only come from
        // TryAcquire.
        File.SetUnixFileMode(data, (UnixFileMode)Convert.ToInt32("755", 8));

        using var game = SingleInstance.TryAcquire(data);

        Assert.Equal((UnixFileMode)Convert.ToInt32("700", 8), File.GetUnixFileMode(data));
    }

    /// <summary>Connects as a later start would, and sends nothing.</summary>
    [UnsupportedOSPlatform("windows")]
    IDisposable HoldConnection()
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(SingleInstance.SocketPath(folder)!));
        return socket;
    }
}
