using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// Hands the symbols-to-wild wins to the machine's theme controller (its own component, else the
/// machine's "SymbolsToWildSideExperienceAnimationController" template) and ends each accepted win
/// once with 0, when the controller's routine is over, fails or is stopped. Without a controller
/// (logged once with the machine and the template's name) each win ends at once.
/// </summary>
public sealed class SymbolsToWildSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The theme template the machine's content gives when its scene has no controller.</summary>
    public const string TEMPLATE = "SymbolsToWildSideExperienceAnimationController";

    public ISymbolsToWildSideExperienceAnimationController? m_AnimationController { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public bool m_WasStopSpinPressed { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("SymbolsToWild");
        return Attach(machine, context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="context"/> and finds or places its theme controller.</summary>
    public static SymbolsToWildSideExperienceDisplayer Attach(SceneObject context, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(settings);
        var displayer = context.Add(new SymbolsToWildSideExperienceDisplayer { m_MachineSettings = settings });
        var controller = context.Get<ISymbolsToWildSideExperienceAnimationController>();
        if (controller is null && ResourceManager.sharedManager.LoadPrefab(TEMPLATE, settings.machineTag ?? string.Empty) is { } template)
        {
            var instance = context.Engine.Instantiate(template);
            instance.SetParent(context, true);
            controller = instance.GetInChildren<ISymbolsToWildSideExperienceAnimationController>(includeInactive: true);
        }

        if (controller is null)
        {
            context.Engine.Log.Error($"{settings.machineTag}: no symbols-to-wild controller on the machine nor in its template \"{TEMPLATE}\"; its wins end at once");
        }

        displayer.m_AnimationController = controller;
        controller?.Setup(settings);
        return displayer;
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.SYMBOLS_TO_WILD_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        m_WasStopSpinPressed = isStopSpinPressed;
        if (!hasSideExperienceToDisplay(win) || win is not SymbolsToWildSideExperienceWin wild)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (ended)
            {
                return;
            }

            ended = true;
            m_WasStopSpinPressed = false;
            onWinEnd(0);
        }

        var steps = AnimationFor(wild);
        if (steps is null || !IsAlive)
        {
            End();
            return;
        }

        var routine = (m_AnimationController as Component is { IsAlive: true } owner ? owner : this).StartRoutine(steps);
        if (!routine.IsRunning)
        {
            End();
            return;
        }

        routine.Ended += _ => End();
    }

    // The controller's routine for the win's moment; none for a moment it has no look for.
    private IEnumerator? AnimationFor(SymbolsToWildSideExperienceWin win) => m_AnimationController is not { } controller ? null : win.winPosition switch
    {
        SideExperienceWinPosition.BEFORE_SPIN_END => controller.OnBeforeSpinEnd(win, m_WasStopSpinPressed),
        SideExperienceWinPosition.BEFORE_LINE_DISPLAY => controller.OnSpinEnd(win, m_WasStopSpinPressed),
        _ => null,
    };

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => StartControllerSpin();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => StartControllerSpin();

    private void StartControllerSpin()
    {
        if (m_AnimationController is { } controller && (controller as Component is { IsAlive: true } owner ? owner : this) is { IsAlive: true } runner)
        {
            runner.StartRoutine(controller.OnSpinStart());
        }
    }
}
