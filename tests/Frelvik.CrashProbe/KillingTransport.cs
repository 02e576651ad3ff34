using Frelvik.Game.Store;
using Frelvik.Platform.Net;

namespace Frelvik.CrashProbe;

/// <summary>
/// The game's transport with the gift child's kill point on it: a gift claim the server answered with
/// a grant kills the process before the game hears the answer. Every other exchange passes as it is.
/// </summary>
internal sealed class KillingTransport(IHttpTransport inner, Action die) : IHttpTransport
{
    public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
    {
        if (!request.Url.EndsWith(BundledStoreGiftClaim.CLAIM_PATH, StringComparison.Ordinal))
        {
            return inner.Send(request, onCompleted, onProgress);
        }

        return inner.Send(request, result =>
        {
            if (result.IsSuccessStatus && result.Text is { } text && text.Contains("\"success\":true", StringComparison.Ordinal))
            {
                die();
            }

            onCompleted(result);
        }, onProgress);
    }
}
