using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// Shows a symbol-swapping win through the machine's "SymbolSwappingExperience" template and ends
/// it exactly once with the win's amount when the reveal hands back control; a stop-spin press does
/// not shorten the reveal. Without the template or its controller (logged once with the machine and
/// the template's name) the covered faces show at once and each win ends at once.
/// </summary>
public sealed class SymbolSwappingSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "SymbolSwappingExperience";

    public const string WRONG_WIN = "Wrong win passed to side experience!";

    public MachineSettings? _machineSettings { get; private set; }

    public SymbolSwappingAnimationController? m_symbolSwappingAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("SymbolSwapping"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's reveal under it.</summary>
    public static SymbolSwappingSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new SymbolSwappingSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, machineSettings.machineTag ?? string.Empty) is { } template)
        {
            var instance = parent.Engine.Instantiate(template);
            instance.SetParent(parent, true);
            displayer.m_symbolSwappingAnimationController = instance.GetInChildren<SymbolSwappingAnimationController>(includeInactive: true);
        }

        if (displayer.m_symbolSwappingAnimationController is not { } controller)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no symbol-swapping controller in the template \"{TEMPLATE}\"; its reveals end at once");
        }
        else
        {
            controller.SetMachineSettings(machineSettings);
        }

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

    public void Construct(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.SYMBOL_SWAPPING_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Error(Engine, WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not SymbolSwappingSideExperienceWin swap)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(swap.winAmount);
            }
        }

        var records = swap.getSymbolsSideExperienceData();
        if (m_symbolSwappingAnimationController is not { IsAlive: true } controller)
        {
            SymbolSwappingAnimationController.RestoreFaces(records);
            End();
            return;
        }

        controller.RunSymbolSwappingAnimation(records, End);
    }
}
