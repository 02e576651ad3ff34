using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.BigWins;

/// <summary>
/// The generic big-win screen, the default template of all three sizes: a big win counts to its
/// amount in 4 s; a mega or ultra win counts to half, plays the animator's transition to the mega
/// look, then counts to the full amount in 5 s. A close press completes the running count, the
/// next one closes; presses during the transition are ignored. The back key does nothing here.
/// </summary>
public sealed partial class WinBigScreen : Component, IBigWinScreen
{
    public const string TEMPLATE = "WinBigScreen";
    public const string WIN_SOUND = "bigwin_sound";
    public const string TRANSITION_TRIGGER = "StartTransitionToMega";
    public const float FIRST_COUNT_SECONDS = 4f;
    public const float SECOND_COUNT_SECONDS = 5f;

    /// <summary>The colour of the amount from the middle of the transition on.</summary>
    public static readonly Color MegaAmountColor = new(210f / 255f, 66f / 255f, 66f / 255f, 1f);

    private float displayedWinAmount;
    private bool started;
    private Action? onScreenClose;

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? m_WinAmountLayer { get; set; }

    public SceneObject? fallingCoinsEffect { get; set; }

    public SceneObject? rubyRain { get; set; }

    public SceneObject? leftTopFirework { get; set; }

    public SceneObject? rightTopFirework { get; set; }

    public Animator? bigWinAnimator { get; set; }

    /// <summary>Clip names played once at the transition and with the fireworks.</summary>
    public string? changeToMegaSound { get; set; }

    public string? fireworkSound { get; set; }

    public Screen? screen { get; private set; }

    public bool isAnimationComplete { get; private set; }

    public bool isInTransition { get; private set; }

    public Tween? bigWinAmountTween { get; private set; }

    public Tween? MegaWinAmountTween { get; private set; }

    public SoundSource? audioSource { get; private set; }

    public string _resourceRequestTag { get; private set; } = string.Empty;

    public BIG_WIN_TYPE _bigWinType { get; private set; }

    public float _winAmount { get; private set; }

    /// <summary>The number on display; writing it shows it grouped, without decimals.</summary>
    public float displayedWinProp
    {
        get => displayedWinAmount;
        set
        {
            displayedWinAmount = value;
            if (m_WinAmountLayer != null)
            {
                m_WinAmountLayer.Text = Tools.getNumericFormatString(value);
            }
        }
    }

    /// <summary>Keeps tag, type and amount; the total bet and auto-spin state do not change this screen.</summary>
    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        _resourceRequestTag = resourceRequestTag ?? string.Empty;
        _bigWinType = bigWinType;
        _winAmount = winAmount;
    }

    /// <summary>Starts the first count: to the whole amount for a big win, to half of it for mega and ultra, 4 s, linear.</summary>
    public void Show(Action? onScreenClose)
    {
        this.onScreenClose = onScreenClose;
        var target = _bigWinType == BIG_WIN_TYPE.BIG_WIN ? _winAmount : _winAmount / 2f;
        bigWinAmountTween = new Tween(this, FIRST_COUNT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => OnFirstCountEnd() }
            .Add(new FloatProperty(nameof(displayedWinProp), target));
        bigWinAmountTween.Play();
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        if (m_WinAmountLayer != null && displayedWinAmount == 0f)
        {
            m_WinAmountLayer.Text = "0";
        }

        bigWinAnimator?.AddEventHandler(nameof(OnMiddleOfChangeFromBigWinToMegaWin), OnMiddleOfChangeFromBigWinToMegaWin);
        bigWinAnimator?.AddEventHandler(nameof(OnMegaWinAnimationComplete), OnMegaWinAnimationComplete);
        SoundManager.instance?.stopSpinSound(2f);
        var clip = ResourceManager.sharedManager.LoadSound(WIN_SOUND, _resourceRequestTag, false);
        audioSource = SoundManager.instance?.playEffectFromClipLoop(clip);
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        bigWinAmountTween?.Destroy();
        MegaWinAmountTween?.Destroy();
        ReleaseSound();
        StopRainSystems();
    }

    private void OnCloseClicked(UiButton _) => onClose();

    private static void PlayOnce(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
