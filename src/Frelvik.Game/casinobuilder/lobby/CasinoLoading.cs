using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The app's loading overlay as the casino lobby shows it (the leaderboard and a visit wait under it); the app installs it.</summary>
public interface ICasinoLoading
{
    /// <summary>Shows the overlay with <paramref name="loadingText"/>; after <paramref name="timeout"/> seconds it closes and runs <paramref name="onTimeOutResponse"/>.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading overlay for the casino lobby.</summary>
public static class CasinoLoading
{
    public static readonly ServiceSlot<ICasinoLoading> Slot = new("CasinoLoading");
}
