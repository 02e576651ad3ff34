using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>
/// Shows the respins-left counter's win through the machine's "RespinIndication" template and ends
/// it once with 0 when the animator completes. Without the template or its animator (logged with
/// the machine when the machine opens) each such win ends at once.
/// </summary>
public sealed class RespinsLeftDisplayer : NeutralSideExperienceDisplayer
{
    public const string TEMPLATE_NAME = "RespinIndication";

    private readonly Engine? engine;
    private readonly string machineTag;

    public RespinsLeftDisplayer(string machineTag, IRespinsLeftIndicationAnimator? animator, Engine? engine = null)
    {
        this.machineTag = machineTag ?? string.Empty;
        this.animator = animator;
        this.engine = engine;
    }

    public IRespinsLeftIndicationAnimator? animator { get; }

    /// <summary>The displayer of a machine, its template placed under the machine's object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("RespinsLeft");
        var animator = TemplateSideExperience.PlaceController<IRespinsLeftIndicationAnimator>(
            machine, context.Settings, TEMPLATE_NAME, "respins-left animator", "its wins end at once");
        return new RespinsLeftDisplayer(context.Settings.machineTag ?? string.Empty, animator, machine.Engine);
    }

    public override bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.RESPIN_LEFT_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || win is not RespinsLeftWin respins)
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd);
        if (TemplateSideExperience.IsGone(animator))
        {
            once.End();
            return;
        }

        if (engine is null)
        {
            animator.RunRespinIndicationAnimation(respins.respinsLeftResultData, once.End);
            return;
        }

        TemplateSideExperience.Run(engine, machineTag, "respins-left counter", () => animator.RunRespinIndicationAnimation(respins.respinsLeftResultData, once.End), once.End);
    }
}
