using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's display: the tall <see cref="bigScreen"/> that holds the reels at rest and
/// the prize wheel above them, panned up and down; the multiplier strip that rolls on every base
/// spin, the multiplier's flight to the win label; the wheel sequence and the burning frames that
/// fly over the reels in free spins and catch jokers for the joker panel. Every win it takes ends
/// with 0: the coins reach the shown win through the win-gain callback. Its pieces come from the
/// machine's "NimbrelWheelExperience" when the machine's scene carries none; without them (logged)
/// every win ends at once with the coins the feature added.
/// </summary>
public sealed partial class NimbrelWheelSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's display placed under the machine when its scene carries none.</summary>
    public const string TEMPLATE = "NimbrelWheelExperience";

    public const int NUM_OF_FRAMES_POSITIONS = 4;

    public const float INTRO_PAUSE_SECONDS = 7f;

    public const float STOP_SPIN_TIME_SCALE = 10f;

    public const string JOKER_STATE = "jokerState";

    /// <summary>A frame's drawn size in its own units, one cell at scale 1.</summary>
    public const float FRAME_SIZE = 200f;

    public List<SceneObject> frames { get; } = [];

    public float[] x_FramesPos { get; set; } = [-400f, -200f, 0f, 200f, 400f];

    public float[] y_FramesPos { get; set; } = [200f, 0f, -200f];

    public Renderable? darkLayerReels { get; set; }

    public UiButton? m_SpinButton { get; set; }

    public float yUpScreen { get; set; } = -766f;

    public SceneObject? fireBgAnimation { get; set; }

    public SceneObject? bigScreen { get; set; }

    public SceneObject? multiplierStrip { get; set; }

    /// <summary>The strip's slots from the top; an odd number.</summary>
    public List<SpriteView> multiplierStripSymbols { get; } = [];

    /// <summary>Each slot's gap mark, shown while its slot is hidden (may be fewer than the slots, or none).</summary>
    public List<SceneObject> multiplierStripGaps { get; } = [];

    public SceneObject? MultiplierFlying { get; set; }

    public AnimationCurve? multiplierStripEaseCurve { get; set; }

    public SceneObject? JokerObject { get; set; }

    public SceneObject? CharacterJokerObject { get; set; }

    public List<SceneObject> JokerFlyingList { get; } = [];

    public TextLabel? JokerText { get; set; }

    public TextLabel? JokerTextFly { get; set; }

    public List<ParticleSystem> jokerExplotion { get; } = [];

    public SpriteAnimation? FireRevel { get; set; }

    public SoundClip? cameraMoveSound { get; set; }

    public SoundClip? WheelSpinBackgroundSound { get; set; }

    public SoundClip? MultiplierFlySound { get; set; }

    public SoundClip? MultiplierReelStopSound { get; set; }

    public SoundClip? WheelAnimationSound { get; set; }

    public SoundClip? FireFrameStopSound { get; set; }

    public SoundClip? JokerFireRevelSound { get; set; }

    public SoundClip? JokerInFrameSound { get; set; }

    public SoundClip? JokerSymbolFlySound { get; set; }

    public SoundClip? JokerExplotionSound { get; set; }

    /// <summary>The HUD's win label, menus and intro; none in a bare scene.</summary>
    public IMachineMenusHud? extension { get; set; }

    public NimbrelwheelWheelComponent? m_WheelComponent { get; set; }

    public Animator? JokerAnimator { get; private set; }

    public MachineSettings? machineSettings { get; private set; }

    /// <summary>True when the display found its pieces; a bare one ends every win at once.</summary>
    public bool hasContent { get; set; } = true;

    public NimbrelWheelSideExperienceResultData? resultData { get; private set; }

    public List<NimbrelWheelSideExperienceSymbolData> symbolsDataList { get; private set; } = [];

    public Action<long>? onCompletedDisplayExperience { get; private set; }

    public Action<long>? onWinGain { get; private set; }

    public Vector3 multiplierStripStartTransform { get; private set; }

    public Tween? multiplierStripDownTween { get; private set; }

    public Tween? cameraMoveTween { get; private set; }

    public Tween? jokerTextTween { get; private set; }

    public bool shouldWaitOnPauseSpot { get; private set; } = true;

    /// <summary>True while the strip rolls.</summary>
    public bool isStripRolling { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>The displayer on the machine's scene (placed from its template when the scene has none).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var found = Create(context.Settings, context.Pack.machine ?? new SceneObject("NimbrelWheel"));
        found.extension ??= context.Pack.hud as IMachineMenusHud;
        return found;
    }

    /// <summary>The displayer among <paramref name="parent"/>'s children, else from the machine's template, else a bare one (logged).</summary>
    public static NimbrelWheelSideExperienceDisplayer Create(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var tag = machineSettings.machineTag ?? string.Empty;
        var found = parent.GetInChildren<NimbrelWheelSideExperienceDisplayer>(includeInactive: true)
            ?? (parent.Engine.Templates.Get(TEMPLATE, tag) is { } template
                ? parent.Engine.Instantiate(template, parent).GetInChildren<NimbrelWheelSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{tag}: no wheel display on the machine (template \"{TEMPLATE}\"); its wins end at once with their coins");
            found = parent.Add(new NimbrelWheelSideExperienceDisplayer { hasContent = false });
        }

        found.machineSettings = machineSettings;
        return found;
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.NIMBREL_WHEEL_WIN);

    public void SetOnDisplayWinGain(Action<long> onWinGain) => this.onWinGain = onWinGain;

    public void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public void DisplayInitialState(ResultSet resultSet)
    {
        if (resultSet?.GetSideExperiencesResultData().OfType<NimbrelWheelSideExperienceResultData>().LastOrDefault() is not { } record)
        {
            return;
        }

        resultData = record;
        m_WheelComponent ??= Object.GetInChildren<NimbrelwheelWheelComponent>(includeInactive: true);
        JokerAnimator ??= CharacterJokerObject?.Get<Animator>();
        if (!hasContent)
        {
            shouldWaitOnPauseSpot = false;
            return;
        }

        // The intro shows the wheel with the prizes it may give; a wheel that plays is labelled again with its own.
        if (record.wheelFreeSpinRewardsArray.Any(prize => prize > 0))
        {
            m_WheelComponent?.Init(record.wheelFramesRewardsArray, record.wheelFreeSpinRewardsArray, 0);
        }

        if (multiplierStrip is { } strip)
        {
            multiplierStripStartTransform = strip.LocalPosition;
        }

        FitFramesToReels();

        if (JokerText is { } joker)
        {
            jokerTextTween = new Tween(joker.Object, 0.5f) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new ScaleProperty(new Vector3(0.05f, 0.05f, 0f), isRelative: true));
        }

        MultiplierFlying?.SetActive(false);
        PopulateBottomThree(record.multiplierRewardsArray);
        StartRoutine(Intro());
    }

    public void DisplayInitialState(CompositeResultSet compositeResultSet)
    {
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (spinResult is null || NimbrelWheelSideExperienceDirector.Record(spinResult) is not { } record)
        {
            return;
        }

        resultData = record;
        if (hasContent && !record.isInFreeSpins)
        {
            StartRoutine(PlayMultiplierSymbolStrip(record.multiplierRewardsArray));
        }
    }

    public void DisplaySideExperienceOnSpinEnd()
    {
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not NimbrelWheelSideExperienceWin wheelWin || !hasSideExperienceToDisplay(win))
        {
            onWinEnd(0);
            return;
        }

        var ended = false;
        void End(long amount)
        {
            if (ended)
            {
                return;
            }

            ended = true;
            onWinEnd(amount);
        }

        onCompletedDisplayExperience = End;
        if (wheelWin.m_winPosition == SideExperienceWinPosition.BEFORE_LINE_DISPLAY)
        {
            StartRoutine(AfterStrip(() => End(0)));
            return;
        }

        var record = wheelWin.nimbrelWheelData ?? resultData;
        symbolsDataList = wheelWin.getSymbolsSideExperienceData() ?? [];
        if (record is null)
        {
            End(0);
            return;
        }

        resultData = record;
        if (!hasContent)
        {
            // No pieces to show: the coins the feature added go to the win at once.
            End(record.isInFreeSpins ? record.winAmountAfterFramesFeature : record.pendingAdditionalRewardAfterMultiply);
            return;
        }

        if (record.isInFreeSpins)
        {
            StartRoutine(JokerFeatureWinning(record.isLastFreeSpin));
        }
        else if (record.hasMultiplier && record.hasEnoughWheelSymbols)
        {
            StartRoutine(MultiplierThenWheel());
        }
        else if (record.hasMultiplier)
        {
            StartRoutine(MultiplierThenEnd());
        }
        else if (record.hasEnoughWheelSymbols)
        {
            StartRoutine(WheelRoutine());
        }
        else
        {
            End(0);
        }
    }

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
        if (spinResult is null || NimbrelWheelSideExperienceDirector.Record(spinResult) is not { } record)
        {
            return;
        }

        resultData = record;
        if (hasContent && record.isInFreeSpins && record.randomIndexes_EndPosFrames.Count > 0)
        {
            StartRoutine(FramesFeatureMovement());
        }
        else
        {
            waitToFramesToEnd = true;
        }
    }

    public float WaitOnPauseSpot()
    {
        if (!shouldWaitOnPauseSpot)
        {
            return 0f;
        }

        StartRoutine(Steps());
        return INTRO_PAUSE_SECONDS;

        IEnumerator Steps()
        {
            yield return Wait.Seconds(INTRO_PAUSE_SECONDS);
            shouldWaitOnPauseSpot = false;
        }
    }

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() =>
        resultData is { } record ? new NimbrelWheelFreeSpinScreenSideExperienceDataPack(record.pendingWheelFreeSpinsReward, record.pendingWheelFramesReward) : null;

    public void handleStopSpin()
    {
        if (multiplierStripDownTween is { } roll)
        {
            roll.TimeScale = STOP_SPIN_TIME_SCALE;
        }

        foreach (var chain in framesChainArry)
        {
            chain.TimeScale = STOP_SPIN_TIME_SCALE;
        }
    }

    public bool shouldPromptProgressLossOnExit() => false;

    public IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    public void OnMachineExit()
    {
    }

    public void onBetUpPressed()
    {
    }

    public void onBetDownPressed()
    {
    }

    public void onMaxBetPressed()
    {
    }

    public void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    /// <summary>
    /// Takes the frames board from the machine's reels when it has a 5 × 3 grid of them: each
    /// column's x and each row's y in this display's units, and the frames sized to a cell.
    /// </summary>
    public void FitFramesToReels()
    {
        var reels = (Object.Parent ?? Object).GetAllInChildren<Reel>(includeInactive: true).OrderBy(r => r.reelNumber).ToList();
        if (reels.Count < NimbrelWheelSideExperience.COLUMNS || reels.Take(NimbrelWheelSideExperience.COLUMNS).Any(r => r.symbolList.Count < NimbrelWheelSideExperience.ROWS))
        {
            return;
        }

        x_FramesPos = [.. reels.Take(NimbrelWheelSideExperience.COLUMNS).Select(r => Object.InverseTransformPoint(r.symbolList[1].getSymbolPosition()).X)];
        y_FramesPos = [.. reels[0].symbolList.Take(NimbrelWheelSideExperience.ROWS).Select(s => Object.InverseTransformPoint(s.getSymbolPosition()).Y)];
        var spacing = Math.Abs(y_FramesPos[0] - y_FramesPos[1]);
        if (spacing > 1f)
        {
            foreach (var frame in frames)
            {
                frame.LocalScale = new Vector3(spacing / FRAME_SIZE, spacing / FRAME_SIZE, 1f);
            }
        }
    }

    // The intro holds the screen manager's input blocker; a machine left before the intro ended
    // hands it back as it goes, or the screens after it (the lobby) would never take a touch again.
    private bool introBlocksInput;

    protected override void OnDestroyed()
    {
        ReleaseIntroBlock();
        base.OnDestroyed();
    }

    private void ReleaseIntroBlock()
    {
        if (introBlocksInput && ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }

        introBlocksInput = false;
    }

    private IEnumerator Intro()
    {
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
            introBlocksInput = true;
        }

        if (bigScreen is { } screen)
        {
            screen.LocalPosition = screen.LocalPosition with { Y = yUpScreen };
        }

        ShowWheel(true);
        if (extension is { } hud)
        {
            StartRoutine(hud.SlideOutMenus(0.1f, 0f, null));
        }

        fireBgAnimation?.SetActive(true);
        if (extension is { hasGuiExtension: true } withIntro)
        {
            yield return withIntro.WaitForMachineIntro(1f);
        }

        if (bigScreen is { } panned)
        {
            var pan = new Tween(panned, 4f) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(panned.LocalPosition with { Y = 0f }));
            cameraMoveTween = pan;
            pan.Play();
            yield return Wait.Until(() => pan.State is MotionState.Complete or MotionState.Destroyed);
        }

        ShowWheel(false);
        if (extension is { } back)
        {
            yield return back.SlideInMenus(2f, 0f, null);
        }

        StartRoutine(Tools.waitRoutine(3f, () => fireBgAnimation?.SetActive(false)));
        ReleaseIntroBlock();

        shouldWaitOnPauseSpot = false;
    }

    // The wheel is shown only while the tall screen pans to it or stands on it: at rest it waits out
    // of sight above the screen, and nothing of it (rim, rays or halo) lies over the HUD's top bar.
    private void ShowWheel(bool shown) => (m_WheelComponent?.Object)?.SetActive(shown);

    private IEnumerator AfterStrip(Action then)
    {
        yield return Wait.Until(() => !isStripRolling);
        then();
    }

    private IEnumerator MultiplierThenEnd()
    {
        yield return AddMultiplierWinAmount();
        onCompletedDisplayExperience?.Invoke(0);
    }

    private IEnumerator MultiplierThenWheel()
    {
        yield return AddMultiplierWinAmount();
        yield return Wait.Seconds(1.5f);
        yield return WheelRoutine();
    }

    private static SoundManager? Sound() => SoundManager.Slot.ValueOrNull;

    private static void Play(SoundClip? clip)
    {
        if (clip is not null)
        {
            Sound()?.playEffect(clip);
        }
    }
}
