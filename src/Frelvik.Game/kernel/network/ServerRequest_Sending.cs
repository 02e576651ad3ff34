/*
 * Sends the collected fields and turns the way the exchange ends into a callback. The shorter
 * overloads lead to the three-argument sendRequest, which stores the callbacks and starts Reply.
 * Reply waits on the exchange, picks a callback by its end state, calls it through Run and then
 * destroys the scene object.
 */
using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Kernel.Network;

public sealed partial class ServerRequest
{
    public void sendRequest(string requestUrl) => sendRequest(requestUrl, null, null);

    public void sendRequest(string requestUrl, OnCompletion? onCompletion) => sendRequest(requestUrl, onCompletion, null);

    /// <summary>
    /// Posts the fields to the game server's <paramref name="requestUrl"/> (a path such as
    /// "login.php"). A request object sends once; a second call is logged and ignored.
    /// </summary>
    public void sendRequest(string requestUrl, OnCompletion? onCompletion, OnFailure? onFailure)
    {
        ArgumentNullException.ThrowIfNull(requestUrl);
        if (sent)
        {
            Engine.Log.Error("ServerRequest sent twice: " + requestUrl);
            return;
        }

        // Set before the host is checked and never cleared, so an attempt that ends offline uses
        // up the object too.
        sent = true;
        var host = Host.ValueOrNull?.HOST;
        var address = host + "/" + requestUrl;
        var connection = ServerConnection.Instance;
        // A missing host or connection becomes an already ended exchange, so it reaches onFailure
        // through Reply like a transport failure. ToArray copies the list, so fields added later
        // are not posted.
        var exchange = host == null || connection == null
            ? ServerExchange.Ended(NetResult.Failed(NetEndState.Error, host == null ? "offline: no game server" : "no server connection"))
            : connection.Post(host, address, m_Fields.ToArray());
        this.onCompletion = onCompletion;
        this.onFailure = onFailure;
        StartRoutine(Reply(exchange, address));
    }

    private IEnumerator Reply(ServerExchange exchange, string address)
    {
        yield return Wait.Until(() => exchange.IsDone);
        var result = exchange.Result!;
        // A 404 without a status message still goes to onCompletion, with error "HTTP 404".
        if (result.State == NetEndState.Finished)
        {
            Run(() => onCompletion?.Invoke(ServerResponse.From(result)));
        }
        else
        {
            Run(() => onFailure?.Invoke(ServerResponse.From(result)));
            Engine.Log.Error(result.State switch
            {
                NetEndState.ProcessingTimedOut => "error www: Processing the request Timed Out --- " + address,
                NetEndState.ConnectionTimedOut => "error www: Connection Timed Out --- " + address,
                _ => "error www: " + address,
            });
        }

        // Reached even after a callback throws, because Run catches the exception.
        yield return null;
        Object.Destroy();
    }

    // A throwing callback is logged like any hook, and the request object still goes away.
    private void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, "ServerRequest callback failed");
        }
    }
}
