using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// Plays the jumping wilds through the machine's "JumpingWildsExperienceController" theme: the
/// spin-start win ends at once with 0 and the theme's start look plays on while the reels spin;
/// the spin-end win runs the theme's look, turns the cells' faces into wilds, runs the theme's
/// closing look and ends once with 0. Without a template or controller (logged once with the
/// machine and the template's name) the faces still turn and each win ends at once.
/// </summary>
public sealed class JumpingWildsSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string ANIMATION_CONTROLLER_PREFAB_NAME = "JumpingWildsExperienceController";

    public MachineSettings? m_MachineSettings { get; private set; }

    public IJumpingWildsSideExperienceAnimationController? m_AnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("JumpingWilds"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="context"/> and places the machine's theme controller under it.</summary>
    public static JumpingWildsSideExperienceDisplayer Create(SceneObject context, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(machineSettings);
        // Under the machine's object (where it stands in the world), so it leaves with the machine.
        var controller = TemplateSideExperience.PlaceController<IJumpingWildsSideExperienceAnimationController>(
            context, machineSettings, ANIMATION_CONTROLLER_PREFAB_NAME, "jumping-wilds controller", "its wins end at once");

        var displayer = context.Add(new JumpingWildsSideExperienceDisplayer());
        displayer.Init(machineSettings, controller);
        return displayer;
    }

    public void Init(MachineSettings machineSettings, IJumpingWildsSideExperienceAnimationController? animationController)
    {
        m_MachineSettings = machineSettings;
        m_AnimationController = animationController;
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.JUMPING_WILDS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || win is not JumpingWildsSideExperienceWin jumping)
        {
            return;
        }

        if (jumping.eventType == JumpingWildsSideExperienceWinEvent.SPIN_START)
        {
            onWinEnd(0);
            Run(spinStartEvent(jumping));
            return;
        }

        var once = new WinEndOnce(onWinEnd);
        var routine = Run(spinEndEvent(jumping, once.End));
        if (routine is not { IsRunning: true })
        {
            // No runner, or a routine that failed at once: the wilds still show before the win goes on.
            TurnToWilds(jumping);
            once.End();
            return;
        }

        routine.Ended += _ =>
        {
            if (!once.HasEnded)
            {
                TurnToWilds(jumping);
            }

            once.End();
        };
    }

    // Runs on the controller's own object while it lives, so the look stops with it; else on the displayer.
    private Routine? Run(IEnumerator steps)
    {
        var runner = m_AnimationController as Component is { IsAlive: true } owner ? owner : this;
        return runner.IsAlive ? runner.StartRoutine(steps) : null;
    }

    /// <summary>Runs the theme's start look to its end.</summary>
    public IEnumerator spinStartEvent(JumpingWildsSideExperienceWin win)
    {
        if (m_AnimationController is { } controller)
        {
            yield return controller.SpinStartEvent(win);
        }
    }

    /// <summary>The theme's look, the wild faces, the theme's closing look, then <paramref name="onWinEnd"/> with 0.</summary>
    public IEnumerator spinEndEvent(JumpingWildsSideExperienceWin win, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (m_AnimationController is { } before)
        {
            yield return before.SpinEndEvent(win);
        }

        TurnToWilds(win);
        if (m_AnimationController is { } after)
        {
            yield return after.PostSymbolsTransformedEvent(win);
        }

        onWinEnd();
    }

    private void TurnToWilds(JumpingWildsSideExperienceWin win)
    {
        if (m_MachineSettings is not { } settings)
        {
            return;
        }

        foreach (var record in win.symbols)
        {
            if (record.symbol is { IsAlive: true } symbol)
            {
                var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, symbol.Engine.Log);
                symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
            }
        }
    }
}
