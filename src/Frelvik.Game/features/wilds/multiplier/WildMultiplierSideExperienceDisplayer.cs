using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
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

    public const string WRONG_WIN = "Wrong win passed to side experience!";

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

        var tag = settings.machineTag ?? string.Empty;
        if (ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag) is { } template)
        {
            var instance = Engine.Instantiate(template);
            instance.SetParent(Object, true);
            m_WildMultiplierAnimationController = instance.GetInChildren<IWildMultiplierSideExperienceAnimationController>(includeInactive: true);
        }

        if (m_WildMultiplierAnimationController is null)
        {
            LogError($"{tag}: no wild-multiplier controller in its template \"{TEMPLATE}\"; its wins end at once");
            return;
        }

        m_WildMultiplierAnimationController.SetMachineSettings(settings);
    }

    private void LogError(string text)
    {
        if (LogManager.instance is { } manager)
        {
            manager.LogError(text);
        }
        else
        {
            Engine.Log.Error(text);
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.MULTIPLIER_WILDS_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogError(WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not WildMultiplierSideExperienceWin multiplied)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(multiplied.winAmount);
            }
        }

        PlaceController();
        if (m_WildMultiplierAnimationController is not { } controller || (controller is Component owner && !owner.IsAlive))
        {
            End();
            return;
        }

        try
        {
            controller.OnSpinEndEvent(multiplied, End);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogError($"{m_MachineSettings?.machineTag}: the wild-multiplier look failed: {ex.Message}");
            End();
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => m_WildMultiplierAnimationController?.OnSpinStartEvent();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => m_WildMultiplierAnimationController?.OnSpinStartEvent();
}
