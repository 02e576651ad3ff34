/*
 * Builds the egg-picking screen: three nests, twelve eggs, the birds and trails for the nests, a
 * pick burst, the instructions and the final summary. PhoenixScreen is the factory; it calls the
 * helpers below, gathers what they return and hands it to the win-screen component on the root.
 * Nests, birds and trails go into parallel arrays that share the index of PhoenixBuckets, so the
 * same index must mean the same bucket in all of them. Birds, trails, burst and summary are built
 * inactive, while the instructions start active and lie over the board.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

public static partial class ThemeBarTemplates
{
    /// <summary>The phoenix buckets' multipliers and flame colours, by bucket.</summary>
    public static readonly (string Label, string Flame)[] PhoenixBuckets =
    [
        ("X2", "#f97316"),
        ("X10", "#a855f7"),
        ("X5", "#06b6d4"),
    ];

    /// <summary>
    /// Three nests of four slots make twelve. Nine picks can leave three in every nest, so the
    /// tenth fills one at the latest and the eggs cannot run out first. The layout puts six in a
    /// row.
    /// </summary>
    public const int PhoenixEggs = 12;

    /// <summary>
    /// The slot spacing in Nest and the word FOUR in the instructions both rest on this number;
    /// change them with it.
    /// </summary>
    public const int PhoenixSlots = 4;

    // "Pick the phoenix": twelve golden eggs over three nests; each pick hatches a phoenix that flies
    // to its nest, and four phoenixes in one nest give its multiplier.
    private static SceneObject PhoenixScreen()
    {
        var (root, content) = ScreenStage(PHOENIX_SCREEN, SceneArt.Hex("#f97316"));
        Panel(content, new Vector2(1500f, 860f), SceneArt.Hex("#3b0764"), Vector3.Zero);
        Sparkles(content, "Embers", new Vector2(1500f, 860f), SceneArt.Hex("#fdba74"), Order + 11);
        Title(content, "Title", "RISE OF THE PHOENIX", 64f, Gold, new Vector3(0f, 370f, 0f), SceneArt.Hex("#5a2a00"), Order + 12);

        // The three arrays are as long as PhoenixBuckets, so a new bucket gets its nest, bird and
        // trail by itself; the nests' positions, though, are set for three.
        var buckets = new ItemSelectionBucket[PhoenixBuckets.Length];
        var reveals = new SceneObject[PhoenixBuckets.Length];
        var trails = new SceneObject[PhoenixBuckets.Length];
        for (var b = 0; b < PhoenixBuckets.Length; b++)
        {
            var flame = SceneArt.Hex(PhoenixBuckets[b].Flame);
            // The nests stand at x -480, 0 and 480, in the order of PhoenixBuckets.
            buckets[b] = Nest(content, b, flame, new Vector3(-480f + (b * 480f), 230f, 0f));
            // Bird and trail hang on content and not on the nest, so they can travel over the
            // whole board in content's space.
            reveals[b] = PhoenixBird(content, "Reveal" + b, flame);
            // Offset 40 draws the trail over the eggs, which end at 33, and over the birds, which
            // end at 39.
            trails[b] = Trail(content, "Trail" + b, flame, Order + 40);
        }

        // The screen is given this container and no list of eggs, so keep objects that are not
        // picks out of it.
        var eggs = new SceneObject("Eggs", content) { LocalPosition = new Vector3(0f, -130f, 0f) };
        for (var i = 0; i < PhoenixEggs; i++)
        {
            // The remainder picks the column and the whole division the row. Egg 7 is column 1,
            // row 1: x -297 and y -120 in the container, which is y -250 on the panel.
            Egg(eggs, i, new Vector3(-495f + ((i % 6) * 198f), 90f - ((i / 6) * 210f), 0f));
        }

        var burst = new SceneObject("PickBurst", content) { SortingOrder = Order + 45 };
        // With an emission rate of zero the sparks come from the single burst of 40, which fits
        // under the cap of 60. DestroyWhenDead lets a played burst clear itself away.
        burst.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = 40,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(120f, 380f),
            StartSize = new FloatRange(10f, 26f),
            StartColor = new ColorRange(Gold, SceneArt.Hex("#f97316")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            DestroyWhenDead = true,
        });
        // This one is the pattern for the pick effect, so it stays switched off on the board.
        burst.SetActive(false);

        // the instructions lie over everything (nearer the viewer); a tap anywhere on them starts the game
        var instructions = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 0f, -10f), SortingOrder = Order + 60 };
        SceneArt.Shape(instructions, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0f, 0.07f, 0.7f), Vector3.Zero, Order + 60);
        Panel(instructions, new Vector2(900f, 460f), SceneArt.Hex("#4c0519"), Vector3.Zero);
        Title(instructions, "Heading", "PICK THE EGGS", 60f, Gold, new Vector3(0f, 120f, 0f), SceneArt.Hex("#5a2a00"), Order + 66);
        Title(instructions, "Rule", "FILL A NEST WITH FOUR PHOENIXES\nTO MULTIPLY YOUR BAR REWARD", 34f, Cream, new Vector3(0f, 10f, 0f), SceneArt.Hex("#1c0505"), Order + 66);
        // Pill draws the look without a button. The press is taken by the button on the
        // instructions object, so there is one handler whether the tap lands on the pill or beside
        // it.
        Pill(instructions, "Start", "START", new Vector2(300f, 100f), new Vector3(0f, -130f, 0f), SceneArt.Hex("#f97316"), SceneArt.Hex("#9a3412"), Order + 70);
        // As large as the dim, so the touch area matches what is darkened and covers the eggs
        // while the instructions are up.
        instructions.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var dismiss = instructions.Add(new UiButton());

        // Summary is called inside this initializer, after the other parts, and so becomes the
        // last child of content.
        root.Add(new PhoenixSymbolSideBarWinScreen
        {
            m_SelectionItemsContainer = eggs,
            m_PhoenixBuckets = buckets,
            m_SymbolRevealSprites = reveals,
            m_ShootParticles = trails,
            m_PickParticlePrefab = burst,
            m_Instructions = dismiss,
            m_WinScreen = Summary(content),
        });
        return root;
    }

    // A woven nest with its multiplier plaque and four phoenix feathers waiting to light.
    private static ItemSelectionBucket Nest(SceneObject parent, int index, Color flame, Vector3 at)
    {
        // The index must be valid for PhoenixBuckets, because the plaque's label is read from
        // there; it also makes the object's name unique.
        var nest = new SceneObject("Bucket" + index, parent) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Feathered(nest, "Glow", ShapeKind.Ellipse, new Vector2(380f, 190f), flame.WithAlpha(0.35f), Vector3.Zero, Order + 20, 60f);
        // Basket and weave have a child of their own, so they can be animated without moving the
        // plaque or the slots.
        var sprite = new SceneObject("sprite", nest);
        SceneArt.Rounded(sprite, "Basket", new Vector2(320f, 110f), 50f, SceneArt.Hex("#a16207"), SceneArt.Hex("#422006"), new Vector3(0f, -20f, 0f), Order + 21);
        for (var i = 0; i < 5; i++)
        {
            // The strands run from y -50 to 6 in steps of 14, inside the basket's -75 to 35, and
            // are 30 narrower than it.
            SceneArt.Shape(sprite, "Weave" + i, ShapeKind.RoundedRectangle, new Vector2(290f, 6f), SceneArt.Hex("#713f12"), new Vector3(0f, -50f + (i * 14f), 0f), Order + 22).CornerRadius = 3f;
        }

        var plaque = new SceneObject("Plaque", nest) { LocalPosition = new Vector3(0f, -20f, -1f) };
        // Rim and face take their shades from the flame, so the plaque shows its bucket's colour;
        // the sizes leave a rim of 6.
        SceneArt.Rimmed(plaque, new Vector2(130f, 64f), 20f, Cream, DeepGold, new Vector2(118f, 52f), 16f, SceneArt.Darker(flame, 0.3f), SceneArt.Darker(flame, 0.75f), Order + 23, "Plate");
        Title(plaque, "Multiplier", PhoenixBuckets[index].Label, 40f, Color.White, Vector3.Zero, SceneArt.Darker(flame, 0.7f), Order + 25);

        var slots = new List<SceneObject>();
        for (var s = 0; s < PhoenixSlots; s++)
        {
            // The slots stand at x -105, -35, 35 and 105, centred on the nest; with another slot
            // count the first value must change to keep them so.
            var slot = new SceneObject("Slot" + s, nest) { LocalPosition = new Vector3(-105f + (s * 70f), 60f, -1f) };
            Feather(slot, flame);
            slots.Add(slot);
        }

        // The list is in order from left to right, and its length is the nest's capacity.
        return nest.Add(new ItemSelectionBucket { bucketItems = slots, duration = 0.25f });
    }

    /// <summary>
    /// Draws one feather about the slot's origin, so switching the slot on or off takes the whole
    /// feather with it. The quill reaches down to y -44 and the vane to -37, which leaves a tip of
    /// 7 showing below.
    /// </summary>
    private static void Feather(SceneObject slot, Color flame)
    {
        SceneArt.Feathered(slot, "Glow", ShapeKind.Ellipse, new Vector2(70f, 90f), flame.WithAlpha(0.5f), Vector3.Zero, Order + 26, 20f);
        SceneArt.Shape(slot, "Vane", ShapeKind.Ellipse, new Vector2(34f, 74f), SceneArt.Lighter(flame, 0.2f), Vector3.Zero, Order + 27);
        SceneArt.Shape(slot, "Core", ShapeKind.Ellipse, new Vector2(14f, 46f), Gold, new Vector3(0f, 6f, 0f), Order + 28);
        SceneArt.Shape(slot, "Quill", ShapeKind.Rectangle, new Vector2(4f, 80f), Cream, new Vector3(0f, -4f, 0f), Order + 29);
    }

    // A golden egg with its speckles; the egg is the pick.
    private static void Egg(SceneObject parent, int index, Vector3 at)
    {
        // Art, collider and button all sit on or under this object, so deactivating it removes the
        // egg from sight and from touch at once.
        var egg = new SceneObject("Egg" + index, parent) { LocalPosition = at, SortingOrder = Order + 30 };
        SceneArt.Feathered(egg, "Aura", ShapeKind.Ellipse, new Vector2(170f, 200f), Gold.WithAlpha(0.25f), Vector3.Zero, Order + 30, 40f);
        SceneArt.Ball(egg, "Shell", new Vector2(120f, 156f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, Order + 31);
        for (var s = 0; s < 4; s++)
        {
            // The remainder scatters the speckles without random numbers: x is -28, -5, 18 and -15
            // while y falls from 30 to -24 in steps of 18.
            SceneArt.Shape(egg, "Speck" + s, ShapeKind.Ellipse, new Vector2(14f, 10f), SceneArt.Hex("#c2410c").WithAlpha(0.7f), new Vector3(-28f + ((s * 23) % 56), 30f - (s * 18f), 0f), Order + 32);
        }

        SceneArt.Shine(egg, new Vector2(28f, 60f), new Vector3(-26f, 30f, 0f), Order + 33, 0.6f, 20f);
        // The touch area is 5 larger than the shell on every side but smaller than the aura, so a
        // press on the faint outer glow does not pick.
        egg.Add(new BoxCollider { Size = new Vector2(130f, 166f) });
        egg.Add(new UiButton());
    }

    // The phoenix that hatches from a picked egg: spread wings of flame round a golden body.
    private static SceneObject PhoenixBird(SceneObject parent, string name, Color flame)
    {
        var bird = new SceneObject(name, parent) { SortingOrder = Order + 35 };
        // The halo has its own object at offset 34, so it is drawn behind the wings at 36 and the
        // body at 37.
        var look = new SceneObject("Look", bird) { SortingOrder = Order + 34 };
        look.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(220f, 220f), Tint = flame.WithAlpha(0.6f) });
        foreach (var side in new[] { -1f, 1f })
        {
            for (var f = 0; f < 3; f++)
            {
                // The side mirrors position and tilt. On the right the feathers go from x 40
                // tilted 30 degrees to x 76 tilted 70, and they get shorter and lighter outwards:
                // 100, 84 and 68 long.
                var wing = new SceneObject($"Wing{side}{f}", bird) { LocalPosition = new Vector3(side * (40f + (f * 18f)), 20f + (f * 10f), 0f), LocalEulerAngles = new Vector3(0f, 0f, side * (30f + (f * 20f))) };
                SceneArt.Shape(wing, "Flame", ShapeKind.Ellipse, new Vector2(34f, 100f - (f * 16f)), SceneArt.Lighter(flame, f * 0.2f), Vector3.Zero, Order + 36);
            }
        }

        SceneArt.Ball(bird, "Body", new Vector2(60f, 90f), Gold, DeepGold, new Vector3(0f, 0f, -0.01f), Order + 37);
        SceneArt.Ball(bird, "Head", new Vector2(40f, 40f), Cream, Gold, new Vector3(0f, 56f, -0.02f), Order + 38);
        SceneArt.Shape(bird, "Beak", ShapeKind.Ellipse, new Vector2(12f, 8f), SceneArt.Hex("#ea580c"), new Vector3(14f, 54f, -0.03f), Order + 39);
        SceneArt.Shape(bird, "Tail", ShapeKind.Ellipse, new Vector2(30f, 80f), flame, new Vector3(0f, -70f, 0f), Order + 36);
        // Switched off after building, so no bird shows before its reveal.
        bird.SetActive(false);
        return bird;
    }

    // The summary: the bar reward, "X" and the multiplier, the total counting up and the collect.
    private static SceneObject Summary(SceneObject parent)
    {
        // Offset 80 lifts the summary over the trails at 40, the burst at 45 and the instructions
        // from 60 to 70.
        var root = new SceneObject("Summary", parent) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0f, 0.07f, 0.75f), Vector3.Zero, Order + 80);
        // A collider with no button of its own: it covers the board, so presses beside the collect
        // button do not reach the eggs behind.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var panel = Panel(root, new Vector2(900f, 620f), SceneArt.Hex("#7c2d12"), Vector3.Zero);
        // Panel draws at a fixed offset of 2, which would lie under the dim at 80. Raising its
        // direct children by 80 puts a piece at 2 on 82, between the dim and the texts at 90.
        foreach (var child in panel.Children)
        {
            child.SortingOrder += 80;
        }

        Title(root, "Heading", "PHOENIX BONUS", 64f, Gold, new Vector3(0f, 230f, -1f), SceneArt.Hex("#5a2a00"), Order + 90);
        Title(root, "ProgressiveCaption", "BAR REWARD", 30f, Cream, new Vector3(-200f, 130f, -1f), SceneArt.Hex("#1c0505"), Order + 90);
        var progressive = Title(root, "Progressive", "0", 46f, Color.White, new Vector3(-200f, 80f, -1f), SceneArt.Hex("#1c0505"), Order + 90);
        Title(root, "MultiplierCaption", "MULTIPLIER", 30f, Cream, new Vector3(220f, 130f, -1f), SceneArt.Hex("#1c0505"), Order + 90);
        var multiplier = Title(root, "Multiplier", "X1", 56f, SceneArt.Hex("#fdba74"), new Vector3(220f, 80f, -1f), SceneArt.Hex("#431407"), Order + 90);
        Title(root, "TotalCaption", "TOTAL WIN", 34f, Cream, new Vector3(0f, -10f, -1f), SceneArt.Hex("#1c0505"), Order + 90);
        var total = Title(root, "Total", "0", 92f, Gold, new Vector3(0f, -90f, -1f), SceneArt.Hex("#5a2a00"), Order + 90);
        // The box leaves 70 free at either side of the 900 wide panel, so a large total stays
        // within it.
        total.Box = new Vector2(760f, 120f);
        total.AutoSize = true;
        var collect = Button(root, "Collect", "COLLECT", new Vector2(320f, 104f), new Vector3(0f, -220f, -1f), SceneArt.Hex("#f97316"), SceneArt.Hex("#9a3412"), Order + 95);
        root.Add(new Screen());
        // The three changing labels and the button are passed directly; the captions never change,
        // so they are not passed.
        root.Add(new NightOfTheWolfBonusSummary { totalWin = total, multiplier = multiplier, progressive = progressive, collect = collect });
        // Comes last, once the components are on, and keeps the summary hidden until it is shown.
        root.SetActive(false);
        return root;
    }
}
