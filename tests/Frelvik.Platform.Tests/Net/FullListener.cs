using System.Net;
using System.Net.Sockets;

namespace Frelvik.Platform.Tests.Net;

/// <summary>
/// A loopback listener whose accept queue is full and never drained: the kernel drops further
/// connection attempts, so a new connect hangs until its time limit. The sockets filling the
/// queue are held until dispose.
/// </summary>
internal sealed class FullListener : IDisposable
{
    private const int MaxFillers = 8;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> fillers = [];

    public FullListener()
    {
        listener.Start(backlog: 1);
        for (var i = 0; i < MaxFillers; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            if (!socket.ConnectAsync(IPAddress.Loopback, Port).Wait(TimeSpan.FromMilliseconds(300)))
            {
                socket.Dispose();
                return;
            }

            fillers.Add(socket);
        }

        Dispose();
        throw new InvalidOperationException("could not fill the listener's accept queue");
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        fillers.ForEach(socket => socket.Dispose());
        listener.Stop();
    }
}
