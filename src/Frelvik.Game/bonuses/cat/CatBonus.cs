using System.Collections;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cats;

/// <summary>
/// The cat game: the start score is split into one to five coin values; each tapped cat gives up
/// its yarn and shows a value drawn from those left, and once they are all found the next cat is
/// empty and the game ends (it also ends when every cat was tapped). It hands back the score it
/// started with, 3 s after the end, when its screen has closed. Main thread only.
/// </summary>
public sealed class CatBonus : AbstractBonus
{
    public const int MAX_STRIP_LENGTH = 5;
    public const float SCORE_COUNT_SECONDS = 1f;
    public const float END_SECONDS = 3f;
    public const float PANEL_FADE_SECONDS = 2f;

    private Tween? scoreTween;
    private bool ending;
    private long displayedScore;
    private float countValue;

    /// <summary>The lowest denomination of the values.</summary>
    public int minScoreValue { get; set; } = 25;

    /// <summary>The values not yet shown.</summary>
    public List<long> Scores { get; } = [];

    public int numberOfYarns { get; private set; }

    public int displayedYarns { get; private set; }

    public int maxYarns { get; private set; }

    public Cat[] cats { get; private set; } = [];

    /// <summary>The sum shown so far.</summary>
    public long score { get; private set; }

    /// <summary>The animated score; writing it shows it with group separators.</summary>
    public long displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The score counter's tweened value (the tween engine moves it; it writes <see cref="displayedScoreProp"/>).</summary>
    public float scoreCountValue
    {
        get => countValue;
        set
        {
            countValue = value;
            displayedScoreProp = (long)value;
        }
    }

    public TextLabel? scoreText { get; set; }

    /// <summary>The start score, handed back.</summary>
    public long winAmount { get; private set; }

    public UiButton? playBtn { get; set; }

    public SceneObject? popup { get; set; }

    public SoundClip? backgroundMusic { get; set; }

    public SoundClip? cashOut { get; set; }

    public SoundClip? collectBall { get; set; }

    public Screen? screen { get; private set; }

    public bool HasEndStarted => ending;

    protected override void PlayBonus(long score)
    {
        winAmount = score;
        if (minScoreValue <= 0 || score <= 0 || score % minScoreValue != 0 || score > int.MaxValue)
        {
            LogManager.sharedManager.LogError("cant display bonus");
            return;
        }

        var strip = BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLength, Engine.Random)
            ?.GenerateBonusResults((int)score, MAX_STRIP_LENGTH, minScoreValue) ?? [];
        Scores.AddRange(strip.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => (long)e.EntryValue));
        numberOfYarns = Scores.Count;
    }

    protected override void OnStart()
    {
        playBtn?.Clicked += OnPlay;
        screen = Object.Get<Screen>();
        cats = [.. Object.GetAllInChildren<Cat>(includeInactive: true)];
        maxYarns = cats.Length;
        foreach (var cat in cats)
        {
            cat.onCatPress += onCatPress;
        }

        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic);
    }

    private void OnPlay(UiButton button)
    {
        button.Clicked -= OnPlay;
        if (popup is { } panel)
        {
            Tools.fadeOutRecursively(panel, PANEL_FADE_SECONDS, 0f, () => panel.SetActive(false));
        }
    }

    private void onCatPress(Cat cat)
    {
        if (ending)
        {
            return;
        }

        if (displayedYarns < numberOfYarns && Scores.Count > 0)
        {
            var index = Engine.Random.Next(0, Scores.Count);
            var value = Scores[index];
            Scores.RemoveAt(index);
            AddScore(value);
            cat.Display(true, value);
            SoundManager.instance?.playEffect(collectBall);
            displayedYarns++;
            if (displayedYarns == maxYarns)
            {
                StopTaps();
                End();
            }

            return;
        }

        cat.Display(false, 0);
        StopTaps();
        End();
    }

    private void StopTaps()
    {
        foreach (var cat in cats)
        {
            cat.wasCatDisplayed = true;
        }
    }

    private void AddScore(long value)
    {
        score += value;
        scoreTween?.Destroy();
        var target = score;
        scoreTween = new Tween(this, SCORE_COUNT_SECONDS) { Ease = Ease.ExpoInOut, OnComplete = _ => displayedScoreProp = target }
            .Add(new FloatProperty(nameof(scoreCountValue), target));
        countValue = displayedScore;
        Engine.Tweens().Play(scoreTween);
    }

    /// <summary>Starts the end: the cash-out sound, 3 s, the spin sound back, the screen closed, then the start score handed back.</summary>
    public void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        StartRoutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        SoundManager.instance?.playEffect(cashOut);
        yield return Wait.Seconds(END_SECONDS);
        SoundManager.instance?.crossInSpinSound();
        if (screen is { } closing)
        {
            closing.Close(() => EndBonus(winAmount));
        }
        else
        {
            EndBonus(winAmount);
            Object.Destroy();
        }
    }
}
