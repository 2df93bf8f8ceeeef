/*
 * Answers each request with exactly the bytes laid down for its path. The constructor starts a
 * loop that accepts connections and hands each to Answer, which looks the path up in the table
 * that Serve and ServeRaw fill. Dispose cancels the token on which both the loop and the hanging
 * answers wait.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sonvale.Testing;

/// <summary>A real HTTP server on this computer, which can misbehave. A path it has not been given is not found.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Address reads back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, (byte[] Bytes, bool Hangs)> answers = [];
    private readonly CancellationTokenSource ended = new();

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(async () =>
        {
            // Answer is not awaited, so a hanging connection does not hold up the next one.
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync(ended.Token));
        });
    }

    public ConcurrentQueue<string> Requests { get; } = [];

    public string Address(string path) => $"http://{listener.LocalEndpoint}{path}";

    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public string Serve(string path, byte[] body) =>
        ServeRaw(path, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n", body);

    public string ServeRaw(string path, string head, byte[] body, bool thenHang = false)
    {
        answers[path] = ([.. Encoding.ASCII.GetBytes(head), .. body], thenHang);
        return Address(path);
    }

    public void Dispose()
    {
        ended.Cancel();
        listener.Dispose();
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        var request = new StreamReader(client.GetStream());
        string path = (await request.ReadLineAsync())!.Split(' ')[1];
        while (await request.ReadLineAsync() is { Length: > 0 }) { }
        // Noted before the answer is sent, so a client that has its answer finds its request here.
        Requests.Enqueue(path);
        var (bytes, hangs) = answers.GetValueOrDefault(
            path,
            ("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\n{}"u8.ToArray(), false)
        );
        await client.GetStream().WriteAsync(bytes);
        // Without this wait the method ends and closes the connection, which also ends a body sent
        // without a length.
        if (hangs)
            await Task.Delay(Timeout.Infinite, ended.Token);
    }
}
