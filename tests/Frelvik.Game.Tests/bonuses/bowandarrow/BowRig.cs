/*
 * Builds a small archery game from code so that tests can choose each press and each random draw.
 * The constructor assembles bar, bow, raccoon, tries and button, hands them to the bonus and
 * starts it, so a new rig is ready for Shoot. Shoot places the needle, clicks and steps frames
 * through RunUntil; Finish steps on until the end callback has been called. Results gather in
 * lists that live as long as the rig, which must be disposed to release the host and the services.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;

namespace Frelvik.Game.Tests.Bonuses.BowAndArrow;

/// <summary>
/// The archery game built in code on a seeded headless host: a power bar whose zones lie at fixed
/// heights, a bow and a raccoon driven by real animators with their clip events, and a random
/// source whose 0–100 draws (the raccoon's chance and its arrows' rings) the test scripts.
/// </summary>
internal sealed class BowRig : IDisposable
{
    /// <summary>Needle heights inside each zone: red −10..10, yellow 10..40, green 40..70, dark green 70..100.</summary>
    public static readonly IReadOnlyDictionary<HitArea, float> Aim = new Dictionary<HitArea, float>
    {
        [HitArea.RED] = 0f,
        [HitArea.YELLOW] = 25f,
        [HitArea.GREEN] = -55f,
        [HitArea.DARK_GREEN] = 85f,
        [HitArea.BLACK] = 150f,
    };

    /// <summary>
    /// One list shared by the rigs that are given no points of their own. A test that needs other
    /// payouts should pass its own list, since changing this one would reach other tests.
    /// </summary>
    public static readonly List<HitAreaScore> Points =
    [
        new() { hitArea = HitArea.RED, Score = 100 },
        new() { hitArea = HitArea.YELLOW, Score = 60 },
        new() { hitArea = HitArea.GREEN, Score = 40 },
        new() { hitArea = HitArea.DARK_GREEN, Score = 20 },
        new() { hitArea = HitArea.BLACK, Score = 5 },
    ];

    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// Leaving out an end event gives a clip that never reports its own completion, for tests of
    /// how the game gets past that.
    /// </summary>
    public BowRig(List<HitAreaScore>? points = null, bool bowEndEvent = true, bool raccoonEndEvent = true, ulong seed = 3)
    {
        Host = new HeadlessHost(seed);
        Random = new ScriptedRandom(seed);
        // Replaced before the scene is built, so that draws made by its components go through the
        // scripted source.
        Host.Engine.Random = Random;
        var log = LogManager.Over(Host.Engine);
        log.onMessageLogged += (message, _, _) => Lines.Add(message);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });

        var root = new SceneObject("BowAndArrow");
        root.Add(new Screen { timeToFade = 0.1f });

        var bar = new SceneObject("PowerBar", root);
        Needle = new SceneObject("Needle", bar);
        var needleAnimator = Needle.Add(new Animator());
        // The state has no clip, so this animator does not move the needle away from the height a
        // test sets.
        needleAnimator.AddLayer("Base").AddState("Swing");
        // Each zone is given by centre and height: 25 with height 30 covers 10 to 40. Neighbours
        // touch without gaps up to 100 on both sides, and a height beyond that, such as 150, lies
        // in no zone and counts as black.
        var power = bar.Add(new BowPowerBar
        {
            powerBarNiddle = Needle,
            redArea = Zone(bar, 0f, 20f),
            yellowArea = [Zone(bar, 25f, 30f), Zone(bar, -25f, 30f)],
            greenArea = [Zone(bar, 55f, 30f), Zone(bar, -55f, 30f)],
            darkGreenArea = [Zone(bar, 85f, 30f), Zone(bar, -85f, 30f)],
        });

        var bow = new SceneObject("Bow", root);
        var bowAnimator = bow.Add(new Animator());
        // The arrow leaves at 0.2 s and the end event sits on the clip's last moment, 0.6 s.
        var shot = new AnimatorClip("Shoot", 0.6f).AddEvent(0.2f, BowScript.SHOT_FIRED_EVENT);
        if (bowEndEvent)
        {
            shot.AddEvent(0.6f, BowScript.SHOOT_COMPLETE_EVENT);
        }

        Loop(bowAnimator, shot, SHOOTING_ANIMATION_TRIGGER);
        var centre = new SceneObject("TargetCentre", bow) { Position = new Vector3(400f, 0f, 0f) };
        var from = new SceneObject("FiringLocation", bow) { Position = new Vector3(-400f, 0f, 0f) };
        var arrow = new SceneObject("Arrow", bow);
        // Inactive from the start, so no arrow shows before a shot.
        arrow.SetActive(false);
        // Five touching bands, each 10 wide, from the centre out to 50.
        var bowScript = bow.Add(new BowScript
        {
            targetCenter = centre,
            fireingLocation = from,
            hitObject = arrow,
            hitAreas =
            [
                new() { hitArea = HitArea.RED, radiousStart = 0f, radiousEnd = 10f },
                new() { hitArea = HitArea.YELLOW, radiousStart = 10f, radiousEnd = 20f },
                new() { hitArea = HitArea.GREEN, radiousStart = 20f, radiousEnd = 30f },
                new() { hitArea = HitArea.DARK_GREEN, radiousStart = 30f, radiousEnd = 40f },
                new() { hitArea = HitArea.BLACK, radiousStart = 40f, radiousEnd = 50f },
            ],
        });

        Raccoon = new SceneObject("Raccoon", root);
        var raccoonAnimator = Raccoon.Add(new Animator());
        // The three events lie close together at the start, which leaves most of the 1.2 s between
        // the last shot and the end event.
        var run = new AnimatorClip("Raccoon", 1.2f)
            .AddEvent(0.1f, RaccoonScript.START_EVENT)
            .AddEvent(0.2f, RaccoonScript.START_SHOOTING_EVENT)
            .AddEvent(0.3f, RaccoonScript.SHOTS_FIRED_EVENT);
        if (raccoonEndEvent)
        {
            run.AddEvent(1.2f, RaccoonScript.COMPLETE_EVENT);
        }

        Loop(raccoonAnimator, run, RACCOON_BONUS_ANIMATION_TRIGGER);
        var raccoonScript = Raccoon.Add(new RaccoonScript());

        var tries = new SceneObject("Tries", root);
        // Tests count the active ones among these three to learn how many tries the game shows.
        TriesObjects = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Try" + i, tries))];
        var triesBar = tries.Add(new BowTriesBar { triesObjects = TriesObjects });

        var buttonObject = new SceneObject("Shoot", root);
        buttonObject.Add(new SpriteView());
        var button = buttonObject.Add(new UiButton());
        var scoreObject = new SceneObject("Score", root);
        var scoreText = scoreObject.Add(new TextLabel());

        Bonus = root.Add(new BowAndArrowBonus
        {
            hitAreaScores = points ?? Points,
            shootButton = button,
            powerBarAnimation = needleAnimator,
            bowAnimation = bowAnimator,
            raccoonAnimation = raccoonAnimator,
            bowScript = bowScript,
            raccoonScript = raccoonScript,
            bowPowerBar = power,
            bowTriesBar = triesBar,
            scoreObject = scoreObject,
            scoreText = scoreText,
            raccoonObject = Raccoon,
        });
        // One frame runs before StartBonus and one after it, so the rig is handed over with the
        // bonus started and able to take a press.
        Host.RunFrames(1);
        Bonus.SetResourceRequestTag("test");
        Bonus.StartBonus(500, Ended.Add);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public ScriptedRandom Random { get; }

    public BowAndArrowBonus Bonus { get; }

    public SceneObject Needle { get; }

    public SceneObject Raccoon { get; }

    public List<SceneObject> TriesObjects { get; }

    /// <summary>
    /// Gets one entry for each call of the end callback, so a game that paid twice would hold two.
    /// </summary>
    public List<long> Ended { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>Tries shown after each press's turn ended.</summary>
    public List<int> TriesShown { get; } = [];

    /// <summary>Stops the needle in each zone in turn and waits for that press's turn to end.</summary>
    public void Shoot(params HitArea[] zones)
    {
        // The assertion at the top also catches a previous press whose turn never finished,
        // because RunUntil gives up without failing.
        foreach (var zone in zones)
        {
            Assert.True(Bonus.AwaitsShot);
            // Set as a world position, the same space in which Zone places its colliders.
            Needle.Position = Needle.Position with { Y = Aim[zone] };
            Bonus.shootButton!.SimulateClick();
            RunUntil(() => Bonus.AwaitsShot || Bonus.IsEnding);
            TriesShown.Add(TriesObjects.Count(t => t.ActiveSelf));
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, for at most 30 game seconds.</summary>
    public void RunUntil(Func<bool> done)
    {
        // 30 × 60 = 1800 frames at 60 a second. The condition is tested before each step, so no
        // frame runs if it already holds.
        for (var i = 0; i < 30 * 60 && !done(); i++)
        {
            Host.RunFrames(1);
        }
    }

    /// <summary>
    /// Returns quietly if the time runs out, so the caller still has to check Ended.
    /// </summary>
    public void Finish() => RunUntil(() => Ended.Count > 0);

    /// <summary>
    /// The collider is centred on y and so reaches half its height either way: y 55 with height 30
    /// covers 40 to 70.
    /// </summary>
    private static BoxCollider2D Zone(SceneObject bar, float y, float height) =>
        new SceneObject("Zone", bar) { Position = new Vector3(0f, y, 0f) }.Add(new BoxCollider2D { Size = new Vector2(60f, height), IsTrigger = true });

    /// <summary>
    /// Gives an animator an idle state that the trigger leaves and the played clip returns to, so
    /// that the same clip can be triggered again for the next shot. The transition refers to the
    /// clip's state by name, before that state is added.
    /// </summary>
    private static void Loop(Animator animator, AnimatorClip clip, string trigger)
    {
        var layer = animator.AddLayer("Base");
        layer.AddState("Idle").To(clip.Name).When(AnimatorCondition.Trigger(trigger));
        layer.AddState(clip.Name, clip).To("Idle").AfterExitTime(1f);
    }

    public void Dispose()
    {
        // The host is closed while the services are still installed, in reverse order of their
        // creation.
        Host.Dispose();
        services.Dispose();
    }

    /// <summary>A seeded source whose draws from 0 to 100 come from <see cref="Percent"/> while it holds any.</summary>
    internal sealed class ScriptedRandom(ulong seed) : IRandomSource
    {
        private readonly SeededRandom inner = new(seed);

        /// <summary>
        /// Used up from the front, so values must be queued in the order in which the game will
        /// draw them.
        /// </summary>
        public Queue<float> Percent { get; } = new();

        public int Next(int minInclusive, int maxExclusive) => inner.Next(minInclusive, maxExclusive);

        public float NextFloat() => inner.NextFloat();

        public double NextDouble() => inner.NextDouble();

        /// <summary>
        /// The bounds must be exactly 0 and 100 to take a scripted value. With 0 and 97 queued, two
        /// such draws return them in turn and a third comes from the seeded source; a draw with
        /// other bounds leaves the queue alone.
        /// </summary>
        public float Range(float minInclusive, float maxInclusive) =>
            minInclusive == 0f && maxInclusive == 100f && Percent.Count > 0 ? Percent.Dequeue() : inner.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => inner.NextGuid();
    }
}
