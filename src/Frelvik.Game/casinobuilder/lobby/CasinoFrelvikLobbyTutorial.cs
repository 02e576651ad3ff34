using System.Numerics;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The guided tour of the first casino visits: focus steps between story sequences. A focus step
/// darkens the screen around one control of the lobby, shows an instruction popup with a bobbing
/// arrow, waits for a tap and then does what the tap stands for. The lobby initialises it at
/// start, binds its callbacks, asks whether a tour is pending and reports the challenges screen,
/// the mini lobby and the emblem screen; the stories run the other steps by name
/// (<see cref="LobbyTutorialSteps"/>). Which steps were seen is kept in the casino's seen flags.
/// Main thread; steps resume in routines, tween completions and clicks.
/// </summary>
public partial class CasinoFrelvikLobbyTutorial : Component
{
    public const string DARKEN_TEMPLATE = "DarkenScreen";
    public const string DARKEN_BUNDLE = "fv_casinobuilder";

    public const string FIRST_STORY = "R0_tutorial_1";
    public const string EMBLEM_STORY = "R0_tutorial_3";
    public const string BACK_FROM_MACHINE_STORY = "R0_tutorial_4";

    public const float FOCUS_IN_SECONDS = 0.5f;
    public const float FOCUS_OUT_SECONDS = 1f;
    public const float ARROW_STEP_SECONDS = 0.5f;
    public const float ARROW_STEP = 50f;
    public const float CHALLENGES_WAIT_SECONDS = 1.2f;
    public const float IN_CHALLENGE_WAIT_SECONDS = 0.5f;
    public const float HUD_STEP_WAIT_SECONDS = 1.7f;
    public const uint WHOLE_SCREEN = 3000;

    public static readonly Vector3 FocusStartScale = new(10f, 10f, 1f);
    public static readonly Vector3 FocusEndScale = new(20f, 20f, 1f);

    /// <summary>
    /// Where the popups stand relative to the middle of the screen: the tour was laid out for a
    /// 1024 × 768 screen whose middle is (512, 384), so (512, 200) is 184 below the middle.
    /// </summary>
    public static readonly Vector2 LayoutCentre = new(512f, 384f);

    /// <summary>The lobby's story player, set by the lobby after <see cref="init"/>.</summary>
    public StorySequencePlayer? sequencePlayer { get; set; }

    /// <summary>Bound by the lobby to its next-task evaluation; no step raises it.</summary>
    public Action? onRunNextChallengeEvaluation { get; set; }

    /// <summary>Bound by the lobby to its play operation (the mini lobby opens).</summary>
    public Action? onEnterMachine { get; set; }

    /// <summary>Bound by the lobby to its challenges button (the challenges screen opens).</summary>
    public Action? onChallengesClick { get; set; }

    /// <summary>Bound by the lobby to its emblem button; raised with true.</summary>
    public Action<bool>? onEmblemClick { get; set; }

    /// <summary>Bound by the lobby to a tap on the coin collect spot; no step raises it.</summary>
    public Action? onCollectComponentFromTutorial { get; set; }

    /// <summary>The instruction popup: a screen with an animated child and a text; the built-in one when not set.</summary>
    public SceneObject? popupTooltip { get; set; }

    /// <summary>The arrow; the built-in one when not set.</summary>
    public SceneObject? arrowTooltip { get; set; }

    /// <summary>The casino whose seen flags the tour uses; the installed one when not set.</summary>
    public CasinoData? casinoData { get; set; }

    /// <summary>Run by the story's third tutorial when it ends (the lobby opens its task reward screen).</summary>
    public Action? onTutorial3CompleteAction { get; private set; }

    /// <summary>Kept by the emblem sequence; no step raises it.</summary>
    public Action? onCompleteEmblem { get; private set; }

    /// <summary>Set by the emblem sequence: the next close of the emblem screen starts the third tutorial story.</summary>
    public bool shouldRunOnEmblemCloseEvent { get; private set; }

    public Vector3 challengesButtonPos { get; private set; }

    public Vector3 emblemButtonPos { get; private set; }

    public Vector3 playButtonPos { get; private set; }

    /// <summary>The popup shown now (one at a time).</summary>
    public SceneObject? activeInstructionPopup { get; private set; }

    /// <summary>The looping arrow movement shown now.</summary>
    public TweenChain? activeArrowTween { get; private set; }

    /// <summary>The darkening of the step shown now, until it is dismissed.</summary>
    public CasinoFrelvikDarkenMesh? activeDarken { get; private set; }

    /// <summary>True once this visit's lobby start found the tour pending and started its story.</summary>
    public bool isTouring { get; private set; }

    /// <summary>True once the lobby initialised the tutorial.</summary>
    public bool IsInitialised { get; private set; }

    private SceneObject? _challengesButton;
    private SceneObject? _emblemButton;
    private SceneObject? _playButton;

    private CasinoData? Casino => casinoData ?? (CasinoData.HasInstance ? CasinoData.instance : null);

    /// <summary>Keeps the completion and the HUD's challenges, emblem and play buttons with their world positions.</summary>
    public void init(SceneObject? challengesButton, SceneObject? emblemButton, SceneObject? playButton, Action? onTutorial3Complete)
    {
        _challengesButton = challengesButton;
        _emblemButton = emblemButton;
        _playButton = playButton;
        challengesButtonPos = challengesButton?.Position ?? Vector3.Zero;
        emblemButtonPos = emblemButton?.Position ?? Vector3.Zero;
        playButtonPos = playButton?.Position ?? Vector3.Zero;
        onTutorial3CompleteAction = onTutorial3Complete;
        IsInitialised = true;
    }

    /// <summary>True while "casinoStart" or "casinoBackFromMachine" is not seen.</summary>
    public virtual bool hasTutorialToShow() =>
        !Seen(CasinoTutorialKeys.TUTORIAL_CASINO_START) || !Seen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED);

    /// <summary>
    /// Starts the story that fits the seen flags: the first tutorial story for a new player; after
    /// the casino's opening but before the first task, the fourth one and then the challenges focus.
    /// </summary>
    public virtual void onLobbyStart()
    {
        isTouring = hasTutorialToShow();
        if (!Seen(CasinoTutorialKeys.TUTORIAL_CASINO_START))
        {
            StartStory(null, FIRST_STORY);
        }
        else if (!Seen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED))
        {
            StartStory(_ => runChallengesScreenFocus(), BACK_FROM_MACHINE_STORY);
        }
    }

    /// <summary>Marks "casinoStart" seen and starts the challenges-button focus.</summary>
    public void runCasinoOpen() => runCasinoOpen(null);

    /// <summary>As <see cref="runCasinoOpen()"/>; <paramref name="ended"/> runs when the focus step is over.</summary>
    public void runCasinoOpen(Action? ended)
    {
        Mark(CasinoTutorialKeys.TUTORIAL_CASINO_START);
        runChallengesScreenFocus(ended);
    }

    /// <summary>The challenges-button focus; its tap opens the challenges screen.</summary>
    public void runChallengesScreenFocus() => runChallengesScreenFocus(null);

    public void runChallengesScreenFocus(Action? ended) => StartRoutine(ChallengesFocus(ended));

    /// <summary>The focus on the first task's play button, once per player, when the challenges screen opens.</summary>
    public void onChallengesScreenOpen(SceneObject? trophiesScreen)
    {
        if (!Seen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN))
        {
            runInChallengeScreenFocus(trophiesScreen);
        }
    }

    public void runInChallengeScreenFocus(SceneObject? trophiesScreen) => StartRoutine(InChallengeFocus(trophiesScreen));

    /// <summary>Keeps <paramref name="onComplete"/>, arms the emblem close and starts the emblem-button focus.</summary>
    public void runCasinoEmblemSequence(Action? onComplete) => runCasinoEmblemSequence(onComplete, null);

    public void runCasinoEmblemSequence(Action? onComplete, Action? ended)
    {
        onCompleteEmblem = onComplete;
        shouldRunOnEmblemCloseEvent = true;
        runEmblemScreenFocus(ended);
    }

    /// <summary>The emblem-button focus; its tap opens the emblem screen.</summary>
    public void runEmblemScreenFocus() => runEmblemScreenFocus(null);

    public void runEmblemScreenFocus(Action? ended) => StartRoutine(EmblemFocus(ended));

    /// <summary>When armed by the emblem sequence: disarms and starts the third tutorial story.</summary>
    public void onEmblemScreenClosed()
    {
        if (!shouldRunOnEmblemCloseEvent)
        {
            return;
        }

        shouldRunOnEmblemCloseEvent = false;
        StartStory(_ => { }, EMBLEM_STORY);
    }

    /// <summary>The two-page members focus: the first tap turns the page, the second ends it.</summary>
    public void focusScreenOnMembers() => focusScreenOnMembers(null);

    public void focusScreenOnMembers(Action? ended) => StartRoutine(MembersFocus(ended));

    /// <summary>The play-button focus; its tap opens the mini lobby.</summary>
    public void runPlayFocus() => runPlayFocus(null);

    public void runPlayFocus(Action? ended) => StartRoutine(PlayFocus(ended));

    /// <summary>The focus on the first machine of the mini lobby, once per player, when the mini lobby opens.</summary>
    public void OnMiniLobbyScreenOpen(SceneObject? miniLobby)
    {
        if (Seen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY))
        {
            return;
        }

        var buttons = miniLobby?.Get<CasinoFrelvikMiniLobby>()?.getMachineButtonsList();
        FocusOnFirstMachineInMiniLobby(buttons is { Count: > 0 } ? buttons[0] : null);
    }

    public void FocusOnFirstMachineInMiniLobby(CasinoFrelvikMiniLobbyMachineButton? machineButton) =>
        StartRoutine(FirstMachineFocus(machineButton));

    /// <summary>Waits one frame and ends.</summary>
    public void runCasinoCollectFocus() => runCasinoCollectFocus(null);

    public void runCasinoCollectFocus(Action? ended) => StartRoutine(CollectFocus(ended));

    /// <summary>Nothing is left to show after the last mission.</summary>
    public void runCasinoLastMissionSequence()
    {
    }

    /// <summary>The story's third tutorial ended: raises <see cref="onTutorial3CompleteAction"/> when set.</summary>
    public void onTutorial3Ended() => onTutorial3CompleteAction?.Invoke();

    /// <summary>The lobby's callbacks go with it.</summary>
    public void ClearCallbacks()
    {
        onRunNextChallengeEvaluation = null;
        onEnterMachine = null;
        onChallengesClick = null;
        onEmblemClick = null;
        onCollectComponentFromTutorial = null;
        onTutorial3CompleteAction = null;
    }

    protected override void OnDestroyed()
    {
        activeArrowTween?.Destroy();
        activeArrowTween = null;
        if (activeDarken is { IsAlive: true } darken)
        {
            darken.Object.Destroy();
        }

        if (activeInstructionPopup is { IsAlive: true } popup)
        {
            popup.Destroy();
        }

        activeDarken = null;
        activeInstructionPopup = null;
    }

    private bool Seen(string step) => Casino?.getTutorialSeen(step) ?? true;

    private void Mark(string step) => Casino?.setTutorialSeen(step);

    private void StartStory(Action<bool>? callback, string story)
    {
        if (sequencePlayer == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino lobby tutorial: no story player; the story " + story + " is not played");
            return;
        }

        sequencePlayer.StartSequence(callback, story);
    }
}
