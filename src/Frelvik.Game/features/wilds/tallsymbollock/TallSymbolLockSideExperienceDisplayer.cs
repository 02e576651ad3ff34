using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>
/// Plays a tall-symbol lock's win through the machine's "TallSymbolLockSideExperience" template and
/// ends it once with 0 when the nudge completes. Without the template or its controller (logged with
/// the machine) the win ends at once.
/// </summary>
public sealed class TallSymbolLockSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public const string TEMPLATE_NAME = "TallSymbolLockSideExperience";

    private readonly Engine? engine;

    public TallSymbolLockSideExperienceDisplayer(string machineTag, ITallSymbolLockAnimationController? animationController, Engine? engine = null)
    {
        m_machineTag = machineTag ?? string.Empty;
        this.animationController = animationController;
        this.engine = engine;
    }

    public ITallSymbolLockAnimationController? animationController { get; }

    public string m_machineTag { get; }

    /// <summary>The displayer for a machine of the displayer list, its template placed under the machine's object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("TallSymbolLock");
        var controller = TemplateSideExperience.PlaceController<ITallSymbolLockAnimationController>(
            machine, context.Settings, TEMPLATE_NAME, "tall-symbol lock controller", "its wins end at once");
        return new TallSymbolLockSideExperienceDisplayer(context.Settings.machineTag ?? string.Empty, controller, machine.Engine);
    }

    public override bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.TALL_SYMBOL_LOCK_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || win is not TallSymbolLockSideExperienceWin locked)
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd, locked.getWinAmount());
        if (TemplateSideExperience.IsGone(animationController))
        {
            once.End();
            return;
        }

        if (engine is null)
        {
            animationController.playAnimation(locked.symbolsSideExperienceData, once.End, m_machineTag);
            return;
        }

        TemplateSideExperience.Run(engine, m_machineTag, "tall-symbol nudge", () => animationController.playAnimation(locked.symbolsSideExperienceData, once.End, m_machineTag), once.End);
    }
}
