using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>The app's loading indicator as the friends gifts screen shows it while a send is on its way; the app installs it.</summary>
public interface IFriendsGiftsLoading
{
    /// <summary>Shows the indicator with <paramref name="loadingText"/>; it closes by itself after <paramref name="timeout"/> seconds.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading indicator for the friends gifts screen.</summary>
public static class FriendsGiftsLoading
{
    public static readonly ServiceSlot<IFriendsGiftsLoading> Slot = new("FriendsGiftsLoading");
}
