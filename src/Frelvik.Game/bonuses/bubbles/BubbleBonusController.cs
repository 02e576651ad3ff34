/*
 * Runs a timed bubble-pressing round from the start button to the final score. A start button
 * calls gameStart, which launches the countdown, has the spawner fill the pile and starts the
 * music. The spawner reports back through four callbacks: a bubble created, a bubble popped, and
 * the clock paused or resumed. Each pop updates score and combo counters, removes the bubble and
 * asks for another, while the countdown reads the shared pause count. When time is up the screen
 * closes and the score goes to EndBonus.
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

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>
/// The 30-second bubble game: the player (or the auto-player) presses bubbles in a pile; plain
/// bubbles pay 1, 2 or 3, a gem 50, bombs blow up their neighbours and sand clocks stop the clock;
/// 5 bombs, 4 clocks or 4 gems pay a combo of 50. The spin's score is not used: the score when the
/// screen has closed is handed back once. Main thread only; one bubble game runs at a time.
/// </summary>
public sealed class BubbleBonusController : AbstractBonus
{
    public const int START_TIME = 30;
    public const float COMBO_BANNER_HOLD = 2f;
    public const float COMBO_FADE = 1f;
    /// <summary>
    /// Subtracted from the bubble's z when the pop effect is placed: a bubble at z = 0 gets its
    /// effect at -100.
    /// </summary>
    public const float POP_EFFECT_Z = 100f;

    /// <summary>
    /// Handle of the looping music, needed to stop it; null whenever no loop is running.
    /// </summary>
    public SoundSource? audioSource { get; private set; }

    /// <summary>The running game.</summary>
    public static BubbleBonusController? instance { get; private set; }

    /// <summary>
    /// Must be assigned, like the buttons, before OnCreated runs, as the wiring is done only there.
    /// </summary>
    public SceneObject? bubbleSpawner { get; set; }

    public UiButton? playButton { get; set; }

    public UiButton? autoplayButton { get; set; }

    public SceneObject? autoplayIndicationSprite { get; set; }

    public int BOMB_COMBO { get; set; } = 5;

    public int TIME_STOPPER_COMBO { get; set; } = 4;

    public int GEM_COMBO { get; set; } = 4;

    public int BOMB_COMBO_WIN { get; set; } = 50;

    public int TIME_STOPPER_COMBO_WIN { get; set; } = 50;

    public int GEM_COMBO_WIN { get; set; } = 50;

    public int score { get; private set; }

    /// <summary>The seconds left.</summary>
    public int time { get; private set; } = START_TIME;

    /// <summary>
    /// Bombs popped since the last bomb combo, not in the whole game; the clock and gem counters
    /// work alike.
    /// </summary>
    public int bombCounter { get; private set; }

    public int timeCounter { get; private set; }

    public int gemCounter { get; private set; }

    public SceneObject? winText { get; set; }

    public SceneObject? timeText { get; set; }

    public SceneObject? startLayer { get; set; }

    public SceneObject? comboLabel { get; set; }

    public SceneObject? comboText { get; set; }

    public SceneObject? comboWinText { get; set; }

    public string bombFuseSound { get; set; } = string.Empty;

    public string bombExplodeSound { get; set; } = string.Empty;

    public string gemBonusSound { get; set; } = string.Empty;

    public string tickTockSound { get; set; } = string.Empty;

    public string comboSound { get; set; } = string.Empty;

    public string bubblePopSound { get; set; } = string.Empty;

    public string backgroundMusic { get; set; } = string.Empty;

    public ParticleSystem? coinFountainParticle { get; set; }

    public SceneObject? bubblePopParticle { get; set; }

    public BubbleSpawner? bubbleSpawnerScript { get; private set; }

    public Screen? myScreen { get; private set; }

    /// <summary>
    /// Number of pauses in force. Clocks may overlap, so this is a count and not a flag, and time
    /// moves only at 0.
    /// </summary>
    public int timePauseCount { get; private set; }

    /// <summary>
    /// Number of combo banners still in their hold time, not a total of combos won; it tells a
    /// banner routine whether a newer combo is showing.
    /// </summary>
    public int comboCount { get; private set; }

    public bool isAutoPlay { get; private set; }

    /// <summary>
    /// The auto-player holds this same list, so it must be changed in place and not replaced.
    /// </summary>
    public List<BubbleHandler> bubbleList { get; } = [];

    /// <summary>True once a start button was touched.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True when the music is playing (off while a sand clock runs).</summary>
    public bool IsMusicPlaying => audioSource != null;

    public override BonusType getBonusType() => BonusType.SKILL;

    /// <summary>"00:" and the seconds, with a leading 0 below 10.</summary>
    public static string timeToStr(int seconds) =>
        (seconds > 9 ? "00:" : "00:0") + seconds.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        myScreen = Object.Get<Screen>();
        instance = this;
        SetText(winText, "0");
        SetText(timeText, timeToStr(time));
        bubbleSpawnerScript = bubbleSpawner?.Get<BubbleSpawner>();
        if (bubbleSpawnerScript is { } spawner)
        {
            // Plain assignment: this controller becomes the sole receiver of each spawner
            // callback.
            spawner.actionTimePause = setTimePause;
            spawner.actionTimeResume = setTimeResume;
            spawner.actionControllerPopBubble = bubblePop;
            spawner.actionOnBubbleCreated = onBubbleCreated;
        }

        playButton?.Pressed += OnPlay;
        autoplayButton?.Pressed += OnAutoPlay;
    }

    /// <summary>The spin's score is kept only; the game waits for a start button.</summary>
    protected override void PlayBonus(long score)
    {
    }

    /// <summary>
    /// Does nothing when the holder or its label is missing, so the text objects are optional.
    /// Inactive labels are written too, which lets Combo set its texts before showing the banner.
    /// </summary>
    private static void SetText(SceneObject? holder, string text) => holder?.GetInChildren<TextLabel>(includeInactive: true)?.Text = text;

    public void OnPlay(UiButton? button = null)
    {
        // Whichever button comes first decides the mode; later presses of either are ignored, so a
        // second timer cannot start.
        if (HasStarted)
        {
            return;
        }

        isAutoPlay = false;
        gameStart();
    }

    public void OnAutoPlay(UiButton? button = null)
    {
        if (HasStarted)
        {
            return;
        }

        // Set before gameStart because onBubbleCreated reads it for the bubbles made while the
        // pile fills.
        isAutoPlay = true;
        autoplayIndicationSprite?.SetActive(true);
        // The auto-player finds this controller and its list through the shared object.
        Object.Add(new BubbleBonusAutoPlay());
        gameStart();
    }

    private void gameStart()
    {
        HasStarted = true;
        startLayer?.SetActive(false);
        StartRoutine(Timer());
        bubbleSpawnerScript?.StartFilling();
        StartMusic();
    }

    private void StartMusic()
    {
        if (backgroundMusic.Length > 0 && SoundManager.instance is { } sound)
        {
            audioSource = sound.PlayEffectLooped(backgroundMusic, resourceRequestTag);
        }
    }

    private void StopMusic()
    {
        if (audioSource is { } music)
        {
            SoundManager.instance?.StopEffectLooped(music);
        }

        audioSource = null;
    }

    /// <summary>
    /// The first pass lowers the time before any wait, so 30 turns to 29 at once and 0 appears
    /// after 29 unpaused seconds. Two further one-second waits follow, one from the last tick and
    /// one before closing. Pauses are checked once a second, and a paused pass waits without
    /// lowering the time.
    /// </summary>
    private IEnumerator Timer()
    {
        while (true)
        {
            if (time >= 1)
            {
                if (timePauseCount == 0)
                {
                    time--;
                    SetText(timeText, timeToStr(time));
                }

                yield return Wait.Seconds(1f);
                continue;
            }

            yield return Wait.Seconds(1f);
            SoundManager.instance?.crossInSpinSound();
            if (myScreen is { } own)
            {
                // The score is read when the close callback runs, so points added while the screen
                // closes still count.
                own.Close(() => EndBonus(score));
            }
            else
            {
                EndBonus(score);
            }

            yield break;
        }
    }

    /// <summary>In auto-play only the auto-player presses bubbles: a new bubble's touch button is switched off.</summary>
    public void onBubbleCreated(BubbleHandler bubble)
    {
        if (isAutoPlay && bubble.popButton is { } button)
        {
            button.Enabled = false;
        }
    }

    /// <summary>
    /// Paired with setTimeResume. With two overlapping clocks the count goes 1, 2, 1, 0, and the
    /// music returns only at the last step.
    /// </summary>
    public void setTimePause()
    {
        timePauseCount++;
        StopMusic();
    }

    public void setTimeResume()
    {
        timePauseCount = Math.Max(0, timePauseCount - 1);
        if (timePauseCount == 0)
        {
            StartMusic();
        }
    }

    /// <summary>A bubble has popped: kind 2 scores its value, kind 3 (a finished bomb or clock) only counts towards its combo; a new bubble replaces it.</summary>
    public void bubblePop(BubbleHandler bubble, int kind)
    {
        if (kind == BubbleHandler.POP_SCORED)
        {
            CardSounds.Play(this, bubblePopSound);
            // The enum value is the payout: a BUBBLE_L adds 3, a GEM 50. Bombs and clocks have
            // negative values, so popping them with the scoring kind would take points away.
            AddScore((int)bubble.bubbleType);
        }

        updateComboData(bubble.bubbleType);
        if (bubblePopParticle != null)
        {
            var at = bubble.Object.Position;
            var effect = Engine.Instantiate(bubblePopParticle, new System.Numerics.Vector3(at.X, at.Y, at.Z - POP_EFFECT_Z), Object);
            effect.SetActive(true);
            effect.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
        }

        // The bubble leaves the list before it is destroyed, so the auto-player does not pick it
        // again, and the replacement is requested last.
        bubbleList.Remove(bubble);
        bubble.Object.Destroy();
        bubbleSpawnerScript?.CreateRandomBubble();
    }

    private void AddScore(int amount)
    {
        score += amount;
        SetText(winText, score.ToString(CultureInfo.InvariantCulture));
    }

    private void updateComboData(BUBBLE_TYPE type)
    {
        switch (type)
        {
            // The increment sits in the guard, so it runs for each popped gem, even when the case
            // is not taken. With a combo of 4, the counts 1 to 3 fall through and the fourth
            // resets the counter and pays the bonus, on top of what the gem itself scored.
            case BUBBLE_TYPE.GEM when ++gemCounter == GEM_COMBO:
                gemCounter = 0;
                Combo("GEM HUNTER", GEM_COMBO_WIN);
                break;
            case BUBBLE_TYPE.FREEZE_TIME when ++timeCounter == TIME_STOPPER_COMBO:
                timeCounter = 0;
                Combo("TIME WIZARD", TIME_STOPPER_COMBO_WIN);
                break;
            case BUBBLE_TYPE.BOMB when ++bombCounter == BOMB_COMBO:
                bombCounter = 0;
                Combo("BOMB MASTER", BOMB_COMBO_WIN);
                break;
        }
    }

    private void Combo(string name, int win)
    {
        SetText(comboText, name);
        SetText(comboWinText, "+" + win.ToString(CultureInfo.InvariantCulture));
        AddScore(win);
        // Stopped here and played again below, so a combo during a running fountain starts it
        // afresh.
        coinFountainParticle?.Stop();
        // Raised before the fade routine starts, which lowers it again after the hold.
        comboCount++;
        LogManager.sharedManager.Log("----------- COMBOCOUNT IS " + comboCount);
        comboLabel?.SetActive(true);
        CardSounds.Play(this, comboSound);
        coinFountainParticle?.Play();
        StartRoutine(ComboBannerFade());
    }

    /// <summary>
    /// Only the latest combo may hide the banner. With combos at 0 s and 1 s, the first routine
    /// wakes at 2 s, finds one still holding and leaves; the second wakes at 3 s, reaches 0 and
    /// fades.
    /// </summary>
    private IEnumerator ComboBannerFade()
    {
        yield return Wait.Seconds(COMBO_BANNER_HOLD);
        comboCount--;
        if (comboCount != 0 || comboLabel is not { } banner)
        {
            yield break;
        }

        var texts = banner.GetAllInChildren<TextLabel>(includeInactive: true).Take(3).ToList();
        if (texts.Count > 0)
        {
            var to = texts[0].Color with { A = 0f };
            var flow = new TweenFlow();
            foreach (var text in texts)
            {
                // Inserting every tween at 0 makes the labels fade together instead of one after
                // another.
                flow.Insert(0f, new Tween(text, COMBO_FADE).Add(new ColorProperty(to)));
            }

            Engine.Tweens().Play(flow);
            yield return Wait.Seconds(COMBO_FADE);
            // Checked again because a combo may have arrived during the fade; the banner then
            // belongs to it and must stay active.
            if (comboCount != 0)
            {
                yield break;
            }

            foreach (var text in texts)
            {
                // Restores the opacity the fade removed; otherwise the next combo would show an
                // invisible text.
                text.Color = text.Color with { A = 1f };
            }
        }

        coinFountainParticle?.Stop();
        banner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        playButton?.Pressed -= OnPlay;
        autoplayButton?.Pressed -= OnAutoPlay;
        StopMusic();
        // Cleared only if it still points here, so a controller created later keeps its
        // registration.
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
