using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

public sealed partial class FrenzyProgressiveValuesSideExpDisplayer
{
    /// <summary>The cabinet template a machine shows when its own scene brings no cabinet.</summary>
    public const string TEMPLATE = "FrenzyMachine";

    /// <summary>
    /// The displayer of the cabinet among the machine's children (the machine's "FrenzyMachine"
    /// template placed under it when there is none), set up for the machine. Without a machine
    /// object or a template the counters run on a bare object (logged) so the machine still plays.
    /// </summary>
    public static FrenzyProgressiveValuesSideExpDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var pack = context.Pack;
        var machine = pack.machine;
        var displayer = machine?.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>(includeInactive: true);
        if (displayer is null && machine is not null && ResourceManager.sharedManager.LoadPrefab(TEMPLATE, context.Settings.machineTag ?? string.Empty) is { } template)
        {
            displayer = machine.Engine.Instantiate(template, machine).GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>(includeInactive: true);
        }

        if (displayer is null)
        {
            var engine = machine?.Engine ?? Engine.Current;
            engine.Log.Error($"{context.Settings.machineTag}: no fortune-frenzy cabinet to show the prizes on; the counters run without one");
            var bare = new SceneObject("FrenzyProgressiveValues", machine);
            displayer = bare.Add(new FrenzyProgressiveValuesSideExpDisplayer());
        }

        displayer.Setup(context.Settings, pack.player, pack.currentBetIndex, pack.hud, pack.isStopSpinEnabled);
        displayer.UseBetLadder(pack.possibleBets);
        displayer.m_RedovadIradodAnimationController?.SetStageBackground(pack.background);
        return displayer;
    }
}
