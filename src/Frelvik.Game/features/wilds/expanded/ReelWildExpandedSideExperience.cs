using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// The reel's part of the expanded wilds: a stopping reel shows each expanded cell's face from
/// before the expansion (the animator reveals the wilds), and the cell's records learn the reel
/// symbol and the reel that show them. As the reel stops moving its tall wild goes; when the reels
/// load the next results the looped sound stops. Without an animator in the scene both do nothing.
/// </summary>
public sealed class ReelWildExpandedSideExperience : NeutralReelSideExperience
{
    private WildExpandedAnimationControllerBase? controller;

    public ReelWildExpandedSideExperience(string machineTag, MachineSettings settings, Reel reel)
        : base(machineTag: machineTag, settings: settings, reel: reel)
    {
        controller = FindController(reel);
    }

    /// <summary>The animator found in the scene; looked for again while there is none (the displayer may place it after the reels).</summary>
    public WildExpandedAnimationControllerBase? m_AnimationController => controller is { IsAlive: true } ? controller : controller = FindController(Reel);

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var record in symbolData.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>())
        {
            if (record.origSymbolIdentifier != (int)OddsData.SYMBOLS.WILD && Settings is { } settings)
            {
                var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.origSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.origSymbolIdentifier, names, settings.HEIGHT_CONFIGURATION);
            }

            symbol.shouldAnimate = false;
            record.symbol = symbol;
            record.reel = Reel;
        }
    }

    public override void OnReelMovementStop(int reelIndex) => m_AnimationController?.destroyExpandedWildSymbols(reelIndex);

    public override void Reset() => m_AnimationController?.resetAnimations();

    private static WildExpandedAnimationControllerBase? FindController(Reel? reel)
    {
        var engine = reel is { IsAlive: true } ? reel.Engine : Engine.CurrentOrNull;
        return engine?.FindFirst<WildExpandedAnimationControllerBase>();
    }
}
