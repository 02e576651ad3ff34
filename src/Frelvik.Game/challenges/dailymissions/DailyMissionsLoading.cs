using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The app's loading screen as the missions use it while their data is fetched; the app installs it.</summary>
public interface IDailyMissionsLoading
{
    /// <summary>Shows the loading screen with <paramref name="loadingText"/>; after <paramref name="timeout"/> seconds it closes and <paramref name="onTimeOutResponse"/> runs. Ignored while one shows.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading screen for the missions.</summary>
public static class DailyMissionsLoading
{
    public static readonly ServiceSlot<IDailyMissionsLoading> Slot = new("DailyMissionsLoading");
}
