using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

/// <summary>
/// The product's ultra-win screen: the seven letters of the product's name fly in one after the
/// other from the screen's fade time × 1.1, 0.2 s apart; at 2.25 s the title and frames grow in, and
/// when the title lands the screen shakes and the amount counts for 4 s.
/// </summary>
public sealed partial class FVWinUltraScreen : FVWinScreen
{
    public const string TEMPLATE = "FVWinUltraScreen";
    public const string WIN_SOUND = "ultrawin_sound";
    public const float LETTER_STEP = 0.2f;
    public const float LETTER_SECONDS = 0.25f;
    public const float LETTER_FADE_SECONDS = 0.175f;
    public const float MAIN_AFTER_LETTERS = 0.8f;
    public const float START_SCALE = 3.5f;

    /// <summary>Where letters 1 to 7 start and where they land (local x, y).</summary>
    public static readonly IReadOnlyList<Vector2> LetterStarts = [new(-725, 5), new(-443, 5), new(-187, 5), new(-61, 5), new(312, 5), new(564, 5), new(767, 5)];

    public static readonly IReadOnlyList<Vector2> LetterEnds = [new(-187, 5), new(-107, 5), new(-37, 5), new(34, 5), new(100, 7), new(165, 7), new(231, 7)];

    public SceneObject? titleWin { get; set; }

    public List<SceneObject> titleFrelvikLetters { get; set; } = [];

    public SceneObject? titleWinFrame { get; set; }

    public SceneObject? winScoreFrame { get; set; }

    public TextLabel? m_textUltraWinAmount { get; set; }

    /// <summary>Clip names of the letters' hits, the title's hit, the waiting hum and the coin flow.</summary>
    public string? m_smallHitSound { get; set; }

    public string? m_bigHitSound { get; set; }

    public string? m_anticipationSound { get; set; }

    public string? m_coinFlowSound { get; set; }

    public SoundSource? m_anticipationSoundAudioSource { get; private set; }

    public List<Vector2> m_frelvikLettersInitialPositions { get; private set; } = [];

    public List<Vector2> m_frelvikLettersFinalPositions { get; private set; } = [];

    public TweenFlow? m_frelvikLettersTweenFlow { get; private set; }

    public TweenFlow? m_mainFlow => mainFlow;

    public Tween? m_ultraWinAmountPropertyTween => CountUp;

    /// <summary>The amount text read and written as a plain number.</summary>
    public float TextMegaWinAmount
    {
        get => ParseAmount(m_textUltraWinAmount);
        set => WriteAmount(m_textUltraWinAmount, value);
    }

    /// <summary>The letters' share of the intro: (letters − 1) × 0.2 + 0.25 s.</summary>
    public float GetFrelvikLettersAnimationDuration() => (Math.Max(1, titleFrelvikLetters.Count) - 1) * LETTER_STEP + LETTER_SECONDS;

    /// <summary>When the main part of the intro starts: the letters' duration + 0.8 s.</summary>
    public float MainStartTime => GetFrelvikLettersAnimationDuration() + MAIN_AFTER_LETTERS;

    /// <summary>When the first letter starts: the screen's fade time × 1.1.</summary>
    public float LettersDelay => (screen?.fadeDuration ?? Object.Get<UI.Screens.Screen>()?.fadeDuration ?? 0f) * 1.1f;

    protected override string WinSound => WIN_SOUND;

    protected override TextLabel? AmountText => m_textUltraWinAmount;

    public override void Construct(SpinEngine.Wins.BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        base.Construct(bigWinType, winAmount, resourceRequestTag, totalBet, isAutoSpin);
        CountUp = MakeCountUp();
    }

    /// <summary>Skip: the background button goes first, then the grow, both flows and the count complete, and the waiting hum stops.</summary>
    public override void onBackgroundClick()
    {
        UnbindBackground();
        HideBackgroundButton();
        if (screen?.ScaleInTween is { } grow && grow.State is MotionState.Idle or MotionState.Running)
        {
            grow.CompleteNow();
        }

        CompleteIfRunning(mainFlow);
        CompleteIfRunning(m_frelvikLettersTweenFlow);
        if (CountUp is { State: MotionState.Idle } unplayed)
        {
            unplayed.Play();
        }

        CompleteIfRunning(CountUp);
        if (m_anticipationSoundAudioSource is { IsAlive: true } hum && SoundManager.instance != null)
        {
            SoundManager.instance.StopEffect(hum);
        }

        m_anticipationSoundAudioSource = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // The hum plays to its end; a source that has finished goes with the screen.
        if (m_anticipationSoundAudioSource is { IsAlive: true, IsPlaying: false } hum && SoundManager.instance != null)
        {
            SoundManager.instance.StopEffect(hum);
        }
    }

    protected override void PrepareHidden()
    {
        HideFrames(titleWinFrame, winScoreFrame);
        SetAlpha(winScoreFrame, 0f);
        m_frelvikLettersInitialPositions = [.. LetterStarts];
        m_frelvikLettersFinalPositions = [.. LetterEnds];
        for (var i = 0; i < titleFrelvikLetters.Count; i++)
        {
            var letter = titleFrelvikLetters[i];
            letter.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
            var start = m_frelvikLettersInitialPositions[Math.Min(i, m_frelvikLettersInitialPositions.Count - 1)];
            letter.LocalPosition = new Vector3(start, letter.LocalPosition.Z);
            SetAlpha(letter, 0f);
        }

        if (titleWin != null)
        {
            titleWin.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
            SetAlpha(titleWin, 0f);
        }

        if (!string.IsNullOrEmpty(m_anticipationSound) && SoundManager.instance is { } sounds)
        {
            m_anticipationSoundAudioSource = sounds.playEffectFromClip(ResourceManager.sharedManager.LoadSound(m_anticipationSound, string.Empty, false));
        }

        screen = Object.Get<UI.Screens.Screen>();
    }
}
