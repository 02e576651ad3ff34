/*
 * Builds the scene objects of the respin look from shapes and text: the banner, the popup, the end
 * screen, the win frame and the comet trail. Each Build method makes a fresh root named after its
 * template, hangs the art under it and adds the component that drives it, where there is one.
 * Shared helpers make the plaques, the buttons and the popup's wiring. The pieces stack by sorting
 * order, counted from Order for those over the reels and from ScreenOrder for the end screen, so a
 * changed offset can put a layer behind its own background.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respin;

public static partial class RespinTemplates
{
    /// <summary>
    /// The gap to ScreenOrder keeps the end screen in front: the highest layer built on Order is
    /// the popup's number shine at Order + 41, or 461, while the end screen begins at 620.
    /// </summary>
    private const int Order = 420;
    private const int ScreenOrder = 620;

    /// <summary>
    /// One palette for the whole look; each light colour and its Deep partner serve as the top and
    /// bottom of a plate or rim.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#b86b0a");
    private static readonly Color Cream = SceneArt.Hex("#fff3b0");
    private static readonly Color Magenta = SceneArt.Hex("#d6336c");
    private static readonly Color MagentaDeep = SceneArt.Hex("#5c0a2e");
    private static readonly Color Night = SceneArt.Hex("#2a1a6e");
    private static readonly Color NightDeep = SceneArt.Hex("#0c0630");

    // A tall gold-rimmed ribbon over the held first reel: "RESPIN" in stacked letters under a star.
    private static SceneObject BuildBanner(SoundLibrary clips)
    {
        var root = new SceneObject(BANNER_TEMPLATE) { SortingOrder = Order };
        // Drawn in reel units (a 200-unit cell, three rows): the runner fits the art to the reels' scale.
        var art = new SceneObject(RespinAnimationRunner.ART, root);
        // Later sizes derive from this one: the rim is 16 larger, so 8 units show on each side,
        // and the glow is 24 larger, so 12 do.
        var size = new Vector2(204f, 590f);
        SceneArt.Feathered(art, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(24f, 24f), Gold.WithAlpha(0.45f), Vector3.Zero, Order, 40f);
        SceneArt.Rimmed(art, size + new Vector2(16f, 16f), 34f, Cream, GoldDeep, size, 28f, Magenta, MagentaDeep, Order + 1);
        SceneArt.Outline(art, "Inlay", ShapeKind.RoundedRectangle, size - new Vector2(26f, 26f), 3f, Gold.WithAlpha(0.55f), Vector3.Zero, Order + 3, 22f);
        SceneArt.Shine(art, new Vector2(130f, 24f), new Vector3(-16f, 250f, 0f), Order + 4, 0.35f, 0f);
        SceneArt.Ball(art, "StarBadge", new Vector2(112f, 112f), Cream, GoldDeep, new Vector3(0f, 196f, 0f), Order + 4);
        SceneArt.Label(art, "Star", "\u2605", 90f, SceneArt.Hex("#ff8a00"), new Vector3(0f, 194f, 0f), Order + 5);
        var letters = "RESPIN";
        for (var i = 0; i < letters.Length; i++)
        {
            // Letters step down by 62 units from y 98 to -212, which keeps them under the star at
            // 196 and inside the ribbon's lower edge at -295.
            SceneArt.Glyph(art, "Letter" + i, letters[i].ToString(), 66f, Gold, new Vector3(0f, 98f - (i * 62f), 0f), Order + 6);
        }

        root.Add(new RespinAnimationRunner());
        root.Add(Holder(clips));
        return root;
    }

    // The popup: three night-blue plaques (respins won, respins left, last spin) and a big number.
    private static SceneObject BuildPopup()
    {
        // The root's scale shrinks everything below it: a 640 by 420 plaque shows as 384 by 252,
        // and the 200-unit number as 120.
        var root = new SceneObject(POPUP_TEMPLATE) { SortingOrder = Order + 20, LocalScale = new Vector3(0.6f, 0.6f, 1f) };
        // Passes Order itself, not the root's Order + 20, because AddPopup adds 40 for the number.
        // The plaques use Order + 21 to Order + 25 and so stay behind it.
        AddPopup(
            root,
            Order,
            background => (
                Plaque(background, "FirstSpin", "RESPINS", "WON!", SceneArt.Hex("#3ba7ff")),
                Plaque(background, "RespinsLeft", "RESPINS", "LEFT", SceneArt.Hex("#8b5cf6")),
                Plaque(background, "LastSpin", "LAST", "SPIN!", Magenta, shownNumber: false)),
            200f,
            -20f,
            new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00")),
            SceneArt.Hex("#5a2a00"));
        return root;
    }

    /// <summary>
    /// Builds a respins popup's pieces under <paramref name="root"/> and adds its <see cref="RespinPopup"/>:
    /// the three looks <paramref name="looks"/> makes under a "Background" object (respins won, respins
    /// left, and the last spin's, which shows no number; only the first is left shown) and the big
    /// number with its shine, drawn from <paramref name="order"/> + 40.
    /// </summary>
    public static RespinPopup AddPopup(SceneObject root, int order, Func<SceneObject, (SceneObject First, SceneObject Left, SceneObject Last)> looks, float numberSize, float numberY, TextGradient numberGradient, Color numberOutline)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(looks);
        var background = new SceneObject("Background", root);
        var (first, left, last) = looks(background);
        // The popup starts on the respins-won look; the other two are built now but hidden, so
        // showing one later needs no new objects.
        left.SetActive(false);
        last.SetActive(false);

        // A sibling of the background, not a child, so the number can be shown or hidden apart
        // from the look behind it.
        var spins = new SceneObject("Spins", root) { SortingOrder = order + 40, LocalPosition = new Vector3(0f, numberY, 0f) };
        var number = spins.Add(new TextLabel { Text = "0", FontSize = numberSize, Color = Color.White, Font = "bold", WordWrap = false });
        number.Gradient = numberGradient;
        number.OutlineWidth = 9f;
        number.OutlineColor = numberOutline;
        // Hangs under the number's object, so it moves, scales and hides with it; its y of 10 is
        // counted from there.
        var shine = new SceneObject("NumberShine", spins) { LocalPosition = new Vector3(0f, 10f, 0f) };
        SceneArt.Shine(shine, new Vector2(220f, 36f), Vector3.Zero, order + 41, 1f, -30f);
        // The component gets direct references to the pieces, so renaming an object above does not
        // break this wiring.
        return root.Add(new RespinPopup
        {
            background = background,
            firstSpinSprite = first,
            respinsLeftSprite = left,
            lastSpinSprite = last,
            spinsObject = spins,
            shineObject = shine,
        });
    }

    // With no number shown (the last spin) the two words stand larger in the middle of the plaque.
    private static SceneObject Plaque(SceneObject parent, string name, string top, string bottom, Color accent, bool shownNumber = true)
    {
        var look = new SceneObject(name, parent);
        var size = new Vector2(640f, 420f);
        // The halo is 1.35 times the plaque, 864 by 567, so its soft edge reaches past the rim.
        SceneArt.Feathered(look, "Halo", ShapeKind.Ellipse, size * 1.35f, accent.WithAlpha(0.4f), Vector3.Zero, Order + 21, 110f);
        SceneArt.Rimmed(look, size + new Vector2(22f, 22f), 60f, Cream, GoldDeep, size, 52f, Night, NightDeep, Order + 22);
        SceneArt.Outline(look, "Inlay", ShapeKind.RoundedRectangle, size - new Vector2(30f, 30f), 4f, accent.WithAlpha(0.7f), Vector3.Zero, Order + 24, 40f);
        // With a number, the words sit at 140 and -150 to leave the middle free, and the stars
        // drop to -15 to flank it. Without one, the words grow from 84 to 130 and close in to 75
        // and -85.
        var (wordSize, topY, bottomY, starY) = shownNumber ? (84f, 140f, -150f, -15f) : (130f, 75f, -85f, 0f);
        SceneArt.Glyph(look, "Top", top, wordSize, Gold, new Vector3(0f, topY, 0f), Order + 25);
        SceneArt.Glyph(look, "Bottom", bottom, wordSize, SceneArt.Lighter(accent, 0.3f), new Vector3(0f, bottomY, 0f), Order + 25);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign places the star: 250 units out, within the plaque's half width of
            // 320.
            SceneArt.Label(look, side < 0 ? "StarLeft" : "StarRight", "\u2605", 70f, Cream, new Vector3(side * 250f, starY, 0f), Order + 25);
        }

        return look;
    }

    // The end screen: "RESPIN WIN" over the counted amount, a bouncing star mascot, COLLECT and a close cross.
    private static SceneObject BuildEndScreen()
    {
        var root = new SceneObject(END_SCREEN_TEMPLATE) { SortingOrder = ScreenOrder };
        // Kept outside the panel and handed to the Screen as its fade layer, so it can fade while
        // the panel alone is scaled.
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#05010c"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", root);
        var size = new Vector2(1000f, 600f);
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, size * 1.45f, SceneArt.Hex("#ff5fa2").WithAlpha(0.3f), Vector3.Zero, ScreenOrder + 1, 220f);
        var rays = new SceneObject("Rays", panel) { SortingOrder = ScreenOrder + 1 };
        // Drawn at ScreenOrder + 1, behind the panel's plate at + 3, so the rays show only where
        // they reach beyond it.
        SceneArt.Rays(rays, 18, 880f, 70f, 34f, Gold, 0.11f, 0.07f, ScreenOrder + 1);
        SceneArt.Rimmed(panel, size + new Vector2(24f, 24f), 52f, Cream, GoldDeep, size, 42f, Night, NightDeep, ScreenOrder + 3);
        SceneArt.Rounded(panel, "Well", new Vector2(780f, 170f), 60f, SceneArt.Hex("#07021a"), SceneArt.Hex("#1d0f52"), new Vector3(0f, 10f, 0f), ScreenOrder + 5);
        var title = SceneArt.Glyph(panel, "Title", "RESPIN WIN", 96f, Gold, new Vector3(0f, 200f, 0f), ScreenOrder + 8);
        // The fixed box with AutoSize makes the title fit 700 units of the 1000-unit panel instead
        // of running over its rim.
        title.Box = new Vector2(700f, 120f);
        title.AutoSize = true;

        // Centred 80 units in from the left edge and 50 down from the top, so the 170-unit badge
        // overlaps the panel's corner. Its parts share this parent, so animating it moves badge
        // and star together.
        var tiger = new SceneObject("Mascot", panel) { LocalPosition = new Vector3(-420f, 250f, 0f) };
        SceneArt.Ball(tiger, "Badge", new Vector2(170f, 170f), SceneArt.Hex("#ffb347"), SceneArt.Hex("#c2410c"), Vector3.Zero, ScreenOrder + 9);
        SceneArt.Label(tiger, "Star", "\u2605", 130f, Cream, new Vector3(0f, -4f, 0f), ScreenOrder + 10);

        var amountObject = new SceneObject("WinAmount", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -14f, 0f) };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 130f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        // The box is 40 units narrower and 20 lower than the 780 by 170 well; AutoSize fits a long
        // amount inside it.
        amount.Box = new Vector2(740f, 150f);
        amount.AutoSize = true;
        // An empty object that serves only as a position for the end screen, 24 units above where
        // the amount starts.
        var target = new SceneObject("WinAmountTarget", panel) { LocalPosition = new Vector3(0f, 10f, 0f) };
        var coins = SceneArt.Label(panel, "Coins", "COINS", 54f, SceneArt.Hex("#8de8ff"), new Vector3(0f, -130f, 0f), ScreenOrder + 9);
        coins.OutlineWidth = 4f;
        coins.OutlineColor = SceneArt.Hex("#0b0230");

        // Its centre is on the panel's bottom edge at y -300, so half of the button hangs below
        // the panel.
        var collect = Button(panel, "CollectButton", "COLLECT", new Vector2(380f, 112f), new Vector3(0f, -size.Y / 2f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"));
        // Centred at 480, 280, which is 20 units in from the top right corner, so the 90-unit
        // cross sticks out 25 units past both edges.
        var close = Button(panel, "CloseButton", "X", new Vector2(90f, 90f), new Vector3((size.X / 2f) - 20f, (size.Y / 2f) - 20f, 0f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1c1c"));
        root.Add(EndScreenBehaviour(dim, panel));
        // Added last because it needs the buttons, amount, target and mascot built above. The win
        // sound is given by name, not as a clip.
        root.Add(new RespinEndScreen
        {
            m_CloseButton = close,
            m_CollectButton = collect,
            winAmountText = amount,
            transformToMoveWinAmountTo = target,
            winClip = WIN_SOUND,
            tigerAnimationObject = tiger,
        });
        return root;
    }

    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color top, Color bottom)
    {
        var button = new SceneObject(name, parent) { SortingOrder = ScreenOrder + 9, LocalPosition = at };
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(50f, 26f), top.WithAlpha(0.35f), Vector3.Zero, ScreenOrder + 7, 30f);
        // The corner radius follows the shorter side: the 380 by 112 COLLECT face gets 112 / 2 - 6
        // = 50 and the 90-unit cross gets 39. The rim is 14 larger, so 7 units show on each side.
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), Math.Min(size.X, size.Y) / 2f, Cream, GoldDeep, size, (Math.Min(size.X, size.Y) / 2f) - 6f, top, bottom, ScreenOrder + 8);
        SceneArt.Shine(button, new Vector2(size.X * 0.6f, 18f), new Vector3(0f, size.Y * 0.25f, 0f), ScreenOrder + 10, 0.4f, 0f);
        // Text height follows the button's height: 61.6 for COLLECT and 49.5 for the cross.
        var label = SceneArt.Label(button, "Label", text, size.Y * 0.55f, Color.White, new Vector3(0f, -2f, 0f), ScreenOrder + 11);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.4f);
        // The hit box has the size of the face, so the rim and glow around it lie outside.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    // The gold frame placed over each winning cell as a sticky run ends.
    private static SceneObject BuildWinSymbol()
    {
        var root = new SceneObject(WIN_SYMBOL_TEMPLATE) { SortingOrder = Order - 10 };
        // Slightly smaller than the 200-unit cell, so frames on neighbouring cells do not touch;
        // only the wider glow, 204 across, reaches over.
        var size = new Vector2(190f, 170f);
        // Feather is set on the outline that the helper returns, which softens the glow while the
        // two lines above it stay sharp.
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(14f, 14f), 18f, Gold.WithAlpha(0.35f), Vector3.Zero, Order - 10, 28f).Feather = 10f;
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, size, 8f, Gold, Vector3.Zero, Order - 9, 22f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, size - new Vector2(18f, 18f), 3f, Cream.WithAlpha(0.8f), Vector3.Zero, Order - 8, 16f);
        return root;
    }

    // A gold comet that runs once around a reel's window and leaves a fading stream of sparks.
    private static SceneObject BuildTrail()
    {
        var root = new SceneObject(ReelRespinSideExperience.TRAIL_TEMPLATE) { SortingOrder = Order - 5 };
        var mover = new SceneObject("Comet", root);
        // At 220 sparks a second living at most 0.6 seconds, about 132 are alive at once, well
        // under the cap of 300, so the stream has no gaps. The last colour key has alpha 0, so a
        // spark fades out before it is removed.
        var sparks = mover.Add(new ParticleSystem
        {
            MaxParticles = 300,
            EmissionRate = 220f,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(4f, 24f),
            StartSize = new FloatRange(16f, 28f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(0.6f, 0.7f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.85f)),
                new GradientKey(0.3f, Color.FromBytes(255, 220, 110, 170)),
                new GradientKey(1f, Color.FromBytes(255, 120, 30, 0))),
            Drag = 2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        // A child of the mover like the sparks, so the bright head stays at the front of the
        // stream as the mover travels.
        var head = new SceneObject("Head", mover);
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 30f), Color = Color.FromBytes(255, 240, 190), Feather = 13f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        // The drawer moves the comet and waits 0.8 seconds before destroying it, longer than the
        // 0.6-second spark life; raise that delay if Lifetime grows, or the tail is cut off.
        root.Add(TrailDrawer(mover, sparks));
        return root;
    }
}
