using Frelvik.Game.Content;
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

    public const string WRONG_WIN = "Wrong win passed to side experience!";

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
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, machineSettings.machineTag ?? string.Empty) is { } template)
        {
            var instance = parent.Engine.Instantiate(template);
            instance.SetParent(parent, true);
            displayer.m_matchAnyAnimationController = instance.GetInChildren<MatchAnyAnimationController>(includeInactive: true);
        }

        if (displayer.m_matchAnyAnimationController is not { } controller)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no match-any controller in the template \"{TEMPLATE}\"; match-any wins end at once");
        }
        else if (controller.FindRunner() is null)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no match-any animation runner in the template \"{TEMPLATE}\"; match-any wins end at once");
        }

        displayer.m_matchAnyAnimationController?.SetMachineSettings(machineSettings);
        return displayer;
    }

    private static void Error(Engine engine, string message) => MatchAnyLog.Error(engine, message);

    public void Construct(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.MATCH_ANY_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Error(Engine, WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not MatchAnySideExperienceWin matchAny)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(matchAny.winAmount);
            }
        }

        if (m_matchAnyAnimationController is not { IsAlive: true } controller)
        {
            End();
            return;
        }

        try
        {
            controller.RunMatchAnyAnimation(matchAny.getSymbolsSideExperienceData(), End);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Error(Engine, $"{_machineSettings?.machineTag}: the match-any sequence failed ({ex.Message}); its win ends at once");
            End();
        }
    }
}
