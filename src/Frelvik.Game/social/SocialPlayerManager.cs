using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// The Facebook road of the social service: the picture setters and the log-in from a social
// screen. Recorded only here; the Facebook connect of the social screens comes with the Facebook wrapper.
public sealed partial class SocialPlayerManager
{
    /// <summary>Shows <paramref name="socialPlayer"/>'s avatar on the two pictures; recorded only here.</summary>
    public static void SetAvatarSprite(SocialPlayer? socialPlayer, object? avatarSprite, object? facebookAvatarSprite) =>
        StubCalls.Record(socialPlayer is not null && ReferenceEquals(socialPlayer, Slot.ValueOrNull?.Me) ? "SocialPlayerManager.SetAvatarSprite(Me)" : "SocialPlayerManager.SetAvatarSprite");

    /// <summary>
    /// A Facebook log-in through the social service, from <paramref name="source"/>: the reward on
    /// success, the picture when it arrives, or the failure. Here the social service never logs in.
    /// </summary>
    public static void FacebookLogin(string source, Action<long>? onSuccess, Action? onPictureReceived, Action? onFailure)
    {
        StubCalls.Record($"SocialPlayerManager.FacebookLogin({source})");
        onFailure?.Invoke();
    }

    /// <summary>
    /// The social service's Facebook log-in from <paramref name="source"/>: nothing when already
    /// logged in; else the reward on success, my picture and name as they arrive, or the failure.
    /// There is no Facebook SDK here: a log-in fails at once.
    /// </summary>
    public static void requestFacebookLogin(string source, Action<long>? OnLoginSuccess, Action? OnFbPicReceived, Action? OnFbNameReceived, Action? OnLoginFailure)
    {
        StubCalls.Record($"SocialPlayerManager.requestFacebookLogin({source})");
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            return;
        }

        OnLoginFailure?.Invoke();
    }
}
