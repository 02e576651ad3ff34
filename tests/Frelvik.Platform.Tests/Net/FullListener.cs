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
    private const int Backlog = 1;

    // Linux queues one connection more than the backlog before it drops new ones.
    private const int QueueLength = Backlog + 1;
    private const int MaxFillers = 8;

    // A connect the queue still has room for completes at once on loopback; a loaded machine may
    // still take a while to report it, so only an attempt past the queue's length is judged quickly.
    private static readonly TimeSpan RoomWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan FullWait = TimeSpan.FromMilliseconds(300);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> fillers = [];

    public FullListener()
    {
        listener.Start(Backlog);
        for (var i = 0; i < MaxFillers; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            var wait = fillers.Count < QueueLength ? RoomWait : FullWait;
            if (!socket.ConnectAsync(IPAddress.Loopback, Port).Wait(wait))
            {
                socket.Dispose();
                if (fillers.Count >= QueueLength)
                {
                    return;
                }

                break;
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
