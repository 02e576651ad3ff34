namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The flying line-win amount of a machine that shows it: the amount rises over the reels and flies
/// into the win display, and is added to the shown win only when it lands. Main thread only.
/// </summary>
public interface ILineWinGainAnimation
{
    /// <summary>Called once per flying amount, when it is first shown; may be unset.</summary>
    Action? OnPlayLineWinSound { get; set; }

    /// <summary>
    /// Shows one flying amount; <paramref name="onWinGainEnd"/> receives the amount to add to the win
    /// display when it lands (0 at once for a win below 1).
    /// </summary>
    void ShowLineWinGain(long win, Action<long> onWinGainEnd);

    /// <summary>Makes every amount still in flight land as 0.</summary>
    void Reset();
}
