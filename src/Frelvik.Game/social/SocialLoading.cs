using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Social;

/// <summary>The app's global loading overlay as the social features show it (a room invitation's join); the app installs it.</summary>
public interface ISocialLoading
{
    /// <summary>Shows the overlay with <paramref name="loadingText"/>; it closes by itself after <paramref name="timeout"/> seconds.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading overlay for the social features.</summary>
public static class SocialLoading
{
    public static readonly ServiceSlot<ISocialLoading> Slot = new("SocialLoading");
}
