/*
 * Forwards the phone scene's Facebook calls to two managers and keeps no state. Login state,
 * details, log-in, reports and shares look up FacebookManager's slot on each call, so a manager
 * installed later is picked up; name, avatar and requestFacebookLogin go through
 * SocialPlayerManager.
 */
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>The phone scene's way to Facebook through the run's <see cref="FacebookManager"/> and <see cref="SocialPlayerManager"/> (no manager installed: nobody is logged in, every call fails at once).</summary>
public sealed class FacebookFVLuckyCallSocial : IFVLuckyCallSocial
{
    public string? MyName => SocialPlayerManager.Instance().Me.Name;

    public bool isLoggedIn() => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    /// <summary>
    /// Success only signals that the details arrived: both arguments of onRequestComplete are null,
    /// so a caller must accept null there.
    /// </summary>
    public void getFacebookDetails(IPlayer? player, Action<string?, string?> onRequestComplete, Action onFailure)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook || player is null)
        {
            onFailure();
            return;
        }

        facebook.getFacebookDetails(player, _ => onRequestComplete(null, null), onFailure);
    }

    /// <summary>
    /// Without a manager onFailure runs before this method returns, so callers must have their
    /// state ready first. A player that is not a Player record is passed on as null data, and the
    /// failure text is dropped.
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

    public void reportFBLogin(IPlayer? player, string placement)
    {
        if (player is not null)
        {
            FacebookManager.Slot.ValueOrNull?.reportFBLogin(player, placement);
        }
    }

    public void ShareFVLuckyCallWin(long winAmount, Action onSuccess, Action onError)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            onError();
            return;
        }

        facebook.ShareFVLuckyCallWin(winAmount, onSuccess, onError);
    }

    /// <summary>
    /// Prefers a SpriteView on the object itself, then one among its children; null goes on when
    /// neither exists.
    /// </summary>
    public void SetAvatarSprite(SceneObject? avatarSprite, Renderable? facebookAvatarSprite) =>
        SocialPlayerManager.Instance().SetAvatarSprite(SocialPlayerManager.Instance().Me, avatarSprite?.Get<SpriteView>() ?? avatarSprite?.GetInChildren<SpriteView>(), facebookAvatarSprite);

    public void requestFacebookLogin(string source, Action<long> onLoginSuccess, Action onFbPicReceived, Action onFbNameReceived, Action onLoginFailure) =>
        SocialPlayerManager.Instance().requestFacebookLogin(source, onLoginSuccess, onFbPicReceived, onFbNameReceived, onLoginFailure);
}
