using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>
/// The reel's part of the tall-symbol lock: a locked cell keeps showing the symbol it had before the
/// lock (a former wild keeps the face the reel drew) and does not animate on its own, and its records
/// learn the reel symbol and reel. A reel locked in the previous spin and again in this one stands still.
/// </summary>
public sealed class ReelTallSymbolLockSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel)
{
    public MachineSettings m_machineSettings { get; } = settings;

    public Reel m_reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var data in symbolData.sideExperiences.OfType<TallSymbolLockSideExperienceSymbolData>())
        {
            if (data.origSymbolIdentifier != OddsData.SYMBOLS.WILD && m_machineSettings is not null)
            {
                var names = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(data.origSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol((int)data.origSymbolIdentifier, names, m_machineSettings.HEIGHT_CONFIGURATION);
            }

            symbol.shouldAnimate = false;
            data.symbol = symbol;
            data.reel = m_reel;
        }
    }

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) =>
        !(IsLocked(previousSpinResult, reelIndex) && IsLocked(currentSpinResult, reelIndex));

    // The last lock record of the spin counts.
    private static bool IsLocked(ISpinResult? spinResult, int reelIndex) =>
        spinResult?.resultSet?.sideExperiencesResultData.OfType<TallSymbolLockSideExperienceResultData>().LastOrDefault() is { } locked
        && locked.LockedReels.Contains(reelIndex);
}
