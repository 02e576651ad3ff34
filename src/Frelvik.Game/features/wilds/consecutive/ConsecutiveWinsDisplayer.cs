using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// Shows the streak: its own win after the lines moves the bar (+1, or drained when the streak ends
/// outside free spins) and plays the build-up of the symbols that turn wild next; the wild-path wins
/// go to the wild-path displayer it owns, which ends them. It claims only these two kinds, and ends
/// each claimed win exactly once. Without its template (logged with the machine and the name) the
/// streak's wins end at once.
/// </summary>
public sealed class ConsecutiveWinsDisplayer : ISideExperienceDisplayer
{
    public const string TEMPLATE = "ConsecutiveWinsSideExperiece";

    public ConsecutiveWinsDisplayer(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        machineTag = machineSettings.machineTag ?? string.Empty;
        var target = machineSettings.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration.target;
        wildPathSideExperienceDisplayer = WildPathSideExperienceDisplayer.Create(parent, machineSettings);
        if (ResourceManager.sharedManager.LoadPrefab(TEMPLATE, machineTag) is { } template)
        {
            var copy = parent.Engine.Instantiate(template);
            copy.SetParent(parent, true);
            animationController = copy.GetInChildren<ConsecutiveWinsAnimationController>(includeInactive: true);
        }

        if (animationController is null)
        {
            parent.Engine.Log.Error($"{machineTag}: no consecutive-wins controller in the template \"{TEMPLATE}\"; its wins end at once");
        }

        animationController?.init(target, machineTag);
    }

    public ConsecutiveWinsAnimationController? animationController { get; }

    public WildPathSideExperienceDisplayer wildPathSideExperienceDisplayer { get; }

    public string machineTag { get; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list, on the machine object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new ConsecutiveWinsDisplayer(context.Settings, context.Pack.machine ?? new SceneObject("ConsecutiveWins"));
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        IsOwnWin(win) || wildPathSideExperienceDisplayer.hasSideExperienceToDisplay(win);

    private static bool IsOwnWin(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.CONSECUTIVE_WINS_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (wildPathSideExperienceDisplayer.hasSideExperienceToDisplay(win))
        {
            wildPathSideExperienceDisplayer.DisplaySideExperience(win, isStopSpinPressed, onWinEnd);
            return;
        }

        if (!IsOwnWin(win) || win is not ConsecutiveWinsWin streak)
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd);
        if (animationController is not { IsAlive: true } controller)
        {
            end.End();
            return;
        }

        controller.cloneSymbols(streak.SymbolsSideExperienceData);
        if (streak.WinningStreak > 0)
        {
            if (streak.BuildUpSymbolsSideExperienceData.Count == 0)
            {
                end.End();
                controller.AddProgress(null);
            }
            else
            {
                controller.AddProgress(null);
                controller.StartBuildUp(streak.BuildUpSymbolsSideExperienceData, end.End);
            }
        }
        else if (!streak.IsInFreeSpins)
        {
            end.End();
            controller.ResetProgress(null);
        }
        else
        {
            controller.StartBuildUp(streak.BuildUpSymbolsSideExperienceData, end.End);
        }
    }
}
