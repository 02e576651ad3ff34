/*
 * Runs the dynamite game as a chain of button presses and timed routines. The go button starts the
 * needle, and a press of the fire button stops it and starts handleExplosionSequence, which shows
 * the blast, throws nuggets for the zone, collects them and counts the score up. OnNeedleStopped
 * then opens the next round or, after the third, calls End, which leads through Close to EndBonus.
 * The round counter starts at 1 and rises at the press, so the code after a press sees 2, 3 or 4.
 * Tweens go through Play so that they can be ended with the bonus.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// The dynamite game: three times the player stops the sweeping needle with the fire button, the
/// bomber blows the mountain and nuggets fly out; the needle's zone pays 120 (green), 85 (orange) or
/// 50 (red). The game makes its own score (the spin's is kept, not used) and hands back the sum of
/// the three, 150 to 360, once its screen has closed. Main thread only.
/// </summary>
public sealed class TNTBonus : AbstractBonus
{
    /// <summary>
    /// Must equal the name of the scoreProp property, because the score tween finds its target by
    /// this string.
    /// </summary>
    public const string SCORE_PROPERTY_NAME = "scoreProp";
    public const int MAX_EXPLOSIONS = 3;
    public const float SCALE_TWEEN_DURATION = 0.4f;
    public const string mountainSpriteName = "tnt_mountain_stage_";
    public const float EXPLOSION_DURATION = 0.3f;
    public const float FIRE_BUTTON_TWEEN_SCALE_DURATION = 1f;
    public const float FIRE_BUTTON_TWEEN_SCALE_SIZE = 0.9f;
    public const int GREEN_ZONE_REWARD = 120;
    public const int ORAGE_ZONE_REWARD = 85;
    public const int RED_ZONE_REWARD = 50;
    public const float DELAY_BETWEEN_NUGGETS_TWEEN = 0.3f;
    public const float DELAY_BETWEEN_TWEENS = 2f;
    public const float DELAY_BEFORE_ADDING_SCORE_TWEEN = 0.5f;
    public const float DYNAMITE_JUMP_TWEEN_DURATION = 0.2f;
    public const float SHAKE_TWEEN_DURATION = 1f;
    public const float SCALE_SCORE_LABEL_TWEEN_DURATION = 0.5f;

    /// <summary>
    /// Collects the motions started during the bonus, for OnDestroyed to end.
    /// </summary>
    private readonly List<Motion> running = [];
    private Tween? firePulse;
    private Tween? scoreTween;
    /// <summary>
    /// The number on display. It trails currentScore while the score tween is counting up.
    /// </summary>
    private int presentedScore;

    public UiButton? goButton { get; set; }

    public SceneObject? popup { get; set; }

    public UiButton? fireButton { get; set; }

    public SceneObject? numberOfExplosionsLabel { get; set; }

    public TextLabel? numberOfExplosionsText { get; set; }

    public SceneObject? scoreLabel { get; set; }

    public TextLabel? scoreText { get; set; }

    public SceneObject? scoreFinalPosition { get; set; }

    public TNTNeedle? needle { get; set; }

    public TNTBomber? bomber { get; set; }

    /// <summary>The nugget every explosion's nuggets are cloned from (kept inactive in the template).</summary>
    public SceneObject? nuggetPrefab { get; set; }

    public SpriteView? mountainSprite { get; set; }

    public SceneObject? dynamiteTransform { get; set; }

    public SceneObject? backgroundsParent { get; set; }

    public SceneObject? explosionPrefab { get; set; }

    public SceneObject? smokeParticle { get; set; }

    /// <summary>
    /// One blast position per round, in order; a round beyond the end of the list uses the bonus
    /// object's own position.
    /// </summary>
    public List<SceneObject> explosionsPositions { get; set; } = [];

    public string backgroundMusic { get; set; } = string.Empty;

    public string explosionSound { get; set; } = string.Empty;

    /// <summary>The spin's score, kept only: the reward comes from the player's timing.</summary>
    public int finalWinAmount { get; private set; }

    /// <summary>
    /// The true total. It rises when the nuggets are created, before the gold has reached the
    /// score, and it is the value handed back at the end.
    /// </summary>
    public int currentScore { get; private set; }

    /// <summary>One more than the explosions made so far.</summary>
    public int numberOfExplosions { get; private set; } = 1;

    /// <summary>
    /// Four names, where index 0 is the untouched mountain and index k the picture after k blasts.
    /// </summary>
    public List<string> mountainSpriteNames { get; } = [.. Enumerable.Range(0, MAX_EXPLOSIONS + 1).Select(i => mountainSpriteName + i)];

    /// <summary>
    /// The nuggets of the current explosion. Entries stay until the last one is gone and are then
    /// cleared together.
    /// </summary>
    public List<Nugget> nuggets { get; } = [];

    public int numberOfRemovedNuggets { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The zones the needle stopped in, in order.</summary>
    public List<TNTNeedle.eZone> Zones { get; } = [];

    /// <summary>True while the needle sweeps and the fire button takes a press.</summary>
    public bool AwaitsFire => fireButton is { Enabled: true } && needle is { IsMoving: true };

    /// <summary>
    /// Tests the round counter as well, so this holds only before the first shot.
    /// </summary>
    public bool AwaitsGo => goButton is { Enabled: true } && numberOfExplosions == 1 && needle is not { IsMoving: true };

    /// <summary>
    /// Driven by the score tween through its name; setting it also rewrites the label.
    /// </summary>
    public int scoreProp
    {
        get => presentedScore;
        set
        {
            presentedScore = value;
            scoreText?.Text = value.ToString("#,##0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Zones other than green and orange pay as red. Stops in green, orange and red give 120 + 85 +
    /// 50 = 255.
    /// </summary>
    public static int RewardOf(TNTNeedle.eZone zone) => zone switch
    {
        TNTNeedle.eZone.GREEN => GREEN_ZONE_REWARD,
        TNTNeedle.eZone.ORAGNGE => ORAGE_ZONE_REWARD,
        _ => RED_ZONE_REWARD,
    };

    /// <summary>
    /// Clamping first keeps the cast from wrapping: a score of 3,000,000,000 is stored as
    /// 2,147,483,647.
    /// </summary>
    protected override void PlayBonus(long score) => finalWinAmount = (int)Math.Clamp(score, int.MinValue, int.MaxValue);

    /// <summary>
    /// The buttons must be assigned before this runs, or their clicks are not connected. Fire stays
    /// disabled until the go button has been pressed.
    /// </summary>
    protected override void OnCreated()
    {
        goButton?.Clicked += OnGoButtonClicked;
        fireButton?.Clicked += OnFireButtonClicked;
        fireButton?.Enabled = false;
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        scoreText?.Text = "0";
    }

    /// <summary>
    /// Unsubscribes itself and disables the button, so the game starts once. Enabling the fire
    /// button and starting the needle together makes AwaitsFire true.
    /// </summary>
    public void OnGoButtonClicked(UiButton button)
    {
        button.Clicked -= OnGoButtonClicked;
        button.Enabled = false;
        popup?.SetActive(false);
        scaleFireButton();
        needle?.StartMoving();
        bomber?.StartIdleAnimation();
    }

    private void scaleFireButton()
    {
        if (fireButton is not { } fire)
        {
            return;
        }

        // Ends the previous pulse so that two do not run at once, then returns the scale to one,
        // since the button was shrunk towards zero after the last shot.
        firePulse?.Destroy();
        fire.Object.LocalScale = Vector3.One;
        fire.Enabled = true;
        firePulse = new Tween(fire.Object, FIRE_BUTTON_TWEEN_SCALE_DURATION) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
            .Add(new ScaleProperty(new Vector3(FIRE_BUTTON_TWEEN_SCALE_SIZE, FIRE_BUTTON_TWEEN_SCALE_SIZE, 1f)));
        Play(firePulse);
    }

    public void OnFireButtonClicked(UiButton button)
    {
        // Refuses a press while the needle is still, which covers the explosion sequence, and any
        // press after the third shot, when the counter stands at 4.
        if (!AwaitsFire || numberOfExplosions > MAX_EXPLOSIONS)
        {
            return;
        }

        // Disabling comes first: from here on AwaitsFire is false, so a second press does nothing.
        button.Enabled = false;
        // The endless pulse has to end before Shrink, or both would write the button's scale.
        firePulse?.Destroy();
        firePulse = null;
        // The zone is not read until about 2.6 seconds later, in instantiateNuggets, so the needle
        // must stay stopped until then.
        needle?.StopMoving();
        // Raised before the routine starts, because the routine takes its round from this value.
        numberOfExplosions++;
        Shrink(button.Object, Vector3.Zero);
        Shrink(numberOfExplosionsLabel, Vector3.Zero);
        bomber?.StartDetonateAnimation();
        StartRoutine(handleExplosionSequence());
    }

    /// <summary>
    /// Scales in either direction despite its name: zero hides a part and one brings it back. A
    /// missing target is skipped.
    /// </summary>
    private void Shrink(SceneObject? target, Vector3 scale)
    {
        if (target != null)
        {
            Play(new Tween(target, SCALE_TWEEN_DURATION).Add(new ScaleProperty(scale)));
        }
    }

    /// <summary>
    /// One round from blast to collection. With five nuggets it takes about 9.6 seconds: 0.6 for
    /// the blast, 2 + 1.5 + 2 for the drop and 1.5 + 2 for the collection; red's four nuggets make
    /// it about 9.
    /// </summary>
    private IEnumerator handleExplosionSequence()
    {
        var n = numberOfExplosions;
        yield return Wait.Seconds(EXPLOSION_DURATION);
        // The counter is already one ahead, so the zero-based index is n - 2: the first shot has n
        // = 2 and uses position 0.
        var at = n - 2 < explosionsPositions.Count ? explosionsPositions[n - 2].Position : Object.Position;
        if (explosionPrefab != null)
        {
            var blast = Engine.Instantiate(explosionPrefab, Object);
            blast.SetActive(true);
            blast.Position = at;
            StartRoutine(DestroyAfter(blast, EXPLOSION_DURATION));
        }

        // n - 1 is the number of blasts so far, so the first shot shows stage 1 and the third
        // stage 3. Math.Min keeps the index inside the list.
        mountainSprite?.Sprite = mountainSpriteNames[Math.Min(n - 1, mountainSpriteNames.Count - 1)];
        CardSounds.Play(this, explosionSound);
        if (smokeParticle != null)
        {
            var smoke = Engine.Instantiate(smokeParticle, Object);
            smoke.SetActive(true);
            // Puts the smoke at 0.8 of the blast's height, so a blast at Y 100 smokes from Y 80.
            smoke.Position = new Vector3(at.X, 0.8f * at.Y, at.Z);
            smoke.LocalEulerAngles = new Vector3(0f, 0f, 60f);
            // The 11 seconds outlast the sequence, so smoke from one blast can still hang there
            // when a quick player fires again.
            StartRoutine(DestroyAfter(smoke, 11f));
        }

        yield return Wait.Seconds(EXPLOSION_DURATION);
        if (backgroundsParent != null)
        {
            Play(new Tween(backgroundsParent, SHAKE_TWEEN_DURATION).Add(new ShakeProperty(new Vector3(5f, 5f, 0f))));
        }

        bomber?.SetIdleSprite();
        if (dynamiteTransform != null)
        {
            // Two legs of 0.2 seconds, up 40 units from the current position and back again.
            Play(new Tween(dynamiteTransform, DYNAMITE_JUMP_TWEEN_DURATION) { Ease = Ease.ExpoInOut, LoopMode = LoopMode.PingPong, Iterations = 2 }
                .Add(new LocalPositionProperty(new Vector3(0f, 40f, 0f), isRelative: true)));
        }

        yield return dropNuggets();
        // Runs alongside the collection: the count-up waits 0.5 seconds and takes 2, so it is over
        // at 2.5, before the collection ends at 3.2 to 3.5 seconds and OnNeedleStopped writes the
        // final text.
        StartRoutine(AddScoreAfter(DELAY_BEFORE_ADDING_SCORE_TWEEN));
        yield return moveNuggetsToScoreLabel();
        OnNeedleStopped(n);
    }

    private static IEnumerator DestroyAfter(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target.Destroy();
    }

    private IEnumerator dropNuggets()
    {
        yield return Wait.Seconds(DELAY_BETWEEN_TWEENS);
        instantiateNuggets();
        foreach (var nugget in nuggets.ToList())
        {
            nugget.Drop();
            yield return Wait.Seconds(DELAY_BETWEEN_NUGGETS_TWEEN);
        }

        yield return Wait.Seconds(DELAY_BETWEEN_TWEENS);
    }

    /// <summary>
    /// Fixes the round's result. The zone is recorded and its reward added before nuggets are made,
    /// so the score does not depend on them: without a prefab nothing flies but the reward still
    /// counts. A missing needle counts as red.
    /// </summary>
    private void instantiateNuggets()
    {
        var zone = needle?.GetReward() ?? TNTNeedle.eZone.RED;
        Zones.Add(zone);
        currentScore += RewardOf(zone);
        foreach (var (type, hits) in NuggetsOf(zone))
        {
            if (nuggetPrefab == null)
            {
                continue;
            }

            var copy = Engine.Instantiate(nuggetPrefab, Object);
            // The template is kept inactive, so the copy has to be switched on.
            copy.SetActive(true);
            var nugget = copy.Get<Nugget>() ?? copy.Add(new Nugget());
            if (bomber != null)
            {
                nugget.OnNuggetHitTheBomber += bomber.StartHitAnimation;
            }

            nugget.OnNuggetDestroyed += removeNuggetFromList;
            // Type and the bomber flag have to be set before Drop, which reads them to choose
            // sprite and path.
            nugget.Type = type;
            nugget.ShouldHitTheBomber = hits;
            nuggets.Add(nugget);
        }
    }

    /// <summary>The nuggets an explosion in <paramref name="zone"/> throws, in order: only green sends its last at the bomber.</summary>
    public static IReadOnlyList<(Nugget.eType Type, bool HitsBomber)> NuggetsOf(TNTNeedle.eZone zone) => zone switch
    {
        TNTNeedle.eZone.GREEN =>
        [
            (Nugget.eType.BIG_GOLD, false), (Nugget.eType.ROCK, false), (Nugget.eType.SMALL_GOLD, false),
            (Nugget.eType.ROCK, false), (Nugget.eType.BIG_GOLD, true),
        ],
        TNTNeedle.eZone.ORAGNGE =>
        [
            (Nugget.eType.SMALL_GOLD, false), (Nugget.eType.ROCK, false), (Nugget.eType.BIG_GOLD, false),
            (Nugget.eType.ROCK, false), (Nugget.eType.SMALL_GOLD, false),
        ],
        _ => [(Nugget.eType.SMALL_GOLD, false), (Nugget.eType.ROCK, false), (Nugget.eType.SMALL_GOLD, false), (Nugget.eType.ROCK, false)],
    };

    private IEnumerator moveNuggetsToScoreLabel()
    {
        // Loops over a copy because removeNuggetFromList may clear the list during the pauses, and
        // changing a list under a running foreach throws.
        foreach (var nugget in nuggets.ToList())
        {
            nugget.MoveToScoreLabel();
            yield return Wait.Seconds(DELAY_BETWEEN_NUGGETS_TWEEN);
        }

        // Leaves time for the last nugget, a rock needing 1 second at most, to go, so the list and
        // the counter are reset before the next round adds to them.
        yield return Wait.Seconds(DELAY_BETWEEN_TWEENS);
    }

    /// <summary>
    /// Counts removals instead of taking entries out, because the count is compared with the full
    /// list. In a green round the fifth removal matches the five entries, and both are reset.
    /// Removing single entries here would make the two meet too early.
    /// </summary>
    private void removeNuggetFromList(Nugget nugget)
    {
        numberOfRemovedNuggets++;
        if (bomber != null)
        {
            nugget.OnNuggetHitTheBomber -= bomber.StartHitAnimation;
        }

        nugget.OnNuggetDestroyed -= removeNuggetFromList;
        if (numberOfRemovedNuggets == nuggets.Count)
        {
            nuggets.Clear();
            numberOfRemovedNuggets = 0;
        }
    }

    private IEnumerator AddScoreAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Finishes an earlier count-up first, so the new one starts from the previous total. After
        // 120 and then 85 the label counts from 120 to 205.
        scoreTween?.CompleteNow();
        scoreTween = new Tween(this, DELAY_BETWEEN_TWEENS).Add(new IntProperty(SCORE_PROPERTY_NAME, currentScore));
        Play(scoreTween);
    }

    /// <summary>
    /// Called when the nuggets have been collected, not at the moment the needle stops. n is the
    /// number of the coming round: 2 after the first shot, giving "2/3", and 4 after the third,
    /// which goes on to End.
    /// </summary>
    private void OnNeedleStopped(int n)
    {
        // Writes the exact total whatever the tween has shown. Totals reach 360 at most, so
        // leaving out the thousands separator makes no difference.
        scoreText?.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        bomber?.StartIdleAnimation();
        numberOfExplosionsText?.Text = n.ToString(CultureInfo.InvariantCulture) + "/3";
        if (n <= MAX_EXPLOSIONS)
        {
            needle?.StartMoving();
            Shrink(fireButton?.Object, Vector3.One);
            Shrink(numberOfExplosionsLabel, Vector3.One);
            scaleFireButton();
            return;
        }

        End();
    }

    /// <summary>
    /// Without a score label there is nothing to show and the bonus closes at once. Otherwise the
    /// label moves for 2 seconds and then pulses to double size three times, six legs of 0.5
    /// seconds, so Close follows after about 5. A missing final position makes the label stay where
    /// it is.
    /// </summary>
    private void End()
    {
        var score = currentScore;
        if (scoreLabel is not { } label)
        {
            Close(score);
            return;
        }

        var to = scoreFinalPosition?.Position ?? label.Position;
        Play(new TweenChain { OnComplete = _ => Close(score) }
            .Append(new Tween(label, DELAY_BETWEEN_TWEENS).Add(new PositionProperty(to)))
            .Append(new Tween(label, SCALE_SCORE_LABEL_TWEEN_DURATION) { LoopMode = LoopMode.PingPong, Iterations = 6 }.Add(new ScaleProperty(new Vector3(2f, 2f, 1f)))));
    }

    /// <summary>
    /// With a screen, the score is reported from its close callback. Without one it is reported
    /// right away, and the bonus destroys its own object afterwards.
    /// </summary>
    private void Close(int score)
    {
        SoundManager.instance?.crossInSpinSound();
        if (screen is { } own)
        {
            own.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }

    /// <summary>
    /// Starts a motion and records it for cleanup. A tween started directly on the engine would not
    /// be ended by OnDestroyed.
    /// </summary>
    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        // Removing a handler that is no longer attached does nothing, so this holds for the go
        // button too, which drops its handler on the first click.
        goButton?.Clicked -= OnGoButtonClicked;
        fireButton?.Clicked -= OnFireButtonClicked;
        base.OnDestroyed();
    }
}
