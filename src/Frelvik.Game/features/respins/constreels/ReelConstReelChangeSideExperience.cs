using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// The reel's part of the free-spins reel sets feature: a disguised wild lands showing its
/// disguise, and its record learns the reel symbol and the reel that show it. When the reel stops
/// or resets, the scene's burn controller clears what it left.
/// </summary>
public sealed class ReelConstReelChangeSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public string resourceRequestTag { get; } = machineTag;

    public MachineSettings machineSettings { get; } = settings;

    public Reel reelObject { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var data in symbolData.sideExperiences.OfType<ConstReelsChangedDuringFreeSpinsSymbolData>())
        {
            if (symbolData.symbolIdentifier != (int)OddsData.SYMBOLS.WILD && machineSettings is not null)
            {
                var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)symbolData.symbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(symbolData.symbolIdentifier, names, machineSettings.HEIGHT_CONFIGURATION);
            }

            data.symbol = symbol;
            data.reel = reelObject;
        }
    }

    public override void OnReelMovementStop(int reelIndex) => Controller()?.destroyWildSymbols();

    public override void Reset() => Controller()?.resetAnimations();

    private ConstReelsChangedSideExperienceAnimationController? Controller() =>
        reelObject?.Object is { IsAlive: true } owner ? owner.Engine.FindFirst<ConstReelsChangedSideExperienceAnimationController>() : null;
}
