using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// Shows a respin run through the machine's <see cref="IRespinAnimator"/>: the opening on the
/// starting spin, the "respins left" and last-spin indications as respins start, a pause or the
/// closing after each respin and the end screen after the lines. Quick spin and stop spin are off
/// from the opening to the last respin. Every win it accepts ends exactly once with 0 coins, the
/// line wins being paid by the normal win calculation; without an animator the win ends at once.
/// </summary>
public sealed partial class RespinSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The default look loaded when the machine's scene has no respin animator.</summary>
    public const string TEMPLATE = "RespinExperience";

    public const string WRONG_WIN_MESSAGE = "Wrong win passed to side experience!";

    private bool animatorLookedUp;

    /// <summary>The machine's scene object.</summary>
    public SceneObject? machine { get; private set; }

    public MachineSettings? _machineSettings { get; private set; }

    /// <summary>The animator in use; empty until the component first runs, or when there is none.</summary>
    public IRespinAnimator? m_respinAnimationController { get; private set; }

    /// <summary>Respins left as last shown.</summary>
    public int spinsLeftForExperience { get; private set; }

    /// <summary>The follow-up indications are still to be shown in this run.</summary>
    public bool shouldRunPopup { get; private set; }

    public bool shouldDisableQuickSpin { get; private set; }

    public bool shouldDisableStopSpin { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    private string MachineTag => _machineSettings?.machineTag ?? string.Empty;

    /// <summary>Adds the displayer to <paramref name="parent"/> for the machine.</summary>
    public static ISideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.Add(new RespinSideExperienceDisplayer());
        displayer.Construct(machineSettings, parent);
        return displayer;
    }

    /// <summary>The displayer of a machine being opened, on its scene object (a bare one when it has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parent = context.Pack.machine;
        if (parent is null)
        {
            Engine.Current.Log.Error($"{context.Settings.machineTag}: the respin display has no machine object; it runs on a bare one");
            parent = new SceneObject("RespinSideExperienceDisplayer");
        }

        return Create(parent, context.Settings);
    }

    public void Construct(MachineSettings machineSettings, SceneObject? parent)
    {
        _machineSettings = machineSettings;
        machine = parent;
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => Animator?.OnSpinStart();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
        if (!shouldRunPopup || Animator is not { } animator)
        {
            return;
        }

        if (spinsLeftForExperience >= 2)
        {
            StartRoutine(animator.runRespinsLeftPopup(spinsLeftForExperience));
        }
        else if (spinsLeftForExperience == 1)
        {
            shouldRunPopup = false;
            StartRoutine(animator.animateLastRespin(1));
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win?.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.RESPIN_WIN;

    // A win shown before the first frame has already set the animator up and the run's count; both stay.
    protected override void OnStart()
    {
        if (!animatorLookedUp)
        {
            spinsLeftForExperience = 0;
        }

        EnsureAnimator();
    }
}
