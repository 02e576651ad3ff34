using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>
/// Shows the highlight of a spin the target symbols turned into free spins through the machine's
/// "SymbolsRewardFreeSpinsAnimator", then ends the win once with 0 so the scatter display follows;
/// every spin start clears the highlight. Without the template or its animator (logged once with
/// the machine and the template's name) each win ends at once.
/// </summary>
public sealed class SymbolsRewardFreeSpinsSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string ANIMATION_CONTROLLER_TAG = "SymbolsRewardFreeSpinsAnimator";

    public ISymbolsRewardFreeSpinsAnimator? m_Aimator { get; private set; }

    public string? machineTag { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Attach(context.Pack.machine ?? new SceneObject("SymbolsRewardFreeSpins"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="context"/> and places the machine's animator under it, keeping its world position.</summary>
    public static SymbolsRewardFreeSpinsSideExperienceDisplayer Attach(SceneObject context, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(settings);
        var displayer = context.Add(new SymbolsRewardFreeSpinsSideExperienceDisplayer { machineTag = settings.machineTag });
        displayer.m_Aimator = TemplateSideExperience.PlaceController<ISymbolsRewardFreeSpinsAnimator>(
            context, settings, ANIMATION_CONTROLLER_TAG, "symbols-reward animator", "its free-spin wins go straight to the scatter display");
        return displayer;
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => ClearHighlight();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => ClearHighlight();

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOLS_REWARD_FREE_SPINS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<SymbolsRewardFreeSpinsWin>(Engine, win, SIDE_WIN_TYPE.SYMBOLS_REWARD_FREE_SPINS_WIN, out var reward))
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd);
        var animator = m_Aimator;
        if (TemplateSideExperience.IsGone(animator) || !Object.ActiveInHierarchy)
        {
            end.End();
            return;
        }

        StartRoutine(Highlight(animator, reward, end));
    }

    // The theme's routine, stepped here so a fault in it still ends the win.
    private IEnumerator Highlight(ISymbolsRewardFreeSpinsAnimator animator, SymbolsRewardFreeSpinsWin win, WinEndOnce end)
    {
        IEnumerator? routine = null;
        TemplateSideExperience.Run(Engine, machineTag, "symbols-reward highlight", () => routine = animator.OnBeforeScatterDisplayEvent(win), end.End);
        if (routine is not null)
        {
            yield return routine;
        }

        end.End();
    }

    private void ClearHighlight()
    {
        if (!TemplateSideExperience.IsGone(m_Aimator))
        {
            m_Aimator.OnSpinStart();
        }
    }
}
