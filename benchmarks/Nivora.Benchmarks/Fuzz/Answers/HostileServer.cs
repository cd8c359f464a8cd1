using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nivora.Benchmarks.Fuzz.Answers;

/// <summary>
/// A service of a few lines on loopback that gives every request the same answer, made before it is asked for, so that
/// nothing but the game's own reading costs time or memory in the game's process.
/// </summary>
sealed class HostileServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Thread serving;
    byte[] answer = [];

    public HostileServer()
    {
        listener.Start();
        serving = new Thread(Serve) { IsBackground = true, Name = "Hostile service" };
        serving.Start();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>What every later request gets: the status and the body, which is sent as JSON.</summary>
    public void Answer(int status, byte[] body)
    {
        var head = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Bad Request")}\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        answer = [.. head, .. body];
    }

    public void Dispose() => listener.Stop();

    void Serve()
    {
        var request = new byte[16 << 10];
        try
        {
            while (true)
            {
                using var client = listener.AcceptSocket();
                var received = 0;
                while (!Encoding.ASCII.GetString(request, 0, received).Contains("\r\n\r\n", StringComparison.Ordinal)
                    && client.Receive(request, received, request.Length - received, SocketFlags.None) is > 0 and var count)
                    received += count;
                client.Send(answer);
                client.Shutdown(SocketShutdown.Both);
            }
        }
        catch (SocketException)
        {
            // Stopped.
        }
    }
}
