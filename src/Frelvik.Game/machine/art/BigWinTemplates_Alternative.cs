/*
 * Builds the object trees of the big, mega and ultra win screens and hands their builder methods
 * to the engine's template store, keyed by each screen class's TEMPLATE. A builder starts from
 * AlternativeBase for the backdrop and button, adds title, amount and effects, and last attaches
 * the screen component holding references to what it made. Layers are offsets from the shared
 * Order of 620, so a new piece needs an offset that fits between its neighbours. The big and ultra
 * start positions come from the screens' own RISE and DROP constants, which ties layout and
 * movement together.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.BigWins.Alternative;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class BigWinTemplates
{
    /// <summary>The ultra screen's clips, aliases of built-in synthesized ones.</summary>
    public const string ULTRA_ENTRANCE = "FrelvikUltraWin_entrance";
    /// <summary>
    /// BigWinSounds.Aliases registers clips under these names and AlternativeUltra passes the same
    /// constants to its screen, so a changed value stays in step on both sides.
    /// </summary>
    public const string ULTRA_COIN_RISE = "FrelvikUltraWin_coinRise";
    public const string ULTRA_WOOSH = "FrelvikUltraWin_woosh";
    public const string ULTRA_DING = "FrelvikUltraWin_ding";

    /// <summary>
    /// Register calls this after BigWinSounds.Register, so the clip names the ultra screen refers
    /// to are dealt with before its template exists.
    /// </summary>
    private static void RegisterAlternative(Engine engine)
    {
        engine.Templates.Register(FrelvikBigWinScreen.TEMPLATE, AlternativeBig);
        engine.Templates.Register(FrelvikMegaWinScreen.TEMPLATE, AlternativeMega);
        engine.Templates.Register(FrelvikUltraWinScreen.TEMPLATE, AlternativeUltra);
    }

    // Dim, halo, turning rays and the COLLECT button; the screens' press is on the button only.
    private static (SceneObject Root, UiButton Close) AlternativeBase(string name, Color glow)
    {
        // Only the local reference is dropped: the Screen with its fade settings stays on the
        // root, and each builder adds its own screen component beside it.
        var (root, _) = ScreenRoot(name);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(1700f, 1100f), glow.WithAlpha(0.3f), Vector3.Zero, Order + 2, 340f);
        Rays(root, "Rays", glow, 28, 1200f, 80f, Order + 3);
        // At y -340 and 124 high the button's top edge is at -278, clear of the lowest score
        // frame, which at y -95 and 210 high ends at -200.
        var close = CloseButton(root, new Vector3(0f, -340f, 0f), Order + 12);
        return (root, close);
    }

    private static SceneObject AlternativeBig()
    {
        var (root, close) = AlternativeBase(FrelvikBigWinScreen.TEMPLATE, SceneArt.Hex("#ffb020"));
        // Order + 14 puts the coins above the title's word, whose label is at Order + 11.
        var rain = Rain(root, "FallingCoins", SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0a21a"), true, Order + 14);

        // Both start 600 units low and small; the screen raises and grows them.
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 245f - FrelvikBigWinScreen.RISE, 0f), LocalScale = new Vector3(0.3f, 0.3f, 1f), SortingOrder = Order + 6 };
        // Frame uses sorting orders from the one given up to 3 above it, here 626 to 629, so the
        // word has to start at Order + 10 = 630 to stay readable on top.
        Frame(title, "TitleFrame", new Vector2(1000f, 240f), SceneArt.Hex("#ff8a1f"), SceneArt.Hex("#a11d00"), Vector3.Zero, Order + 6);
        Word(title, "TitleText", "BIG WIN!", 170f, Vector3.Zero, Order + 10);
        var amount = new SceneObject("Amount", root) { LocalPosition = new Vector3(0f, -95f - FrelvikBigWinScreen.RISE, 0f), LocalScale = new Vector3(0.3f, 0.3f, 1f), SortingOrder = Order + 6 };
        var score = ScoreFrame(amount, "ScoreFrame", new Vector2(1040f, 210f), Vector3.Zero);
        // The 960 by 170 box leaves 40 units at each side and 20 above and below inside the 1040
        // by 210 frame, and the label sizes itself to that box, so long amounts stay within the
        // rim.
        Amount(score, new Vector2(960f, 170f), Order + 10);
        root.Add(new FrelvikBigWinScreen { m_Title = title, m_Amount = amount, m_CloseButton = close, fallingCoinsEffect = rain });
        return root;
    }

    private static SceneObject AlternativeMega()
    {
        var (root, close) = AlternativeBase(FrelvikMegaWinScreen.TEMPLATE, SceneArt.Hex("#ff4d2e"));
        // One step above the rays at Order + 3 and below the title and amount, which start at
        // Order + 6.
        var fire = Flames(root, "Fire", Order + 4);
        // Title and amount start at scale zero, so neither shows until its scale is raised; their
        // positions need no RISE offset.
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 245f, 0f), LocalScale = Vector3.Zero, SortingOrder = Order + 6 };
        Frame(title, "TitleFrame", new Vector2(1100f, 250f), SceneArt.Hex("#ff5a36"), SceneArt.Hex("#7a0a0a"), Vector3.Zero, Order + 6);
        Word(title, "TitleText", "MEGA WIN!", 176f, Vector3.Zero, Order + 10, SceneArt.Hex("#ffe066"));
        var amount = new SceneObject("Amount", root) { LocalPosition = new Vector3(0f, -95f, 0f), LocalScale = Vector3.Zero, SortingOrder = Order + 6 };
        var score = ScoreFrame(amount, "ScoreFrame", new Vector2(1080f, 210f), Vector3.Zero);
        Amount(score, new Vector2(1000f, 170f), Order + 10);
        root.Add(new FrelvikMegaWinScreen { m_Title = title, m_Amount = amount, m_CloseButton = close, fireEffect = fire });
        return root;
    }

    private static SceneObject AlternativeUltra()
    {
        var (root, close) = AlternativeBase(FrelvikUltraWinScreen.TEMPLATE, SceneArt.Hex("#38d9ff"));
        var power = new SceneObject("PowerUp", root) { SortingOrder = Order + 4 };
        // A spread of 360 covers the full circle, so the direction of 0 favours no side.
        power.Add(Glitter(SceneArt.Hex("#e0fbff"), SceneArt.Hex("#38d9ff"), 90f, 0f, 360f, new FloatRange(120f, 340f), EmissionShape.Circle));
        // 90 is straight up, so 112 leans 22 degrees left, towards the centre, from the right
        // edge; the left fountain mirrors it with 180 - 112 = 68. The gem pair leans 10 degrees
        // the same way with 100 and 80.
        var coinsRight = Fountain(root, "CoinFountainRight", new Vector3(720f, -560f, 0f), 112f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0a21a"));
        var coinsLeft = Fountain(root, "CoinFountainLeft", new Vector3(-720f, -560f, 0f), 68f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0a21a"));
        var gemsRight = Fountain(root, "DiamondFountainRight", new Vector3(560f, -580f, 0f), 100f, SceneArt.Hex("#e8fdff"), SceneArt.Hex("#2ec5ff"));
        var gemsLeft = Fountain(root, "DiamondFountainLeft", new Vector3(-560f, -580f, 0f), 80f, SceneArt.Hex("#e8fdff"), SceneArt.Hex("#2ec5ff"));
        var fireworks = new SceneObject("Fireworks", root) { SortingOrder = Order + 5 };
        var firework = Firework(fireworks, "Firework", new Vector3(0f, 150f, 0f), Order + 5);
        // Only the firework is switched off; its holder stays active, and the screen receives the
        // firework itself.
        firework.SetActive(false);

        // The title and the amount start 500 units high; the pile lies mostly below the screen.
        // The title passes in front of the amount waiting above it, which then drops behind it.
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 200f + FrelvikUltraWinScreen.DROP, 0f), SortingOrder = Order + 8 };
        // The frame starts at 632 and the word at 636, above the score frame (626 to 629) and the
        // number (630), which is what lets the title pass in front.
        Frame(title, "TitleFrame", new Vector2(1120f, 240f), SceneArt.Hex("#22b8f0"), SceneArt.Hex("#0b3a8a"), Vector3.Zero, Order + 12);
        Word(title, "TitleText", "ULTRA WIN!", 170f, Vector3.Zero, Order + 16, SceneArt.Hex("#ffd54a"));
        // The layer carries the raised start position while the amount inside rests at local zero,
        // so the screen can move one and animate the other independently.
        var layer = new SceneObject("AmountLayer", root) { LocalPosition = new Vector3(0f, -90f + FrelvikUltraWinScreen.DROP, 0f), SortingOrder = Order + 6 };
        var amount = new SceneObject("Amount", layer) { SortingOrder = Order + 6 };
        var score = ScoreFrame(amount, "ScoreFrame", new Vector2(1080f, 200f), Vector3.Zero);
        Amount(score, new Vector2(1000f, 160f), Order + 10);
        var pile = CoinPile(root, new Vector3(0f, -720f, 0f), Order + 8);
        root.Add(new FrelvikUltraWinScreen
        {
            m_Title = title,
            m_Amount = amount,
            m_AmountLayer = layer,
            m_CloseButton = close,
            coinPile = pile,
            powerUpEffect = power,
            coinFountatinRightEffect = coinsRight,
            coinFountatinLeftEffect = coinsLeft,
            diamondFountatinRightEffect = gemsRight,
            diamondFountatinLeftEffect = gemsLeft,
            firework = firework,
            entrance = ULTRA_ENTRANCE,
            coinRise = ULTRA_COIN_RISE,
            woosh = ULTRA_WOOSH,
            ding = ULTRA_DING,
        });
        return root;
    }

    // Flames licking up from the bottom edge.
    private static SceneObject Flames(SceneObject parent, string name, int order)
    {
        var fire = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, -560f, 0f), SortingOrder = order };
        // At most about 90 × 1.6 = 144 flames live at once, well under the cap of 360, so the cap
        // does not thin the fire.
        fire.Add(new ParticleSystem
        {
            PlayOnStart = true,
            EmissionRate = 90f,
            MaxParticles = 360,
            Lifetime = new FloatRange(0.9f, 1.6f),
            StartSpeed = new FloatRange(220f, 480f),
            Direction = 90f,
            Spread = 18f,
            StartSize = new FloatRange(60f, 120f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(2000f, 20f),
            StartColor = new ColorRange(SceneArt.Hex("#ffd36b"), SceneArt.Hex("#ff5a1f")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, SceneArt.Hex("#ff7a2a").WithAlpha(0.7f)), new GradientKey(1f, SceneArt.Hex("#7a0a0a").WithAlpha(0f))),
        });
        return fire;
    }

    // A fountain of coins or gems shooting up and falling back.
    private static SceneObject Fountain(SceneObject parent, string name, Vector3 at, float direction, Color light, Color dark)
    {
        var fountain = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 13 };
        var particles = Glitter(light, dark, 40f, direction, 14f, new FloatRange(700f, 980f), EmissionShape.Point);
        // Glitter returns a new system on each call and leaves Force unset, so this downward pull
        // bends the fountains only and not the power-up burst.
        particles.Force = new Vector2(0f, -900f);
        fountain.Add(particles);
        return fountain;
    }

    /// <summary>
    /// Shared by the power-up and the fountains. The highest rate used, 90 with a longest life of
    /// 1.9 seconds, gives about 171 particles, below the cap of 240; a much higher rate would need
    /// a higher cap. The fade to zero alpha keeps particles from vanishing abruptly.
    /// </summary>
    private static ParticleSystem Glitter(Color light, Color dark, float rate, float direction, float spread, FloatRange speed, EmissionShape shape) => new()
    {
        PlayOnStart = true,
        EmissionRate = rate,
        MaxParticles = 240,
        Lifetime = new FloatRange(1.2f, 1.9f),
        StartSpeed = speed,
        Direction = direction,
        Spread = spread,
        StartSize = new FloatRange(14f, 30f),
        Shape = shape,
        ShapeRadius = 60f,
        StartColor = new ColorRange(light, dark),
        ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, dark.WithAlpha(0f))),
    };

    // A heap of gold coins, flat ellipses stacked wide at the bottom.
    private static SceneObject CoinPile(SceneObject parent, Vector3 at, int order)
    {
        var pile = new SceneObject("CoinPile", parent) { LocalPosition = at, SortingOrder = order };
        for (var row = 0; row < 5; row++)
        {
            // Rows hold 11, 9, 7, 5 and 3 coins; more than six rows would bring the count below 1
            // and add nothing.
            var count = 11 - (row * 2);
            for (var i = 0; i < count; i++)
            {
                // Centres the row, then shifts odd rows by 30 so coins do not line up. Row 0 runs
                // from -550 to 550, row 1 from -410 to 470. The 110 step is less than the 130 coin
                // width, so neighbours overlap by 20.
                var x = (i - ((count - 1) / 2f)) * 110f + ((row % 2) * 30f);
                var coin = new SceneObject("Coin" + row + "_" + i, pile) { LocalPosition = new Vector3(x, row * 46f, 0f), SortingOrder = order + row };
                // Lowered by 8 and slightly taller, the edge reaches -39 where the face ends at
                // -29, leaving a 10 unit dark rim below. The three pieces share one sorting order,
                // so keep adding them back to front.
                SceneArt.Shape(coin, "Edge", ShapeKind.Ellipse, new Vector2(130f, 62f), SceneArt.Hex("#a86a06"), new Vector3(0f, -8f, 0f), order + row);
                SceneArt.Shape(coin, "Face", ShapeKind.Ellipse, new Vector2(130f, 58f), SceneArt.Hex("#ffd54a"), Vector3.Zero, order + row).GradientBottom = SceneArt.Hex("#e39a12");
                SceneArt.Shape(coin, "Mark", ShapeKind.Ellipse, new Vector2(70f, 26f), SceneArt.Hex("#fff1a8").WithAlpha(0.7f), new Vector3(0f, 4f, 0f), order + row);
            }
        }

        return pile;
    }
}
