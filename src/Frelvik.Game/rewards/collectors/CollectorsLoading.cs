using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>The app's loading indicator as the collectors hub shows it while it waits for its replies; the app installs it.</summary>
public interface ICollectorsLoading
{
    /// <summary>Shows the indicator with <paramref name="loadingText"/>; it closes by itself after <paramref name="timeout"/> seconds.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading indicator for the collectors hub.</summary>
public static class CollectorsLoading
{
    public static readonly ServiceSlot<ICollectorsLoading> Slot = new("CollectorsLoading");
}
