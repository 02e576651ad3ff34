/*
 * Registers two board builders with the engine's template registry and holds the code that draws
 * them. Each builder calls Board for the root object and its TreasureHunt component, then adds a
 * backdrop, a banner, a row of cards and the score bar. The pieces are joined by plain assignment:
 * the bonus is given its backdrop and score label, and each card component receives the button,
 * text, views and particles made just before it. Card positions come from one shared formula.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.TreasureHunts;

/// <summary>
/// The treasure hunt's two boards as built-in scenes under their bundle tags (each bundle's
/// template places its scene under its screen): five coffins in a torch-lit tomb
/// (<see cref="COFFINS_SCENE"/>), and five slot-lever cabinets under a casino marquee
/// (<see cref="LEVERS_SCENE"/>); both with the title and the score bar.
/// </summary>
public static class TreasureHuntTemplates
{
    public const string NAME = TAG;
    public const string TAG = "fv_bonus_treasurehunt";
    public const string COFFINS_SCENE = "TreasureHuntCoffinsScene";
    public const string LEVERS_NAME = LEVERS_TAG;
    public const string LEVERS_TAG = "fv_bonus_treasurehuntlevers";
    public const string LEVERS_SCENE = "TreasureHuntLeversScene";
    /// <summary>
    /// Base of the sorting orders in both scenes: backdrops use offsets 0 to 7, cards 19 to 26, the
    /// banner 60 and the score bar 70. A new piece must stay inside its band, or it covers the
    /// wrong layer.
    /// </summary>
    public const int Order = 560;
    public const int CARDS = 5;

    /// <summary>
    /// Centres the row on x = 0 in steps of 330: with five cards the middle index is 2, so indexes
    /// 0 to 4 give -660, -330, 0, 330 and 660. Dividing by 2f keeps an even count centred too,
    /// where integer division would put it half a step off.
    /// </summary>
    public static Vector3 PlaceOf(int index, float y) => new((index - ((CARDS - 1) / 2f)) * 330f, y, 0f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The methods themselves are handed over, so no scene is built here; that happens when a
        // builder is called.
        engine.Templates.Register(COFFINS_SCENE, BuildCoffins, TAG);
        engine.Templates.Register(LEVERS_SCENE, BuildLevers, LEVERS_TAG);
    }

    public static SceneObject BuildCoffins()
    {
        var (root, bonus) = Board(COFFINS_SCENE);
        bonus.background = Tomb(root);
        PickArt.Banner(root, "FIND THE TREASURE!", new Vector3(0f, 450f, 0f), SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 60);
        var cards = new SceneObject("Cards", root);
        for (var i = 0; i < CARDS; i++)
        {
            Coffin(cards, i);
        }

        ScoreBar(root, bonus, SceneArt.Hex("#1e3a8a"));
        return root;
    }

    public static SceneObject BuildLevers()
    {
        var (root, bonus) = Board(LEVERS_SCENE);
        bonus.background = Parlour(root);
        PickArt.Banner(root, "PULL A LEVER!", new Vector3(0f, 440f, 0f), SceneArt.Hex("#7e22ce"), SceneArt.Hex("#fef08a"), SceneArt.Hex("#a16207"), Order + 60);
        var cards = new SceneObject("Cards", root);
        for (var i = 0; i < CARDS; i++)
        {
            LeverCard(cards, i);
        }

        ScoreBar(root, bonus, SceneArt.Hex("#581c87"));
        return root;
    }

    private static (SceneObject Root, TreasureHunt Bonus) Board(string name)
    {
        var root = new SceneObject(name) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        // Matches the 2200 by 1300 wall of both backdrops, so the collider spans the whole drawn
        // board; change the sizes together.
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        var bonus = root.Add(new TreasureHunt { cardSprites = [.. TreasureHuntArt.Pictures], cashOut = "treasure_cashout" });
        return (root, bonus);
    }

    private static void ScoreBar(SceneObject root, TreasureHunt bonus, Color face)
    {
        var (_, score) = PickArt.ScoreBar(root, "TREASURE", new Vector3(0f, -450f, 0f), face, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 70);
        bonus.scoreText = score;
    }

    private static SceneObject Tomb(SceneObject root)
    {
        var tomb = new SceneObject("Background", root);
        SceneArt.Rounded(tomb, "Wall", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#a16207"), SceneArt.Hex("#3f1d0b"), Vector3.Zero, Order);
        // Blocks are spaced 180 by 120 but measure 176 by 116, which leaves 4-unit joints where
        // the wall shows through.
        for (var row = 0; row < 9; row++)
        {
            for (var col = 0; col < 12; col++)
            {
                // Odd rows shift right by 90, half a block step, to make a brick bond. % and *
                // bind left to right, so row 3, column 0 gives -1000 + 0 + 90 = -910.
                var x = -1000f + (col * 180f) + (row % 2 * 90f);
                SceneArt.Outline(tomb, "Block", ShapeKind.Rectangle, new Vector2(176f, 116f), 2f, SceneArt.Hex("#451a03").WithAlpha(0.35f), new Vector3(x, -520f + (row * 120f), 0f), Order + 1);
            }
        }

        SceneArt.Rounded(tomb, "Frieze", new Vector2(2200f, 60f), 0f, SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#1e3a8a"), new Vector3(0f, 330f, 0f), Order + 2);
        // 22 glyphs in steps of 100 run from -1050 to 1050, along the frieze's centre line and one
        // order above it.
        for (var i = 0; i < 22; i++)
        {
            SceneArt.Ball(tomb, "Glyph", new Vector2(26f, 26f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), new Vector3(-1050f + (i * 100f), 330f, 0f), Order + 3);
        }

        SceneArt.Feathered(tomb, "Floor", ShapeKind.Rectangle, new Vector2(2200f, 300f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -500f, 0f), Order + 2, 80f);
        // Mirrors one torch to x = -860 and 860, outside the outer coffins at -660 and 660.
        foreach (var side in new[] { -1f, 1f })
        {
            Torch(tomb, new Vector3(side * 860f, 60f, 0f));
        }

        return tomb;
    }

    private static void Torch(SceneObject parent, Vector3 at)
    {
        var torch = new SceneObject("Torch", parent) { LocalPosition = at };
        SceneArt.Feathered(torch, "Light", ShapeKind.Ellipse, new Vector2(520f, 620f), SceneArt.Hex("#fb923c").WithAlpha(0.35f), new Vector3(0f, 60f, 0f), Order + 4, 200f);
        SceneArt.Rounded(torch, "Stick", new Vector2(26f, 160f), 10f, SceneArt.Hex("#78350f"), SceneArt.Hex("#451a03"), new Vector3(0f, -40f, 0f), Order + 5);
        SceneArt.Rounded(torch, "Cup", new Vector2(64f, 34f), 10f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), new Vector3(0f, 44f, 0f), Order + 6);
        var flame = new SceneObject("Flame", torch) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = Order + 7 };
        // Rate times longest lifetime, 60 x 0.8, gives about 48 live particles, well under the cap
        // of 120; a rate above 150 would reach it.
        flame.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 60f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(60f, 140f),
            Direction = 90f,
            Spread = 30f,
            StartSize = new FloatRange(18f, 34f),
            ShapeSize = new Vector2(30f, 10f),
            StartColor = new ColorRange(SceneArt.Hex("#fde047"), SceneArt.Hex("#f97316")),
        });
    }

    /// <summary>
    /// Stacks the coffin so that the door hides its contents: case at 20, picture 21, value text
    /// 22, sparks 23, then the door at 25 in the case's size, and dust at 26 in front of it. A new
    /// piece meant to stay hidden behind the closed door needs an order below 25.
    /// </summary>
    private static void Coffin(SceneObject parent, int index)
    {
        var coffin = new SceneObject("Coffin" + (index + 1), parent) { LocalPosition = PlaceOf(index, -70f), SortingOrder = Order + 20 };
        coffin.Add(new BoxCollider { Size = TreasureHuntArt.CoffinSize });
        var button = coffin.Add(new UiButton { PressScaleEnabled = false });
        SceneArt.Feathered(coffin, "Shadow", ShapeKind.RoundedRectangle, TreasureHuntArt.CoffinSize, new Color(0f, 0f, 0f, 0.5f), new Vector3(10f, -16f, 0f), Order + 19, 20f).CornerRadius = 100f;
        new SceneObject("Case", coffin) { SortingOrder = Order + 20 }.Add(new SpriteView { Sprite = TreasureHuntArt.COFFIN_CASE, Size = TreasureHuntArt.CoffinSize });
        var picture = new SceneObject("Picture", coffin) { SortingOrder = Order + 21, LocalPosition = new Vector3(0f, -30f, 0f) };
        var window = picture.Add(new SpriteView { Sprite = TreasureHuntArt.START, Size = TreasureHuntArt.PictureSize });
        // Only the object is switched off; its view, already showing START, still goes to the
        // card, so the object has to be activated before the picture can be seen.
        picture.SetActive(false);
        var text = PickArt.Text(coffin, "Value", string.Empty, 52f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#451a03"), new Vector3(0f, -150f, 0f), Order + 22);
        var again = PickArt.Burst(coffin, "AgainSparks", SceneArt.Hex("#67e8f9"), Order + 23);
        // Makes the burst run continuously, but its object is then switched off, so no sparks show
        // until it is activated.
        again.Looping = true;
        again.EmissionRate = 40f;
        again.Object.SetActive(false);
        var door = new SceneObject("Door", coffin) { SortingOrder = Order + 25 };
        door.Add(new SpriteView { Sprite = TreasureHuntArt.COFFIN_DOOR, Size = TreasureHuntArt.CoffinSize });
        var dust = PickArt.Burst(coffin, "Dust", SceneArt.Hex("#d6d3d1"), Order + 26);
        dust.Object.LocalPosition = new Vector3(0f, -200f, 0f);
        // Comes last because it takes references to the parts made above.
        coffin.Add(new EgyptCard
        {
            cardButton = button,
            cardText = text,
            doorSprite = door,
            spriteRenderer = window,
            hitParticles = dust,
            againParticles = again,
            coffinOpenSound = "coffin_open",
            coffinCloseSound = "coffin_close",
            againSound = "treasure_again",
            winSound = "treasure_win",
        });
    }

    private static SceneObject Parlour(SceneObject root)
    {
        var room = new SceneObject("Background", root);
        SceneArt.Rounded(room, "Wall", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#12052e"), Vector3.Zero, Order);
        SceneArt.Feathered(room, "Spot", ShapeKind.Ellipse, new Vector2(1700f, 900f), SceneArt.Hex("#f0abfc").WithAlpha(0.18f), new Vector3(0f, 60f, 0f), Order + 1, 300f);
        // 36 bulbs in steps of 60 run from -1050 to 1050. They can share order 2 with the carpet
        // because its top edge, at y = -290, lies far below them.
        for (var i = 0; i < 36; i++)
        {
            var x = -1050f + (i * 60f);
            SceneArt.Ball(room, "Bulb", new Vector2(20f, 20f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(x, 350f, 0f), Order + 2);
        }

        SceneArt.Rounded(room, "Carpet", new Vector2(2200f, 260f), 0f, SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#2a0a0a"), new Vector3(0f, -420f, 0f), Order + 2);
        SceneArt.Sparkles(room, "Glitter", new Vector2(1900f, 800f), SceneArt.Hex("#f5d0fe"), Order + 3);
        return room;
    }

    private static void LeverCard(SceneObject parent, int index)
    {
        var card = new SceneObject("Lever" + (index + 1), parent) { LocalPosition = PlaceOf(index, -30f), SortingOrder = Order + 20 };
        // Widens the press area by 30 on each side, as the lever stands off centre at x = 150.
        // Cards are 330 apart, so neighbouring colliders would overlap once the cabinet is wider
        // than 270.
        card.Add(new BoxCollider { Size = TreasureHuntArt.CabinetSize + new Vector2(60f, 0f) });
        var button = card.Add(new UiButton());
        SceneArt.Feathered(card, "Shadow", ShapeKind.RoundedRectangle, TreasureHuntArt.CabinetSize, new Color(0f, 0f, 0f, 0.5f), new Vector3(10f, -16f, 0f), Order + 19, 20f).CornerRadius = 36f;
        new SceneObject("Cabinet", card) { SortingOrder = Order + 20 }.Add(new SpriteView { Sprite = TreasureHuntArt.CABINET, Size = TreasureHuntArt.CabinetSize });
        var window = new SceneObject("Window", card) { SortingOrder = Order + 21, LocalPosition = new Vector3(0f, 10f, 0f) }
            .Add(new SpriteView { Sprite = TreasureHuntArt.START, Size = TreasureHuntArt.PictureSize });
        var lever = new SceneObject("Lever", card) { SortingOrder = Order + 21, LocalPosition = new Vector3(150f, 20f, 0f) }
            .Add(new SpriteView { Sprite = TreasureHuntArt.LEVER_UP, Size = TreasureHuntArt.LeverSize });
        var text = PickArt.Text(card, "Value", string.Empty, 46f, SceneArt.Hex("#fef08a"), SceneArt.Hex("#450a0a"), new Vector3(0f, -112f, 0f), Order + 22);
        var electric = PickArt.Burst(card, "Electric", SceneArt.Hex("#a5f3fc"), Order + 23);
        electric.Looping = true;
        electric.EmissionRate = 50f;
        // Unlike the coffin's sparks, these play from the start, and their object is left active.
        electric.PlayOnStart = true;
        electric.Object.LocalPosition = new Vector3(0f, 10f, 0f);
        // flyDelay grows by 0.12 per card, from 0 for the first to 0.48 for the fifth, so the
        // cards are staggered from left to right. leverUpSpriteName and startSprite repeat the
        // sprites the views begin with; change both places together.
        card.Add(new Card
        {
            cardButton = button,
            cardText = text,
            spriteRenderer = window,
            lever = lever,
            leverUpSpriteName = TreasureHuntArt.LEVER_UP,
            leverDownSpriteName = TreasureHuntArt.LEVER_DOWN,
            startSprite = TreasureHuntArt.START,
            flyDelay = 0.12f * index,
            ElectricParticleSystem = electric.Object,
            metal_impact = "lever_impact",
            spin_sound = "lever_spin",
            spin_win_sound = "lever_win",
            spark_sound = "lever_spark",
        });
    }
}
