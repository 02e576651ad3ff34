using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// Shows a genie win through the machine's "GenieSideExperience" template and ends it exactly once
/// with the win's amount when the genie has turned its cells. Without the template or its
/// controller (logged once with the machine and the template's name) each genie win ends at once.
/// </summary>
public sealed class GenieSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "GenieSideExperience";

    public const string WRONG_WIN = "Wrong win passed to side experience!";

    public MachineSettings? m_machineSettings { get; private set; }

    public IGenieAnimationController? m_genieAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("Genie"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's genie under it.</summary>
    public static GenieSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new GenieSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, machineSettings.machineTag ?? string.Empty) is { } template)
        {
            var instance = parent.Engine.Instantiate(template);
            instance.SetParent(parent, true);
            displayer.m_genieAnimationController = instance.GetInChildren<IGenieAnimationController>(includeInactive: true);
        }

        if (displayer.m_genieAnimationController is null)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no genie controller in the template \"{TEMPLATE}\"; genie wins end at once");
        }

        displayer.m_genieAnimationController?.SetupGenie(machineSettings);
        return displayer;
    }

    // Through the game's log manager when it is installed, so the line reaches the game's log file.
    private static void Error(Engine engine, string message)
    {
        if (LogManager.Slot.ValueOrNull is { } manager)
        {
            manager.LogError(message);
        }
        else
        {
            engine.Log.Error(message);
        }
    }

    public void Construct(MachineSettings machineSettings) => m_machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.GENIE_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Error(Engine, WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not GenieSideExperienceWin genie)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(genie.m_winAmount);
            }
        }

        var changed = Symbols(genie.getSymbolsSideExperienceData());
        var all = Symbols(genie.getAllSymbolsSideExperienceData());
        if (m_genieAnimationController is not { } controller || (controller is Component owner && !owner.IsAlive) || all.Count == 0)
        {
            End();
            return;
        }

        try
        {
            controller.RunGenieAnimation(changed, all, End);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Error(Engine, $"{m_machineSettings?.machineTag}: the genie sequence failed ({ex.Message}); its win ends at once");
            End();
        }
    }

    private static List<Symbol> Symbols(List<GenieSideExperienceSymbolData> records) =>
        [.. records.Select(r => r.Symbol).OfType<Symbol>().Where(s => s.IsAlive)];
}
