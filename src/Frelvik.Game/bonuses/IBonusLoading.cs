namespace Frelvik.Game.Bonuses;

/// <summary>The app's loading screen as a bonus game uses it while it fetches another game's bundle; one screen at a time.</summary>
public interface IBonusLoading
{
    /// <summary>Shows the loading screen with <paramref name="loadingText"/>; it closes by itself after <paramref name="timeout"/> seconds, calling <paramref name="onTimeOutResponse"/> once.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    /// <summary>Relabels the loading screen that is up; nothing when none is.</summary>
    void SetLoadingScreneText(string text);

    void stopLoading();
}
