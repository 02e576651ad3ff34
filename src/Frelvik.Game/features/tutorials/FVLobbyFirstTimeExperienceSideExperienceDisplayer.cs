using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>
/// The coin-machine walk on the machine screen: made on the machine's object while the lobby's walk
/// is due, it brings in the walk's animation controller, starts the focus on the spin button when the
/// machine opens and runs the walk over the HUD at the end of a spin. Without the controller's
/// template the walk is completed at once (logged), as a switched-off tutorial is.
/// </summary>
public sealed class FVLobbyFirstTimeExperienceSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string FV_LOBBY_FIRST_EXPERIENCE_ANIMATION_CONTROLLER_PREFAB_NAME = "FVFirstExperienceAnimationController";
    public const string REQUEST_TAG = "fv_shared";
    public const string WRONG_WIN = "Wrong win passed to side experience!";

    public MachineSettings? m_machineSettings { get; private set; }

    public ICoinWalkHud? m_machineGUI { get; private set; }

    public FVLobbyFirstTimeExperienceSideExperienceAnimationController? m_animationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayers table's entry: the walk on the machine's object with the machine's HUD.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine, context.Settings, context.Pack.hud as ICoinWalkHud);
    }

    /// <summary>
    /// Adds the displayer to <paramref name="parent"/> and brings in the walk. With no machine object
    /// to stand on the walk is completed at once (logged) and a displayer that shows nothing is given.
    /// </summary>
    public static ISideExperienceDisplayer Create(SceneObject? parent, MachineSettings machineSettings, ICoinWalkHud? machineGUI)
    {
        if (parent is not { IsAlive: true })
        {
            CompleteAtOnce("no machine object to stand on");
            return new NoWalk();
        }

        var displayer = parent.Add(new FVLobbyFirstTimeExperienceSideExperienceDisplayer());
        displayer.construct(machineSettings, machineGUI);
        return displayer;
    }

    public void DisplayInitialState(ResultSet spinResult) => m_animationController?.StartFocusOnSpinButtonAnimation();

    public bool hasSideExperienceToDisplay(IWin win) =>
        win?.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.FV_LOBBY_FIRST_TIME_EXPERIENCE;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win?.getWinType() != WIN_TYPE.SIDE_EXPERIENCE || win is not ISideExperienceWin side)
        {
            LogManager.Slot.ValueOrNull?.LogError(WRONG_WIN);
            return;
        }

        if (side.getSideWinType() != SIDE_WIN_TYPE.FV_LOBBY_FIRST_TIME_EXPERIENCE)
        {
            return;
        }

        if (m_animationController is { IsAlive: true } controller)
        {
            controller.RunAnimation(onWinEnd);
        }
        else
        {
            onWinEnd(0);
        }
    }

    private static void CompleteAtOnce(string why)
    {
        LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceDisplayer: " + why + "; the coin-machine walk is marked complete without being shown");
        LobbyFirstTimeExperienceQuestion.CompleteCoinMachineExperience();
    }

    private void construct(MachineSettings machineSettings, ICoinWalkHud? machineGUI)
    {
        m_machineSettings = machineSettings;
        m_machineGUI = machineGUI;
        var template = Engine.Templates.Get(FV_LOBBY_FIRST_EXPERIENCE_ANIMATION_CONTROLLER_PREFAB_NAME, REQUEST_TAG);
        if (template == null)
        {
            CompleteAtOnce("no template \"" + FV_LOBBY_FIRST_EXPERIENCE_ANIMATION_CONTROLLER_PREFAB_NAME + "\" under \"" + REQUEST_TAG + "\"");
            return;
        }

        var instance = Engine.Instantiate(template, Object);
        m_animationController = instance.GetInChildren<FVLobbyFirstTimeExperienceSideExperienceAnimationController>(includeInactive: true);
        if (m_animationController == null)
        {
            instance.Destroy();
            CompleteAtOnce("the template \"" + FV_LOBBY_FIRST_EXPERIENCE_ANIMATION_CONTROLLER_PREFAB_NAME + "\" has no animation controller");
            return;
        }

        m_animationController.Init(machineGUI);
    }

    // The walk could not stand on the machine: a displayer that claims nothing.
    private sealed class NoWalk : ISideExperienceDisplayer
    {
        public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

        public bool shouldDisableQuickSpin => false;

        public bool shouldDisableStopSpin => false;

        public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd) => onWinEnd?.Invoke(0);

        public bool hasSideExperienceToDisplay(IWin win) => false;
    }
}
