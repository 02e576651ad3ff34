/*
 * Plays the number reels for a win of drawn scatter numbers. Create attaches the component and
 * stores the machine settings, PlaceTemplate then fetches the animation controller at most once,
 * and DisplaySideExperience passes it the records. The win stays open while the reels run, because
 * its end is the controller's completion callback.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// Shows the scatters' drawn numbers before the line wins through the machine's
/// "FreeSpinNumberGeneratorSideExperience" template; the win ends once, with 0, when the last
/// number reel has landed. Without the template or its controller (logged with the machine) the
/// win ends at once.
/// </summary>
public sealed class FreeSpinNumberGeneratorDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "FreeSpinNumberGeneratorSideExperience";

    /// <summary>
    /// True once placement has been tried, whether or not it produced a controller, so a missing
    /// template is not looked up again for each win.
    /// </summary>
    private bool placed;

    public MachineSettings? m_machineSettings { get; private set; }

    public FreeSpinNumberGeneratorAnimationController? m_freeSpinNumberGeneratorAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Create rejects a null parent, so a pack without a machine object gets a new scene object
        // as host.
        return Create(context.Pack.machine ?? new SceneObject("FreeSpinNumberGenerator"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> with the machine's settings.</summary>
    public static FreeSpinNumberGeneratorDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.Add(new FreeSpinNumberGeneratorDisplayer());
        displayer.Construct(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => m_machineSettings = machineSettings;

    protected override void OnStart() => PlaceTemplate();

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.FREE_SPIN_NUMBER_GENERATOR);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<FreeSpinNumberGeneratorWin>(Engine, win, SIDE_WIN_TYPE.FREE_SPIN_NUMBER_GENERATOR, out var numbers))
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd, numbers.getWinAmount());
        // A win can arrive before OnStart has placed the template; after a first attempt this call
        // does nothing.
        PlaceTemplate();
        if (TemplateSideExperience.IsGone(m_freeSpinNumberGeneratorAnimationController))
        {
            end.End();
            return;
        }

        var controller = m_freeSpinNumberGeneratorAnimationController;
        // RunAnimation only starts a routine and returns. It shuffles the list it is given in
        // place, so the records' order must not be relied on afterwards. If no reel can start, the
        // routine still completes and ends the win.
        TemplateSideExperience.Run(Engine, m_machineSettings?.machineTag, "free-spin numbers", () => controller.RunAnimation(numbers.getSymbolsSideExperienceData(), end.End), end.End);
    }

    private void PlaceTemplate()
    {
        // Without settings the flag stays false, so a call made before Construct does not use up
        // the single attempt.
        if (placed || m_machineSettings is null)
        {
            return;
        }

        placed = true;
        m_freeSpinNumberGeneratorAnimationController = TemplateSideExperience.PlaceController<FreeSpinNumberGeneratorAnimationController>(
            Object, m_machineSettings, TEMPLATE, "number reel controller", "the scatters' numbers are not shown");
        // Setup hands over the machine tag that the controller puts in its log messages.
        m_freeSpinNumberGeneratorAnimationController?.Setup(m_machineSettings);
    }
}
