using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// Shows a match-any win through the machine's "MatchAnyExperience" template and ends it exactly
/// once with the win's amount after the theme's runner and its durations. Without the template, its
/// controller or a runner (logged once with the machine and the template's name) each win ends at once.
/// A pressed stop does not shorten the show.
/// </summary>
public sealed class MatchAnySideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "MatchAnyExperience";

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

    public MachineSettings? _machineSettings { get; private set; }

    public MatchAnyAnimationController? m_matchAnyAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("MatchAny"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's match-any template under it.</summary>
    public static MatchAnySideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new MatchAnySideExperienceDisplayer());
        displayer.Construct(machineSettings);
        displayer.m_matchAnyAnimationController = TemplateSideExperience.PlaceController<MatchAnyAnimationController>(
            parent, machineSettings, TEMPLATE, "match-any controller", "match-any wins end at once");
        if (displayer.m_matchAnyAnimationController is { } controller && controller.FindRunner() is null)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no match-any animation runner in the template \"{TEMPLATE}\"; match-any wins end at once");
        }

        displayer.m_matchAnyAnimationController?.SetMachineSettings(machineSettings);
        return displayer;
    }

    private static void Error(Engine engine, string message) => TemplateSideExperience.Error(engine, message);

    public void Construct(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.MATCH_ANY_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<MatchAnySideExperienceWin>(Engine, win, SIDE_WIN_TYPE.MATCH_ANY_WIN, out var matchAny))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, matchAny.winAmount).End;
        if (m_matchAnyAnimationController is not { IsAlive: true } controller)
        {
            end();
            return;
        }

        TemplateSideExperience.Run(Engine, _machineSettings?.machineTag, "match-any sequence", () => controller.RunMatchAnyAnimation(matchAny.getSymbolsSideExperienceData(), end), end);
    }
}
