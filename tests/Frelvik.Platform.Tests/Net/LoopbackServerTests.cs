using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Frelvik.Platform.Tests.Net;

/// <summary>The tests' loopback server itself: a reply its handler holds back keeps no other connection waiting.</summary>
public sealed class LoopbackServerTests
{
    // Requests whose whole text is already on the wire when the server takes the connection are the
    // ones a server reading them on its accepting loop would answer there, holding every later connection.
    [Fact]
    public async Task A_held_reply_leaves_the_server_answering_other_connections()
    {
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(request =>
        {
            if (request.Target == "/held")
            {
                release.Wait(TimeSpan.FromSeconds(30));
            }

            return ServerReply.Text(200, "OK", request.Target);
        });
        var port = new Uri(server.Url("/")).Port;
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < 8; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                held.Add(socket);
                socket.Connect(IPAddress.Loopback, port);
                socket.Send(Encoding.ASCII.GetBytes("GET /held HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"));
            }

            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            var answer = await client.GetStringAsync(server.Url("/free"));

            Assert.Equal("/free", answer);
        }
        finally
        {
            release.Set();
            held.ForEach(s => s.Dispose());
        }
    }
}
