/*
 * Builds the whole scene in code and wires it to its controller. Register hands EnsureArt,
 * BuildScene and Bind to StagedBonusTemplates: the first bakes the pot sprites, the second creates
 * the objects, and the third finds them again by path and passes them to a new
 * LuckyRainbowsController. Object names are therefore the contract between BuildScene and Bind,
 * and renaming one side alone leaves a null or a shorter list. Positions derive from RainbowX,
 * ARC_RADIUS, ARC_Y and POT_Y, which keep the arcs, slide paths and pot places aligned.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>
/// Lucky rainbows' built-in look under the bundle's tag "fv_bonus_luckyrainbows":
/// "LuckyRainbowsScene" (a green meadow under a sky with four rainbows, the pot and its four places,
/// the score bar, the instructions, the coin, value and leprechaun templates) and "luckyrainbows"
/// (the scene with its <see cref="Screen"/> and <see cref="LuckyRainbowsController"/>). The pot's
/// four fill levels are baked sprites "pot0" to "pot3".
/// </summary>
public static class LuckyRainbowsTemplates
{
    public const string TAG = "fv_bonus_luckyrainbows";
    public const string TEMPLATE = "luckyrainbows";
    public const string SCENE_TEMPLATE = "LuckyRainbowsScene";
    public const string GROUP = "LuckyRainbows";
    /// <summary>
    /// Radius of the coin's way, on which the bands are laid out. With centres 400 apart,
    /// neighbouring ways keep 100 between their feet.
    /// </summary>
    public const float ARC_RADIUS = 150f;
    public const float ARC_Y = -120f;
    public const float POT_Y = -330f;

    /// <summary>
    /// Centre x of each arc. Its length sets how many rainbows and pot places are built and bound,
    /// and must agree with LuckyRainbowsController.MaxNumOfRainbows.
    /// </summary>
    public static readonly float[] RainbowX = [-600f, -200f, 200f, 600f];

    /// <summary>
    /// Base sorting order. Everything in the scene adds to it: bands from 10, coin 25, pot 30,
    /// score bar 60, caught value 70.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color[] Bands = [SceneArt.Hex("#e84a4a"), SceneArt.Hex("#f5a030"), SceneArt.Hex("#f5e050"), SceneArt.Hex("#4ac060"), SceneArt.Hex("#4a90e0"), SceneArt.Hex("#8a5ad0")];

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    public static LuckyRainbowsController Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // OfType drops objects that were not found, so a missing place shortens the list and
        // shifts later ones down: without "PotPlace1", index 1 would mean "PotPlace2". Single
        // objects that are missing are passed on as null.
        return root.Add(new LuckyRainbowsController
        {
            _potsPlaceholders = [.. Enumerable.Range(0, RainbowX.Length).Select(i => scene.FindByPath("PotPlace" + i)).OfType<SceneObject>()],
            _rainbows = [.. Enumerable.Range(0, RainbowX.Length).Select(i => scene.FindByPath("Rainbow" + i)?.Get<RainbowScript>()).OfType<RainbowScript>()],
            _potObject = scene.FindByPath("Pot"),
            _slidingCoin = scene.FindByPath("SlidingCoin"),
            _coinScoreText = scene.FindByPath("ValueText"),
            _leprechaun = scene.FindByPath("Leprechaun"),
            _scoreBarObject = scene.FindByPath("ScoreBar"),
            _instructionsObject = scene.FindByPath("Instructions")?.Get<TextLabel>(),
            _scoreAmountTextObject = scene.FindByPath("ScoreBar/Score")?.Get<TextLabel>(),
            _backgroundMusic = "rainbow_music",
            _coinCollected = "rainbow_coin",
            _leprechaunLaugh = "rainbow_laugh",
        });
    }

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The last sprite baked stands for all four: if it is in the atlas, the earlier ones were
        // baked before it.
        if (engine.Atlas.TryGet("pot3", out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("LuckyRainbowsArtBakes");
        for (var level = 0; level < 4; level++)
        {
            // The lambda must capture a copy per turn. It would otherwise share the loop variable,
            // and a bake run after the loop would see 4 for every sprite.
            var fill = level;
            PickArt.Bake(engine, holder, GROUP, "pot" + level.ToString(CultureInfo.InvariantCulture), new Vector2(180f, 160f), r => Pot(r, fill));
        }
    }

    // A black pot, heaped higher with gold at every level.
    private static void Pot(SceneObject root, int level)
    {
        if (level > 0)
        {
            // Height and centre grow together, so the heap's lower edge stays at y 19, hidden
            // behind the belly and rim, while its top rises 14 per level: 63 at level 1, 77 at
            // level 2.
            var heap = 14f * level;
            SceneArt.Ball(root, "Gold", new Vector2(150f, 30f + heap), Gold, GoldDeep, new Vector3(0f, 34f + (heap / 2f), 0f), 0);
        }

        SceneArt.Ball(root, "Belly", new Vector2(170f, 120f), SceneArt.Hex("#4a4a58"), SceneArt.Hex("#101016"), new Vector3(0f, -16f, 0f), 1);
        SceneArt.Rounded(root, "Rim", new Vector2(176f, 22f), 10f, SceneArt.Hex("#6a6a7a"), SceneArt.Hex("#202028"), new Vector3(0f, 40f, 0f), 2);
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#6ec6ff"), SceneArt.Hex("#d8f2ff"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#fff3a0"), new Vector3(760f, 400f, 0f), Order + 1, 30f);
        for (var c = 0; c < 4; c++)
        {
            // Clouds stand 480 apart from x -800, and the odd ones hang 60 lower, at y 270 instead
            // of 330.
            SceneArt.Feathered(root, "Cloud" + c, ShapeKind.Ellipse, new Vector2(260f, 80f), Color.White.WithAlpha(0.85f), new Vector3(-800f + (c * 480f), 330f - (c % 2 * 60f), 0f), Order + 1, 20f);
        }

        SceneArt.Ball(root, "HillBack", new Vector2(1600f, 500f), SceneArt.Hex("#5ac060"), SceneArt.Hex("#2a7a30"), new Vector3(-500f, -420f, 0f), Order + 2);
        SceneArt.Ball(root, "HillFront", new Vector2(1800f, 460f), SceneArt.Hex("#6ad070"), SceneArt.Hex("#2e8a38"), new Vector3(600f, -460f, 0f), Order + 2);
        var title = SceneArt.Glyph(root, "Title", "LUCKY RAINBOWS", 80f, Gold, new Vector3(0f, 470f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#1a5a20");

        for (var i = 0; i < RainbowX.Length; i++)
        {
            Rainbow(root, i);
            // Each place lies straight under the arc's right foot, where the coins come down: x
            // -450, -50, 350 and 750.
            new SceneObject("PotPlace" + i, root) { LocalPosition = new Vector3(RainbowX[i] + ARC_RADIUS, POT_Y, -2f) };
        }

        Pot(root);
        Coin(root);
        var value = new SceneObject("ValueText", root) { SortingOrder = Order + 70 };
        PickArt.Text(value, "Text", "0", 56f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, Order + 70);
        value.Add(new CoinScoreTextScript());
        // Stays inactive as a template; the controller activates the copy it makes for each catch.
        value.SetActive(false);
        Leprechaun(root);

        var bar = new SceneObject("ScoreBar", root) { LocalPosition = new Vector3(0f, 360f, -3f), SortingOrder = Order + 60 };
        SceneArt.Rounded(bar, "Plate", new Vector2(420f, 96f), 40f, SceneArt.Hex("#1a7a30"), SceneArt.Hex("#0a3a14"), Vector3.Zero, Order + 60);
        SceneArt.Outline(bar, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 96f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        var score = SceneArt.Label(bar, "Score", "0", 60f, Color.White, Vector3.Zero, Order + 62);
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");
        // Hidden at first because it overlaps the instructions, at y 360 against 330; the
        // controller shows it when they have faded.
        bar.SetActive(false);

        var instructions = SceneArt.Label(root, "Instructions", "TAP A RAINBOW TO PLACE THE POT!\nCATCH THE SLIDING COINS.", 46f, Color.White, new Vector3(0f, 330f, -3f), Order + 62);
        instructions.OutlineWidth = 4f;
        instructions.OutlineColor = SceneArt.Hex("#1a5a20");
        return root;
    }

    // Bands of colour over a half circle; the coin slides from the left foot over the top to the right foot, then into the pot.
    private static void Rainbow(SceneObject root, int index)
    {
        var x = RainbowX[index];
        var rainbow = new SceneObject("Rainbow" + index, root) { LocalPosition = new Vector3(x, ARC_Y, -0.5f), SortingOrder = Order + 10 };
        for (var b = 0; b < Bands.Length; b++)
        {
            // Radii fall from 174 to 124 in steps of 10, the same as the stroke width, so the six
            // bands touch without gaps or overlap.
            var radius = ARC_RADIUS + 24f - (b * 10f);
            SceneArt.Stroke(rainbow, "Band" + b, SceneArt.Arc(Vector2.Zero, new Vector2(radius, radius), 0f, 180f, 32), 10f, Bands[b], Order + 10 + b);
        }

        // The tap area is 360 by 210 and runs from 30 below the feet to 180 above them, just past
        // the outer band's edge at 179.
        rainbow.Add(new BoxCollider { Size = new Vector2((ARC_RADIUS * 2f) + 60f, ARC_RADIUS + 60f), Offset = new Vector2(0f, ARC_RADIUS / 2f) });
        // Sixteen points run clockwise from just after the left foot. For the rainbow at x 200, k
        // = 8 is the top at (200, 30) and k = 16 the right foot at (350, -120). Centre x and ARC_Y
        // are added in because the path is in the scene root's space, not the rainbow's.
        var path = Enumerable.Range(1, 16).Select(k =>
        {
            var a = MathF.PI * (1f - (k / 16f));
            return new Vector3(x + (ARC_RADIUS * MathF.Cos(a)), ARC_Y + (ARC_RADIUS * MathF.Sin(a)), -1f);
        }).ToList();
        // Ends 40 below the pot's centre, so that a coin crosses the whole height of the pot's
        // trigger and cannot stop short of it.
        path.Add(new Vector3(x + ARC_RADIUS, POT_Y - 40f, -1f));
        rainbow.Add(new RainbowScript
        {
            _rainbowIndex = index,
            _coinsSourcePosition = new Vector3(x - ARC_RADIUS, ARC_Y, -1f),
            _slidePath = path,
        });
    }

    /// <summary>
    /// Starts on the place of rainbow 2, the controller's InitialSelectedRainbow. The tag is what
    /// CoinScript compares when something enters its trigger, so without it no coin would count as
    /// caught. The trigger is a strip 40 high in the pot's upper half, narrower than the picture.
    /// </summary>
    private static void Pot(SceneObject root)
    {
        var pot = new SceneObject("Pot", root) { LocalPosition = new Vector3(RainbowX[2] + ARC_RADIUS, POT_Y, -2f), SortingOrder = Order + 30, Tag = PotScript.POT_TAG };
        pot.Add(new SpriteView { Sprite = "pot0", Size = new Vector2(180f, 160f) });
        pot.Add(new BoxCollider2D { Size = new Vector2(140f, 40f), Offset = new Vector2(0f, 20f), IsTrigger = true });
        pot.Add(new PotScript());
    }

    /// <summary>
    /// Two levels are needed: CoinScript sits on the child and moves the child's parent. The
    /// colliders share the child with it, because its tap test compares the hit collider's object
    /// with its own. Sorting between the bands and the pot lets a coin pass in front of the rainbow
    /// and vanish behind the pot.
    /// </summary>
    private static void Coin(SceneObject root)
    {
        var coin = new SceneObject("SlidingCoin", root) { SortingOrder = Order + 25 };
        var sprite = new SceneObject("coinSprite", coin) { SortingOrder = Order + 25 };
        SceneArt.Ball(sprite, "Rim", new Vector2(52f, 52f), SceneArt.Lighter(Gold, 0.2f), GoldDeep, Vector3.Zero, Order + 25);
        SceneArt.Ball(sprite, "Face", new Vector2(38f, 38f), Gold, SceneArt.Hex("#c07a10"), Vector3.Zero, Order + 26);
        // No gravity, since the slide animator alone sets the coin's position; the body is there
        // for the trigger overlap with the pot.
        sprite.Add(new RigidBody2D { GravityScale = 0f });
        sprite.Add(new CircleCollider2D { Radius = 24f, IsTrigger = true });
        // Slightly larger than the 52 wide picture, which makes a moving coin easier to tap.
        sprite.Add(new BoxCollider { Size = new Vector2(60f, 60f) });
        sprite.Add(new CoinScript());
        CoinScript.AddSlideAnimator(sprite);
        coin.SetActive(false);
    }

    /// <summary>
    /// Parts are stacked by sorting order from the coat up to the laugh, around the object's own
    /// origin, so the controller can place a copy by one offset from the pot. The template itself
    /// stays inactive.
    /// </summary>
    private static void Leprechaun(SceneObject root)
    {
        var man = new SceneObject("Leprechaun", root) { SortingOrder = Order + 50 };
        SceneArt.Ball(man, "Coat", new Vector2(110f, 130f), SceneArt.Hex("#3aa048"), SceneArt.Hex("#145a20"), new Vector3(0f, -40f, 0f), Order + 50);
        SceneArt.Ball(man, "Face", new Vector2(80f, 80f), SceneArt.Hex("#ffd0a8"), SceneArt.Hex("#d08a60"), new Vector3(0f, 50f, 0f), Order + 51);
        SceneArt.Ball(man, "Beard", new Vector2(84f, 50f), SceneArt.Hex("#e07020"), SceneArt.Hex("#803010"), new Vector3(0f, 24f, 0f), Order + 52);
        SceneArt.Rounded(man, "Brim", new Vector2(110f, 14f), 6f, SceneArt.Hex("#2a8038"), SceneArt.Hex("#0a3a14"), new Vector3(0f, 92f, 0f), Order + 53);
        SceneArt.Rounded(man, "Hat", new Vector2(70f, 60f), 8f, SceneArt.Hex("#3aa048"), SceneArt.Hex("#145a20"), new Vector3(0f, 126f, 0f), Order + 53);
        SceneArt.Rounded(man, "Band", new Vector2(72f, 10f), 3f, Gold, GoldDeep, new Vector3(0f, 104f, 0f), Order + 54);
        PickArt.Text(man, "Laugh", "HA HA!", 40f, Cream, SceneArt.Hex("#145a20"), new Vector3(110f, 110f, 0f), Order + 55);
        SceneScriptArt.SpeechBubble(man, "SpeechBubble", new Vector3(-150f, 160f, 0f), Order + 55, tailSide: 1f, dotColor: SceneArt.Hex("#145a20"));
        man.SetActive(false);
    }
}
