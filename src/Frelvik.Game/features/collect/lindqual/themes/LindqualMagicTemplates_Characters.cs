using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Lindqual.Themes;

public static partial class LindqualMagicTemplates
{
    /// <summary>The characters cover a reel of three 200-unit cells.</summary>
    public const float REEL_WIDTH = 200f;
    public const float REEL_HEIGHT = 600f;

    private const int Order = 300;

    /// <summary>A character's colours: its dress or fur, its lit parts, its glow, and the panel behind it.</summary>
    private readonly record struct Palette(Color Light, Color Mid, Color Deep, Color Glow, Color Accent, Color Back, Color BackDeep);

    private static readonly Palette Alice = new(SceneArt.Hex("#bfdbfe"), SceneArt.Hex("#3b82f6"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#93c5fd"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#3b1a6b"), SceneArt.Hex("#12062a"));
    private static readonly Palette Cat = new(SceneArt.Hex("#f5d0fe"), SceneArt.Hex("#c026d3"), SceneArt.Hex("#4a044e"), SceneArt.Hex("#e879f9"), SceneArt.Hex("#a3e635"), SceneArt.Hex("#2e1065"), SceneArt.Hex("#0b0218"));

    // A character standing in a night of floating cards and teacups: Alice in her blue dress and
    // white apron with a black bow in her golden hair, or the striped cat grinning on a branch.
    private static SceneObject Character(string name, Palette p, bool alice)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var size = new Vector2(REEL_WIDTH - 6f, REEL_HEIGHT - 6f);
        SceneArt.Rounded(root, "Panel", size, 18f, p.Back, p.BackDeep, Vector3.Zero, Order + 1);
        var aura = SceneArt.Feathered(root, "Aura", ShapeKind.RoundedRectangle, size - new Vector2(20f, 20f), p.Glow.WithAlpha(0.35f), Vector3.Zero, Order + 2, 60f);
        foreach (var (x, y, glyph) in new[] { (-60f, 240f, "♥"), (58f, 170f, "♠"), (-56f, -40f, "♦"), (62f, -170f, "♣") })
        {
            SceneArt.Rounded(root, "Card", new Vector2(34f, 48f), 5f, SceneArt.Hex("#fff7ed"), SceneArt.Hex("#e7d3b8"), new Vector3(x, y, 0f), Order + 3).Object.LocalEulerAngles = new Vector3(0f, 0f, x > 0 ? 16f : -14f);
            SceneArt.Glyph(root, "Suit", glyph, 24f, glyph is "♥" or "♦" ? SceneArt.Hex("#dc2626") : SceneArt.Hex("#111827"), new Vector3(x, y, 0f), Order + 4);
        }

        var body = new SceneObject("Body", root);
        if (alice)
        {
            AliceFigure(body, p);
        }
        else
        {
            CatFigure(body, p);
        }

        Sparkles(root, p.Glow);
        Animate(root, body, aura);
        return root;
    }

    private static void AliceFigure(SceneObject body, Palette p)
    {
        var skin = SceneArt.Hex("#fde2c8");
        var hair = SceneArt.Hex("#facc15");
        SceneArt.Stroke(body, "HairBack", [new Vector2(-46f, 130f), new Vector2(-58f, 60f), new Vector2(-44f, 10f)], 34f, SceneArt.Darker(hair, 0.1f), Order + 5);
        SceneArt.Stroke(body, "HairBack2", [new Vector2(46f, 130f), new Vector2(58f, 60f), new Vector2(44f, 10f)], 34f, SceneArt.Darker(hair, 0.1f), Order + 5);
        SceneArt.Rounded(body, "Skirt", new Vector2(180f, 190f), 70f, p.Mid, p.Deep, new Vector3(0f, -140f, 0f), Order + 6);
        SceneArt.Rounded(body, "Apron", new Vector2(100f, 160f), 30f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e5e7eb"), new Vector3(0f, -150f, 0f), Order + 7);
        SceneArt.Rounded(body, "Bodice", new Vector2(84f, 90f), 24f, p.Mid, p.Deep, new Vector3(0f, -20f, 0f), Order + 7);
        SceneArt.Rounded(body, "Bib", new Vector2(50f, 60f), 12f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e5e7eb"), new Vector3(0f, -26f, 0f), Order + 8);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(body, "Sleeve", new Vector2(44f, 38f), p.Light, p.Mid, new Vector3(side * 48f, 12f, 0f), Order + 8);
            SceneArt.Stroke(body, "Arm", [new Vector2(side * 56f, 0f), new Vector2(side * 70f, -60f), new Vector2(side * 56f, -100f)], 16f, skin, Order + 7);
            SceneArt.Stroke(body, "Leg", [new Vector2(side * 24f, -230f), new Vector2(side * 26f, -272f)], 14f, SceneArt.Hex("#ffffff"), Order + 5);
            SceneArt.Ball(body, "Shoe", new Vector2(34f, 18f), SceneArt.Hex("#1f2937"), SceneArt.Hex("#030712"), new Vector3(side * 28f, -280f, 0f), Order + 6);
        }

        SceneArt.Rounded(body, "Neck", new Vector2(24f, 24f), 8f, skin, SceneArt.Darker(skin, 0.15f), new Vector3(0f, 34f, 0f), Order + 8);
        SceneArt.Ball(body, "Face", new Vector2(92f, 100f), skin, SceneArt.Darker(skin, 0.12f), new Vector3(0f, 90f, 0f), Order + 9);
        SceneArt.Shape(body, "Fringe", ShapeKind.Ellipse, new Vector2(100f, 46f), hair, new Vector3(0f, 128f, 0f), Order + 10);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(body, "Eye", ShapeKind.Ellipse, new Vector2(14f, 18f), SceneArt.Hex("#1e3a8a"), new Vector3(side * 18f, 92f, 0f), Order + 11);
            SceneArt.Shape(body, "Glint", ShapeKind.Ellipse, new Vector2(5f, 5f), SceneArt.Hex("#ffffff"), new Vector3((side * 18f) + 3f, 96f, 0f), Order + 12);
            SceneArt.Feathered(body, "Cheek", ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#fb7185").WithAlpha(0.6f), new Vector3(side * 30f, 72f, 0f), Order + 11, 4f);
            SceneArt.Shape(body, "BowLoop", ShapeKind.Ellipse, new Vector2(40f, 26f), SceneArt.Hex("#111827"), new Vector3(side * 24f, 150f, 0f), Order + 12);
        }

        SceneArt.Stroke(body, "Smile", SceneArt.Arc(new Vector2(0f, 72f), new Vector2(14f, 8f), 200f, 340f), 3f, SceneArt.Hex("#9f1239"), Order + 12);
        SceneArt.Ball(body, "BowKnot", new Vector2(16f, 16f), SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), new Vector3(0f, 150f, 0f), Order + 13);
    }

    private static void CatFigure(SceneObject body, Palette p)
    {
        SceneArt.Stroke(body, "Branch", [new Vector2(-100f, -120f), new Vector2(0f, -140f), new Vector2(100f, -110f)], 18f, SceneArt.Hex("#78350f"), Order + 5);
        SceneArt.Stroke(body, "Tail", [new Vector2(40f, -150f), new Vector2(70f, -220f), new Vector2(30f, -270f), new Vector2(-20f, -250f)], 26f, p.Mid, Order + 5);
        SceneArt.Ball(body, "Belly", new Vector2(130f, 150f), p.Light, p.Mid, new Vector3(0f, -60f, 0f), Order + 6);
        for (var i = 0; i < 4; i++)
        {
            SceneArt.Stroke(body, "Stripe" + i, SceneArt.Arc(new Vector2(0f, -60f), new Vector2(60f, 20f + (i * 12f)), 200f, 340f), 8f, p.Deep, Order + 7);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(body, "Ear", [new Vector2(side * 24f, 130f), new Vector2(side * 50f, 182f), new Vector2(side * 62f, 120f)], 26f, p.Mid, Order + 8);
            SceneArt.Stroke(body, "EarInner", [new Vector2(side * 34f, 134f), new Vector2(side * 50f, 166f), new Vector2(side * 56f, 128f)], 10f, SceneArt.Hex("#f9a8d4"), Order + 9);
        }

        SceneArt.Ball(body, "Head", new Vector2(140f, 120f), p.Light, p.Mid, new Vector3(0f, 90f, 0f), Order + 9);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(body, "Eye", new Vector2(30f, 30f), p.Accent, SceneArt.Darker(p.Accent, 0.3f), new Vector3(side * 28f, 108f, 0f), Order + 10);
            SceneArt.Shape(body, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 24f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 28f, 108f, 0f), Order + 11);
            SceneArt.Line(body, "Whisker", new Vector2(side * 40f, 70f), new Vector2(side * 96f, 80f), 3f, SceneArt.Hex("#fdf4ff"), Order + 11);
            SceneArt.Line(body, "Whisker2", new Vector2(side * 40f, 64f), new Vector2(side * 96f, 58f), 3f, SceneArt.Hex("#fdf4ff"), Order + 11);
        }

        // The famous grin, wide and white, that stays when the rest fades.
        SceneArt.Shape(body, "Grin", ShapeKind.Ellipse, new Vector2(96f, 40f), SceneArt.Hex("#ffffff"), new Vector3(0f, 64f, 0f), Order + 11);
        SceneArt.Stroke(body, "GrinLine", SceneArt.Arc(new Vector2(0f, 70f), new Vector2(46f, 18f), 190f, 350f), 4f, p.Deep, Order + 12);
        for (var i = -3; i <= 3; i++)
        {
            SceneArt.Line(body, "Tooth" + i, new Vector2(i * 12f, 80f), new Vector2(i * 12f, 52f), 2f, SceneArt.Hex("#d4d4d8"), Order + 12);
        }
    }

    private static void Sparkles(SceneObject root, Color glow) =>
        new SceneObject("Sparkles", root) { SortingOrder = Order + 14 }.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 10f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.8f, 1.8f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(5f, 12f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(REEL_WIDTH - 30f, REEL_HEIGHT - 60f),
            Spread = 180f,
            StartColor = new ColorRange(glow, SceneArt.Hex("#ffffff")),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });

    // The character's clips "Big" and "WinBig", each a short burst on its flare; the pose moves the body while one plays.
    private static void Animate(SceneObject root, SceneObject body, ShapeView aura)
    {
        var flare = new SceneObject("Flare", root) { SortingOrder = Order + 15 };
        var view = flare.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(REEL_WIDTH * 1.2f, REEL_WIDTH * 1.2f), Tint = SceneArt.Hex("#ffffff").WithAlpha(0.25f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = LindqualMagicRespinAnimator.WIN_CLIP });
        clips.Clips.Add(new SpriteClip(LindqualMagicRespinAnimator.ENTRY_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        clips.Clips.Add(new SpriteClip(LindqualMagicRespinAnimator.WIN_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        root.Add(new CharacterPose { clips = clips, body = body, aura = aura });
    }

    // A held item over a cell: a little looking glass (Alice) or the cat's grin, in a ring that lifts on its win.
    private static SceneObject Item(string name, Palette p, bool alice)
    {
        var root = new SceneObject(name) { SortingOrder = Order + 20 };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(190f, 190f), p.Glow.WithAlpha(0.45f), Vector3.Zero, Order + 20, 40f);
        SceneArt.Rounded(root, "Plate", new Vector2(176f, 176f), 30f, p.Back, p.BackDeep, Vector3.Zero, Order + 21);
        var ring = new SceneObject("Ring", root);
        SceneArt.Outline(ring, "Rim", ShapeKind.Ellipse, new Vector2(150f, 150f), 8f, p.Accent, Vector3.Zero, Order + 22);
        if (alice)
        {
            SceneArt.Ball(root, "Glass", new Vector2(96f, 120f), SceneArt.Hex("#e0e7ff"), p.Mid, new Vector3(0f, 10f, 0f), Order + 23);
            SceneArt.Outline(root, "GlassFrame", ShapeKind.Ellipse, new Vector2(104f, 128f), 8f, SceneArt.Hex("#d4af37"), new Vector3(0f, 10f, 0f), Order + 24);
            SceneArt.Rounded(root, "Handle", new Vector2(22f, 50f), 8f, SceneArt.Hex("#d4af37"), SceneArt.Hex("#92400e"), new Vector3(0f, -70f, 0f), Order + 23);
            SceneArt.Shine(root, new Vector2(24f, 70f), new Vector3(-18f, 20f, 0f), Order + 25, 0.6f);
        }
        else
        {
            SceneArt.Shape(root, "Grin", ShapeKind.Ellipse, new Vector2(120f, 50f), SceneArt.Hex("#ffffff"), new Vector3(0f, -10f, 0f), Order + 23);
            SceneArt.Stroke(root, "GrinLine", SceneArt.Arc(new Vector2(0f, -4f), new Vector2(58f, 22f), 190f, 350f), 5f, p.Deep, Order + 24);
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Ball(root, "Eye", new Vector2(30f, 30f), p.Accent, SceneArt.Darker(p.Accent, 0.3f), new Vector3(side * 30f, 40f, 0f), Order + 24);
                SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 24f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 30f, 40f, 0f), Order + 25);
            }
        }

        var flash = new SceneObject("Flash", root) { SortingOrder = Order + 26 };
        var view = flash.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(200f, 200f), Tint = p.Glow.WithAlpha(0.55f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = flash.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "win" });
        clips.Clips.Add(new SpriteClip("win", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 12)], 12f, loop: false));
        root.Add(new LindqualMagicStickyAnimatedSymbol { m_SymbolAnimator = clips, m_Frame = ring });
        return root;
    }

    // Violet lightning around the first reel: a silver rim, a soft glow and bolts down both sides.
    private static SceneObject LightningFrame(SceneObject parent)
    {
        var root = new SceneObject("BigFrameLightning", parent) { SortingOrder = Order + 30 };
        var size = new Vector2(REEL_WIDTH + 10f, REEL_HEIGHT + 10f);
        var bolt = SceneArt.Hex("#e879f9");
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), 26f, bolt.WithAlpha(0.35f), Vector3.Zero, Order + 30, 24f).Feather = 14f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, size, 8f, SceneArt.Hex("#f5f3ff"), Vector3.Zero, Order + 31, 20f);
        foreach (var side in new[] { -1f, 1f })
        {
            var points = new List<Vector2>();
            for (var i = 0; i <= 12; i++)
            {
                points.Add(new Vector2((side * size.X / 2f) + ((i % 2 == 0 ? 1f : -1f) * 10f), (-size.Y / 2f) + (i * size.Y / 12f)));
            }

            SceneArt.Stroke(root, "BoltGlow", points, 12f, bolt.WithAlpha(0.5f), Order + 32);
            SceneArt.Stroke(root, "Bolt", points, 4f, SceneArt.Hex("#ffffff"), Order + 33);
        }

        return root;
    }

    private static SceneObject SmallFrame(SceneObject parent)
    {
        var root = new SceneObject("SmallFrame", parent) { SortingOrder = Order + 27 };
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(196f, 196f), 14f, SceneArt.Hex("#e879f9").WithAlpha(0.45f), Vector3.Zero, Order + 27, 30f).Feather = 8f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(186f, 186f), 5f, SceneArt.Hex("#fdf4ff"), Vector3.Zero, Order + 28, 26f);
        return root;
    }

    // A bolt drawn along its local x axis over 500 units, scaled by the animator to reach its item.
    private static SceneObject Bolt(SceneObject parent)
    {
        var root = new SceneObject("LightningShoot", parent) { SortingOrder = Order + 40 };
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            points.Add(new Vector2(i * 50f, i is 0 or 10 ? 0f : (i % 2 == 0 ? 14f : -14f)));
        }

        var glow = SceneArt.Hex("#e879f9");
        SceneArt.Stroke(root, "Glow", points, 34f, glow.WithAlpha(0.45f), Order + 40);
        SceneArt.Stroke(root, "Bolt", points, 12f, glow, Order + 41);
        SceneArt.Stroke(root, "Core", points, 4f, SceneArt.Hex("#ffffff"), Order + 42);
        return root;
    }
}
