/*
 * Builds the pirates' symbol-reveal popup as one object tree. Pirates lays out the panel and calls
 * Deck for the scenery, the shared Header for the free-spin plates, and Wheel, Title and Cannon
 * for the moving pieces. Wheel and Cannon return their controller components, which Pirates passes
 * with the buttons, position markers and sounds to the popup component on the root. Nothing is
 * animated here: pieces are left hidden, scaled to zero or outside the panel, next to markers for
 * their other positions. Draw order comes from offsets to the shared Order, so a new layer has to
 * fit between the existing ones.
 */
using System.Numerics;
using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

public static partial class ScatterOddsPopupTemplates
{
    // The pirates' popup: a ship's deck at dusk, the wooden wheel banner of eight symbols, the cannon
    // below the middle slot, the fire and close buttons, the titles and the free-spin headers.
    private static SceneObject Pirates(SoundLibrary clips)
    {
        var root = new SceneObject(YaltorPiratesSymbolOddsScatterChangePopup.TEMPLATE) { SortingOrder = Order };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), new Color(0.02f, 0.03f, 0.06f, 0.8f), new Vector3(0f, 0f, 2f), Order);
        root.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        // The panel is the parent of all that follows, so later positions are relative to its
        // centre; its edges lie at 780 to either side and 450 above and below.
        var background = SceneArt.GoldPanel(root, new Vector2(1560f, 900f), SceneArt.Hex("#1e1b4b"), Vector3.Zero, Gold, DeepGold, Order + 2);
        background.Name = "Background";
        // Deck uses six layers, Order + 4 to Order + 9, which keeps the scenery just under the
        // banner at Order + 10.
        Deck(background, Order + 4);

        var headers = new SceneObject("Headers", background) { SortingOrder = Order + 30 };
        // These two objects draw nothing and only mark positions: 900 is above the panel's top
        // edge at 450, and 340 is inside it.
        var headerStart = new SceneObject("FreeSpinsHeaderStart", headers) { LocalPosition = new Vector3(0f, 900f, -2f) };
        var headerAt = new SceneObject("FreeSpinsHeaderPosition", headers) { LocalPosition = new Vector3(0f, 340f, -2f) };
        // The three plates share one place and Header leaves each inactive, so the popup can show
        // just the one that matches the win's count.
        var spins5 = Header(headers, 5, headerStart.LocalPosition, Gold, DeepGold, SceneArt.Hex("#fff7d6"), Order + 30);
        var spins10 = Header(headers, 10, headerStart.LocalPosition, Gold, DeepGold, SceneArt.Hex("#fff7d6"), Order + 30);
        var spins15 = Header(headers, 15, headerStart.LocalPosition, Gold, DeepGold, SceneArt.Hex("#fff7d6"), Order + 30);

        var bannerStart = new SceneObject("SymbolsBackgroundStart", background) { LocalPosition = new Vector3(0f, 110f, -1f) };
        // The banner is built at y 1300, clear above the panel, while the marker before it holds y
        // 110, inside the panel.
        var banner = new SceneObject("SymbolsBackground", background) { LocalPosition = new Vector3(0f, 1300f, -1f), SortingOrder = Order + 10 };
        SceneArt.Rimmed(banner, new Vector2(1480f, 250f), 36f, SceneArt.Lighter(Wood, 0.2f), DarkWood, new Vector2(1440f, 214f), 28f, SceneArt.Hex("#0b1120"), SceneArt.Hex("#1e293b"), Order + 10);
        // The frame marks x = 0, the column shared by the cannon, the wheel's
        // SymbolIndexCannonXPosition and the symbol at index 4. Moving one of them means moving
        // the others too. Orders 23 and 24 keep the glow and frame above the wheel, which goes up
        // to 16.
        SceneArt.Outline(banner, "Target", ShapeKind.RoundedRectangle, new Vector2(190f, 214f), 8f, Gold, new Vector3(0f, 0f, -3f), Order + 24, 20f);
        SceneArt.Feathered(banner, "TargetGlow", ShapeKind.RoundedRectangle, new Vector2(230f, 250f), Gold.WithAlpha(0.35f), new Vector3(0f, 0f, -3f), Order + 23, 30f).CornerRadius = 30f;
        var wheel = Wheel(banner);

        var titles = new SceneObject("Titles", background) { SortingOrder = Order + 40 };
        var opening = Title(titles, "OpeningTitle", "FIRE THE CANNON!", new Vector3(0f, 110f, -6f));
        var closing = Title(titles, "ClosingTitle", "YOUR STACKED SYMBOL!", new Vector3(0f, 330f, -6f));

        // At rest the cannon is below the panel's lower edge at -450. At the fire position of -240
        // its nozzle, 200 higher, reaches -40, just under the lower edge of a banner at y 110 (110
        // - 125 = -15).
        var cannonRest = new Vector3(0f, -900f, -2f);
        var firePosition = new SceneObject("CannonFirePosition", background) { LocalPosition = new Vector3(0f, -240f, -2f) };
        var cannon = Cannon(background, cannonRest, firePosition);

        var fire = SceneArt.PillButton(background, "FireButton", "FIRE!", new Vector2(260f, 110f), new Vector3(560f, -300f, -4f), Ember, SceneArt.Hex("#7c2d12"), Gold, DeepGold, Order + 50);
        // Overlaps the carriage of a cannon at its fire position, so its order of 52 has to stay
        // above the cannon's layers, which end at 50.
        var close = SceneArt.PillButton(background, "CloseButton", "START FREE SPINS", new Vector2(440f, 110f), new Vector3(0f, -330f, -4f), SceneArt.Hex("#22c55e"), SceneArt.Hex("#14532d"), Gold, DeepGold, Order + 52);
        var center = new SceneObject("Center", background) { LocalPosition = Vector3.Zero };
        var highlight = new Material("PiratesHighlight") { Blend = BlendMode.Alpha };
        // The clips are looked up by the names that Register put in the library before it
        // registered this factory; a sound added here also needs its entry in Sounds.
        root.Add(new YaltorPiratesSymbolOddsScatterChangePopup
        {
            closeButton = close,
            fireButton = fire,
            background = background,
            cannon = cannon,
            symbolWheel = wheel,
            headersContainer = headers,
            openningTitle = opening,
            closingTitle = closing,
            freeSpinsHeaderStartPosition = headerStart,
            freeSpinsHeaderPosition = headerAt,
            spins5 = spins5,
            spins10 = spins10,
            spins15 = spins15,
            symbolsBackgroundStartPosition = bannerStart,
            symbolsBackground = banner,
            highlightMat = highlight,
            pirateLoop = ThemeSounds.Clip(clips, PIRATE_LOOP),
            explotionSound = ThemeSounds.Clip(clips, CANNON_SOUND),
            winSound = ThemeSounds.Clip(clips, PIRATES_WIN_SOUND),
            lifeOnTheOpenSeas = ThemeSounds.Clip(clips, OPEN_SEAS_SOUND),
            center = center,
        });
        return root;
    }

    // The sea at dusk, the sails' shadow, and the planks of the deck.
    private static void Deck(SceneObject parent, int order)
    {
        // The bands overlap so that no panel shows between them: the sky spans 440 to -80, the sea
        // 25 to -145 and the deck -140 to -440, each drawn over the one before.
        SceneArt.Rounded(parent, "Sky", new Vector2(1520f, 520f), 40f, SceneArt.Hex("#f97316"), SceneArt.Hex("#4c1d95"), new Vector3(0f, 180f, 0f), order);
        SceneArt.Ball(parent, "Sun", new Vector2(200f, 200f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#f59e0b"), new Vector3(-480f, 150f, 0f), order + 1);
        SceneArt.Rounded(parent, "Sea", new Vector2(1520f, 170f), 10f, Sea, SceneArt.Hex("#083344"), new Vector3(0f, -60f, 0f), order + 2);
        for (var i = 0; i < 6; i++)
        {
            // Each wave is 100 long and starts 260 after the last, from -700 to 700 overall; i % 2
            // alternates the height between -40 and -80, both within the sea.
            SceneArt.Line(parent, "Wave" + i, new Vector2(-700f + (i * 260f), -40f - ((i % 2) * 40f)), new Vector2(-600f + (i * 260f), -40f - ((i % 2) * 40f)), 6f, SceneArt.Hex("#a5f3fc").WithAlpha(0.6f), order + 3);
        }

        SceneArt.Rounded(parent, "Deck", new Vector2(1520f, 300f), 30f, Wood, DarkWood, new Vector3(0f, -290f, 0f), order + 4);
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Line(parent, "Plank" + i, new Vector2(-740f, -170f - (i * 55f)), new Vector2(740f, -170f - (i * 55f)), 4f, DarkWood, order + 5);
        }

        // The foot ends at -140, exactly the deck's top edge, so the mast seems to stand on the
        // planks.
        SceneArt.Stroke(parent, "Mast", [new Vector2(620f, -140f), new Vector2(620f, 420f)], 26f, DarkWood, order + 3);
        SceneArt.Stroke(parent, "Sail", [new Vector2(630f, 400f), new Vector2(740f, 260f), new Vector2(640f, 60f)], 12f, SceneArt.Hex("#fef3c7").WithAlpha(0.85f), order + 3);
        SceneArt.Glyph(parent, "Flag", "X", 48f, Color.White, new Vector3(650f, 440f, -1f), order + 4);
    }

    // The wheel of symbols: eight slots 190 apart, slot 0 under the cannon; the blurred band loops while it spins.
    private static SymbolWheelController Wheel(SceneObject banner)
    {
        var holder = new SceneObject("SymbolWheel", banner) { SortingOrder = Order + 12 };
        var prizeStart = new SceneObject("PrizeReelStart", holder) { LocalPosition = Vector3.Zero };
        var prizeOut = new SceneObject("PrizeReelOut", holder) { LocalPosition = new Vector3(0f, -1300f, 0f) };
        // Half a slot (82.5) to the right, which cancels the half-slot shift of the blurred bars
        // below.
        var blurredStart = new SceneObject("BlurredReelStart", holder) { LocalPosition = new Vector3(WHEEL_SLOT / 2f, 0f, -1f) };
        var prize = new SceneObject("PrizeReel", holder) { SortingOrder = Order + 14 };
        var symbols = new List<SceneObject>();
        for (var i = 0; i < WHEEL_SYMBOLS; i++)
        {
            // Index 4 lands on x = 0; the row runs from -660 at index 0 to 495 at index 7, so it
            // reaches one slot further to the left than to the right.
            var x = (i - 4) * WHEEL_SLOT;
            // Names count from 1 while the list counts from 0, so the middle symbol at index 4
            // carries the number 5. The sprite view gets only a size here; the controller receives
            // the sprite prefix.
            var symbol = new SceneObject(SymbolWheelController.SYMBOL_PREFIX + (i + 1), prize) { LocalPosition = new Vector3(x, 0f, -1f), SortingOrder = Order + 16 };
            symbol.Add(new SpriteView { Size = new Vector2(170f, 170f) });
            symbols.Add(symbol);
        }

        var blurred = new SceneObject("BlurredReel", holder) { LocalPosition = blurredStart.LocalPosition, SortingOrder = Order + 15 };
        for (var i = 0; i < 9; i++)
        {
            // Together with the reel's own offset of 82.5 the nine bars sit at -660 to 660, on the
            // symbol columns plus one more at the right end.
            var x = (i - 4.5f) * WHEEL_SLOT;
            SceneArt.Feathered(blurred, "Blur" + i, ShapeKind.RoundedRectangle, new Vector2(120f, 200f), (i % 2 == 0 ? Gold : Ember).WithAlpha(0.55f), new Vector3(x, 0f, 0f), Order + 15, 40f).CornerRadius = 30f;
        }

        // Only the sharp reel is visible at first; the blurred one stays inactive until it is
        // switched on.
        blurred.SetActive(false);
        return holder.Add(new SymbolWheelController
        {
            symbols = symbols,
            prizeReel = prize,
            blurredPrizeReel = blurred,
            prizeReelStartPosition = prizeStart,
            prizeReelOutOfScreenPosition = prizeOut,
            blurredReelStartPosition = blurredStart,
            SymbolIndexCannonXPosition = 0f,
            blurredReelWidth = -(WHEEL_SLOT * 1.5f),
            itemSpritePrefix = PIRATES_PREFIX,
        });
    }

    private static SceneObject Title(SceneObject parent, string name, string text, Vector3 at)
    {
        // Zero scale in x and y keeps the title invisible although the object is active, so
        // growing the scale is enough to reveal it.
        var title = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(0f, 0f, 1f), SortingOrder = Order + 40 };
        SceneArt.Feathered(title, "Glow", ShapeKind.RoundedRectangle, new Vector2(1000f, 160f), Ember.WithAlpha(0.5f), Vector3.Zero, Order + 40, 40f).CornerRadius = 70f;
        SceneArt.Rimmed(title, new Vector2(940f, 130f), 60f, Gold, DeepGold, new Vector2(910f, 104f), 50f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#1c0a03"), Order + 41);
        var label = SceneArt.Glyph(title, "Text", text, 62f, Gold, new Vector3(0f, 0f, -1f), Order + 43);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#1c0a03");
        return title;
    }

    // The cannon: an iron barrel on a wooden carriage pointing up at the wheel, its flash and smoke.
    private static CannonController Cannon(SceneObject parent, Vector3 rest, SceneObject firePosition)
    {
        var cannon = new SceneObject("Cannon", parent) { LocalPosition = rest, SortingOrder = Order + 44 };
        // The barrel is an object of its own so the controller can move it without the carriage.
        // Its origin is near the lower end of the iron, which spans -40 to 160 around it, so a
        // turn or stretch would work from the breech.
        var barrel = new SceneObject("Barrel", cannon) { LocalPosition = new Vector3(0f, 20f, -1f), SortingOrder = Order + 45 };
        SceneArt.Rounded(barrel, "Iron", new Vector2(70f, 200f), 30f, SceneArt.Hex("#475569"), SceneArt.Hex("#0f172a"), new Vector3(0f, 60f, 0f), Order + 45);
        SceneArt.Shape(barrel, "Muzzle", ShapeKind.RoundedRectangle, new Vector2(92f, 30f), SceneArt.Hex("#334155"), new Vector3(0f, 160f, -1f), Order + 46).CornerRadius = 12f;
        SceneArt.Shape(barrel, "Band", ShapeKind.Rectangle, new Vector2(80f, 14f), Gold, new Vector3(0f, 40f, -1f), Order + 46);
        SceneArt.Rounded(cannon, "Carriage", new Vector2(200f, 80f), 20f, Wood, DarkWood, new Vector3(0f, -40f, -2f), Order + 47);
        SceneArt.Ball(cannon, "WheelLeft", new Vector2(80f, 80f), SceneArt.Lighter(Wood, 0.2f), DarkWood, new Vector3(-70f, -80f, -3f), Order + 48);
        SceneArt.Ball(cannon, "WheelRight", new Vector2(80f, 80f), SceneArt.Lighter(Wood, 0.2f), DarkWood, new Vector3(70f, -80f, -3f), Order + 48);
        // The muzzle's top edge is at 20 + 160 + 15 = 195, which puts this marker just beyond it;
        // it has to follow if the barrel's size or place changes.
        var nozzle = new SceneObject("Nozzle", cannon) { LocalPosition = new Vector3(0f, 200f, -4f) };
        var flash = new SceneObject("Flash", cannon) { LocalPosition = new Vector3(0f, 220f, -5f), SortingOrder = Order + 49 };
        SceneArt.Feathered(flash, "Fire", ShapeKind.Ellipse, new Vector2(160f, 160f), SceneArt.Hex("#fde047"), Vector3.Zero, Order + 49, 40f);
        SceneArt.Feathered(flash, "Core", ShapeKind.Ellipse, new Vector2(80f, 80f), Color.White, Vector3.Zero, Order + 50, 20f);
        flash.SetActive(false);
        var smoke = new SceneObject("CannonSmoke") { SortingOrder = Order + 48 };
        // With no emission rate and no looping, the smoke is a single burst of 30, within the
        // limit of 40, and DestroyWhenDead then removes it.
        smoke.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 30,
            Duration = 0.3f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(60f, 200f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(40f, 90f),
            StartColor = new ColorRange(SceneArt.Hex("#e5e7eb").WithAlpha(0.8f), SceneArt.Hex("#9ca3af").WithAlpha(0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            DestroyWhenDead = true,
        });
        // Deactivated before it is attached, so a system set to play on start is never active
        // under the cannon during the build.
        smoke.SetActive(false);
        smoke.SetParent(cannon, false);
        return cannon.Add(new CannonController
        {
            cannonFirePosition = firePosition,
            cannonNozzlePosition = nozzle,
            cannonImage = barrel,
            explosionImage = flash,
            cannonSmoke = smoke,
        });
    }
}
