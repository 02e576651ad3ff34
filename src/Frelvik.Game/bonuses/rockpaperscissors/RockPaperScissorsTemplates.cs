/*
 * Builds the duel's whole scene in code, bakes its weapon pictures and animates its clashes.
 * Register gives the engine Build, which makes a root with one child "Scene", fills that with the
 * arena, figures, lights, weapons, buttons and panels, and hands the pieces the game needs to one
 * RockPaperScissors component on the root. Sprites are set by atlas name only; BakeOnCreate calls
 * EnsureArt to draw them once a component has an engine to bake with. ClashAnimator adds the three
 * clash clips, and SampleClash poses both weapons from the clip time. Object names and sorting
 * offsets are shared between these methods, so change them together.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.RockPaperScissorsDuel;

/// <summary>
/// The duel's built-in look under the bundle's tag "fv_bonus_rockpaperscissors": a festival arena
/// with the player's and the opponent's figures, their clash lights, the score bar, the three
/// weapon buttons, the prompt, the help and instructions panels, and the clash animator (states
/// "Tie", "Win" and "Lose": the two weapons fly together, strike and part). "RockPaperScissorsScene"
/// is that scene with its <see cref="Screen"/> and <see cref="RockPaperScissors"/>, placed by the
/// bundle's template "fv_bonus_rockpaperscissors".
/// </summary>
public static class RockPaperScissorsTemplates
{
    public const string TAG = "fv_bonus_rockpaperscissors";
    public const string TEMPLATE = "fv_bonus_rockpaperscissors";
    public const string SCENE = "RockPaperScissorsScene";
    public const string GROUP = "RockPaperScissors";
    /// <summary>
    /// The three weapon names serve both as atlas keys in EnsureArt and as sprite names in the
    /// views, buttons and game component; a picture shows only if both sides use the same name.
    /// </summary>
    public const string ROCK = "rps_rock";
    public const string PAPER = "rps_paper";
    public const string SCISSORS = "rps_scissors";
    /// <summary>
    /// Length of each clash clip in seconds. It must stay above 1.5, the time of the clash-end
    /// event, for that event to fall inside the clip.
    /// </summary>
    public const float CLASH_SECONDS = 1.6f;
    /// <summary>
    /// Base of the scene's sorting. Offsets from it stack the layers: background 0 to 5, figures 20
    /// to 24, clash weapons 40 to 42, score lights 50 to 52, banner, prompt and buttons from 60,
    /// panels from 90. A new layer needs an offset in the right gap.
    /// </summary>
    public const int Order = 680;

    public static readonly Vector2 WeaponSize = new(200f, 200f);
    /// <summary>
    /// Where the weapons wait, local to the "Clash" object. Build places them here and SampleClash
    /// starts its flight here, so sharing the values keeps a weapon from jumping at the clip's
    /// first frame.
    /// </summary>
    public static readonly Vector3 PlayerRest = new(-520f, 40f, -2f);
    public static readonly Vector3 EnemyRest = new(520f, 40f, -2f);

    private static readonly Color Cream = SceneArt.Hex("#fff7e0");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#92400e");

    /// <summary>
    /// Passes Build itself, not a built scene, under the scene's name and the bundle's tag. Throws
    /// when the engine is null.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SCENE, Build, TAG);
    }

    /// <summary>
    /// Can be called again at no cost: the rock's presence in the atlas stands for all three
    /// pictures, since they are baked together. A picture added to the set is therefore skipped too
    /// whenever the rock is already there.
    /// </summary>
    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.TryGet(ROCK, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("RockPaperScissorsBakes");
        PickArt.Bake(engine, holder, GROUP, ROCK, WeaponSize, Rock);
        PickArt.Bake(engine, holder, GROUP, PAPER, WeaponSize, Paper);
        PickArt.Bake(engine, holder, GROUP, SCISSORS, WeaponSize, Scissors);
    }

    /// <summary>
    /// Adds the clash states to an animator: from "Idle" each trigger plays its clash (the weapons
    /// meet in the middle; the opponent's strikes at 0.6 s, the player's at 0.7 s, the end is called
    /// at 1.5 s) and goes back to "Idle".
    /// </summary>
    public static Animator ClashAnimator(Animator animator, string playerPath, string enemyPath)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var layer = animator.AddLayer("Clash");
        layer.AddState("Idle");
        layer.DefaultState = "Idle";
        // The trigger's name is also the name of its clip and its state, and SampleClash compares
        // it to choose the outcome. Each pass has its own loop variable, so every clip's sampler
        // keeps its own trigger.
        foreach (var trigger in new[] { RockPaperScissors.TIE, RockPaperScissors.WIN, RockPaperScissors.LOSE })
        {
            var clip = new AnimatorClip(trigger, CLASH_SECONDS) { Sample = (obj, t) => SampleClash(obj, t, trigger, playerPath, enemyPath) };
            clip.AddEvent(0.6f, RockPaperScissors.ENEMY_HIT_EVENT).AddEvent(0.7f, RockPaperScissors.PLAYER_HIT_EVENT).AddEvent(1.5f, RockPaperScissors.CLASH_END_EVENT);
            layer.AddState(trigger, clip).To("Idle").AfterExitTime(1f);
            layer.FindState("Idle")!.To(trigger).When(AnimatorCondition.Trigger(trigger));
        }

        return animator;
    }

    // The weapons fly in, meet near the middle and shake; the winner's pushes on, the loser's recoils.
    private static void SampleClash(SceneObject obj, float t, string trigger, string playerPath, string enemyPath)
    {
        // The flight takes 0.6 s, ending as the opponent's hit event fires, and slows as it
        // arrives: at 0.3 s fly is 0.5 and ease 0.75, so the player's weapon is already at x =
        // -220 on its way from -520 to -120.
        var fly = Math.Clamp(t / 0.6f, 0f, 1f);
        var ease = 1f - ((1f - fly) * (1f - fly));
        // The outcome plays from 0.7 s, the player's hit, to 1.3 s. Both weapons shift the same
        // way by up to 160: after a win they end at x = 40 and 280, after a loss at -280 and -40,
        // and a tie leaves them at -120 and 120.
        var after = Math.Clamp((t - 0.7f) / 0.6f, 0f, 1f);
        var push = trigger == RockPaperScissors.WIN ? 1f : trigger == RockPaperScissors.LOSE ? -1f : 0f;
        if (obj.FindByPath(playerPath) is { } player)
        {
            player.LocalPosition = Vector3.Lerp(PlayerRest, new Vector3(-120f, 40f, -2f), ease) + new Vector3(push * after * 160f, 0f, 0f);
            // The sine is 0 at both ends of the flight and 1 halfway, so tilt and swelling peak at
            // 0.3 s (20 degrees, 1.25 times the size) and the weapons meet upright at normal size.
            // The opponent's tilt mirrors the player's.
            player.LocalEulerAngles = new Vector3(0f, 0f, -20f * MathF.Sin(fly * MathF.PI));
            player.LocalScale = Vector3.One * (1f + (0.25f * MathF.Sin(fly * MathF.PI)));
        }

        if (obj.FindByPath(enemyPath) is { } enemy)
        {
            enemy.LocalPosition = Vector3.Lerp(EnemyRest, new Vector3(120f, 40f, -2f), ease) + new Vector3(push * after * 160f, 0f, 0f);
            enemy.LocalEulerAngles = new Vector3(0f, 0f, 20f * MathF.Sin(fly * MathF.PI));
            enemy.LocalScale = Vector3.One * (1f + (0.25f * MathF.Sin(fly * MathF.PI)));
        }
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var scene = new SceneObject("Scene", root) { SortingOrder = Order };
        scene.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Arena(scene);
        PickArt.Banner(scene, "ROCK PAPER SCISSORS", new Vector3(0f, 460f, 0f), SceneArt.Hex("#be123c"), Gold, GoldDeep, Order + 60);
        var (_, score) = PickArt.ScoreBar(scene, "WINNINGS", new Vector3(0f, 320f, 0f), SceneArt.Hex("#4c1d95"), Gold, GoldDeep, Order + 60);
        // Only the player's figure is kept, because the game component takes a reference to it;
        // the rival's just stands in the tree.
        var player = Figure(scene, "Player", new Vector3(-800f, -60f, 0f), SceneArt.Hex("#2563eb"), "YOU");
        Figure(scene, "Enemy", new Vector3(800f, -60f, 0f), SceneArt.Hex("#dc2626"), "RIVAL");
        var board = new SceneObject("ScoreBoard", scene) { LocalPosition = new Vector3(0f, 200f, 0f), SortingOrder = Order + 50 };
        // The lights are made while the initializer runs, before the component is added, so both
        // lists are full by the time the board's OnStart hides them.
        var lights = board.Add(new RockPaperScissorsScoreBoard
        {
            playerWinLights = Lights(board, "PlayerLight", -1f, SceneArt.Hex("#60a5fa")),
            enemyWinLights = Lights(board, "EnemyLight", 1f, SceneArt.Hex("#f87171")),
        });
        SceneArt.Glyph(board, "Versus", "VS", 60f, Gold, Vector3.Zero, Order + 52).OutlineColor = GoldDeep;

        var arena = new SceneObject("Clash", scene) { SortingOrder = Order + 40 };
        var playerClash = ClashWeapon(arena, "PlayerClash", PlayerRest, SceneArt.Hex("#93c5fd"));
        var enemyClash = ClashWeapon(arena, "EnemyClash", EnemyRest, SceneArt.Hex("#fca5a5"));
        // The paths are the child names given just above, looked up from the object being sampled.
        // SampleClash skips a path it can't find, so a renamed weapon would simply stop moving,
        // without an error.
        var animator = ClashAnimator(arena.Add(new Animator()), "PlayerClash", "EnemyClash");

        var prompt = PickArt.Text(scene, "Prompt", "CHOOSE YOUR WEAPON!", 54f, Cream, SceneArt.Hex("#3b0764"), new Vector3(0f, -200f, 0f), Order + 60);
        var weapons = new SceneObject("Weapons", scene) { LocalPosition = new Vector3(0f, -390f, 0f), SortingOrder = Order + 60 };
        WeaponButton(weapons, "RockButton", WeaponTypes.ROCK, ROCK, new Vector3(-330f, 0f, 0f));
        WeaponButton(weapons, "PaperButton", WeaponTypes.PAPER, PAPER, Vector3.Zero);
        WeaponButton(weapons, "ScissorsButton", WeaponTypes.SCISSORS, SCISSORS, new Vector3(330f, 0f, 0f));
        var info = SceneArt.PillButton(scene, "InfoButton", "?", new Vector2(110f, 110f), new Vector3(820f, -390f, 0f), SceneArt.Hex("#38bdf8"), SceneArt.Hex("#075985"), Cream, GoldDeep, Order + 60);
        var help = Panel(scene, "InfoScreen", "HOW TO PLAY", "PICK ROCK, PAPER OR SCISSORS.\nEVERY CLASH YOU WIN PAYS COINS.\nWIN THREE CLASHES FOR THE BIG PRIZE!");
        var instructions = Panel(scene, "InstructionsScreen", "DUEL BONUS", "BEAT YOUR RIVAL AT ROCK, PAPER, SCISSORS.\nFIRST TO THREE CLASHES WINS!");

        // The components sit on the root while the screen animates its child "Scene", which holds
        // everything visible.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        root.Add(new RockPaperScissors
        {
            rockSprite = ROCK,
            paperSprite = PAPER,
            scissorSprite = SCISSORS,
            playerClashSprite = playerClash,
            enemyClashSprite = enemyClash,
            bonusAnimator = animator,
            scoreBoard = lights,
            player = player,
            InstructionsScreen = instructions,
            infoScreen = help,
            infoScreenButton = info,
            ChooseYourWeaponTextMesh = prompt,
            scoreText = score,
            hitSound = "rps_hit",
            backgroundSound = "rps_music",
            itemFlyingSound = "rps_whoosh",
        });
        // Build has no engine to bake with, so the baking waits for this component's creation.
        root.Add(new BakeOnCreate());
        return root;
    }

    private static void Arena(SceneObject scene)
    {
        var back = new SceneObject("Background", scene);
        SceneArt.Rounded(back, "Wall", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#7e22ce"), SceneArt.Hex("#1e0b3a"), Vector3.Zero, Order);
        SceneArt.Rays(back, 16, 1400f, 160f, 20f, SceneArt.Hex("#f0abfc"), 0.10f, 0.02f, Order + 1);
        SceneArt.Feathered(back, "Spot", ShapeKind.Ellipse, new Vector2(1400f, 700f), SceneArt.Hex("#fde68a").WithAlpha(0.22f), new Vector3(0f, 40f, 0f), Order + 2, 260f);
        SceneArt.Rounded(back, "Stage", new Vector2(2400f, 380f), 0f, SceneArt.Hex("#b45309"), SceneArt.Hex("#451a03"), new Vector3(0f, -470f, 0f), Order + 3);
        // Forty bulbs 60 apart run from x = -1170 to 1170, centred on the stage. At y = -285 they
        // line its upper edge, which lies at -470 + 190 = -280.
        for (var i = 0; i < 40; i++)
        {
            SceneArt.Ball(back, "Bulb", new Vector2(18f, 18f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(-1170f + (i * 60f), -285f, 0f), Order + 4);
        }

        SceneArt.Sparkles(back, "Confetti", new Vector2(2000f, 900f), SceneArt.Hex("#fbcfe8"), Order + 5);
    }

    /// <summary>
    /// Parts are placed around the figure's own origin. The body reaches up to y = 40 and the head
    /// down to 20, so the head sorts above the body to cover the join.
    /// </summary>
    private static SceneObject Figure(SceneObject scene, string name, Vector3 at, Color shirt, string caption)
    {
        var figure = new SceneObject(name, scene) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Feathered(figure, "Shadow", ShapeKind.Ellipse, new Vector2(260f, 60f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -230f, 0f), Order + 20, 20f);
        SceneArt.Rounded(figure, "Body", new Vector2(220f, 260f), 90f, SceneArt.Lighter(shirt, 0.2f), SceneArt.Darker(shirt, 0.5f), new Vector3(0f, -90f, 0f), Order + 21);
        SceneArt.Ball(figure, "Head", new Vector2(160f, 160f), SceneArt.Hex("#fde2c4"), SceneArt.Hex("#c08457"), new Vector3(0f, 100f, 0f), Order + 22);
        SceneArt.Rounded(figure, "Band", new Vector2(170f, 34f), 14f, SceneArt.Lighter(shirt, 0.3f), shirt, new Vector3(0f, 140f, 0f), Order + 23);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(figure, "Eye", new Vector2(22f, 26f), SceneArt.Hex("#1f2937"), SceneArt.Hex("#000000"), new Vector3(side * 32f, 100f, 0f), Order + 23);
        }

        SceneArt.Stroke(figure, "Smile", SceneArt.Arc(new Vector2(0f, 80f), new Vector2(34f, 20f), 200f, 340f, 8), 6f, SceneArt.Hex("#7c2d12"), Order + 23);
        PickArt.Text(figure, "Caption", caption, 40f, Cream, SceneArt.Darker(shirt, 0.6f), new Vector3(0f, -280f, 0f), Order + 24);
        return figure;
    }

    /// <summary>
    /// Lights run outward from the centre, at 120, 200, 280 and so on times side (-1 left, 1
    /// right), and the list keeps that order, which is the order the score board lights them in.
    /// </summary>
    private static List<SceneObject> Lights(SceneObject board, string name, float side, Color colour)
    {
        var lights = new List<SceneObject>();
        for (var i = 0; i < RockPaperScissors.CLASHES_TO_WIN; i++)
        {
            var at = new Vector3(side * (120f + (i * 80f)), 0f, 0f);
            // The socket is the board's child, not the light's, so it stays visible as an unlit
            // lamp while the light is hidden.
            SceneArt.Ball(board, name + "Socket" + i, new Vector2(60f, 60f), SceneArt.Hex("#4b5563"), SceneArt.Hex("#111827"), at, Order + 50);
            var light = new SceneObject(name + i, board) { LocalPosition = at, SortingOrder = Order + 51 };
            SceneArt.Feathered(light, "Glow", ShapeKind.Ellipse, new Vector2(110f, 110f), colour.WithAlpha(0.6f), Vector3.Zero, Order + 51, 30f);
            SceneArt.Ball(light, "Lamp", new Vector2(52f, 52f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.3f), Vector3.Zero, Order + 52);
            lights.Add(light);
        }

        return lights;
    }

    private static SceneObject ClashWeapon(SceneObject arena, string name, Vector3 at, Color spark)
    {
        var weapon = new SceneObject(name, arena) { LocalPosition = at, SortingOrder = Order + 41 };
        weapon.Add(new SpriteView { Sprite = ROCK, Size = WeaponSize });
        PickArt.Burst(weapon, "Hit", spark, Order + 42);
        return weapon;
    }

    private static void WeaponButton(SceneObject parent, string name, WeaponTypes weapon, string sprite, Vector3 at)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 61 };
        button.Add(new BoxCollider { Size = new Vector2(240f, 240f) });
        // WeaponSelectButton looks for this button on its own object when created; without it,
        // taps would report nothing.
        button.Add(new UiButton());
        SceneArt.Ball(button, "Disc", new Vector2(240f, 240f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, Order + 61);
        SceneArt.Ball(button, "Face", new Vector2(210f, 210f), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#1e0b3a"), Vector3.Zero, Order + 62);
        new SceneObject("Picture", button) { SortingOrder = Order + 63 }.Add(new SpriteView { Sprite = sprite, Size = WeaponSize * 0.8f });
        button.Add(new WeaponSelectButton { buttonWeapon = weapon });
    }

    /// <summary>
    /// Makes a full-screen panel above every other layer, its collider as large as its dimming
    /// sheet. It is returned inactive, so whoever shows it must activate it.
    /// </summary>
    private static SceneObject Panel(SceneObject scene, string name, string heading, string text)
    {
        var panel = new SceneObject(name, scene) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 90 };
        SceneArt.Shape(panel, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 90);
        panel.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var card = SceneArt.GoldPanel(panel, new Vector2(900f, 520f), SceneArt.Hex("#4c1d95"), Vector3.Zero, Cream, GoldDeep, Order + 91);
        SceneArt.Glyph(card, "Heading", heading, 72f, Gold, new Vector3(0f, 170f, 0f), Order + 95);
        var rules = SceneArt.Label(card, "Rules", text, 34f, Cream, new Vector3(0f, 20f, 0f), Order + 95);
        rules.Box = new Vector2(820f, 180f);
        rules.WordWrap = true;
        var close = SceneArt.PillButton(panel, "CloseButton", "OK", new Vector2(260f, 100f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 96);
        // Must sit on the pill's own object, since ClosePanel takes the UiButton from the object
        // it is on.
        close.Object.Add(new ClosePanel { panel = panel });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The three drawing methods use small sorting numbers of their own, not Order, and keep within
    /// WeaponSize around the origin, the area that is baked.
    /// </summary>
    private static void Rock(SceneObject root)
    {
        SceneArt.Ball(root, "Stone", new Vector2(170f, 140f), SceneArt.Hex("#d6d3d1"), SceneArt.Hex("#44403c"), new Vector3(0f, -6f, 0f), 0);
        SceneArt.Ball(root, "Bump", new Vector2(90f, 70f), SceneArt.Hex("#e7e5e4"), SceneArt.Hex("#57534e"), new Vector3(-30f, 36f, 0f), 1);
        SceneArt.Stroke(root, "Crack", [new Vector2(10f, 30f), new Vector2(24f, 0f), new Vector2(8f, -24f)], 5f, SceneArt.Hex("#292524"), 2);
    }

    private static void Paper(SceneObject root)
    {
        var sheet = SceneArt.Rounded(root, "Sheet", new Vector2(130f, 170f), 10f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#cbd5e1"), Vector3.Zero, 0);
        sheet.Object.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        for (var k = 0; k < 5; k++)
        {
            // Each line drops 12 over a width of 88, a slope of about 8 degrees, to match the
            // sheet's tilt; changing one means changing the other.
            SceneArt.Line(root, "Rule" + k, new Vector2(-44f, 50f - (k * 24f)), new Vector2(44f, 38f - (k * 24f)), 3f, SceneArt.Hex("#60a5fa"), 1);
        }
    }

    private static void Scissors(SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var blade = SceneArt.Rounded(root, "Blade", new Vector2(30f, 150f), 14f, SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#64748b"), new Vector3(0f, 30f, 0f), 0);
            // The turn brings each blade's lower end towards the handle on the same side: for side
            // 1 it lies near (23, -41), by the handle at (38, -60), and the two blades cross.
            blade.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 18f);
            SceneArt.Outline(root, "Handle", ShapeKind.Ellipse, new Vector2(60f, 60f), 12f, SceneArt.Hex("#ef4444"), new Vector3(side * 38f, -60f, 0f), 1);
        }

        SceneArt.Ball(root, "Pin", new Vector2(18f, 18f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), new Vector3(0f, -10f, 0f), 2);
    }

    /// <summary>Bakes the weapon pictures when the game's copy first wakes.</summary>
    private sealed class BakeOnCreate : Component
    {
        /// <summary>
        /// Runs for each copy made, but EnsureArt returns early once the atlas has the rock.
        /// </summary>
        protected override void OnCreated() => EnsureArt(Engine);
    }

    /// <summary>Closes a help or instructions copy when its OK is tapped.</summary>
    private sealed class ClosePanel : Component
    {
        public SceneObject? panel { get; set; }

        protected override void OnCreated() => Object.Get<UiButton>()?.Clicked += Close;

        /// <summary>
        /// Destroys the panel rather than hiding it, so a panel that is to open again has to be
        /// shown as a copy.
        /// </summary>
        private void Close(UiButton button) => panel?.Destroy();
    }
}
