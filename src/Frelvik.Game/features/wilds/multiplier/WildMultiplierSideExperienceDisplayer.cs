using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// Hands each spin's multiplier win to the machine's "WildMultiplierExperience" controller and
/// ends it once, with its amount, when the controller completes. Without a template or controller
/// (logged once with the machine and the template's name) each win ends at once with its amount.
/// </summary>
public sealed class WildMultiplierSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "WildMultiplierExperience";

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

    private bool placed;

    public MachineSettings? m_MachineSettings { get; private set; }

    public IWildMultiplierSideExperienceAnimationController? m_WildMultiplierAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("WildMultiplier"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/>; its controller is placed when the displayer first becomes active.</summary>
    public static WildMultiplierSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = new WildMultiplierSideExperienceDisplayer();
        displayer.Construct(machineSettings);
        return parent.Add(displayer);
    }

    public void Construct(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    protected override void OnEnabled() => PlaceController();

    // Loads the machine's template once, under the displayer's object, and hands its controller the settings.
    private void PlaceController()
    {
        if (placed || m_MachineSettings is not { } settings)
        {
            return;
        }

        placed = true;
        m_WildMultiplierAnimationController = TemplateSideExperience.PlaceController<IWildMultiplierSideExperienceAnimationController>(
            Object, settings, TEMPLATE, "wild-multiplier controller", "its wins end at once");
        m_WildMultiplierAnimationController?.SetMachineSettings(settings);
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.MULTIPLIER_WILDS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<WildMultiplierSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.MULTIPLIER_WILDS_WIN, out var multiplied))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, multiplied.winAmount).End;
        PlaceController();
        var controller = m_WildMultiplierAnimationController;
        if (TemplateSideExperience.IsGone(controller))
        {
            end();
            return;
        }

        TemplateSideExperience.Run(Engine, m_MachineSettings?.machineTag, "wild-multiplier look", () => controller.OnSpinEndEvent(multiplied, end), end);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => m_WildMultiplierAnimationController?.OnSpinStartEvent();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => m_WildMultiplierAnimationController?.OnSpinStartEvent();
}
