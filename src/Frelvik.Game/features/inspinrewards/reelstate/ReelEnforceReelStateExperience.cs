using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>
/// The reel's part of the enforced reel state: every shown result symbol animates, and the records
/// of overwritten cells learn the symbol and reel that show them. A stopping reel clears its
/// expanded wilds and new results reset the expanded-wild animations, when the scene has that animator.
/// </summary>
public sealed class ReelEnforceReelStateExperience : NeutralReelSideExperience
{
    public ReelEnforceReelStateExperience(string machineTag, MachineSettings settings, Reel reel)
        : base(machineTag: machineTag, settings: settings, reel: reel)
    {
        var engine = reel is { IsAlive: true } ? reel.Engine : Engine.CurrentOrNull;
        wildExpandedAnimationController = engine?.FindFirst<WildExpandedAnimationControllerBase>();
    }

    public string? resourceRequestTag => MachineTag;

    public MachineSettings? machineSettings => Settings;

    public WildExpandedAnimationControllerBase? wildExpandedAnimationController { get; }

    public Reel? m_reel => Reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var record in symbolData.sideExperiences.OfType<EnforceReelStateSymbolData>())
        {
            record.symbol = symbol;
            record.reel = Reel;
        }
    }

    public override void OnReelMovementStop(int reelIndex)
    {
        if (wildExpandedAnimationController is { IsAlive: true } controller)
        {
            controller.destroyExpandedWildSymbols(reelIndex);
        }
    }

    public override void Reset()
    {
        if (wildExpandedAnimationController is { IsAlive: true } controller)
        {
            controller.resetAnimations();
        }
    }
}
