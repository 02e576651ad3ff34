/*
 * Draws the working parts of the temple stage: the key path with its explorer, torches, lock and
 * treasure, the stone doors with smoke and symbol reveal, and the pick-one-of-three screen.
 * BuildTemple calls BuildPath, BuildGates and BuildChoice; each puts objects under the shared root
 * and stores in the displayer those it will need to reach, while decorative shapes stay
 * unreferenced. Pieces are left at rest: effects not playing, doors, key and choice screen
 * inactive, overlays at zero alpha or scale. The path's x positions come from PathX, which is read
 * by index, so its order matters.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.WildTunes.Themes;

public static partial class GoldenTreasureTemplates
{
    /// <summary>The path's height on the stage, just under the HUD's top bar.</summary>
    public const float PATH_Y = 392f;

    // The carved key bar: three coloured layers (moss, bronze, gold), its path markers, the explorer, two torches, the lock and the treasure glows.
    private static void BuildPath(SceneObject root, WildTunesSideExperienceDisplayer d)
    {
        var bar = new SceneObject("Bar", root) { SortingOrder = Order + 10, LocalPosition = new Vector3(0f, PATH_Y, -2f) };
        SceneArt.Rounded(bar, "Plank", new Vector2(1400f, 96f), 40f, Stone, StoneDeep, Vector3.Zero, Order + 10);
        d.barBackgroundA = SceneArt.Rounded(bar, "BarBackgroundA", new Vector2(1360f, 64f), 30f, SceneArt.Hex("#3fa34d"), SceneArt.Hex("#1b5e2a"), Vector3.Zero, Order + 11);
        d.barBackgroundB = SceneArt.Rounded(bar, "BarBackgroundB", new Vector2(1360f, 64f), 30f, SceneArt.Hex("#d08b3a"), SceneArt.Hex("#7a4010"), Vector3.Zero, Order + 12);
        d.barBackgroundC = SceneArt.Rounded(bar, "BarBackgroundC", new Vector2(1360f, 64f), 30f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c08a10"), Vector3.Zero, Order + 13);
        // The three layers have the same size and lie A, B, C from bottom to top, so with B and C
        // at zero alpha the moss layer shows; raising a layer's alpha covers the ones under it
        // without hiding them first.
        d.barBackgroundB.Tint = Color.White with { A = 0f };
        d.barBackgroundC.Tint = Color.White with { A = 0f };
        for (var step = 0; step < 48; step++)
        {
            // Sixteen dots go to each of the stretches A-B, C-D and E-F, whose ends are the PathX
            // entries at 2 × segment and the next index. Step 20 has segment 1 and offset 4, so x
            // = -180 + 340 × 4 / 16 = -95. The dots stop short of a stretch's end: step 15 lies at
            // -241.25, before B at -220.
            var segment = step / 16;
            var x = PathX[segment * 2] + ((PathX[(segment * 2) + 1] - PathX[segment * 2]) * (step % 16) / 16f);
            SceneArt.Shape(bar, "Step" + step, ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#fff4d6").WithAlpha(0.35f), new Vector3(x, -18f, -0.5f), Order + 14);
        }

        // Names, PathX and the assignment below are matched by index alone; inserting a marker
        // means changing all three at the same place, and a name beyond the end of PathX would
        // throw.
        var names = new[] { "pathPosA", "pathPosB", "pathPosC", "pathPosD", "pathPosE", "pathPosF", "pathPosG", "pathPosFinal", "pathPosZ" };
        var markers = names.Select((n, i) => new SceneObject(n, bar) { LocalPosition = new Vector3(PathX[i], 8f, -1f) }).ToArray();
        (d.pathPosA, d.pathPosB, d.pathPosC, d.pathPosD, d.pathPosE, d.pathPosF, d.pathPosG, d.pathPosFinal, d.pathPosZ) =
            (markers[0], markers[1], markers[2], markers[3], markers[4], markers[5], markers[6], markers[7], markers[8]);
        d.barObject = bar;
        // Each torch stands in the gap between two stretches: -200 is midway from B (-220) to C
        // (-180), and 180 midway from D (160) to E (200). The values are typed here, so moving
        // those markers does not move the torches.
        d.torchOne = Torch(bar, "TorchOne", -200f);
        d.torchTwo = Torch(bar, "TorchTwo", 180f);
        d.glowOne = SceneArt.Sparkles(bar, "GlowOne", new Vector2(160f, 80f), Gold, Order + 30, playOnStart: false);
        d.glowOne.Object.LocalPosition = new Vector3(600f, 10f, -3f);
        d.glowTwo = SceneArt.Sparkles(bar, "GlowTwo", new Vector2(220f, 60f), SceneArt.Hex("#fff4a0"), Order + 30, playOnStart: false);
        d.glowTwo.Object.LocalPosition = new Vector3(600f, 30f, -3f);
        Treasure(bar);
        (d.Lara, d.LaraAnimator) = Explorer(bar, markers[0].LocalPosition);
        // The lock and the key holder share one spot at the left end of the bar, so a key sent to
        // the holder arrives at the lock; move them together.
        d.lockWrapper = Padlock(bar, new Vector3(-660f, 0f, -4f));
        d.keyHolder = new SceneObject("KeyHolder", bar) { LocalPosition = new Vector3(-660f, 0f, -4f) };
        d.centerOfScreenObject = new SceneObject("CenterOfScreen", root) { LocalPosition = new Vector3(0f, 60f, -4f) };
        d.keyParticleObject = Key(root);
        var tooltip = SceneArt.Rounded(bar, "Tooltip", new Vector2(700f, 70f), 24f, SceneArt.Hex("#1f1c15"), SceneArt.Hex("#0c0b08"), new Vector3(0f, -92f, -6f), Order + 50);
        // The 48 is typed in this text and again in the step loop above; nothing ties the two
        // together, so change both.
        var text = SceneArt.Label(tooltip.Object, "Text", "COLLECT 48 KEYS TO REACH THE TREASURE", 30f, Gold, new Vector3(0f, -2f, -0.1f), Order + 51);
        text.Tint = text.Tint with { A = 1f };
        tooltip.Tint = Color.White with { A = 0f };
        d.tooltip = tooltip;
        // The collider matches the plank's size, which makes the whole bar the press area. The bar
        // is the parent of the explorer, markers and torches, and with press scaling off they are
        // not resized by a press.
        bar.Add(new BoxCollider { Size = new Vector2(1400f, 96f) });
        d.barButton = bar.Add(new UiButton { PressScaleEnabled = false });
    }

    /// <summary>
    /// Draws a post and bowl that are there from the start and returns the flame, which is built
    /// not playing, so the caller's torch is lit by starting it.
    /// </summary>
    private static Frelvik.Platform.Particles.ParticleSystem Torch(SceneObject bar, string name, float x)
    {
        SceneArt.Rounded(bar, name + "Post", new Vector2(14f, 70f), 6f, SceneArt.Hex("#8c5a2b"), SceneArt.Hex("#3a2410"), new Vector3(x, 20f, -1f), Order + 20);
        SceneArt.Shape(bar, name + "Bowl", ShapeKind.Ellipse, new Vector2(36f, 16f), SceneArt.Hex("#5a3a1a"), new Vector3(x, 56f, -1.2f), Order + 21);
        var flame = SceneArt.Sparkles(bar, name, new Vector2(26f, 40f), SceneArt.Hex("#ff9f1c"), Order + 22, playOnStart: false);
        flame.Object.LocalPosition = new Vector3(x, 74f, -1.5f);
        return flame;
    }

    // A heap of gold coins and an idol at the end of the path.
    private static void Treasure(SceneObject bar)
    {
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3(575f + ((i % 4) * 18f), -14f + ((i / 4) * 16f), -1.5f);
            SceneArt.Ball(bar, "Coin" + i, new Vector2(30f, 22f), SceneArt.Hex("#ffe07a"), GoldDeep, at, Order + 18);
        }

        SceneArt.Ball(bar, "IdolHead", new Vector2(34f, 34f), Gold, GoldDeep, new Vector3(610f, 30f, -1.6f), Order + 19);
        SceneArt.Shape(bar, "IdolEyes", ShapeKind.Rectangle, new Vector2(20f, 4f), SceneArt.Hex("#3a2410"), new Vector3(610f, 32f, -1.7f), Order + 19);
    }

    // The explorer: a pith helmet, a khaki coat, a satchel; its clips drive a small sway of the figure.
    private static (SceneObject Figure, SpriteAnimation Animator) Explorer(SceneObject bar, Vector3 at)
    {
        var figure = new SceneObject("Lara", bar) { LocalPosition = at, SortingOrder = Order + 25 };
        SceneArt.Shape(figure, "Shadow", ShapeKind.Ellipse, new Vector2(46f, 12f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -30f, 0f), Order + 24);
        SceneArt.Rounded(figure, "Legs", new Vector2(22f, 26f), 6f, SceneArt.Hex("#5b4a32"), SceneArt.Hex("#2f2619"), new Vector3(0f, -18f, -0.1f), Order + 25);
        SceneArt.Rounded(figure, "Coat", new Vector2(32f, 34f), 10f, SceneArt.Hex("#c8a96a"), SceneArt.Hex("#7d6532"), new Vector3(0f, 6f, -0.2f), Order + 26);
        SceneArt.Ball(figure, "Head", new Vector2(22f, 22f), SceneArt.Hex("#f1c9a0"), SceneArt.Hex("#b98a5e"), new Vector3(0f, 32f, -0.3f), Order + 27);
        SceneArt.Shape(figure, "HelmetBrim", ShapeKind.Ellipse, new Vector2(38f, 10f), SceneArt.Hex("#e8dcb5"), new Vector3(0f, 40f, -0.4f), Order + 28);
        SceneArt.Ball(figure, "Helmet", new Vector2(26f, 18f), SceneArt.Hex("#f4ecd0"), SceneArt.Hex("#b8a878"), new Vector3(0f, 45f, -0.45f), Order + 28);
        SceneArt.Rounded(figure, "Satchel", new Vector2(14f, 14f), 4f, SceneArt.Hex("#8c5a2b"), SceneArt.Hex("#4a2a10"), new Vector3(12f, 0f, -0.5f), Order + 29);
        var face = figure.Add(new SpriteView { Size = Vector2.Zero });
        var animator = figure.Add(new SpriteAnimation { Target = face, PlayOnStart = false, DefaultClip = "idle" });
        // The three clips list the same single image, so they differ in name, rate and looping;
        // light_torch does not loop and comes to an end by itself, while idle and walk keep
        // running.
        animator.Clips.Add(new SpriteClip("idle", ["goldentreasure_explorer"], 4f, loop: true));
        animator.Clips.Add(new SpriteClip("walk", ["goldentreasure_explorer"], 8f, loop: true));
        animator.Clips.Add(new SpriteClip("light_torch", ["goldentreasure_explorer"], 8f, loop: false));
        return (figure, animator);
    }

    private static SceneObject Padlock(SceneObject bar, Vector3 at)
    {
        var wrapper = new SceneObject("LockWrapper", bar) { LocalPosition = at, SortingOrder = Order + 26 };
        SceneArt.Outline(wrapper, "Shackle", ShapeKind.Ellipse, new Vector2(44f, 50f), 8f, SceneArt.Hex("#c0c0c0"), new Vector3(0f, 18f, 0f), Order + 26);
        SceneArt.Rounded(wrapper, "Body", new Vector2(64f, 54f), 12f, Gold, GoldDeep, new Vector3(0f, -8f, -0.1f), Order + 27);
        SceneArt.Shape(wrapper, "Keyhole", ShapeKind.Ellipse, new Vector2(12f, 16f), StoneDeep, new Vector3(0f, -4f, -0.2f), Order + 28);
        return wrapper;
    }

    // The flying key: a golden bow and bit with a glow; hidden, copied for each bar symbol.
    private static SceneObject Key(SceneObject root)
    {
        var key = new SceneObject("KeyParticle", root) { SortingOrder = Order + 60 };
        SceneArt.Glow(key, new Vector2(90f, 90f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 60);
        SceneArt.Outline(key, "Bow", ShapeKind.Ellipse, new Vector2(30f, 30f), 7f, Gold, new Vector3(-16f, 0f, -0.1f), Order + 61);
        SceneArt.Rounded(key, "Shaft", new Vector2(40f, 8f), 3f, Gold, GoldDeep, new Vector3(10f, 0f, -0.1f), Order + 61);
        SceneArt.Shape(key, "Bit", ShapeKind.Rectangle, new Vector2(8f, 14f), Gold, new Vector3(26f, -8f, -0.1f), Order + 61);
        key.SetActive(false);
        return key;
    }

    // Two carved stone doors just off the sides; closing slides each 700 units over the machines.
    private static void BuildGates(SceneObject root, WildTunesSideExperienceDisplayer d)
    {
        // The numbers fit the 960-wide slab: a slide of 700 takes the centres from ±1180 to ±480,
        // where the inner edges meet at x 0. Changing the slab's width or the slide breaks that
        // seam unless these follow.
        d.leftGate = Gate(root, "LeftGate", -1180f);
        d.rightGate = Gate(root, "RightGate", 1180f);
        d.smokeScreenOne = SceneArt.Sparkles(root, "SmokeScreenOne", new Vector2(600f, 500f), SceneArt.Hex("#b8b0a0"), Order + 90, playOnStart: false);
        d.smokeScreenOne.Object.LocalPosition = new Vector3(-240f, -60f, -8f);
        d.smokeScreenTwo = SceneArt.Sparkles(root, "SmokeScreenTwo", new Vector2(600f, 500f), SceneArt.Hex("#b8b0a0"), Order + 90, playOnStart: false);
        d.smokeScreenTwo.Object.LocalPosition = new Vector3(240f, -60f, -8f);
        // Stays active with an x and y scale of zero, so it appears by being scaled up once it has
        // an image, which is not set here. Its order is above the smoke's Order + 90, so the
        // symbol stands in front of the clouds.
        var reveal = new SceneObject("BonusSymbol", root) { SortingOrder = Order + 95, LocalPosition = new Vector3(0f, -40f, -9f), LocalScale = new Vector3(0f, 0f, 1f) };
        d.bonusSymbol = reveal.Add(new SpriteView { Size = new Vector2(360f, 360f) });
    }

    private static SceneObject Gate(SceneObject root, string name, float x)
    {
        var gate = new SceneObject(name, root) { SortingOrder = Order + 80, LocalPosition = new Vector3(x, -60f, -7f) };
        SceneArt.Rounded(gate, "Slab", new Vector2(960f, 820f), 18f, SceneArt.Hex("#7a725f"), SceneArt.Hex("#36312a"), Vector3.Zero, Order + 80);
        for (var i = 0; i < 4; i++)
        {
            SceneArt.Outline(gate, "Carving" + i, ShapeKind.RoundedRectangle, new Vector2(700f - (i * 150f), 620f - (i * 130f)), 6f, SceneArt.Hex("#2c281f").WithAlpha(0.8f), new Vector3(0f, 0f, -0.1f), Order + 81, 20f);
        }

        SceneArt.Ball(gate, "Sun", new Vector2(150f, 150f), Gold, GoldDeep, new Vector3(0f, 0f, -0.2f), Order + 82);
        SceneArt.Shape(gate, "Moss", ShapeKind.Ellipse, new Vector2(900f, 60f), Moss.WithAlpha(0.7f), new Vector3(0f, -390f, -0.3f), Order + 83);
        // At rest the slab reaches from 700 to 1660 on its side while the stage ends at 960, so
        // being inactive is what keeps it out of view.
        gate.SetActive(false);
        return gate;
    }

    // Three stone tablets the player picks from when the stage is drawn at random.
    private static void BuildChoice(SceneObject root, WildTunesSideExperienceDisplayer d)
    {
        var screen = new SceneObject("RandomChoiceScreen", root) { SortingOrder = Order + 100, LocalPosition = new Vector3(0f, -60f, -10f), LocalScale = new Vector3(0f, 0f, 1f) };
        var title = SceneArt.Label(screen, "Title", "CHOOSE YOUR FORTUNE", 64f, Gold, new Vector3(0f, 250f, -0.1f), Order + 105);
        title.OutlineWidth = 5f;
        title.OutlineColor = StoneDeep;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * 320f, -20f, 0f);
            // The three lists are filled in the same pass, so index i means the same tablet in
            // bonusesSprites, buttonsSprites and buttons. The bonus sprite lies under the cover,
            // and at 220 square it is hidden by the 260 by 340 tablet until the cover goes.
            var under = new SceneObject("Bonus" + i, screen) { LocalPosition = at with { Z = -0.1f }, SortingOrder = Order + 101 };
            d.bonusesSprites.Add(under.Add(new SpriteView { Size = new Vector2(220f, 220f) }));
            var cover = new SceneObject("Cover" + i, screen) { LocalPosition = at with { Z = -0.5f }, SortingOrder = Order + 102 };
            var tablet = SceneArt.Rounded(cover, "Tablet", new Vector2(260f, 340f), 30f, SceneArt.Hex("#8a8270"), SceneArt.Hex("#3a352c"), Vector3.Zero, Order + 102);
            SceneArt.Label(cover, "Mark", "?", 150f, Gold, new Vector3(0f, -6f, -0.1f), Order + 103);
            d.buttonsSprites.Add(tablet);
            // Collider and button belong to the cover, not to the sprite beneath, so switching the
            // cover off takes the press area away too.
            cover.Add(new BoxCollider { Size = new Vector2(260f, 340f) });
            d.buttons.Add(cover.Add(new UiButton()));
        }

        screen.SetActive(false);
        d.randomChoiceScreen = screen;
    }
}
