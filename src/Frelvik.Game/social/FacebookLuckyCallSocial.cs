/*
 * Forwards the lucky call's log-in, link sharing and graph queries to FacebookManager and keeps no
 * state. Each call looks the manager up again, and without one the failure callback runs before
 * the call returns.
 */
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

/// <summary>The lucky call's way to Facebook through the run's <see cref="FacebookManager"/> (none installed: nobody is logged in, every call fails at once).</summary>
public sealed class FacebookLuckyCallSocial : ILuckyCallSocial
{
    public bool isLoggedIn() => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    /// <summary>
    /// Only a Player record supplies Facebook data; null or another IPlayer sends null. The failure
    /// text is dropped, since onFailure takes no argument, and the no-connection alert is switched
    /// on.
    /// </summary>
    public void login(IPlayer? player, Action onSuccess, Action onFailure)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            onFailure();
            return;
        }

        facebook.login((player as Player)?.facebookData, onSuccess, _ => onFailure(), shouldPromptNoConnection: true);
    }

    public void shareLink(string link, Action onSuccess, Action onError)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            onError();
            return;
        }

        facebook.ShareLink(link, onSuccess, onError);
    }

    public void graphQuery(string query, Action<string> onReply, Action onFailure)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            onFailure();
            return;
        }

        facebook.GraphGet(query, onReply, onFailure);
    }
}
