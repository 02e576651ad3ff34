using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// What the lucky-call screens ask of Facebook: whether the player is logged in, a log-in (with
/// the no-connection prompt), the share of a link and the two graph queries for the player's name
/// and picture. The social floor implements it and the app installs it in <see cref="LuckyCallSocial"/>;
/// each operation calls exactly one of its actions. Main thread only.
/// </summary>
public interface ILuckyCallSocial
{
    bool isLoggedIn();

    void login(IPlayer? player, Action onSuccess, Action onFailure);

    /// <summary>Shares <paramref name="link"/> with no title, description or picture; a cancelled share is an error.</summary>
    void shareLink(string link, Action onSuccess, Action onError);

    /// <summary>A graph GET query ("/me?fields=name" …); the reply text, or the failure.</summary>
    void graphQuery(string query, Action<string> onReply, Action onFailure);
}

/// <summary>Where the app installs the lucky call's way to Facebook; without one nobody is logged in and every log-in fails at once.</summary>
public static class LuckyCallSocial
{
    public static readonly ServiceSlot<ILuckyCallSocial> Slot = new("LuckyCallSocial");

    /// <summary>The installed way to Facebook, or null.</summary>
    public static ILuckyCallSocial? Current => Slot.ValueOrNull;
}
