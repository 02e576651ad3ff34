using Frelvik.Game.Features.Framework;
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

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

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
        displayer.m_symbolSwappingAnimationController = TemplateSideExperience.PlaceController<SymbolSwappingAnimationController>(
            parent, machineSettings, TEMPLATE, "symbol-swapping controller", "its reveals end at once");
        displayer.m_symbolSwappingAnimationController?.SetMachineSettings(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOL_SWAPPING_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<SymbolSwappingSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.SYMBOL_SWAPPING_WIN, out var swap))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, swap.winAmount).End;

        var records = swap.getSymbolsSideExperienceData();
        if (m_symbolSwappingAnimationController is not { IsAlive: true } controller)
        {
            SymbolSwappingAnimationController.RestoreFaces(records);
            end();
            return;
        }

        controller.RunSymbolSwappingAnimation(records, end);
    }
}
