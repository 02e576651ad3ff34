/*
 * Runs one dive as a small state machine held in the static GameState. OnStart deals chests and
 * fishes to their markers, hands the diver its callbacks and then waits for the play button, whose
 * handler starts playRoutine. That routine counts the seconds while OnUpdate steps the diver and
 * the collision callbacks add chest values and shrink the chest list. Whether time runs out or the
 * last chest goes, the routine leaves its loop and calls onBonusEnded, whose three-second closing
 * flow leads to closeRoutine and finally to EndBonus.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// The dive: after the instructions the player has 30 seconds to steer the diver into treasure
/// chests while watching the oxygen tank; the game ends at the next second's tick once every chest
/// is collected. It makes its own score (the spin's is not used): the chests' sum, raised by 150 when
/// below 150, handed back once after its screen closes. The back key does nothing while it is up.
/// Main thread only; one dive at a time (the state is class-wide).
/// </summary>
public sealed class DivingUnderwaterBonus : AbstractBonus, IBackButtonListener
{
    /// <summary>
    /// Serves both as the threshold and as the amount added, so a total of 149 pays 299 while 150
    /// pays 150.
    /// </summary>
    public const int MIN_WIN_AMOUNT = 150;
    public const int BONUS_DURATION_IN_SECONDS = 30;
    public const int SECONDS_BEFORE_GAMEOVER = 5;
    public const float BLINK_SCORE_TEXT_ANIMATION_INTERVAL = 0.5f;
    public const float BLINK_BACKGROUND_ANIMATION_INTERVAL = 0.3f;
    public const int DECREASE_TIME_INSECONDS = 1;
    public const int AMOUNT_OF_NO_OXYGEN_BLINK_BACKGROUND_ANIMATION = 2;
    public const float MOVE_STATIC_UI_DURATION = 1f;
    public const float MOVE_SCORE_TO_CENTER_ON_GAME_FINISH_DURATION = 3f;
    public const float SCORE_SCALEIN_ON_GAME_FINISH_VALUE = 2f;
    public const float SCORE_SCALEOUT_ON_GAME_FINISH_DURATION = 0.3f;

    /// <summary>The timer text's colour during a blink.</summary>
    public static readonly Color TimerAlertColor = new(1f, 0f, 0f);

    /// <summary>
    /// Start becomes Play when playRoutine begins. Play becomes End either when the last chest is
    /// collected or when onBonusEnded runs after the time is up.
    /// </summary>
    public enum eGameState
    {
        Start = 0,
        Play = 1,
        End = 2,
    }

    /// <summary>
    /// Holds each motion started through Play until the bonus is destroyed, so that OnDestroyed can
    /// stop whatever is still moving the scene.
    /// </summary>
    private readonly List<Motion> running = [];

    /// <summary>
    /// Because this is static it outlives the instance, so PlayBonus and OnStart both set it back
    /// to Start; otherwise a new dive would begin with the End left by the one before.
    /// </summary>
    public static eGameState GameState { get; private set; }

    public string m_BackgroundMusic { get; set; } = string.Empty;

    public string m_OnBonusEndSound { get; set; } = string.Empty;

    public SceneObject? m_StaticUI { get; set; }

    public SceneObject? m_StaticUIPosition { get; set; }

    public SceneObject? m_EndBonusScorePosition { get; set; }

    public SceneObject? m_ScoreBarBox { get; set; }

    public UiButton? m_PlayButton { get; set; }

    public SceneObject? m_TutorialPopup { get; set; }

    public ProgressBar? m_OxygenProgress { get; set; }

    public TextLabel? m_ScoreText { get; set; }

    public TextLabel? m_TimerText { get; set; }

    public SpriteView? m_Background { get; set; }

    public Color m_BackgroundColorAlert { get; set; } = new(0.8f, 0.15f, 0.15f);

    /// <summary>
    /// The seconds left. Only playRoutine lowers it, so it stands still while the instructions are
    /// up.
    /// </summary>
    public int m_BonusDurationInSeconds { get; private set; } = BONUS_DURATION_IN_SECONDS;

    public SceneObject? m_GlobalBubblesEffect { get; set; }

    public SceneObject? m_MaxCameraPosition { get; set; }

    public SceneObject? m_MinCameraPosition { get; set; }

    /// <summary>
    /// Doubles as the count of chests still to collect: each collected chest is removed, and an
    /// empty list ends the dive. The check is made only after a collection, so a dive that starts
    /// with no chests runs its full time.
    /// </summary>
    public List<Chest> m_AllChests { get; set; } = [];

    public List<Fish> m_AllFishes { get; set; } = [];

    public Diver? m_Player { get; set; }

    /// <summary>
    /// Used up by setupChests, which removes each marker it hands out.
    /// </summary>
    public List<SceneObject> m_DynamicChestsPositions { get; set; } = [];

    /// <summary>
    /// The roaming fishes keep a reference to this very list, so a change made here also changes
    /// where they may swim.
    /// </summary>
    public List<SceneObject> m_FishPositions { get; set; } = [];

    public SceneObject? m_HorizonPosition { get; set; }

    public SceneObject? m_MinUnderwaterPosition { get; set; }

    public Color m_OriginalTimerTextColor { get; private set; } = Color.White;

    public Color m_OriginalBackgroundColor { get; private set; } = Color.White;

    public Vector3 m_CameraDefaultPosition { get; private set; }

    public Screen? m_Screen { get; private set; }

    public int m_FinalWinScoreAmount { get; private set; }

    /// <summary>The colours the timer text took, in order (one entry per change).</summary>
    public List<Color> TimerColors { get; } = [];

    /// <summary>The colours the background took, in order (one entry per change).</summary>
    public List<Color> BackgroundColors { get; } = [];

    /// <summary>The win a collected total pays: totals below 150 are raised by 150.</summary>
    public static long WinFor(long total) => total < MIN_WIN_AMOUNT ? total + MIN_WIN_AMOUNT : total;

    /// <summary>True while the instructions are up and the play button takes a press.</summary>
    public bool AwaitsPlay => GameState == eGameState.Start && m_TutorialPopup is not { ActiveSelf: false };

    protected override void PlayBonus(long score) => GameState = eGameState.Start;

    protected override void OnCreated() => m_PlayButton?.Clicked += onPopupOkButtonClicked;

    protected override void OnStart()
    {
        GameState = eGameState.Start;
        m_CameraDefaultPosition = Engine.MainCamera?.Object.Position ?? Vector3.Zero;
        m_Screen = Object.Get<Screen>();
        if (m_StaticUI != null && m_StaticUIPosition != null)
        {
            Play(new Tween(m_StaticUI, MOVE_STATIC_UI_DURATION).Add(new PositionProperty(m_StaticUIPosition.Position)));
        }

        // Both colours are read before any blink can start, because the blinks put back these
        // stored values and not the colour found at the time.
        m_OriginalBackgroundColor = m_Background?.Tint ?? Color.White;
        m_OriginalTimerTextColor = m_TimerText?.Tint ?? Color.White;
        setupChests();
        setupFishes();
        // From here on the diver reports back through these three callbacks; the collision ones
        // change the score and the fishes, and the oxygen one only flashes the background.
        m_Player?.Initialize(m_HorizonPosition, m_MinUnderwaterPosition, onOxygenEmpty, onDiverCollisionEnter, onDiverCollisionExit);
        showTimer();
        m_GlobalBubblesEffect?.SetActive(true);
        SoundManager.instance?.crossInBackgroundMusic(m_BackgroundMusic, resourceRequestTag);
    }

    /// <summary>
    /// Gives each movable chest a random marker and withdraws that marker, so no two chests share
    /// one. With three movable chests and two markers, the first two are placed and the third stays
    /// where the scene has it, with a warning logged.
    /// </summary>
    private void setupChests()
    {
        foreach (var chest in m_AllChests)
        {
            if (m_DynamicChestsPositions.Count == 0)
            {
                Engine.Log.Warning("Stoped setup chest, all available positions were used");
                return;
            }

            if (!chest.IsMoveable)
            {
                continue;
            }

            var marker = m_DynamicChestsPositions[Engine.Random.Next(0, m_DynamicChestsPositions.Count)];
            // The chest keeps its local offset, not its world position, and so jumps to the
            // marker.
            chest.Object.SetParent(marker, keepWorldPosition: false);
            m_DynamicChestsPositions.Remove(marker);
        }
    }

    private void setupFishes()
    {
        // Fishes without a leader are sorted first, so they stand at their start markers before a
        // follower reads the position of its own marker.
        m_AllFishes = [.. m_AllFishes.OrderBy(f => f.LeaderFish == null ? 0 : 1)];
        // Start markers are withdrawn while fishes are being dealt out, so that no two begin at
        // the same place, and are collected here to be given back afterwards.
        var taken = new List<SceneObject>();
        foreach (var fish in m_AllFishes)
        {
            if (m_FishPositions.Count == 0)
            {
                Engine.Log.Warning("Stoped setup fish, all available positions were used");
                break;
            }

            if (fish.LeaderFish != null)
            {
                fish.Initialize();
                continue;
            }

            var start = m_FishPositions[Engine.Random.Next(0, m_FishPositions.Count)];
            fish.Initialize(m_FishPositions, start);
            m_FishPositions.Remove(start);
            taken.Add(start);
        }

        // Puts the start markers back into the shared list, which lets the fishes already
        // initialised choose them as destinations too.
        m_FishPositions.AddRange(taken);
    }

    public void onPopupOkButtonClicked(UiButton button)
    {
        // Dropping the handler and disabling the button keeps a second press from starting another
        // playRoutine, which would count the seconds down twice as fast.
        button.Clicked -= onPopupOkButtonClicked;
        button.Enabled = false;
        m_TutorialPopup?.SetActive(false);
        m_Player?.Object.SetActive(true);
        StartRoutine(playRoutine());
    }

    private void showTimer() => m_TimerText?.Text = m_BonusDurationInSeconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each pass shows the time, waits a second and takes one off, so the label runs from 30 to 0.
    /// Both ways out of the loop reach the single call of onBonusEnded below it.
    /// </summary>
    private IEnumerator playRoutine()
    {
        GameState = eGameState.Play;
        while (GameState == eGameState.Play)
        {
            showTimer();
            // Tested after showTimer so that the player sees the 0 before the dive ends.
            if (m_BonusDurationInSeconds <= 0)
            {
                break;
            }

            // The value falls by one per pass and so equals 5 only once, which starts a single
            // blink routine.
            if (m_BonusDurationInSeconds == SECONDS_BEFORE_GAMEOVER)
            {
                StartRoutine(blinkTimer());
            }

            yield return Wait.Seconds(DECREASE_TIME_INSECONDS);
            // The last chest may have been collected during the wait; the clock then keeps its
            // value and the loop condition ends the round.
            if (GameState == eGameState.Play)
            {
                m_BonusDurationInSeconds -= DECREASE_TIME_INSECONDS;
            }
        }

        onBonusEnded();
    }

    /// <summary>
    /// Counts 5, 4, 3, 2, 1, 0, which makes six blinks of one second each, so the last one falls
    /// after the clock has reached 0. It does not look at GameState and finishes on the original
    /// colour even when the dive ends early.
    /// </summary>
    private IEnumerator blinkTimer()
    {
        for (var span = (float)SECONDS_BEFORE_GAMEOVER; span >= 0f; span -= 1f)
        {
            SetTimerColor(TimerAlertColor);
            yield return Wait.Seconds(BLINK_SCORE_TEXT_ANIMATION_INTERVAL);
            SetTimerColor(m_OriginalTimerTextColor);
            yield return Wait.Seconds(BLINK_SCORE_TEXT_ANIMATION_INTERVAL);
        }
    }

    private void SetTimerColor(Color color)
    {
        TimerColors.Add(color);
        m_TimerText?.Tint = color;
    }

    private void SetBackgroundColor(Color color)
    {
        BackgroundColors.Add(color);
        m_Background?.Tint = color;
    }

    protected override void OnUpdate()
    {
        if (GameState != eGameState.Play || m_Player is not { IsAlive: true } diver)
        {
            return;
        }

        // Read before Step, so the bar shows the tank as it was before this frame's move.
        m_OxygenProgress?.progress = diver.OxygenTankAmount;
        diver.Step(Engine.Time.DeltaTime);
    }

    /// <summary>
    /// Follows the diver's height after the updates have moved it, in all three states, and leaves
    /// the camera's x and z alone. A missing limit marker leaves that side open.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_Player is not { IsAlive: true } diver || Engine.MainCamera is not { } camera)
        {
            return;
        }

        var low = m_MinCameraPosition?.Position.Y ?? float.MinValue;
        var high = m_MaxCameraPosition?.Position.Y ?? float.MaxValue;
        var at = camera.Object.Position;
        // Math.Clamp throws when its lower bound exceeds the upper, hence the Math.Min: with low
        // 50 and high 10 both bounds become 10.
        camera.Object.Position = at with { Y = Math.Clamp(diver.Object.Position.Y, Math.Min(low, high), high) };
    }

    private void onOxygenEmpty() => StartRoutine(blinkBackground());

    /// <summary>
    /// Two rounds of 0.3 s alert and 0.3 s original colour take 1.2 s in all. The game state is not
    /// touched, so play goes on.
    /// </summary>
    private IEnumerator blinkBackground()
    {
        for (var i = 0; i < AMOUNT_OF_NO_OXYGEN_BLINK_BACKGROUND_ANIMATION; i++)
        {
            SetBackgroundColor(m_BackgroundColorAlert);
            yield return Wait.Seconds(BLINK_BACKGROUND_ANIMATION_INTERVAL);
            SetBackgroundColor(m_OriginalBackgroundColor);
            yield return Wait.Seconds(BLINK_BACKGROUND_ANIMATION_INTERVAL);
        }
    }

    private void onDiverCollisionEnter(DivingEntity diver, DivingEntity other)
    {
        if (GameState != eGameState.Play || diver.Type != eDivingEntityType.Diver)
        {
            return;
        }

        switch (other)
        {
            case Fish fish:
                fish.RunAway(diver.Object.Position);
                break;
            // The pattern passes over a chest already marked dead, so a further contact neither
            // pays nor removes it again. EnsureScore has to stay ahead of the read of ScoreAmount.
            case Chest { IsDead: false } chest:
                chest.EnsureScore();
                updateScoreAmount(chest.ScoreAmount);
                m_AllChests.Remove(chest);
                chest.Kill();
                if (m_AllChests.Count == 0)
                {
                    // Only the state changes here; playRoutine notices it when its current
                    // one-second wait is over and then starts the ending.
                    GameState = eGameState.End;
                }

                break;
        }
    }

    /// <summary>
    /// Has no check for Play, unlike the enter callback, so a fish touched just before the end is
    /// still released when contact stops afterwards.
    /// </summary>
    private void onDiverCollisionExit(DivingEntity diver, DivingEntity other)
    {
        if (diver.Type == eDivingEntityType.Diver && other is Fish fish)
        {
            fish.NoDanger();
        }
    }

    /// <summary>
    /// Adds to the total and does not replace it; the same path serves chests and the final raise,
    /// which keeps the label in step with the sum.
    /// </summary>
    public void updateScoreAmount(int amount)
    {
        m_FinalWinScoreAmount += amount;
        m_ScoreText?.Text = m_FinalWinScoreAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void onBackButtonPress()
    {
        // The dive cannot be left: the back key is taken and does nothing.
    }

    private void onBonusEnded()
    {
        // Needed when the time ran out, since the state is then still Play; it stops the diver's
        // steps and further collecting during the closing flow.
        GameState = eGameState.End;
        if (m_FinalWinScoreAmount < MIN_WIN_AMOUNT)
        {
            updateScoreAmount(MIN_WIN_AMOUNT);
        }

        // Ends the diver's own motions first, so that they do not compete with the tween that
        // carries it to the horizon.
        m_Player?.StopMotions();
        var flow = new TweenFlow { OnComplete = _ => StartRoutine(closeRoutine()) };
        if (m_Player is { } diver && m_HorizonPosition != null)
        {
            flow.Insert(0f, new Tween(diver.Object, MOVE_SCORE_TO_CENTER_ON_GAME_FINISH_DURATION).Add(new PositionProperty(m_HorizonPosition.Position)));
        }

        if (m_ScoreBarBox is { } box)
        {
            var to = m_EndBonusScorePosition?.Position ?? box.Position;
            var scale = SCORE_SCALEIN_ON_GAME_FINISH_VALUE;
            flow.Insert(0f, new Tween(box, MOVE_SCORE_TO_CENTER_ON_GAME_FINISH_DURATION).Add(new PositionProperty(to)));
            // Grows for 3 − 0.3 = 2.7 s, so the score box reaches double size shortly before it
            // arrives.
            flow.Insert(0f, new Tween(box, MOVE_SCORE_TO_CENTER_ON_GAME_FINISH_DURATION - SCORE_SCALEOUT_ON_GAME_FINISH_DURATION).Add(new ScaleProperty(new Vector3(scale, scale, 1f))));
        }

        // This tween changes no property. It makes the flow last three seconds even without a
        // diver or a score box, so closeRoutine starts at the same moment in each case.
        flow.Insert(0f, new Tween(Object, MOVE_SCORE_TO_CENTER_ON_GAME_FINISH_DURATION));
        Play(flow);
    }

    private IEnumerator closeRoutine()
    {
        if (m_ScoreBarBox is { } box)
        {
            Play(new Tween(box, SCORE_SCALEOUT_ON_GAME_FINISH_DURATION).Add(new ScaleProperty(Vector3.Zero)));
        }

        m_GlobalBubblesEffect?.SetActive(false);
        SoundManager.instance?.playEffect(m_OnBonusEndSound, resourceRequestTag);
        yield return Wait.Seconds(3f);
        SoundManager.instance?.crossInSpinSound();
        // Taken into a local before closing, so the callback pays a fixed amount that does not
        // depend on this object's later state.
        var total = (long)m_FinalWinScoreAmount;
        if (m_Screen is { } own)
        {
            // With a screen the win is handed over only from its close callback; without one
            // nothing would call back, so it is handed over directly.
            own.Close(() => EndBonus(total));
        }
        else
        {
            EndBonus(total);
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    /// <summary>
    /// Can run at any stage, so it undoes whatever may still be in place: the button handler, a
    /// living diver, the moved camera and the started motions.
    /// </summary>
    protected override void OnDestroyed()
    {
        m_PlayButton?.Clicked -= onPopupOkButtonClicked;
        if (m_Player is { IsAlive: true } diver)
        {
            diver.Object.Destroy();
        }

        if (Engine.MainCamera is { } camera)
        {
            camera.Object.Position = m_CameraDefaultPosition;
        }

        foreach (var motion in running)
        {
            motion.Destroy();
        }

        base.OnDestroyed();
    }
}
