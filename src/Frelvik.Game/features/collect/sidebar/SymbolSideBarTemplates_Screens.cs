/*
 * Draws the two full-screen panels of the side bar: the instructions and the screen for a
 * completed bar. Both builders follow one pattern: a dark background and a panel under the root,
 * decorations and buttons on the panel, then a Screen from ScreenBehaviour and the component that
 * runs this particular screen. The builders attach no click handlers; they pass the buttons and
 * the changing parts to those components. Layers are fixed offsets from ScreenOrder, so a new
 * piece needs an offset that fits between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.SideBar;

public static partial class SymbolSideBarTemplates
{
    /// <summary>
    /// Base sorting order of both screens, above the bar's highest layer (Order + 42 = 422). The
    /// panels, buttons and cat use offsets up to 15, so anything meant to cover a screen must sort
    /// above 655.
    /// </summary>
    private const int ScreenOrder = 640;

    // "HOW TO PLAY": the target symbol in its medallion, three lines of rules and an OK button.
    private static SceneObject BuildInstructions()
    {
        var root = new SceneObject(INSTRUCTIONS_TEMPLATE) { SortingOrder = ScreenOrder };
        // The background hangs on the root and not on the panel, so scaling the panel in leaves it
        // at full size. Its colour is opaque; the dimming strength is set by fadeAmount in
        // ScreenBehaviour.
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#05010c"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", root);
        var size = new Vector2(900f, 560f);
        SceneArt.Rimmed(panel, size + new Vector2(22f, 22f), 50f, Cream, GoldDeep, size, 42f, Teal, TealDeep, ScreenOrder + 2);
        SceneArt.Outline(panel, "Inlay", ShapeKind.RoundedRectangle, size - new Vector2(30f, 30f), 4f, Gold.WithAlpha(0.6f), Vector3.Zero, ScreenOrder + 3, 34f);
        var title = SceneArt.Glyph(panel, "Title", "HOW TO PLAY", 70f, Gold, new Vector3(0f, 205f, 0f), ScreenOrder + 5);
        title.OutlineWidth = 5f;
        title.OutlineColor = TealDeep;
        // The medallion's rim ends at x = -175 and the text boxes start at x = -150, so the two
        // stay 25 units apart. Widening either one means moving the other.
        var medallion = new SceneObject("Medallion", panel) { LocalPosition = new Vector3(-280f, 10f, 0f) };
        SceneArt.Ball(medallion, "Rim", new Vector2(210f, 210f), Cream, GoldDeep, Vector3.Zero, ScreenOrder + 4);
        SceneArt.Ball(medallion, "Face", new Vector2(186f, 186f), SceneArt.Lighter(Plum, 0.2f), PlumDeep, Vector3.Zero, ScreenOrder + 5);
        var spriteHolder = new SceneObject("Symbol", medallion) { SortingOrder = ScreenOrder + 6 };
        // Only the size is set here; the instruction screen component receives this view as its
        // sprite.
        var sprite = spriteHolder.Add(new SpriteView { Size = new Vector2(160f, 160f) });
        string[] lines = ["Collect this symbol", "on every spin to fill the bar.", "A full bar pays its reward!"];
        for (var i = 0; i < lines.Length; i++)
        {
            // Lines sit 64 apart, at y = 70, 6 and -58. Their boxes are 60 high, so neighbours
            // never overlap.
            var line = SceneArt.Label(panel, "Line" + i, lines[i], 40f, Cream, new Vector3(110f, 70f - (i * 64f), 0f), ScreenOrder + 6);
            // The box gives AutoSize its limits, so a longer wording is held to the space beside
            // the medallion.
            line.Box = new Vector2(520f, 60f);
            line.AutoSize = true;
        }

        // Centred on the panel's bottom edge, so half of the button hangs below the panel.
        var ok = Button(panel, "OkButton", "OK", new Vector2(260f, 100f), new Vector3(0f, -size.Y / 2f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), ScreenOrder);
        // Its centre is 16 units in from the top right corner; at 84 units across, the face
        // reaches 26 units past both edges.
        var close = Button(panel, "CloseButton", "X", new Vector2(84f, 84f), new Vector3((size.X / 2f) - 16f, (size.Y / 2f) - 16f, 0f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1c1c"), ScreenOrder);
        root.Add(ScreenBehaviour(dim, panel));
        root.Add(new SymbolSideBarInstructionScreen { sprite = sprite, button = ok, closeButton = close });
        // The back key is tied to the X button, so this call has to come after that button is
        // made.
        BackKeyButton.On(root, close);
        return root;
    }

    // The tea-party win screen: "BAR COMPLETE!" over the amount, a grinning cat on the panel's
    // corner, rays of glow behind, coins bursting from the cat and the COLLECT button.
    private static SceneObject BuildWinScreen(SoundLibrary clips)
    {
        var root = new SceneObject(WIN_SCREEN_TEMPLATE) { SortingOrder = ScreenOrder };
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#05010c"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", root);
        var size = new Vector2(1000f, 600f);
        // The halo and rays share one holder so that the win screen can handle them together as
        // m_Glow. As a child of the panel, the holder also scales in with it.
        var glow = new SceneObject("Glow", panel) { SortingOrder = ScreenOrder + 1 };
        SceneArt.Feathered(glow, "Halo", ShapeKind.Ellipse, size * 1.45f, Rose.WithAlpha(0.32f), Vector3.Zero, ScreenOrder + 1, 220f);
        SceneArt.Rays(glow, 18, 880f, 70f, 34f, Gold, 0.12f, 0.07f, ScreenOrder + 1);
        SceneArt.Rimmed(panel, size + new Vector2(24f, 24f), 52f, Cream, GoldDeep, size, 42f, Plum, PlumDeep, ScreenOrder + 3);
        // Ten checks, each 88 wide and 88 apart, touch without gaps and run from x = -440 to 440,
        // inside the 1000-unit panel.
        for (var i = 0; i < 10; i++)
        {
            // A band of looking-glass checks along the panel's foot.
            SceneArt.Shape(panel, "Check" + i, ShapeKind.Rectangle, new Vector2(88f, 36f), i % 2 == 0 ? Cream.WithAlpha(0.3f) : PlumDeep.WithAlpha(0.7f), new Vector3(-396f + (i * 88f), -236f, 0f), ScreenOrder + 4);
        }

        // The well is centred at y = -10 like the amount below, whose box is 20 units narrower at
        // each side and 10 shorter at top and bottom. Move or resize them together.
        SceneArt.Rounded(panel, "Well", new Vector2(760f, 170f), 60f, SceneArt.Hex("#12031f"), SceneArt.Hex("#2d0f47"), new Vector3(0f, -10f, 0f), ScreenOrder + 5);
        var header = new SceneObject("Header", panel) { LocalPosition = new Vector3(0f, 190f, 0f) };
        SceneArt.Rimmed(header, new Vector2(660f, 124f), 50f, Cream, GoldDeep, new Vector2(640f, 104f), 44f, Rose, RoseDeep, ScreenOrder + 6);
        // Shifted 34 units right of the header's centre, away from the cat, whose head reaches the
        // header's left edge.
        var title = SceneArt.Glyph(header, "Title", "BAR COMPLETE!", 62f, Gold, new Vector3(34f, 2f, 0f), ScreenOrder + 8);
        title.OutlineWidth = 6f;
        title.OutlineColor = SceneArt.Hex("#5a1030");

        var cat = BuildCat(panel, new Vector3(-440f, 250f, 0f));
        // A child of the cat, so the coins start from its head wherever the cat is placed.
        var coins = new SceneObject("Coins", cat) { SortingOrder = ScreenOrder + 14 };
        // A single burst of 60 that waits to be played. The limit of 120 leaves room for a second
        // burst while the first is still in the air. The negative y force pulls the coins down,
        // and the last colour key fades them out.
        var coinBurst = coins.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 0f,
            BurstOnPlay = 60,
            Looping = false,
            PlayOnStart = false,
            Lifetime = new FloatRange(0.8f, 1.5f),
            StartSpeed = new FloatRange(300f, 700f),
            Direction = 60f,
            Spread = 100f,
            StartSize = new FloatRange(22f, 40f),
            Force = new Vector2(0f, -900f),
            StartColor = ColorRange.Constant(Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Gold), new GradientKey(0.7f, Cream), new GradientKey(1f, Gold.WithAlpha(0f))),
        });

        // The win screen gets this object as scoreTextObj, and SymbolSideBarWinScreen looks for
        // its TextLabel there, so the label must stay on or under it.
        var amountObject = new SceneObject("WinAmount", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -10f, 0f) };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 130f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        // Large amounts with group separators can outgrow a 130-point line; the box and AutoSize
        // keep them inside the well.
        amount.Box = new Vector2(720f, 150f);
        amount.AutoSize = true;
        var coinsLabel = SceneArt.Label(panel, "CoinsLabel", "COINS", 50f, SceneArt.Hex("#8de8ff"), new Vector3(0f, -128f, 0f), ScreenOrder + 9);
        coinsLabel.OutlineWidth = 4f;
        coinsLabel.OutlineColor = PlumDeep;

        var collect = Button(panel, "CollectButton", "COLLECT", new Vector2(380f, 112f), new Vector3(0f, -size.Y / 2f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), ScreenOrder);
        // SymbolSideBarWinScreen.Close looks for a Screen on its own object and destroys that
        // object if it finds none, so this one must sit on the same root for the fade-out to run.
        root.Add(ScreenBehaviour(dim, panel));
        // The component is filled in completely before it is added to the root, because
        // SymbolSideBarWinScreen reads scoreTextObj in OnCreated. If that were still null and no
        // scoreText were set, ShowAmount would write nothing.
        var screen = NewWinScreen(clips);
        screen.scoreTextObj = amountObject;
        screen.button = collect;
        screen.m_Cat = cat;
        screen.m_Glow = glow;
        screen.m_Header = header;
        screen.m_Coins = coinBurst;
        root.Add(screen);
        return root;
    }

    // A grinning purple-and-pink striped cat's head with pointed ears and moon eyes.
    private static SceneObject BuildCat(SceneObject parent, Vector3 at)
    {
        var cat = new SceneObject("Cat", parent) { LocalPosition = at };
        // The cat's own base order, 650, puts it above the panel and header; its features then use
        // o to o + 5.
        var o = ScreenOrder + 10;
        foreach (var side in new[] { -1f, 1f })
        {
            // Both ends of each ear lie inside the head's outline and only the tip stands out. The
            // head is drawn one layer higher and hides the open ends.
            SceneArt.Stroke(cat, side < 0 ? "EarL" : "EarR", [new Vector2(side * 40f, 50f), new Vector2(side * 78f, 128f), new Vector2(side * 92f, 30f)], 26f, SceneArt.Hex("#c03fa0"), o);
        }

        SceneArt.Ball(cat, "Head", new Vector2(220f, 190f), SceneArt.Hex("#e47ad0"), SceneArt.Hex("#6d1f86"), Vector3.Zero, o + 1);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Shape(cat, "Stripe" + i, ShapeKind.RoundedRectangle, new Vector2(26f, 60f), SceneArt.Hex("#5a1a78").WithAlpha(0.8f), new Vector3(-40f + (i * 40f), 66f, 0f), o + 2).CornerRadius = 12f;
        }

        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(cat, side < 0 ? "EyeL" : "EyeR", new Vector2(56f, 46f), SceneArt.Hex("#fff37a"), SceneArt.Hex("#d8b400"), new Vector3(side * 44f, 22f, 0f), o + 3);
            SceneArt.Shape(cat, side < 0 ? "PupilL" : "PupilR", ShapeKind.Ellipse, new Vector2(12f, 38f), SceneArt.Hex("#1a0624"), new Vector3(side * 44f, 22f, 0f), o + 4);
        }

        // The arc from 200 to 340 degrees is even about 270, its lowest point, so the corners of
        // the mouth turn up.
        SceneArt.Stroke(cat, "Grin", SceneArt.Arc(new Vector2(0f, -20f), new Vector2(78f, 48f), 200f, 340f), 10f, Cream, o + 4);
        for (var i = 0; i < 6; i++)
        {
            // Six teeth, evenly spaced from x = -56 to 56, with none on the centre line.
            var x = -56f + (i * 22.4f);
            // Teeth rise and shorten towards the corners to follow the grin: at x = 11.2 one runs
            // from y = -43.2 to about -54.6, at x = 56 from -32 to -41.2.
            SceneArt.Line(cat, "Tooth" + i, new Vector2(x, -46f + (MathF.Abs(x) * 0.25f)), new Vector2(x, -58f + (MathF.Abs(x) * 0.3f)), 4f, SceneArt.Hex("#6d1f86"), o + 5);
        }

        return cat;
    }

    /// <summary>
    /// Gives both screens the same fades and scaling. Each call makes a new Screen, since each
    /// belongs to one root and holds that root's background and panel.
    /// </summary>
    private static Screen ScreenBehaviour(Renderable dim, SceneObject panel) => new()
    {
        fadeLayer = dim,
        fadeAmount = 0.78f,
        fadeDuration = 0.3f,
        scalesIn = true,
        scaleTime = 0.3f,
        objectToAnimate = panel,
        fadesOut = true,
        timeToFade = 0.4f,
    };

    /// <summary>
    /// Builds a button and returns its UiButton with no click action, which is left to the
    /// component that receives it. Pass the screen's base order: the layers use order + 7 to order
    /// + 11.
    /// </summary>
    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color top, Color bottom, int order)
    {
        var button = new SceneObject(name, parent) { SortingOrder = order + 9, LocalPosition = at };
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(50f, 26f), top.WithAlpha(0.35f), Vector3.Zero, order + 7, 30f);
        // Corners follow the shorter side: a 260 by 100 button gets a radius of 50 outside and 44
        // inside. The shorter side must be over 12, or the inner radius is no longer positive.
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), Math.Min(size.X, size.Y) / 2f, Cream, GoldDeep, size, (Math.Min(size.X, size.Y) / 2f) - 6f, top, bottom, order + 8);
        SceneArt.Shine(button, new Vector2(size.X * 0.6f, 18f), new Vector3(0f, size.Y * 0.25f, 0f), order + 10, 0.4f, 0f);
        // The text height follows the button's height, for example 55 for the 100-high OK button.
        // It does not depend on the width, so a long text needs a wider button.
        var label = SceneArt.Label(button, "Label", text, size.Y * 0.55f, Color.White, new Vector3(0f, -2f, 0f), order + 11);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.4f);
        // The touch area is the coloured face alone; the 7-unit rim and the glow around it do not
        // take part.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }
}
