using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The machine screen's face of a trail challenge: the progress side bar (the dial or bar of the
/// "ChallengeProgressBarPrefab" template, on whose object this component sits), the instructions
/// screen at entry, the details screen when the side bar is tapped, the bar's animation after each
/// counted spin and the challenge complete screen. On leaving it hands the trail the milestones this
/// visit reached. Made by <see cref="Create"/>; it lives and dies with the machine.
/// </summary>
public sealed partial class ChallengeDisplayer : Component, ISideExperienceDisplayer
{
    public const string PROGRESS_BAR_TEMPLATE = "ChallengeProgressBarPrefab";
    public const string COMPLETE_SCREEN_TEMPLATE = TrailChallengeCompleteScreen.PREFAB_NAME;
    public const string DESCRIPTION_SCREEN_TEMPLATE = ChallengeScreenTemplates.DESCRIPTION_SCREEN;
    public const string INTERACTION_EVENT = "TRAIL_DISPLAY_INTERACTION";
    public const string TUTORIAL_EVENT = "TRAIL_TUTORIAL";
    public const float BALANCE_REFRESH_SECONDS = 3f;
    public const float RESUME_BALANCE_SECONDS = 1f;

    /// <summary>Where the side bar stands on the machine: left of the reels, where a race board stands outside the trail.</summary>
    public static readonly System.Numerics.Vector3 BarAt = new(-790f, 60f, -5f);

    /// <summary>The machine's Facebook-connect action, handed to the screens that offer it.</summary>
    public Action? OnFBConnect { get; set; }

    /// <summary>Raised after the instructions screen's Go.</summary>
    public Action? onInstructionsClosed { get; set; }

    /// <summary>Raised at every spin end with the displayer's object.</summary>
    public Action<SceneObject>? onSpinEndAction { get; set; }

    /// <summary>Raised just before the complete screen is set up.</summary>
    public Action? onPromptChallengeCompleteScreen { get; set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public IChallengeProgressBarAnimator? m_BarAnimator { get; private set; }

    public ChallengeConstructorData? m_ChallengeConstructorData { get; private set; }

    public IPlayer? m_player { get; private set; }

    public UiButton? challengeDisplayerButton { get; private set; }

    public string m_MachineTag { get; private set; } = string.Empty;

    /// <summary>The machine's "leave after the challenge" action (exit on the complete screen).</summary>
    public Action? m_OnChallengeCompleteCallBack { get; private set; }

    public SceneObject? machineObject { get; private set; }

    /// <summary>The machine HUD, whose shown balance the complete screen refreshes.</summary>
    public IMachineHudControls? hud { get; set; }

    public bool didStartWithFirstMilestone { get; private set; }

    public bool didStartWithSecondMilestone { get; private set; }

    public bool didStartWithThirdMilestone { get; private set; }

    public bool didCompleteFirstMilestone { get; private set; }

    public bool didCompleteSecondMilestone { get; private set; }

    public bool didCompleteThirdMilestone { get; private set; }

    public bool isDuringSpin { get; private set; }

    /// <summary>The instructions screen while it is open.</summary>
    public ChallengeOpenScreen? instructionsScreen { get; private set; }

    /// <summary>The complete screen of the last end-screen win, while it is open.</summary>
    public IChallengeWinScreen? completeScreen { get; private set; }

    /// <summary>The description screen the last side-bar tap opened.</summary>
    public SceneObject? descriptionScreen { get; private set; }

    /// <summary>The lobby's machine first-time screen, while it is open.</summary>
    public SceneObject? firstTimeScreen { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    private string RequestTag => m_ChallengeConstructorData?.prefabRequestTag ?? string.Empty;

    /// <summary>
    /// Creates the side bar from "ChallengeProgressBarPrefab" of the challenge's request tag under
    /// <paramref name="parent"/> and this displayer on it, and shows the challenge's count on the
    /// bar. A missing template is logged: the displayer then stands on an empty object, shows no bar
    /// and its wins end at once.
    /// </summary>
    public static ChallengeDisplayer Create(IPlayer? player, MachineSettings machine_settings, ChallengeConstructorData challengeConstructorData, string machineTag, SceneObject? parent, Action? onChallengeComplete)
    {
        ArgumentNullException.ThrowIfNull(machine_settings);
        ArgumentNullException.ThrowIfNull(challengeConstructorData);
        var template = PrefabLoader.Instance?.LoadPrefab(PROGRESS_BAR_TEMPLATE, challengeConstructorData.prefabRequestTag);
        SceneObject bar;
        if (template == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: no {PROGRESS_BAR_TEMPLATE} under '{challengeConstructorData.prefabRequestTag}'; the challenge plays without its side bar");
            bar = new SceneObject(PROGRESS_BAR_TEMPLATE, parent);
        }
        else
        {
            bar = global::Frelvik.Platform.Core.Engine.Current.Instantiate(template, parent);
        }

        var displayer = bar.Add(new ChallengeDisplayer
        {
            machineObject = parent,
            m_MachineTag = machineTag,
            m_OnChallengeCompleteCallBack = onChallengeComplete,
            m_MachineSettings = machine_settings,
            m_ChallengeConstructorData = challengeConstructorData,
            m_player = player,
        });
        displayer.m_BarAnimator = bar.Get<IChallengeProgressBarAnimator>();
        displayer.m_BarAnimator?.Create(challengeConstructorData, machine_settings);
        return displayer;
    }

    protected override void OnCreated()
    {
        challengeDisplayerButton = Object.Get<UiButton>();
        if (challengeDisplayerButton != null)
        {
            challengeDisplayerButton.Clicked += OnSideBarClick;
        }
    }

    protected override void OnStart()
    {
        // The machine's tutorial is on the machine's object by now, whatever order the machine's parts were made in (hooked once).
        HookMachineTutorial(this, machineObject);
        if (m_ChallengeConstructorData is not { } data)
        {
            return;
        }

        var targets = data.targetMilestones;
        didStartWithFirstMilestone = targets.Length > 0 && data.accumulated >= targets[0].target;
        didStartWithSecondMilestone = targets.Length > 1 && data.accumulated >= targets[1].target;
        didStartWithThirdMilestone = targets.Length > 2 && data.accumulated >= targets[2].target;
    }

    protected override void OnDestroyed()
    {
        if (challengeDisplayerButton != null)
        {
            challengeDisplayerButton.Clicked -= OnSideBarClick;
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) => win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.CHALLENGE_WIN;

    /// <summary>
    /// A challenge win starts the bar sequence, which ends the win with 0. A side-experience win of
    /// another kind is left to its own displayer; a win that is no side-experience
    /// win at all is logged as wrong and also ended with 0, so the spin never waits for it.
    /// </summary>
    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not ISideExperienceWin side || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogManager.sharedManager.LogError(TemplateSideExperience.WRONG_WIN);
            onWinEnd(0);
            return;
        }

        // Another feature's win is that feature's displayer's to end.
        if (side.getSideWinType() != SIDE_WIN_TYPE.CHALLENGE_WIN || win is not ChallengeWin challengeWin)
        {
            return;
        }

        StartRoutine(barAnimation(challengeWin, () => onWinEnd(0), isStopSpinPressed));
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => isDuringSpin = true;

    public void DisplaySideExperienceOnSpinEnd()
    {
        isDuringSpin = false;
        onSpinEndAction?.Invoke(Object);
    }

    public void DisplayInitialState(ResultSet spinResult) => ShowInstructions();

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    public bool shouldPromptProgressLossOnExit() => false;

    /// <summary>On leaving the machine: the milestones this visit's end screens reached, and the challenge's id.</summary>
    public IStageData? getStageDataByContext(MachineStageDataContext context) =>
        context == MachineStageDataContext.EXIT_MACHINE && m_ChallengeConstructorData is { } data
            ? new ChallengeStageResponse(didCompleteFirstMilestone, didCompleteSecondMilestone, didCompleteThirdMilestone, data.id)
            : null;

    public float WaitOnPauseSpot() => 0f;
}
