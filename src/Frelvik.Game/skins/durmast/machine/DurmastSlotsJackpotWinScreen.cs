using System.Globalization;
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
    private DurmastPanelFlow? flow;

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

    public bool skippable => Flow.Skippable;

    public Routine? skipTimer => Flow.SkipTimer;

    public Screen? screen => Flow.Screen;

    // Made on first use: a template's copy makes its own.
    private DurmastPanelFlow Flow => flow ??= new DurmastPanelFlow(this, onCollect);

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
        if (!Flow.Closing && !Flow.EndIntro(animator, LOOP_STATE))
        {
            Flow.Close(shareToggle, PLACEMENT, coinsSound, OnScreenClose);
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
        if (DurmastWinShare.IsLoggedIn)
        {
            DurmastWinShare.ReportProposed(PLACEMENT);
        }
        else
        {
            shareToggle?.Object.SetActive(false);
        }

        Flow.Start(collectButton, WIN_SOUND, resourceRequestTag, minimumSkipTime, closeOnAutoSpin && m_IsAutoSpin, autoSpinCloseDelay, shareToggle);
        coinsSound = SoundManager.instance?.PlayEffectLooped(coinsStackSound);
        countTween = Engine.Tweens().Play(this, COUNT_SECONDS, new TweenConfig { Ease = Ease.Linear, OnComplete = _ => Counted() }.Float(nameof(countProgress), 1f));
    }

    protected override void OnDestroyed()
    {
        flow?.Release();
        countTween?.Destroy();
        base.OnDestroyed();
    }

    private void Counted()
    {
        if (coinsSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(coinsSound);
        }

        collectButton?.Enabled = true;
    }

}
