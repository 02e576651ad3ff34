using System.Collections;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast jackpot panel: the jackpot counts for 3 s from the first frame with a looping coin
/// sound; a collect within the intro (1.5 s, before the loop state "jackpotLoop") only ends the
/// intro, any later one closes at once, also while the count runs. Loop thread only.
/// </summary>
public sealed class DurmastSlotsJackpotWinScreen : AbstractJackpotWinScreen, IBackButtonListener
{
    public const string LOOP_STATE = "jackpotLoop";
    public const string PLACEMENT = "jackpot_win";
    public const float COUNT_SECONDS = 3f;

    private bool started;
    private bool collectBound;
    private bool closing;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public UiToggle? shareToggle { get; set; }

    public Animator? animator { get; set; }

    public SoundClip? coinsStackSound { get; set; }

    public bool closeOnAutoSpin { get; set; }

    public float minimumSkipTime { get; set; } = 1.5f;

    public float autoSpinCloseDelay { get; set; } = 6f;

    public SoundSource? coinsSound { get; private set; }

    public Tween? countTween { get; private set; }

    public bool skippable { get; private set; }

    public Routine? skipTimer { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The amount shown, written with group separators.</summary>
    public long displayedWinProp
    {
        get;
        set
        {
            field = value;
            amountText?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>How far the count has come (0 to 1); the shown amount follows it in whole coins.</summary>
    public float countProgress
    {
        get;
        set
        {
            field = value;
            displayedWinProp = value >= 1f ? winAmount : (long)Math.Round(winAmount * (double)value);
        }
    }

    public void onBackButtonPress() => onCollect();

    /// <summary>Ends the intro, else closes (once).</summary>
    public void onCollect()
    {
        if (closing)
        {
            return;
        }

        if (animator?.IsInState(LOOP_STATE) != true && !skippable)
        {
            animator?.SetTrigger(DurmastSlotsWinScreen.END_ANIMATION_TRIGGER);
            skippable = true;
            skipTimer?.Stop();
            return;
        }

        closing = true;
        DurmastWinShare.OnCollect(shareToggle, PLACEMENT);
        if (coinsSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(coinsSound);
        }

        if (screen is { IsAlive: true } open)
        {
            open.Close(OnScreenClose);
        }
        else
        {
            OnScreenClose();
            Object.Destroy();
        }
    }

    protected override void OnCreated() => collectButton?.Enabled = false;

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        collectButton?.Enabled = false;
        if (collectButton is not null)
        {
            collectButton.Clicked += OnCollectClicked;
            collectBound = true;
        }

        screen = Object.Get<Screen>();
        screen?.onClose += ResumeSpinSound;
        if (DurmastWinShare.IsLoggedIn)
        {
            DurmastWinShare.ReportProposed(PLACEMENT);
        }
        else
        {
            shareToggle?.Object.SetActive(false);
        }

        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(ResourceManager.Slot.ValueOrNull?.LoadSound(WIN_SOUND, resourceRequestTag, false));
        coinsSound = SoundManager.instance?.PlayEffectLooped(coinsStackSound);
        countTween = Engine.Tweens().Play(this, COUNT_SECONDS, new TweenConfig { Ease = Ease.Linear, OnComplete = _ => Counted() }.Float(nameof(countProgress), 1f));
        skipTimer = StartRoutine(SkipTimer());
        if (closeOnAutoSpin && m_IsAutoSpin)
        {
            StartRoutine(AutoCollect());
        }
    }

    protected override void OnDestroyed()
    {
        if (collectBound && collectButton is not null)
        {
            collectButton.Clicked -= OnCollectClicked;
        }

        collectBound = false;
        countTween?.Destroy();
        if (screen is not null)
        {
            screen.onClose -= ResumeSpinSound;
        }

        base.OnDestroyed();
    }

    private static void ResumeSpinSound(Screen closed) => SoundManager.instance?.playSpinSound(1f);

    private void Counted()
    {
        if (coinsSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(coinsSound);
        }

        collectButton?.Enabled = true;
    }

    private IEnumerator SkipTimer()
    {
        yield return Wait.Seconds(minimumSkipTime);
        skippable = true;
    }

    private IEnumerator AutoCollect()
    {
        yield return Wait.Seconds(autoSpinCloseDelay);
        if (shareToggle is { IsActiveAndEnabled: true, IsOn: true })
        {
            shareToggle.SetOn(false, notify: false);
        }

        onCollect();
    }

    private void OnCollectClicked(UiButton button) => onCollect();
}
