using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// What the Yaltor big, mega and ultra panels share: the whole amount beside a coin, a collect
/// button that pops in after a delay (a tap on the background brings it sooner, each member in its
/// own way), a pulsing title, sparks at random spots, and closing on collect, once, after the
/// screen's close animation. They wait for the player also in auto-spin. The type, total bet and
/// auto-spin flag handed in do not change them. Loop thread only.
/// </summary>
public abstract class YaltorWinScreen : Component, IBigWinScreen
{
    private readonly IRandomSource looks = new SeededRandom(0x7a1703UL);
    private readonly List<Routine> timers = [];
    private bool started;
    private bool collectBound;
    private bool tapBound;
    private bool collected;

    public TextLabel? amountText { get; set; }

    public SceneObject? coinIcon { get; set; }

    public UiButton? collectButton { get; set; }

    public UiButton? tapButton { get; set; }

    public SceneObject? title { get; set; }

    public SceneObject? sparks { get; set; }

    public List<SceneObject> sparkPlaceholders { get; set; } = [];

    public float winAmount { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public Screen? screen { get; private set; }

    public TweenChain? titlePulse { get; private set; }

    public bool collectShown { get; private set; }

    public bool titlePulseStarted { get; private set; }

    public bool sparksStarted { get; private set; }

    public bool IsCollected => collected;

    /// <summary>The close action given to <see cref="Show"/>.</summary>
    public event Action? onScreenClose;

    /// <summary>The member's win sound, loaded by the machine tag.</summary>
    protected abstract string WinSound { get; }

    /// <summary>The member's sparks pause range.</summary>
    protected virtual (float Min, float Max) SparksPause => (1f, 2f);

    protected IRandomSource Looks => looks;

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        this.winAmount = winAmount;
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
    }

    public void Show(Action? onClose)
    {
        onScreenClose = null;
        if (onClose != null)
        {
            onScreenClose += onClose;
        }
    }

    public void RunCollectButtonScaleAnimation()
    {
        if (collectShown || collectButton == null)
        {
            return;
        }

        collectShown = true;
        YaltorWinPieces.PopIn(collectButton.Object);
    }

    public void RunSparksAnimation()
    {
        if (sparksStarted)
        {
            return;
        }

        sparksStarted = true;
        var (min, max) = SparksPause;
        StartRoutine(YaltorWinPieces.Sparks(sparks, sparkPlaceholders, looks, min, max));
    }

    /// <summary>Collect: the show ends, the sprays finish on their own and the screen closes; a second press does nothing.</summary>
    public void onCollectButtonPressed()
    {
        if (collected)
        {
            return;
        }

        collected = true;
        UnbindCollect();
        titlePulse?.Destroy();
        EndShow();
        if (screen is { IsAlive: true } open)
        {
            open.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    /// <summary>The full-screen tap: collects once the collect button shows, else brings the member's show forward.</summary>
    public void onCloseWinScreen()
    {
        if (collected)
        {
            return;
        }

        if (collectShown && collectButton is { Enabled: true })
        {
            onCollectButtonPressed();
            return;
        }

        EarlyTap();
    }

    protected void StartTitlePulse(float peak, float half)
    {
        if (titlePulseStarted || title == null)
        {
            return;
        }

        titlePulseStarted = true;
        titlePulse = YaltorWinPieces.Pulse(title, peak, half);
    }

    /// <summary>A timed start by name, as the template's delayed calls.</summary>
    protected void Schedule(float seconds, Action action) => timers.Add(StartRoutine(Tools.waitRoutine(seconds, action)));

    /// <summary>The member's timed starts, scheduled on the first frame.</summary>
    protected abstract void ScheduleShow();

    protected abstract void EarlyTap();

    /// <summary>Stops what the member runs and lets its sprays finish.</summary>
    protected abstract void EndShow();

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        screen = Object.Get<Screen>();
        if (collectButton != null)
        {
            collectButton.Clicked += OnCollectClicked;
            collectBound = true;
        }

        if (tapButton != null)
        {
            tapButton.Clicked += OnTapClicked;
            tapBound = true;
            tapButton.Object.SetActive(true);
        }

        YaltorWinPieces.WriteAmount(amountText, coinIcon, (long)Math.Truncate((double)winAmount));
        collectButton?.Object.SetActive(false);
        sparks?.SetActive(false);
        ScheduleShow();
        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(ResourceManager.sharedManager.LoadSound(WinSound, resourceRequestTag, false));
    }

    protected override void OnDestroyed()
    {
        UnbindCollect();
        if (tapBound && tapButton != null)
        {
            tapButton.Clicked -= OnTapClicked;
        }

        tapBound = false;
        titlePulse?.Destroy();
    }

    protected static void End(params ParticleSystem?[] sprays) => YaltorWinPieces.EndSprays(sprays);

    private void UnbindCollect()
    {
        if (collectBound && collectButton != null)
        {
            collectButton.Clicked -= OnCollectClicked;
        }

        collectBound = false;
    }

    private void Closed()
    {
        SoundManager.instance?.playSpinSound(1f);
        var close = onScreenClose;
        onScreenClose = null;
        close?.Invoke();
    }

    private void OnCollectClicked(UiButton _) => onCollectButtonPressed();

    private void OnTapClicked(UiButton _) => onCloseWinScreen();
}
