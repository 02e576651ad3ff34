using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Frelvik.Server.Hosting;

namespace Frelvik.Benchmarks;

/// <summary>
/// One authenticated request to the local game server, handled in this process by the real
/// server on a loopback port: the game's standard fields with a "deviceId", over one kept-alive
/// connection. The client sends prepared bytes and reads the reply into a reused buffer, so the
/// allocations counted are the server's own (form reading, the token and claim checks, the
/// store, the reply and the request log).
/// </summary>
[MemoryDiagnoser]
public class ServerEndpointBenchmarks : IDisposable
{
    private const string StandardFields =
        "deviceId=bench-device-0001&platform=linux&model=bench&appid=frelvik&uniquedeviceid=bench-device-0001"
        + "&fbid=not_connected&appversion=1.0.0&level=12&balance=250000&premium_balance=40"
        + "&loyaltyPointsAmount=900&loyalty_tier=1&stage_name=lobby";

    private readonly byte[] reply = new byte[1 << 20];
    private string root = null!;
    private GameServerHost host = null!;
    private Socket socket = null!;
    private byte[] request = null!;

    [Params("getAppSettings.php", "playerprefssync.php")]
    public string Endpoint { get; set; } = "getAppSettings.php";

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "frelvik-server-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        host = GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(root, "bench.db"),
            ContentDirectory = Path.Combine(root, "content"),
            LogToConsole = false,
        }).GetAwaiter().GetResult();
        var token = Handshake();
        var body = Endpoint == "playerprefssync.php" ? StandardFields + "&action=getPlayerPrefs" : StandardFields;
        var port = host.BaseUrl.Port;
        request = Encoding.ASCII.GetBytes(
            $"POST /{Endpoint} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nAuthorization: Bearer {token}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n{body}");
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect("127.0.0.1", port);
        // The first call binds the device id; the measured ones find it known.
        Post();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        socket.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    public void Dispose()
    {
        socket?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int Post()
    {
        socket.Send(request);
        return ReadReply();
    }

    private string Handshake()
    {
        using var client = new HttpClient { BaseAddress = host.BaseUrl };
        using var content = new FormUrlEncodedContent([]);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var response = client.PostAsync("auth/handshake.php", content).GetAwaiter().GetResult();
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonNode.Parse(text)!["token"]!.GetValue<string>();
    }

    /// <summary>Reads one reply (headers and a Content-Length body) and returns its length.</summary>
    private int ReadReply()
    {
        var read = 0;
        var headerEnd = -1;
        var total = int.MaxValue;
        while (read < total)
        {
            var got = socket.Receive(reply, read, reply.Length - read, SocketFlags.None);
            if (got == 0)
            {
                throw new InvalidOperationException("the server closed the connection");
            }

            read += got;
            if (headerEnd < 0)
            {
                headerEnd = reply.AsSpan(0, read).IndexOf("\r\n\r\n"u8);
                if (headerEnd >= 0)
                {
                    total = headerEnd + 4 + ContentLength(reply.AsSpan(0, headerEnd));
                }
            }
        }

        return read;
    }

    private static int ContentLength(ReadOnlySpan<byte> headers)
    {
        var at = headers.IndexOf("Content-Length: "u8);
        if (at < 0)
        {
            throw new InvalidOperationException("the reply has no Content-Length");
        }

        var rest = headers[(at + 16)..];
        var length = 0;
        foreach (var b in rest)
        {
            if (b is < (byte)'0' or > (byte)'9')
            {
                break;
            }

            length = (length * 10) + (b - '0');
        }

        return length;
    }
}
