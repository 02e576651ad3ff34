using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// Shows wild-path wins through the machine's "WildPathExperience" template and ends each once with
/// the win's amount when its controller is done. A machine without the template or its controller is
/// logged (machine, template) and its wins end at once with the amount they would have passed.
/// </summary>
public sealed class WildPathSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "WildPathExperience";

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

    private bool loaded;

    public MachineSettings? machineSettings { get; private set; }

    public IWildPathAnimationController? m_wildPathAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list, on the machine object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("WildPath"), context.Settings);
    }

    /// <summary>Adds a wild-path displayer for <paramref name="machineSettings"/> to <paramref name="parent"/>.</summary>
    public static WildPathSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new WildPathSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        displayer.LoadController();
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => this.machineSettings = machineSettings;

    protected override void OnEnabled() => LoadController();

    private void LoadController()
    {
        if (loaded || machineSettings is null || !IsAlive)
        {
            return;
        }

        loaded = true;
        m_wildPathAnimationController = TemplateSideExperience.PlaceController<IWildPathAnimationController>(
            Object, machineSettings, TEMPLATE, "wild-path controller", "its wins end at once");
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.WILD_PATH_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<PatternSideExperienceWin<WildPathSideExperienceSymbolData>>(Engine, win, SIDE_WIN_TYPE.WILD_PATH_WIN, out var path))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, path.getWinAmount()).End;
        var controller = m_wildPathAnimationController;
        if (TemplateSideExperience.IsGone(controller))
        {
            end();
            return;
        }

        controller.RunWildPathAnimation(path.getSymbolsSideExperienceData(), end);
    }
}
