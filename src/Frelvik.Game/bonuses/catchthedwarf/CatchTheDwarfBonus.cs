/*
 * Runs a timed catching game as a few coroutines around one "ended" flag. PlayBonus stores the
 * callback and OnStart draws the number of picks; nothing moves until the OK click starts Timer
 * and Spawner. Spawned dwarves report back through OnDwarfCatched and OnDwarfEscaped. The last
 * pick and the timer both lead to OnBonusEnded, which acts once, plays the score flourish and then
 * calls Close, where the total is handed over. The loops watch the flag and stop by themselves,
 * while OnDestroyed clears up tweens and event handlers.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CatchTheDwarf;

/// <summary>
/// The dwarf-catching game: after the instructions' OK, dwarves pop out at the spawn markers and
/// run about the field; the player has a drawn number of picks (10 to 25) and 30 seconds to tap
/// them, each catch paying the dwarf's value. It ends on the last pick or at 00:00 and hands back
/// the total, at least 150 before the last catch, once its screen has closed. The spin's score is
/// not used. Main thread only.
/// </summary>
public sealed class CatchTheDwarfBonus : AbstractBonus
{
    public const int MAX_DWARVES_ON_SCREEN = 6;
    public const float TEXT_OFFSET = 1.6f;
    public const float SCORE_LABEL_HIGH_OFFSET = 2f;
    public const float SCORE_LABEL_LOW_OFFSET = 1.5f;
    public const float MOVE_SCORE_TWEEN_DURATION = 2f;
    public const float SCALE_SCORE_TWEEN_DURATION = 1f;
    public const float SCORE_CHANGE_COLOR_DURATION = 0.5f;
    public const int SECONDS_LEFT_UNTIL_SCORE_COLOR_CHANGES = 5;
    public const int MIN_REWARD = 150;
    public const int START_SECONDS = 30;
    public const float COINS_LIFETIME = 3f;

    private static readonly Color TimerRed = new(1f, 0.2f, 0.2f, 1f);

    /// <summary>
    /// Holds the tweens started through Play so that OnDestroyed can destroy them. Entries stay in
    /// the list after their tween has finished.
    /// </summary>
    private readonly List<Motion> running = [];
    private bool started;

    /// <summary>
    /// Set by PlayBonus and null until then, so Close calls it conditionally.
    /// </summary>
    public Action<long>? OnBonusEnd { get; private set; }

    public List<SceneObject> m_dwarfTemplates { get; set; } = [];

    public UiButton? m_okButton { get; set; }

    public SceneObject? m_popup { get; set; }

    public string m_backgroundMusic { get; set; } = string.Empty;

    public string m_winSound { get; set; } = string.Empty;

    public TextLabel? m_timerText { get; set; }

    public TextLabel? m_numberOfPicksText { get; set; }

    /// <summary>Where dwarves appear; the first two are also the exits.</summary>
    public List<SceneObject> m_dwarfSpawnPoints { get; set; } = [];

    public TextLabel? m_scoreText { get; set; }

    public SceneObject? m_scoreLabel { get; set; }

    public SceneObject? m_scoreFinalPosition { get; set; }

    public SceneObject? m_bottomLeftBound { get; set; }

    public SceneObject? m_topRightBound { get; set; }

    /// <summary>The "+value" popup of a catch, cloned per catch (kept inactive in the template).</summary>
    public SceneObject? m_dwarfScoreText { get; set; }

    public SceneObject? m_coinsParticle { get; set; }

    public int m_secondsLeft { get; private set; } = START_SECONDS;

    public int m_numbereOfPicksLeft { get; private set; }

    public long m_currentScore { get; private set; }

    /// <summary>
    /// Dwarves that count towards the limit of six. A catch does not take a dwarf out;
    /// OnDwarfEscaped does.
    /// </summary>
    public List<Dwarf> m_dwarves { get; } = [];

    public bool m_isBonusEnded { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>True once OK was touched and until the game ends.</summary>
    public bool IsPlaying => started && !m_isBonusEnded;

    public override BonusType getBonusType() => BonusType.SKILL;

    // The spin's score is kept by the base only: this game pays by its own odds.
    protected override void PlayBonus(long score) => OnBonusEnd = EndBonus;

    protected override void OnCreated() => m_okButton?.Clicked += OnOkButtonClick;

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        SoundManager.instance?.crossInBackgroundMusic(m_backgroundMusic, resourceRequestTag);
        m_numbereOfPicksLeft = new CatchTheDwarfOddsManager(Engine.Random).GetNumberOfPicks();
        m_numberOfPicksText?.Text = m_numbereOfPicksLeft.ToString(CultureInfo.InvariantCulture);
        // The plain "00:" prefix suits a start value of two digits. Later values go through a
        // padded format in Timer.
        m_timerText?.Text = "00:" + m_secondsLeft.ToString(CultureInfo.InvariantCulture);
        m_scoreText?.Text = "0";
    }

    public void OnOkButtonClick(UiButton button)
    {
        // Disabling the button does not stop a direct call to this public method. A second run
        // would start another Timer, and the seconds would fall twice as fast.
        if (started)
        {
            return;
        }

        started = true;
        button.Enabled = false;
        m_popup?.SetActive(false);
        StartRoutine(Timer());
        StartRoutine(Spawner());
    }

    private IEnumerator Timer()
    {
        // The flag is tested before each wait, not after it. If the last pick comes during a wait,
        // the clock still drops by one second before the loop ends.
        while (m_secondsLeft >= 1 && !m_isBonusEnded)
        {
            yield return Wait.Seconds(1f);
            m_secondsLeft--;
            if (m_secondsLeft == SECONDS_LEFT_UNTIL_SCORE_COLOR_CHANGES)
            {
                StartRoutine(Blink());
            }

            // The format spreads the digits over both pairs: 29 shows as 00:29 and 5 as 00:05.
            m_timerText?.Text = m_secondsLeft.ToString("00:00", CultureInfo.InvariantCulture);
        }

        // After an end by the last pick this call returns at once, because the flag is already
        // set.
        OnBonusEnded();
    }

    private IEnumerator Blink()
    {
        // Red and white last half a second each, so a round takes one second and the last five
        // seconds give about five flashes. The round under way is completed, which leaves the text
        // white.
        while (m_secondsLeft > 0 && !m_isBonusEnded)
        {
            m_timerText?.Color = TimerRed;
            yield return Wait.Seconds(SCORE_CHANGE_COLOR_DURATION);
            m_timerText?.Color = Color.White;
            yield return Wait.Seconds(SCORE_CHANGE_COLOR_DURATION);
        }
    }

    private IEnumerator Spawner()
    {
        var random = Engine.Random;
        // Drawn once per game and then repeated in the same order, so each game has its own
        // rhythm. A round of four adds up to between 2 and 5 seconds.
        float[] intervals = [random.Range(0.3f, 0.8f), random.Range(0.2f, 0.7f), random.Range(0.5f, 1.5f), random.Range(1f, 2f)];
        while (true)
        {
            foreach (var interval in intervals)
            {
                spawnDwarf();
                yield return Wait.Seconds(interval);
            }

            // Tested after a full round. Until then spawnDwarf itself refuses to add dwarves to a
            // finished game.
            if (m_isBonusEnded)
            {
                yield break;
            }
        }
    }

    /// <summary>Puts a new dwarf at a random marker unless six are on the field or the game is over.</summary>
    public Dwarf? spawnDwarf()
    {
        // The empty-list tests protect the random picks below, which would index into nothing.
        if (m_dwarves.Count >= MAX_DWARVES_ON_SCREEN || m_isBonusEnded || m_dwarfSpawnPoints.Count == 0 || m_dwarfTemplates.Count == 0)
        {
            return null;
        }

        var random = Engine.Random;
        var marker = m_dwarfSpawnPoints[random.Next(0, m_dwarfSpawnPoints.Count)];
        var template = m_dwarfTemplates[random.Next(0, m_dwarfTemplates.Count)];
        var copy = Engine.Instantiate(template, Object);
        copy.SetActive(true);
        copy.Position = marker.Position - new Vector3(0f, 0f, 1f);
        copy.LocalEulerAngles = Vector3.Zero;
        // A template without the Dwarf component still works, as one is added to the copy.
        var dwarf = copy.Get<Dwarf>() ?? copy.Add(new Dwarf());
        dwarf.OnDwarfCatched += OnDwarfCatched;
        dwarf.OnDwarfEscaped += OnDwarfEscaped;
        dwarf.BottomLeftBound = m_bottomLeftBound?.Position ?? Vector3.Zero;
        dwarf.TopRightBound = m_topRightBound?.Position ?? Vector3.Zero;
        // Positions are copied at spawn time, so markers moved later do not affect this dwarf.
        // With a single marker there is just one exit.
        dwarf.FinalMovePosition = [.. m_dwarfSpawnPoints.Take(2).Select(p => p.Position)];
        m_dwarves.Add(dwarf);
        return dwarf;
    }

    public void OnDwarfCatched(Dwarf dwarf)
    {
        // Unsubscribing comes before the ended test, so a dwarf can pay at most once even if it
        // reports several taps.
        dwarf.OnDwarfCatched -= OnDwarfCatched;
        if (m_isBonusEnded)
        {
            return;
        }

        m_numbereOfPicksLeft--;
        if (m_numbereOfPicksLeft <= 0)
        {
            m_numbereOfPicksLeft = 0;
            // The end runs before this catch is counted, so the minimum applies to the total
            // without it. With 100 so far and a last dwarf worth 50, the score is first raised to
            // 150 and then becomes 200.
            OnBonusEnded();
        }

        m_numberOfPicksText?.Text = m_numbereOfPicksLeft.ToString(CultureInfo.InvariantCulture);
        m_currentScore += dwarf.Score;
        m_scoreText?.Text = m_currentScore.ToString(CultureInfo.InvariantCulture);
        var at = dwarf.Object.Position;
        if (m_dwarfScoreText != null)
        {
            var popup = Engine.Instantiate(m_dwarfScoreText, Object);
            popup.SetActive(true);
            // The offset is a factor on the height, not a distance: a dwarf at height 100 gets its
            // popup at 160, and the tween carries it on to 256.
            popup.Position = new Vector3(at.X, at.Y * TEXT_OFFSET, at.Z);
            foreach (var text in popup.GetAllInChildren<TextLabel>(includeInactive: true))
            {
                text.Text = "+" + dwarf.Score.ToString(CultureInfo.InvariantCulture);
            }

            Play(new Tween(popup, 1f).Add(new PositionProperty(new Vector3(at.X, at.Y * TEXT_OFFSET * TEXT_OFFSET, at.Z))));
            // The delay equals the tween's length, so the popup goes when its movement is over.
            StartRoutine(DestroyAfter(popup, 1f));
        }

        if (m_coinsParticle != null)
        {
            var coins = Engine.Instantiate(m_coinsParticle, Object);
            coins.SetActive(true);
            coins.Position = at;
            coins.Get<ParticleSystem>()?.Play();
            StartRoutine(DestroyAfter(coins, COINS_LIFETIME));
        }
    }

    public void OnDwarfEscaped(Dwarf dwarf)
    {
        dwarf.OnDwarfEscaped -= OnDwarfEscaped;
        // Frees a place under the limit, so Spawner can add another dwarf.
        m_dwarves.Remove(dwarf);
    }

    private static IEnumerator DestroyAfter(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target.Destroy();
    }

    /// <summary>Ends the game once: no more taps, the floor, the total's flourish, then the close.</summary>
    public void OnBonusEnded()
    {
        if (m_isBonusEnded)
        {
            return;
        }

        // Set before anything else, as spawning, catching and both timer loops depend on it.
        m_isBonusEnded = true;
        // Undone by Close. Any new way out of this method must reach Close, or input stays
        // blocked.
        ScreenManager.Slot.ValueOrNull?.blockInput();
        CardSounds.Play(this, m_winSound);
        if (m_currentScore < MIN_REWARD)
        {
            m_currentScore = MIN_REWARD;
            m_scoreText?.Text = m_currentScore.ToString(CultureInfo.InvariantCulture);
        }

        foreach (var dwarf in m_dwarves)
        {
            dwarf.setTouchEnable(false);
        }

        if (m_scoreLabel is not { } label)
        {
            Close();
            return;
        }

        // Without a target marker the label moves to where it already is and just pulses in place.
        var to = m_scoreFinalPosition?.Position ?? label.Position;
        var high = new Vector3(SCORE_LABEL_HIGH_OFFSET, SCORE_LABEL_HIGH_OFFSET, 1f);
        var low = new Vector3(SCORE_LABEL_LOW_OFFSET, SCORE_LABEL_LOW_OFFSET, 1f);
        Play(new Tween(label, MOVE_SCORE_TWEEN_DURATION).Add(new PositionProperty(to)));
        // Growing takes 2 seconds and the four pulses 1 second each, so Close comes after about 6
        // seconds, well after the 2 second move. By then a last catch has been added to the total.
        var pulse = new TweenChain { OnComplete = _ => Close() }
            .Append(new Tween(label, MOVE_SCORE_TWEEN_DURATION).Add(new ScaleProperty(high)));
        foreach (var scale in new[] { low, high, low, high })
        {
            pulse.Append(new Tween(label, SCALE_SCORE_TWEEN_DURATION).Add(new ScaleProperty(scale)));
        }

        Play(pulse);
    }

    private void Close()
    {
        ScreenManager.Slot.ValueOrNull?.enableInput();
        SoundManager.instance?.crossInSpinSound();
        if (screen is { IsAlive: true } own)
        {
            // The score is read when the callback runs, not when the close begins.
            own.Close(() => OnBonusEnd?.Invoke(m_currentScore));
        }
        else
        {
            OnBonusEnd?.Invoke(m_currentScore);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        // Tweens should be started through here; one played directly on the engine would be missed
        // by OnDestroyed.
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        // Stops a flourish that is still under way, so its completion does not call Close on a
        // destroyed game.
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        m_okButton?.Clicked -= OnOkButtonClick;
        foreach (var dwarf in m_dwarves)
        {
            dwarf.OnDwarfCatched -= OnDwarfCatched;
            dwarf.OnDwarfEscaped -= OnDwarfEscaped;
        }

        base.OnDestroyed();
    }
}
