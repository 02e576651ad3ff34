using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// What the product skin's phone scene asks of Facebook and the social players: the log-in state,
/// the player's Facebook details, the two log-ins (the Facebook one and the social service's), the
/// share of a lucky-call win, and my social name and avatar. The social floor implements it and the
/// app installs it in <see cref="FVLuckyCallSocial"/>; each operation with actions calls exactly one
/// of its end actions. Main thread only.
/// </summary>
public interface IFVLuckyCallSocial
{
    bool isLoggedIn();

    /// <summary>The player's Facebook details: the full name and the profile picture's address, or the failure.</summary>
    void getFacebookDetails(IPlayer? player, Action<string?, string?> onRequestComplete, Action onFailure);

    /// <summary>The Facebook log-in with the no-connection prompt on.</summary>
    void login(IPlayer? player, Action onSuccess, Action onFailure);

    void reportFBLogin(IPlayer? player, string placement);

    /// <summary>Shares the lucky-call link of <paramref name="winAmount"/>; a cancelled share is an error.</summary>
    void ShareFVLuckyCallWin(long winAmount, Action onSuccess, Action onError);

    /// <summary>My social name; null when the social service has none.</summary>
    string? MyName { get; }

    /// <summary>Shows my avatar: the stock one on <paramref name="avatarSprite"/> or my Facebook picture on <paramref name="facebookAvatarSprite"/>.</summary>
    void SetAvatarSprite(SceneObject? avatarSprite, Renderable? facebookAvatarSprite);

    /// <summary>
    /// The social service's Facebook log-in from <paramref name="source"/>: nothing when already
    /// logged in; else the reward on success, the picture and the name as they arrive, or the failure.
    /// </summary>
    void requestFacebookLogin(string source, Action<long> onLoginSuccess, Action onFbPicReceived, Action onFbNameReceived, Action onLoginFailure);
}

/// <summary>Where the app installs the phone scene's way to Facebook; without one nobody is logged in and every log-in fails at once.</summary>
public static class FVLuckyCallSocial
{
    public static readonly ServiceSlot<IFVLuckyCallSocial> Slot = new("FVLuckyCallSocial");

    /// <summary>The installed way to Facebook, or null.</summary>
    public static IFVLuckyCallSocial? Current => Slot.ValueOrNull;
}
