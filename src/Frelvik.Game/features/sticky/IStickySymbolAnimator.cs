using System.Collections;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Sticky;

/// <summary>What plays a machine's sticky symbols; the sticky displayer is its only caller.</summary>
public interface IStickySymbolAnimator
{
    /// <summary>Plays one spin's holds for the records (grid order) and invokes <paramref name="onCompletion"/> exactly once when done.</summary>
    void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion);

    /// <summary>A step-wise routine for the win shown after the line wins; the displayer waits for it.</summary>
    IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win);

    void SetMachineSettings(MachineSettings machineSettings);

    /// <summary>Called before every <see cref="RunStickySymbolsAnimation"/> with the win's reels.</summary>
    void setReelSystemForAnimation(ReelSystem? reelsystem);

    /// <summary>Called when a spin ends and when the machine asks for the next spin of a run.</summary>
    void OnSpinEnd();
}
