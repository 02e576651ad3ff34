/*
 * Runs a drum round as a chain of steps, each starting the next: intro fade, countdown, backing
 * track, crowd bonus, win screen and payout. While the track plays, OnUpdate reads its position to
 * open markers on the drums, and button presses go to tapDrum, which scores if a marker is open.
 * The true total is drumScore, while scoreAmount is the number on the label, which tweens count up
 * towards it. Flags make sure that the start, the end of the track and the collect press each take
 * effect once.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// The drum game: eight drums, a backing track, and a fixed chart of beats. A marker grows on a drum
/// in the second before its beat; tapping the drum while it shows scores 20. When the track has
/// played to its end a crowd bonus may top the score up, a win screen shows the total and collect
/// hands it back once. The spin's score is not used. Main thread only.
/// </summary>
public sealed partial class DrumHero : AbstractBonus
{
    public const int DRUM_HIT_ON_TIME_SCORE = 20;
    /// <summary>
    /// Sets both how early a marker appears and how long it grows, so a marker reaches full size
    /// about when its beat falls.
    /// </summary>
    public const float TIME_OFFSET_FOR_DRUM_TAP = 1f;
    public const float X_OFFSET_FOR_HIT_REWARD_ANIMATION = 25f;
    public const int LOWEST_BONUS_THRESHOLD = 300;
    public const int HIGHEST_BONUS_THRESHOLD = 550;
    public const int LOWEST_BONUS_PRIZE = 50;
    public const int HIGHEST_BONUS_PRIZE = 200;
    public const double CROWD_BONUS_PROBABILITY = 0.33;

    /// <summary>
    /// Motions started by this game, kept so that OnDestroyed can stop them; completed ones are
    /// dropped as new ones start.
    /// </summary>
    private readonly List<Motion> running = [];
    private SoundSource? trackSource;
    private bool started;
    /// <summary>
    /// Gates OnUpdate. It is cleared at the end of the track, before the bonus is worked out, so
    /// the ending runs once and not on each later frame.
    /// </summary>
    private bool trackPlaying;
    private bool collected;
    /// <summary>
    /// The number last shown, which trails drumScore while a count-up tween runs.
    /// </summary>
    private int scoreAmountValue;

    /// <summary>The drums, indexed by <see cref="Drums"/>.</summary>
    public Drum?[] drums { get; set; } = new Drum?[8];

    public TextLabel? scoreWin { get; set; }

    public TextLabel? countDownText { get; set; }

    public TextLabel? crowdBonusScore { get; set; }

    public UiButton? startBtn { get; set; }

    public UiButton? collectBtn { get; set; }

    public SceneObject? introductionScreen { get; set; }

    public SceneObject? winScreen { get; set; }

    public TextLabel? rewardText { get; set; }

    /// <summary>The backing track; its length sets the game's length and its play position is the game's clock.</summary>
    public SoundClip? drumPlayabackWithoutDrums { get; set; }

    public SoundClip? drumHitSound { get; set; }

    public SoundClip? drumMissSound { get; set; }

    public SoundClip? crowdBonusCheer { get; set; }

    public SceneObject? soundProgressBarIndicator { get; set; }

    public SceneObject? endOfSoundProgressBarIndicator { get; set; }

    public SceneObject? crowdBonusBackground { get; set; }

    public SceneObject? crowdBonusAnimation { get; set; }

    /// <summary>The template of the score rising from a hit drum.</summary>
    public SceneObject? m_Points { get; set; }

    /// <summary>
    /// The amount that is paid. Hits and the crowd bonus are added at once, without waiting for the
    /// label to catch up.
    /// </summary>
    public int drumScore { get; private set; }

    /// <summary>True while the markers run (from the track's start to its end).</summary>
    public bool shouldAllowDrumTouches { get; private set; }

    public SoundSource? audioSourceOfDrumTrack => trackSource;

    public Screen? screen { get; private set; }

    public Tween? scoreTween { get; private set; }

    public Tween? crowdBonusTween { get; private set; }

    /// <summary>The crowd bonus added after the track; 0 when none.</summary>
    public int crowdBonus { get; private set; }

    /// <summary>True once the win screen shows.</summary>
    public bool winScreenShown { get; private set; }

    /// <summary>True while the win screen waits for its collect button.</summary>
    public bool AwaitsCollect => winScreenShown && !collected;

    /// <summary>The shown score, written as plain digits.</summary>
    public int scoreAmount
    {
        get => scoreAmountValue;
        set
        {
            // The count-up tweens drive this setter by property name, so each step also rewrites
            // the label.
            scoreAmountValue = value;
            scoreWin?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The track's play position in seconds.</summary>
    public float TrackTime => trackSource?.Time ?? 0f;

    public IReadOnlyList<(float Time, Drums[] Drums)> drumOccurances => Chart;

    public override BonusType getBonusType() => BonusType.SKILL;

    public override void SetupBonus(IBonusResultData? data)
    {
    }

    /// <summary>The spin's score is not used: the drumming makes the win.</summary>
    protected override void PlayBonus(long score)
    {
    }

    /// <summary>
    /// The crowd bonus for a drum score: up to 300 for a weak score, by chance (about a third of the
    /// time) 50 to 200 from 300 to 550, none above.
    /// </summary>
    public static int CrowdBonusFor(int score, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (score < LOWEST_BONUS_THRESHOLD)
        {
            // Lifts a weak score to exactly 300: 240 gets 60, and 0 gets the full 300.
            return LOWEST_BONUS_THRESHOLD - score;
        }

        if (score > HIGHEST_BONUS_THRESHOLD)
        {
            return 0;
        }

        // The draw is cut to two decimals, giving 0.00 to 0.99. Of these, 0.01 to 0.33 win, which
        // is 33 in 100; 0.00 is ruled out. The upper bound of Next is exclusive, hence the + 1
        // that lets 200 come up.
        var q = Math.Floor(random.NextDouble() * 100.0) / 100.0;
        return q > 0 && q <= CROWD_BONUS_PROBABILITY ? random.Next(LOWEST_BONUS_PRIZE, HIGHEST_BONUS_PRIZE + 1) : 0;
    }

    protected override void OnStart()
    {
        SoundManager.instance?.stopSpinSound();
        // Goes through the setter so that the label shows the starting score at once.
        scoreAmount = drumScore;
        crowdBonusScore?.Text = string.Empty;
        screen = Object.Get<Screen>();
        startBtn?.Clicked += fadeOutIntroScreen;
        foreach (var drum in drums)
        {
            if (drum?.drumItem is { } button)
            {
                button.Clicked += onDrumClicked;
                // The drums stay disabled until the countdown is over, so early presses do not
                // even play the miss sound.
                button.Enabled = false;
            }
        }
    }

    private void fadeOutIntroScreen(UiButton button)
    {
        // The intro takes half a second to fade, and a second start in that time would run two
        // countdowns and two tracks.
        if (started)
        {
            return;
        }

        started = true;
        button.Enabled = false;
        if (introductionScreen is { } intro)
        {
            Tools.fadeOutRecursively(intro, 0.5f, 0f, () =>
            {
                intro.Destroy();
                StartRoutine(countDown());
            });
        }
        else
        {
            StartRoutine(countDown());
        }
    }

    /// <summary>
    /// Three one-second numbers and a half-second pause put 3.5 s between the call and the start of
    /// the track.
    /// </summary>
    private IEnumerator countDown()
    {
        foreach (var n in new[] { "3", "2", "1" })
        {
            countDownText?.Text = n;
            yield return Wait.Seconds(1f);
        }

        countDownText?.Text = string.Empty;
        yield return Wait.Seconds(0.5f);
        foreach (var drum in drums)
        {
            drum?.drumItem?.Enabled = true;
        }

        if (drumPlayabackWithoutDrums is not { } track || SoundManager.instance is not { } sounds)
        {
            LogManager.sharedManager.LogError("drum game has no backing track or sound manager; the round ends at once");
            // With no track no marker ever opens, so the score is still 0 and the crowd bonus pays
            // 300.
            calculateCrowdBonus();
            yield break;
        }

        // The source is stored before trackPlaying is set, because OnUpdate takes a missing source
        // for a track that has ended.
        trackSource = sounds.playEffectFromClip(track);
        trackPlaying = true;
        if (soundProgressBarIndicator is { } indicator)
        {
            indicator.SetActive(true);
            if (endOfSoundProgressBarIndicator is { } end)
            {
                // Lasts as long as the track, so the indicator's arrival at the end marker
                // coincides with the end of the round.
                Play(new Tween(indicator, track.Length).Add(new PositionProperty(end.Position)));
            }
        }

        shouldAllowDrumTouches = true;
    }

    protected override void OnUpdate()
    {
        if (!trackPlaying)
        {
            return;
        }

        // The round follows the track's own clock: it ends when the track has played to its end,
        // whatever the game's time scale.
        if (trackSource is not { IsPlaying: true } && trackSource is not { IsPaused: true })
        {
            // Reached only when the track is neither playing nor paused, so a paused track holds
            // the round open.
            trackPlaying = false;
            shouldAllowDrumTouches = false;
            calculateCrowdBonus();
            return;
        }

        if (shouldAllowDrumTouches)
        {
            ShowMarkers(TrackTime);
        }
    }

    /// <summary>
    /// Scans the whole chart on each call and acts on beats at most one second ahead. A beat at
    /// 12.0 s can open its marker from 11.0 s until just before 12.0 s; once its time has come it
    /// is passed over.
    /// </summary>
    private void ShowMarkers(float c)
    {
        foreach (var (t, entryDrums) in Chart)
        {
            var ahead = t - c;
            if (ahead <= 0f || ahead > TIME_OFFSET_FOR_DRUM_TAP)
            {
                continue;
            }

            foreach (var d in entryDrums)
            {
                // A beat's marker shows once, even when the game runs faster than the track.
                if (drums[(int)d] is { } drum && drum.markedBeat != t && shouldShowTapAnimation(d, c))
                {
                    // Stores the chart's own value, unchanged by arithmetic, which is why the
                    // exact float comparison above can recognise a beat already shown.
                    drum.markedBeat = t;
                    StartMarker(drum);
                }
            }
        }
    }

    /// <summary>
    /// Opens the drum for taps and grows its marker. The window closes in one of two ways: the
    /// tween completes unhit, or tapDrum destroys it.
    /// </summary>
    private void StartMarker(Drum drum)
    {
        drum.setIsPlayingTapAnimation(true);
        drum.changeTapSpriteState(true);
        if (drum.tapSprite is not { } marker)
        {
            return;
        }

        var tween = new Tween(marker, TIME_OFFSET_FOR_DRUM_TAP)
        {
            OnComplete = _ =>
            {
                // The beat went by without a hit. Hiding the marker also shrinks it to nothing, so
                // the next one grows from zero.
                drum.changeTapSpriteState(false);
                drum.setIsPlayingTapAnimation(false);
                drum.setScaleTween(null);
            },
        }.Add(new ScaleProperty(new Vector3(1f, 1f, 1f)));
        // Kept on the drum so that tapDrum can cancel this very tween on a hit.
        drum.setScaleTween(tween);
        Play(tween);
    }

    /// <summary>Whether drum <paramref name="d"/> may show a marker at track time <paramref name="c"/>.</summary>
    public bool shouldShowTapAnimation(Drums d, float c)
    {
        if (drums[(int)d] is not { } drum || drum.getIsPlayingTapAnimation())
        {
            return false;
        }

        var last = drum.getLastTimeDrumWasClicked();
        // Compares whole seconds: after a hit at 7.2 s the drum refuses a marker at 7.9 s and
        // takes one from 8.0 s. A last time of 0 means the drum has not been hit.
        return last == 0f || (int)last < (int)c;
    }

    private void onDrumClicked(UiButton sender)
    {
        // One handler serves all the drums, so the drum is found by searching upward from the
        // pressed button.
        var drum = sender.Object.GetInParents<Drum>();
        if (drum is not null)
        {
            StartRoutine(tapDrum(drum));
        }
    }

    private IEnumerator tapDrum(Drum drum)
    {
        // A tap with no open marker costs nothing but the miss sound.
        if (!drum.wasDrumClickedInTime())
        {
            PlaySound(drumMissSound);
            yield break;
        }

        PlaySound(drumHitSound);
        // Cancelled before the drum is reset, so that the old tween's completion cannot later
        // close this drum's next marker.
        drum.destroyScaleTween();
        drum.setIsPlayingTapAnimation(false);
        drum.setLastTimeDrumWasClicked(TrackTime);
        drum.changeTapSpriteState(false);
        drum.changeDrumSpriteOnState(true);
        drumScore += DRUM_HIT_ON_TIME_SCORE;
        // Two counts must not drive the same number at once, so the earlier one is finished first;
        // a second hit then counts from 20 to 40.
        scoreTween?.CompleteNow();
        var from = scoreAmount;
        scoreWin?.Text = drumScore.ToString(CultureInfo.InvariantCulture);
        // Writes the field and not the property, so the label keeps the new total until the tween
        // first writes to it.
        scoreAmountValue = from;
        scoreTween = new Tween(this, 1f).Add(new IntProperty(nameof(scoreAmount), drumScore));
        Play(scoreTween);
        ShowPoints(drum);
        // Keeps the drum's lit face up for a tenth of a second; the scoring above is already done.
        yield return Wait.Seconds(0.1f);
        drum.changeDrumSpriteOnState(false);
    }

    private void ShowPoints(Drum drum)
    {
        if (m_Points is not { } template)
        {
            return;
        }

        var made = Engine.Instantiate(template, Object);
        var at = drum.Object.Position;
        // Starts 25 to the left of the drum's x, at the height of its top.
        made.Position = new Vector3(at.X - X_OFFSET_FOR_HIT_REWARD_ANIMATION, drum.getTopOfDrumPosition(), at.Z);
        made.SetActive(true);
        if (made.Get<DrumHeroPointsScript>()?.m_Points is { } text)
        {
            text.Text = "+" + DRUM_HIT_ON_TIME_SCORE.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Called when the track ends, or straight from the countdown when there is none. A bonus of 0
    /// skips the crowd show and goes directly to the win screen.
    /// </summary>
    private void calculateCrowdBonus()
    {
        soundProgressBarIndicator?.SetActive(false);
        crowdBonus = CrowdBonusFor(drumScore, Engine.Random);
        if (crowdBonus == 0)
        {
            displayWinScreen();
            return;
        }

        // Added before the show starts, so the total is final from here on and the show only
        // brings the label up to it.
        drumScore += crowdBonus;
        StartRoutine(crowdBonusShow());
    }

    /// <summary>
    /// With a bonus label the show takes 2.9 s to grow, hold, move and shrink it, then 2 s for the
    /// score, 4.9 s in all. Without the label only the last 2 s remain.
    /// </summary>
    private IEnumerator crowdBonusShow()
    {
        PlaySound(crowdBonusCheer);
        crowdBonusBackground?.SetActive(true);
        crowdBonusAnimation?.SetActive(true);
        crowdBonusAnimation?.GetInChildren<SpriteAnimation>()?.Play();
        if (crowdBonusScore is { } text)
        {
            text.Object.SetActive(true);
            text.Text = crowdBonus.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.4f);
            Play(new Tween(text.Object, 0.5f).Add(new ScaleProperty(Vector3.One)));
            yield return Wait.Seconds(0.5f + 1f);
            var target = scoreWin?.Object.Position ?? text.Object.Position;
            // Puts the flying number 0.1 below the background's z, or below the score label's when
            // there is no background.
            var depth = (crowdBonusBackground?.Position.Z ?? target.Z) - 0.1f;
            Play(new Tween(text.Object, 0.5f).Add(new PositionProperty(new Vector3(target.X, target.Y, depth))));
            yield return Wait.Seconds(0.5f);
            Play(new Tween(text.Object, 0.5f).Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
            yield return Wait.Seconds(0.5f);
        }

        // The count from the last hit may still be running on scoreAmount and would fight the
        // crowd bonus count.
        scoreTween?.CompleteNow();
        crowdBonusTween = new Tween(this, 1f).Add(new IntProperty(nameof(scoreAmount), drumScore));
        Play(crowdBonusTween);
        // One second for the count and one more to let the player read the result.
        yield return Wait.Seconds(1f + 1f);
        displayWinScreen();
    }

    private void displayWinScreen()
    {
        soundProgressBarIndicator?.SetActive(false);
        crowdBonusTween?.CompleteNow();
        winScreenShown = true;
        winScreen?.SetActive(true);
        rewardText?.Text = drumScore.ToString(CultureInfo.InvariantCulture);
        if (collectBtn is { } collect)
        {
            // Removed before it is added, so the handler is attached only once even if this method
            // runs again.
            collect.Clicked -= collectPressed;
            collect.Clicked += collectPressed;
        }
        else
        {
            LogManager.sharedManager.LogError("drum game has no collect button; paying " + drumScore + " at once");
            Finish();
        }
    }

    private void collectPressed(UiButton button)
    {
        // The button can still be pressed during the half-second fade, and a second pass would pay
        // the win twice.
        if (collected)
        {
            return;
        }

        collected = true;
        if (winScreen is { } win)
        {
            Tools.fadeOutRecursively(win, 0.5f, 0f, () =>
            {
                win.Destroy();
                Finish();
            });
        }
        else
        {
            Finish();
        }
    }

    /// <summary>
    /// Hands over the total by one of two routes. With a screen, payment waits for the close
    /// callback; without one it happens at once and the game destroys its own object, since no
    /// screen does the closing.
    /// </summary>
    private void Finish()
    {
        var win = drumScore;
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

    private void PlaySound(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    private void Play(Motion motion)
    {
        // Prunes only completed motions; ones that were destroyed stay listed until the end.
        running.RemoveAll(m => m.State == MotionState.Complete);
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    /// <summary>
    /// May come in the middle of a round, so it stops the tweens and the track, which would
    /// otherwise play on, and detaches the handlers from the buttons.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        if (trackSource is { } track)
        {
            track.Stop();
        }

        startBtn?.Clicked -= fadeOutIntroScreen;
        collectBtn?.Clicked -= collectPressed;
        foreach (var drum in drums)
        {
            drum?.drumItem?.Clicked -= onDrumClicked;
        }

        base.OnDestroyed();
    }
}
