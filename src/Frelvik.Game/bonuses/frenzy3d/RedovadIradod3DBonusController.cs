using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The cabinet's 3D fortune-frenzy bonus. It stands among the machine's children and plays every
/// fortune-frenzy bonus of the machine: each press of the spin button replays one record of the
/// drawn chain on the 3D wheels, the machine's animator moves the camera on the triggers it fires,
/// and the events the animations raise through the relay move the bonus on. A money-catch record
/// opens the "MoneyCatch" template; its tally is never paid. When the machine is back on its reels
/// the bonus hands back the score it was started with, once.
/// </summary>
public sealed partial class RedovadIradod3DBonusController : AbstractBonus
{
    public const string TRIGGER_WHEEL_INTRO = "WheelIntro";
    public const string TRIGGER_MONEY_CATCH_INTRO = "MoneyCatchIntro";
    public const string SMALL_WHEEL_CLOSE_UP_STATE = "SmallWheelCameraCloseUp";
    public const string MONEY_CATCH_TEMPLATE = "MoneyCatch";

    private RedovadIradodAnimationController? animationsController;
    private RedovadIradodAnimationController? subscribedRelay;
    private RedovadIradod3DWheelDisplayer? subscribedDisplayer;
    private Action<long>? onBonusEnd;
    private bool isPlayingRecord;
    private Vector3? progressiveBarChildRest;
    private bool created;
    private bool screenShownBefore;

    /// <summary>The machine's animation-event relay; the machine that places the bonus sets it.</summary>
    public RedovadIradodAnimationController? m_AnimationsController
    {
        get => animationsController;
        set
        {
            animationsController = value;
            if (created)
            {
                Subscribe();
            }
        }
    }

    /// <summary>The machine's animator; the machine that places the bonus sets it.</summary>
    public Animator? m_Animator { get; set; }

    public RedovadIradod3DWheelDisplayer? m_WheelDisplayer { get; set; }

    /// <summary>The machine's jackpot bar, hidden during the money catch.</summary>
    public SceneObject? m_ProgressiveBar { get; set; }

    /// <summary>The money catch's camera object.</summary>
    public SceneObject? m_MoneyGrabCamera { get; set; }

    public SoundClip? m_SmallWheelMoveToMoneyCatchSoundEffect { get; set; }

    public SoundClip? m_MoneyCatchEndedReturnToReelsSoundEffect { get; set; }

    public SoundClip? m_SmallWheelCapCloseSoundEffect { get; set; }

    public RedovadIradodBonusResultData? m_BonusData { get; private set; }

    /// <summary>The money-catch record handed to the money catch.</summary>
    public RedovadIradodWheelResultData? m_WheelResult { get; private set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>Hands the score back and switches the screen off; set while a bonus runs.</summary>
    public Action? m_OnComplete { get; private set; }

    public long m_ScoreAmount { get; private set; }

    public bool m_IsBonusDisplying { get; private set; }

    public int currentResultDisplayed { get; private set; }

    /// <summary>Whether a bonus runs (started and not yet handed back).</summary>
    public bool IsRunning => onBonusEnd != null;

    /// <summary>The money catch's object while it is open.</summary>
    public SceneObject? MoneyCatchObject { get; private set; }

    protected override void OnCreated()
    {
        created = true;
        m_Screen = Object.Get<Screen>();
        if (m_Screen != null)
        {
            m_Screen.Enabled = false;
        }

        Subscribe();
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();

        // Never leave a running bonus unpaid: the machine gets the drawn score.
        Complete();
    }

    /// <summary>Keeps a fortune-frenzy record; any other record is ignored.</summary>
    public override void SetupBonus(IBonusResultData? data)
    {
        base.SetupBonus(data);
        if (data is RedovadIradodBonusResultData frenzy)
        {
            m_BonusData = frenzy;
        }
    }

    /// <summary>
    /// Starts the wheels on the record kept by <see cref="SetupBonus"/>: the music out, "WheelIntro"
    /// fired, the big wheel labelled. Without a record, a wheel or the machine's animator and relay
    /// the score is handed back at once (logged), since the bonus could never end.
    /// </summary>
    public override void StartBonus(long scoreAmount, Action<long>? onBonusEnd)
    {
        if (IsRunning)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: a fortune-frenzy bonus started while one runs; the new one hands back its score {scoreAmount} at once");
            onBonusEnd?.Invoke(scoreAmount);
            return;
        }

        var missing = m_BonusData == null ? "its fortune-frenzy record"
            : m_WheelDisplayer is not { IsAlive: true } ? "its wheels"
            : m_Animator == null ? "the machine's animator"
            : animationsController == null ? "the machine's animation relay"
            : null;
        if (missing != null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the 3D fortune-frenzy bonus started without {missing}; it hands back the score {scoreAmount} at once");
            m_BonusData = null;
            onBonusEnd?.Invoke(scoreAmount);
            return;
        }

        SoundManager.instance?.fadeOutBackgroundMusic(0.01f);
        currentResultDisplayed = 0;
        m_IsBonusDisplying = false;
        m_WheelResult = null;
        isPlayingRecord = false;
        ShowScreen();
        m_Animator!.SetTrigger(TRIGGER_WHEEL_INTRO);
        m_ScoreAmount = scoreAmount;
        this.onBonusEnd = onBonusEnd ?? (_ => { });
        m_OnComplete = Complete;
        m_WheelDisplayer!.SetupWheel(m_BonusData!.WheelRewards, m_BonusData.MultiplierValues, m_OnComplete, onBonusDisplay, m_Animator);
    }

    /// <summary>The machine's wheel intro has ended: the spin button shows.</summary>
    public void OnWheelIntro()
    {
        if (IsRunning)
        {
            m_WheelDisplayer?.OnWheelIntro();
        }
    }

    /// <summary>The spin button was pressed: the current record plays.</summary>
    public void onWheelSpinSoundClicked()
    {
        if (IsRunning && !isPlayingRecord)
        {
            StartRoutine(StartAnimation());
        }
    }

    /// <summary>A money-catch record landed: the machine moves to the money catch.</summary>
    public void onBonusDisplay(RedovadIradodWheelResultData record)
    {
        m_IsBonusDisplying = true;
        Play(m_SmallWheelMoveToMoneyCatchSoundEffect);
        m_Animator?.SetTrigger(TRIGGER_MONEY_CATCH_INTRO);
        m_WheelResult = record;
    }

    /// <summary>The money-catch stage is in place: the jackpot bar hides and the money catch opens with the record's picks.</summary>
    public void onMoneyDispenserInrto()
    {
        if (!IsRunning || m_WheelResult is not { } record || MoneyCatchObject is { IsAlive: true })
        {
            return;
        }

        m_ProgressiveBar?.SetActive(false);
        m_MoneyGrabCamera?.SetActive(true);
        SceneObject? copy = null;
        var started = false;
        try
        {
            var template = ResourceManager.sharedManager.LoadPrefab(MONEY_CATCH_TEMPLATE, resourceRequestTag);
            copy = template == null ? null : Engine.Instantiate(template, Object);
            started = copy != null && StartMoneyCatch(copy, record, _ => OnMoneyCatchEnded());
        }
        catch (InvalidOperationException exception)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the \"{MONEY_CATCH_TEMPLATE}\" money catch failed to open: {exception.Message}");
        }

        if (!started)
        {
            // Without its catch the bonus would never end: the machine goes back to its reels and pays the drawn score.
            LogManager.sharedManager.LogError($"{Object.Name}: no \"{MONEY_CATCH_TEMPLATE}\" money catch for '{resourceRequestTag}'; the machine goes back to its reels");
            copy?.Destroy();
            OnMoneyCatchEnded();
            return;
        }

        MoneyCatchObject = copy;
    }

    /// <summary>The machine is back on its reels: the jackpot bar drops back in and the score is handed back (once; ignored outside a bonus).</summary>
    public void onBonusWheelReelsReturn()
    {
        if (!IsRunning)
        {
            return;
        }

        if (m_ProgressiveBar != null)
        {
            m_ProgressiveBar.SetActive(true);
            if (m_ProgressiveBar.Children.Count > 0)
            {
                var child = m_ProgressiveBar.Children[0];
                progressiveBarChildRest ??= child.LocalPosition;
                var rest = progressiveBarChildRest.Value;
                child.LocalPosition = rest + new Vector3(0f, 200f, 0f);
                new Tween(child, 1f) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(rest)).Play();
            }
        }

        m_OnComplete?.Invoke();
    }

    private void OnMoneyCatchEnded()
    {
        m_MoneyGrabCamera?.SetActive(false);
        m_Animator?.SetTrigger(RedovadIradod3DWheelDisplayer.TRIGGER_REELS_RETURN);
        Play(m_MoneyCatchEndedReturnToReelsSoundEffect);
    }

    // Hands the start score back once and switches the screen off; the record is spent.
    private void Complete()
    {
        var end = onBonusEnd;
        if (end == null)
        {
            return;
        }

        onBonusEnd = null;
        m_OnComplete = null;
        m_BonusData = null;
        m_WheelResult = null;
        isPlayingRecord = false;
        if (MoneyCatchObject is { IsAlive: true } moneyCatch)
        {
            moneyCatch.Destroy();
        }

        MoneyCatchObject = null;
        end(m_ScoreAmount);
        HideScreen();
    }

    // The screen opens when it is first switched on; on later bonuses it rejoins the open screens,
    // and it leaves them at each end, since it is never closed.
    private void ShowScreen()
    {
        if (m_Screen is not { IsAlive: true } screen)
        {
            return;
        }

        screen.Enabled = true;
        if (screenShownBefore && ScreenManager.Exists && !ScreenManager.sharedManager.OpenScreens.Contains(screen))
        {
            ScreenManager.sharedManager.pushScreen(screen);
        }
    }

    private void HideScreen()
    {
        if (m_Screen is not { IsAlive: true } screen)
        {
            return;
        }

        screen.Enabled = false;
        screenShownBefore = true;
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.onScreenClose(screen);
        }
    }

    private void Subscribe()
    {
        if (subscribedRelay != animationsController)
        {
            Unsubscribe();
            if (animationsController != null)
            {
                animationsController.OnBonusWheelIntroEnd += OnWheelIntro;
                animationsController.OnBonusWheelReelsReturn += onBonusWheelReelsReturn;
                animationsController.OnMoneyDispenserInrto += onMoneyDispenserInrto;
            }

            subscribedRelay = animationsController;
        }

        if (subscribedDisplayer != m_WheelDisplayer)
        {
            if (subscribedDisplayer != null)
            {
                subscribedDisplayer.OnWheelSpinSoundClicked -= onWheelSpinSoundClicked;
            }

            if (m_WheelDisplayer != null)
            {
                m_WheelDisplayer.OnWheelSpinSoundClicked += onWheelSpinSoundClicked;
            }

            subscribedDisplayer = m_WheelDisplayer;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedRelay != null)
        {
            subscribedRelay.OnBonusWheelIntroEnd -= OnWheelIntro;
            subscribedRelay.OnBonusWheelReelsReturn -= onBonusWheelReelsReturn;
            subscribedRelay.OnMoneyDispenserInrto -= onMoneyDispenserInrto;
            subscribedRelay = null;
        }
    }

    private static void Play(SoundClip? clip)
    {
        if (clip != null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
