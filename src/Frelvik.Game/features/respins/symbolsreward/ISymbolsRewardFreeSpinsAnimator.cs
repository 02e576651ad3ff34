using System.Collections;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>A machine theme's highlight of a spin its target symbols turned into free spins.</summary>
public interface ISymbolsRewardFreeSpinsAnimator
{
    /// <summary>The highlight, shown before the scatter display; the scatter display waits until the routine ends.</summary>
    IEnumerator OnBeforeScatterDisplayEvent(SymbolsRewardFreeSpinsWin win);

    /// <summary>Clears the highlight; called at the start of every spin and follow-up spin.</summary>
    void OnSpinStart();
}
