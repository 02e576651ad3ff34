namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>A screen that sums up a finished run of free spins; the machine's "FreeSpinsSummaryScreen" template carries one.</summary>
public interface IFreeSpinsSummaryScreen
{
    /// <summary>Whether the screen plays its own sound; setting it changes nothing.</summary>
    bool hasSoundEffect { get; set; }

    /// <summary>Shows <paramref name="win"/>; <paramref name="onClose"/> runs once when the screen closes.</summary>
    void Construct(FreeSpinsSummaryWin win, Action onClose, bool isAutoSpin);
}
