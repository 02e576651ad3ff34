/*
 * Turns the reels' current symbols into a stamping win at the AFTER_SCATTER_DISPLAY position,
 * pairing each symbol with its reel so the animator knows where a stamp goes and which reel takes
 * it over.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>After the scatter win, makes the stamping win over every symbol the reels show.</summary>
public sealed class OnReelsWildDirector(ReelSystem? reelSystem) : NeutralSideExperienceDirector
{
    /// <summary>The machine's reels.</summary>
    public ReelSystem? ReelSystem { get; } = reelSystem;

    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (winPosition != SideExperienceWinPosition.AFTER_SCATTER_DISPLAY || ReelSystem is null)
        {
            return null;
        }

        var symbols = new List<OnReelsWildSymbolData>();
        foreach (var reel in ReelSystem.reelsList)
        {
            foreach (var symbol in reel.symbolList)
            {
                // The strip part reads IsInFreeSpin from result cells, not from a win's records,
                // so false serves here during free spins too.
                symbols.Add(new OnReelsWildSymbolData { Symbol = symbol, Reel = reel, IsInFreeSpin = false });
            }
        }

        return symbols.Count == 0 ? null : new OnReelsWildWin(symbols);
    }
}
