/*
 * Connects sticky wins to the animator that draws them. Create adds the component and Construct
 * stores the settings and looks for an animator in the machine; SetupStickySymbolsExperience, run
 * on start or by the first win, falls back to the template and passes the settings on.
 * DisplaySideExperience then sends a win to the animator by its position, before or after the line
 * display, and the animator's completion ends the win.
 */
using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// Plays the sticky wins through the machine's sticky animator (one among the machine's children,
/// else the machine's "StickySymbolsExperience" template). Every sticky win it accepts ends exactly
/// once with 0; without an animator (logged) each ends at once.
/// </summary>
public sealed class StickySymbolsSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "StickySymbolsExperience";
    public const string WRONG_WIN_ERROR = "Wrong win passed to side experience!";

    /// <summary>
    /// Marks that setup has been tried, whether or not it produced an animator.
    /// </summary>
    private bool setUp;

    public MachineSettings? _machineSettings { get; private set; }

    public IStickySymbolAnimator? m_stickySymbolsAnimationController { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>The displayer on <paramref name="parent"/> (a bare object of its own when the machine has none), set up for the machine.</summary>
    public static StickySymbolsSideExperienceDisplayer Create(SceneObject? parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        var host = parent ?? new SceneObject("StickySymbolsSideExperience");
        var displayer = host.Add(new StickySymbolsSideExperienceDisplayer());
        displayer.Construct(machineSettings, host);
        return displayer;
    }

    public static StickySymbolsSideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine, context.Settings);
    }

    public void Construct(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _machineSettings = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));
        // Null when the machine carries no animator; the template is loaded later, in
        // SetupStickySymbolsExperience.
        m_stickySymbolsAnimationController = FirstAnimator(parent);
    }

    protected override void OnStart() => SetupStickySymbolsExperience();

    /// <summary>Finds or makes the animator and hands it the machine; safe to call more than once.</summary>
    public void SetupStickySymbolsExperience()
    {
        // Without settings it returns before setUp is raised, so a call made after Construct can
        // still do the work.
        if (setUp || _machineSettings is null)
        {
            return;
        }

        // Raised before the search, so a missing template is logged once and not looked for again
        // on every win.
        setUp = true;
        var tag = _machineSettings.machineTag ?? string.Empty;
        if (m_stickySymbolsAnimationController is null)
        {
            var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag);
            if (template is null)
            {
                Engine.Log.Error($"{tag}: no sticky animator and no \"{TEMPLATE}\" template; sticky wins end at once");
                return;
            }

            var instance = Engine.Instantiate(template, Object);
            m_stickySymbolsAnimationController = FirstAnimator(instance);
            if (m_stickySymbolsAnimationController is null)
            {
                Engine.Log.Error($"{tag}: the \"{TEMPLATE}\" template carries no sticky animator; sticky wins end at once");
                return;
            }
        }

        // The animator needs the settings before its first run, since its respin handling and held
        // faces are read from them.
        m_stickySymbolsAnimationController.SetMachineSettings(_machineSettings);
    }

    /// <summary>
    /// The three checks go from general to specific: the interface, the win type, then the sticky
    /// side-win type.
    /// </summary>
    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.STICKY_SYMBOLS_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A null win fails this check too. A refused win returns before complete exists, so its
        // onWinEnd is not called.
        if (win?.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Engine.Log.Error(WRONG_WIN_ERROR);
            return;
        }

        if (win is not StickySymbolsSideExperienceWin sticky)
        {
            return;
        }

        // Covers a win that arrives before OnStart; after the first full setup this returns at
        // once.
        SetupStickySymbolsExperience();
        // The paths below share this one completion, so the win ends the same way with or without
        // an animator.
        Action complete = new WinEndOnce(onWinEnd).End;

        var animator = m_stickySymbolsAnimationController;
        if (animator is null)
        {
            complete();
            return;
        }

        switch (sticky.position)
        {
            case SideExperienceWinPosition.AFTER_LINE_DISPLAY:
                StartRoutine(AfterLines(animator, sticky, complete));
                break;
            case SideExperienceWinPosition.BEFORE_LINE_DISPLAY:
                // Given before the run starts, so the overlay table already has the reels' size
                // when the first hold is stored.
                animator.setReelSystemForAnimation(sticky.reelSystem);
                animator.RunStickySymbolsAnimation(sticky.getSymbolsSideExperienceData(), complete);
                break;
            // A position with no sticky display ends at once, so the caller is not left waiting.
            default:
                complete();
                break;
        }
    }

    public void DisplaySideExperienceOnSpinEnd() => m_stickySymbolsAnimationController?.OnSpinEnd();

    /// <summary>
    /// A follow-up spin is treated like a spin end: the animator gets the same call, and the spin
    /// result is not passed on.
    /// </summary>
    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => m_stickySymbolsAnimationController?.OnSpinEnd();

    public float WaitOnPauseSpot() => 0;

    private static IStickySymbolAnimator? FirstAnimator(SceneObject root) =>
        root.GetAllInChildren<Component>(includeInactive: true).OfType<IStickySymbolAnimator>().FirstOrDefault();

    /// <summary>
    /// Completes only after the animator's own routine has finished; one that yields nothing lets
    /// the win end without a display.
    /// </summary>
    private static IEnumerator AfterLines(IStickySymbolAnimator animator, StickySymbolsSideExperienceWin win, Action complete)
    {
        yield return animator.OnAfterLinesDisplay(win);
        complete();
    }
}
