/*
 * Runs the High Voltage game as one coroutine fed by two buttons. GO starts runGameLoop, which
 * repeats setBoardForCurrentWinLevel and startTurn until isGameRunning turns false and then hands
 * over to runEndGameSequence. The stop button only sets spinStopped; startLightningSpin reads it
 * between lamp steps and leaves the result in stoppedOnWin and stoppedOnSlice for startTurn to act
 * on. Two totals run side by side: earned holds the true win at once, while scoreProp is the shown
 * figure that a tween counts up to it. Finish reports the result through EndBonus.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.HighVoltage;

/// <summary>
/// High voltage: a light runs round a ring of lamps, faster and faster, and the player stops it on a
/// lit segment. Each catch climbs one of four levels and adds its reward; each miss empties one of
/// four batteries. After the fourth level or the fourth miss an end screen counts the win up and
/// hands it back on collect: the levels won, or <see cref="onLoseWinAmount"/> when none was. The
/// spin's score is not used. Main thread only.
/// </summary>
public sealed class HighVoltageBonus : AbstractBonus
{
    public const string EMPTY_LIFE_SPRITE_NAME = "high-voltage_battery-empty";
    public const string STOP_BUTTON_ON_SPRITE = "bt_stop_static";
    public const string STOP_BUTTON_OFF_SPRITE = "bt_stop_pressed";
    public const int LEVELS = 4;

    /// <summary>The lamp run's step times; step k uses entry min(k, 6).</summary>
    public static readonly float[] StepDurations = [0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0.075f, 0.04f];

    /// <summary>
    /// Motions begun by Play, kept so that OnDestroyed can destroy the ones still under way.
    /// </summary>
    private readonly List<Motion> running = [];
    private Tween? scoreTween;
    private SoundSource? scoreLoop;
    /// <summary>
    /// Sum of the amounts won, raised at once by addScore while scoreValue is still counting. Zero
    /// when play ends selects the consolation amount.
    /// </summary>
    private int earned;
    /// <summary>
    /// Lets Finish take effect once, however often it is reached.
    /// </summary>
    private bool ended;
    private bool started;

    public SceneObject? instructionScreen { get; set; }

    /// <summary>The end screen's template.</summary>
    public SceneObject? endScreen { get; set; }

    /// <summary>The end screen's template name, loaded under <see cref="endScreenTag"/> when <see cref="endScreen"/> is not set.</summary>
    public string endScreenTemplate { get; set; } = string.Empty;

    public string endScreenTag { get; set; } = string.Empty;

    public Screen? screen { get; private set; }

    public UiButton? goButton { get; set; }

    public UiButton? stopButton { get; set; }

    public TextLabel? score { get; private set; }

    public int currentWinLevel { get; private set; }

    /// <summary>
    /// Starts equal to LEVELS, and startTurn relies on that when it turns the lives left into a
    /// battery index.
    /// </summary>
    public int livesRemaining { get; private set; } = 4;

    public bool spinStopped { get; private set; }

    public bool stoppedOnWin { get; private set; }

    public int scoreValue { get; private set; }

    public bool isGameRunning { get; private set; } = true;

    public SceneObject? stoppedOnSlice { get; private set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string stopClick { get; set; } = string.Empty;

    public string lightningSliceSound { get; set; } = string.Empty;

    public string stoppedOnWinSound { get; set; } = string.Empty;

    public string stoppedOnLoseSound { get; set; } = string.Empty;

    public string levelUpSound { get; set; } = string.Empty;

    public string scoreSound { get; set; } = string.Empty;

    public SceneObject? scoreTextObject { get; set; }

    public List<SceneObject> livesObjects { get; set; } = [];

    /// <summary>The ring's lamps in running order.</summary>
    public List<SceneObject> sliceIndicators { get; set; } = [];

    /// <summary>The win segments; entry i belongs to lamp i.</summary>
    public List<SceneObject> slices { get; set; } = [];

    public List<SceneObject> levelScoresIndicators { get; set; } = [];

    public List<SceneObject> levelScoresTextObjects { get; set; } = [];

    public List<int> levelScores { get; set; } = [];

    public int onLoseWinAmount { get; set; } = 250;

    public ParticleSystem? scoreSystemOne { get; set; }

    public ParticleSystem? scoreSystemTwo { get; set; }

    /// <summary>The lamp lit now (index into <see cref="sliceIndicators"/>).</summary>
    public int LitLamp { get; private set; } = 3;

    /// <summary>The end screen once made.</summary>
    public HighVoltageEndScreen? EndScreenShown { get; private set; }

    public bool AwaitsGo => !started && goButton is { Enabled: true };

    public bool AwaitsStop => stopButton is { Enabled: true };

    /// <summary>The shown win, written as plain digits.</summary>
    public int scoreProp
    {
        get => scoreValue;
        set
        {
            // The score tween drives this setter by the property's name, so the label follows the
            // count.
            scoreValue = value;
            score?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The sum of the first <paramref name="levels"/> rewards: what the player holds after winning them.</summary>
    public int LevelsSum(int levels) => levelScores.Take(levels).Sum();

    public override void StartBonus(long score, Action<long>? onBonusEnd)
    {
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        base.StartBonus(score, onBonusEnd);
    }

    /// <summary>The spin's score is not used: the levels make the win.</summary>
    protected override void PlayBonus(long score)
    {
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        score = scoreTextObject?.GetInChildren<TextLabel>();
        goButton?.Clicked += startGame;
        stopButton?.Clicked += onStopClick;
        // Stays off until startTurn opens a turn, so a stop cannot come in while the instructions
        // are still up.
        stopButton?.Enabled = false;
        ShowStopSprite(STOP_BUTTON_OFF_SPRITE);
        for (var i = 0; i < levelScoresTextObjects.Count; i++)
        {
            // Writes running totals, not single rewards: 50, 75, 125 and 250 make the ladder read
            // 50, 125, 250 and 500.
            levelScoresTextObjects[i].GetInChildren<TextLabel>()?.Text = LevelsSum(i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void startGame(UiButton button)
    {
        if (started)
        {
            return;
        }

        started = true;
        button.Enabled = false;
        // An empty ring would also make the modulo in startLightningSpin divide by zero. With
        // isGameRunning false the game loop is skipped, and the end sequence pays onLoseWinAmount
        // because nothing was earned.
        if (slices.Count < LEVELS || livesObjects.Count < LEVELS || levelScores.Count < LEVELS || sliceIndicators.Count == 0)
        {
            // A template short of segments, batteries or rewards cannot be played to its end.
            LogManager.sharedManager.LogError("high voltage template needs 4 segments, batteries and level rewards and at least one lamp; paying " + onLoseWinAmount);
            isGameRunning = false;
        }

        instructionScreen?.SetActive(false);
        // Shows the segments that may be caught. currentWinLevel is still 0 here, and Math.Min
        // guards against a list that is too short.
        for (var i = currentWinLevel; i < Math.Min(LEVELS, slices.Count); i++)
        {
            slices[i].SetActive(true);
        }

        StartRoutine(runGameLoop());
    }

    private IEnumerator runGameLoop()
    {
        while (isGameRunning)
        {
            setBoardForCurrentWinLevel();
            yield return startTurn();
        }

        yield return runEndGameSequence();
    }

    private void setBoardForCurrentWinLevel()
    {
        // A caught segment is switched off at the start of the next turn, so there is one target
        // fewer and its lamp counts as a miss from then on. stoppedOnSlice is null on the first
        // turn and after a miss, which also keeps the level-up sound silent. The fourth catch ends
        // the loop, so its segment stays visible.
        if (stoppedOnSlice is { } caught)
        {
            caught.SetActive(false);
            CardSounds.Play(this, levelUpSound);
        }

        if (currentWinLevel < levelScoresIndicators.Count)
        {
            levelScoresIndicators[currentWinLevel].SetActive(true);
        }

        // The previous run leaves its final lamp lit, so the whole ring is cleared before the next
        // one.
        foreach (var lamp in sliceIndicators)
        {
            lamp.GetInChildren<SpriteView>()?.Tint = Color.White.WithAlpha(0f);
        }
    }

    private IEnumerator startTurn()
    {
        stopButton?.Enabled = true;
        ShowStopSprite(STOP_BUTTON_ON_SPRITE);
        yield return startLightningSpin();
        if (stoppedOnWin)
        {
            CardSounds.Play(this, stoppedOnWinSound);
            // The reward follows the number of catches, not the segment that was hit: a first
            // catch on segment 3 still pays levelScores[0].
            addScore(levelScores[currentWinLevel]);
            yield return Wait.Seconds(1f);
            // Tested before the increment below, while currentWinLevel is still the index of the
            // level just won: 3 for the last.
            if (currentWinLevel == LEVELS - 1)
            {
                isGameRunning = false;
            }

            if (currentWinLevel < levelScoresIndicators.Count)
            {
                levelScoresIndicators[currentWinLevel].SetActive(false);
            }

            currentWinLevel++;
        }
        else
        {
            CardSounds.Play(this, stoppedOnLoseSound);
            // Batteries empty in list order: with 4 lives left the index is 0, with 1 left it is
            // 3. It has to be read before livesRemaining drops.
            var battery = LEVELS - livesRemaining;
            if (battery >= 0 && battery < livesObjects.Count)
            {
                livesObjects[battery].GetInChildren<SpriteView>()?.Sprite = EMPTY_LIFE_SPRITE_NAME;
            }

            livesRemaining--;
            if (livesRemaining <= 0)
            {
                isGameRunning = false;
            }

            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator startLightningSpin()
    {
        spinStopped = false;
        stoppedOnWin = false;
        stoppedOnSlice = null;
        // The loop moves on before it lights anything, so with sixteen lamps the light first shows
        // at lamp 4, just past the four segments, and needs twelve more steps to reach lamp 0. The
        // modulo keeps the start in range on a ring of fewer than four lamps.
        LitLamp = 3 % sliceIndicators.Count;
        var step = 0;
        while (true)
        {
            // Checked after the wait and before the light moves on, so the lamp judged is the one
            // LitLamp named when the button was pressed. A press early in the first step is
            // settled up to 0.5 seconds later.
            if (spinStopped)
            {
                // Lamps beyond the last segment have nothing to catch, and a segment caught
                // earlier is inactive; both count as a miss.
                if (LitLamp < slices.Count && slices[LitLamp].ActiveSelf)
                {
                    stoppedOnWin = true;
                    stoppedOnSlice = slices[LitLamp];
                }

                yield break;
            }

            // The first six steps take 1.575 seconds together. After that each takes 0.04, so a
            // lap of sixteen lamps lasts about 0.64 seconds.
            var d = StepDurations[Math.Min(step, StepDurations.Length - 1)];
            var next = (LitLamp + 1) % sliceIndicators.Count;
            // Both fades last as long as the step, so one lamp goes out while the next comes up.
            FadeLamp(LitLamp, 0f, d);
            FadeLamp(next, 1f, d);
            LitLamp = next;
            if (lightningSliceSound.Length > 0)
            {
                SoundManager.instance?.playEffectAndBlockForInterval(lightningSliceSound, resourceRequestTag, "lightningspin", 0.175f);
            }

            yield return Wait.Seconds(d);
            // Stops counting at 6, the last index of StepDurations.
            if (step <= 5)
            {
                step++;
            }
        }
    }

    private void FadeLamp(int lamp, float alpha, float seconds)
    {
        if (sliceIndicators[lamp].GetInChildren<SpriteView>() is { } sprite)
        {
            Play(new Tween(sprite, seconds).Add(ColorProperty.Fade(alpha)));
        }
    }

    private void onStopClick(UiButton button)
    {
        CardSounds.Play(this, stopClick);
        // Only raises the flag; the running coroutine decides between catch and miss. Disabling
        // the button allows one stop per turn.
        spinStopped = true;
        button.Enabled = false;
        ShowStopSprite(STOP_BUTTON_OFF_SPRITE);
    }

    private void ShowStopSprite(string sprite)
    {
        if (stopButton?.Object.GetInChildren<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private void addScore(int scoreToAdd)
    {
        earned += scoreToAdd;
        // The new count is relative to the shown figure, so an unfinished one must be completed
        // first. Adding 75 while 40 of 50 is shown would otherwise end at 115 instead of 125.
        scoreTween?.CompleteNow();
        scoreLoop = SoundManager.instance?.PlayEffectLooped(scoreSound, resourceRequestTag);
        // Captured in a local because scoreLoop is replaced by the next count, and each tween has
        // to stop its own loop.
        var loop = scoreLoop;
        scoreTween = new Tween(this, 1f) { OnComplete = _ => SoundManager.instance?.StopEffectLooped(loop) }
            .Add(new IntProperty(nameof(scoreProp), scoreToAdd, isRelative: true));
        Play(scoreTween);
    }

    private IEnumerator runEndGameSequence()
    {
        // Also reached when startGame rejects the template. The consolation goes through addScore,
        // so earned holds it when it is copied to the score below.
        if (earned == 0)
        {
            scoreSystemOne?.Play();
            scoreSystemTwo?.Play();
            addScore(onLoseWinAmount);
            yield return Wait.Seconds(1f);
            scoreSystemOne?.Stop();
            scoreSystemTwo?.Stop();
            yield return Wait.Seconds(1f);
        }

        // The count may still be a frame short of its end: the win is what was earned.
        scoreTween?.CompleteNow();
        scoreProp = earned;
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        // A template set directly wins over the named one. With neither, or when the made object
        // lacks one of the two components, the win is paid without an end screen.
        var template = endScreen ?? (endScreenTemplate.Length > 0 ? Engine.Templates.Get(endScreenTemplate, endScreenTag) : null);
        var made = template is null ? null : Engine.Instantiate(template, Object.Parent);
        made?.SetActive(true);
        EndScreenShown = made?.Get<HighVoltageEndScreen>();
        if (EndScreenShown is null || made?.Get<Screen>() is not { } closing)
        {
            LogManager.sharedManager.LogError("high voltage has no end screen; paying " + scoreValue + " at once");
            made?.Destroy();
            Finish();
            yield break;
        }

        // The tag must be in place first, because startWinRoutine plays its sound with it.
        EndScreenShown.resourceRequestTag = resourceRequestTag;
        EndScreenShown.startWinRoutine(scoreValue);
        closing.onClose += _ => Finish();
    }

    private void Finish()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        var win = scoreValue;
        // With a screen, EndBonus waits until the close calls back; without one the result is
        // reported at once and the object is destroyed here.
        if (screen is { } own)
        {
            own.Close(() =>
            {
                // The machine's spin sound comes back once the game's screen has gone.
                SoundManager.instance?.crossInSpinSound();
                EndBonus(win);
            });
        }
        else
        {
            SoundManager.instance?.crossInSpinSound();
            EndBonus(win);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        // A lamp step can add two fades, so finished motions are dropped here to keep the list
        // short.
        running.RemoveAll(m => m.State == MotionState.Complete);
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        // Apart from this, the looped sound is stopped by the count's OnComplete, so a game
        // destroyed in mid-count has to end it here.
        if (scoreLoop is { } loop)
        {
            SoundManager.instance?.StopEffectLooped(loop);
        }

        goButton?.Clicked -= startGame;
        stopButton?.Clicked -= onStopClick;
        base.OnDestroyed();
    }
}
