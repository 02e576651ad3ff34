using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class DragonRacerTemplates
{
    /// <summary>The characters cover a reel of three 200-unit cells.</summary>
    public const float REEL_WIDTH = 200f;
    public const float REEL_HEIGHT = 600f;

    private const int Order = 300;
    private static readonly Color SceneArt_White = SceneArt.Hex("#ffffff");

    /// <summary>A character's colours: its body, its lit parts, its glow, and the panel behind it.</summary>
    private readonly record struct Palette(Color Light, Color Mid, Color Deep, Color Glow, Color Accent, Color Back, Color BackDeep);

    private static readonly Palette BlueDragon = new(SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#2563eb"), SceneArt.Hex("#0b1f5c"), SceneArt.Hex("#38bdf8"), SceneArt.Hex("#fcd34d"), SceneArt.Hex("#12305e"), SceneArt.Hex("#040b1f"));
    private static readonly Palette RedDragon = new(SceneArt.Hex("#fca5a5"), SceneArt.Hex("#dc2626"), SceneArt.Hex("#4c0505"), SceneArt.Hex("#fb923c"), SceneArt.Hex("#fde047"), SceneArt.Hex("#5c1010"), SceneArt.Hex("#1a0303"));

    // A long-whiskered eastern dragon coiling up the reel: a serpentine body with a gold belly and
    // scale rows, a horned head at the top, a claw holding a pearl at the bottom, clouds behind.
    private static SceneObject Dragon(string name, Palette p)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var aura = Backdrop(root, p);
        var body = new SceneObject("Body", root);
        foreach (var (x, y, w) in new[] { (-50f, -150f, 120f), (55f, 40f, 110f), (-40f, 230f, 90f) })
        {
            SceneArt.Feathered(body, "Cloud", ShapeKind.Ellipse, new Vector2(w, w * 0.45f), p.Light.WithAlpha(0.22f), new Vector3(x, y, 0f), Order + 3, 18f);
        }

        Vector2[] coil = [new(40f, -290f), new(-55f, -200f), new(-60f, -110f), new(45f, -40f), new(60f, 40f), new(-30f, 100f), new(-20f, 150f)];
        SceneArt.Stroke(body, "Shadow", coil.Select(c => c + new Vector2(6f, -6f)), 74f, p.BackDeep.WithAlpha(0.6f), Order + 4);
        SceneArt.Stroke(body, "Coil", coil, 66f, p.Mid, Order + 5);
        SceneArt.Stroke(body, "CoilLight", coil.Select(c => c + new Vector2(-10f, 8f)), 26f, p.Light.WithAlpha(0.55f), Order + 6);
        SceneArt.Stroke(body, "Belly", coil.Select(c => c + new Vector2(14f, -10f)), 20f, p.Accent, Order + 6);
        for (var i = 0; i < coil.Length - 1; i++)
        {
            var mid = (coil[i] + coil[i + 1]) / 2f;
            SceneArt.Shape(body, "Spine" + i, ShapeKind.Ellipse, new Vector2(16f, 34f), p.Accent, new Vector3(mid.X - 22f, mid.Y + 18f, 0f), Order + 4);
            SceneArt.Shape(body, "Scale" + i, ShapeKind.Ellipse, new Vector2(22f, 12f), p.Light.WithAlpha(0.8f), new Vector3(mid.X, mid.Y, 0f), Order + 7);
        }

        // The claw at the bottom clutches the dragon's pearl.
        SceneArt.Stroke(body, "Arm", [new Vector2(-60f, -150f), new Vector2(-20f, -210f), new Vector2(10f, -225f)], 22f, p.Mid, Order + 7);
        SceneArt.Feathered(body, "PearlGlow", ShapeKind.Ellipse, new Vector2(90f, 90f), p.Glow.WithAlpha(0.6f), new Vector3(20f, -240f, 0f), Order + 7, 22f);
        SceneArt.Ball(body, "Pearl", new Vector2(54f, 54f), SceneArt.Hex("#ffffff"), p.Glow, new Vector3(20f, -240f, 0f), Order + 8);
        foreach (var dx in new[] { -18f, 0f, 18f })
        {
            SceneArt.Shape(body, "Talon", ShapeKind.Ellipse, new Vector2(9f, 22f), SceneArt.Hex("#fff7e0"), new Vector3(20f + dx, -214f, 0f), Order + 9);
        }

        Head(body, p, new Vector3(0f, 200f, 0f));
        Sparks(root, p.Glow, new Vector2(REEL_WIDTH - 30f, REEL_HEIGHT - 60f));
        Animate(root, body, aura);
        return root;
    }

    private static void Head(SceneObject parent, Palette p, Vector3 at)
    {
        var head = new SceneObject("Head", parent) { LocalPosition = at };
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(head, "Horn", [new Vector2(side * 24f, 30f), new Vector2(side * 46f, 78f), new Vector2(side * 34f, 112f)], 14f, p.Accent, Order + 9);
            SceneArt.Stroke(head, "Whisker", [new Vector2(side * 30f, -36f), new Vector2(side * 74f, -60f), new Vector2(side * 88f, -110f)], 5f, p.Accent.WithAlpha(0.9f), Order + 9);
            SceneArt.Shape(head, "Mane", ShapeKind.Ellipse, new Vector2(30f, 60f), p.Glow.WithAlpha(0.85f), new Vector3(side * 52f, 6f, 0f), Order + 9);
        }

        SceneArt.Ball(head, "Skull", new Vector2(104f, 92f), p.Light, p.Mid, Vector3.Zero, Order + 10);
        SceneArt.Rounded(head, "Snout", new Vector2(74f, 50f), 22f, p.Light, p.Mid, new Vector3(0f, -40f, 0f), Order + 11);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Feathered(head, "EyeGlow", ShapeKind.Ellipse, new Vector2(32f, 24f), p.Accent.WithAlpha(0.7f), new Vector3(side * 24f, 10f, 0f), Order + 11, 8f);
            SceneArt.Shape(head, "Eye", ShapeKind.Ellipse, new Vector2(20f, 14f), SceneArt.Hex("#fffbe0"), new Vector3(side * 24f, 10f, 0f), Order + 12);
            SceneArt.Shape(head, "Pupil", ShapeKind.Ellipse, new Vector2(5f, 12f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 24f, 10f, 0f), Order + 13);
            SceneArt.Shape(head, "Nostril", ShapeKind.Ellipse, new Vector2(9f, 6f), p.Deep, new Vector3(side * 13f, -44f, 0f), Order + 12);
        }

        SceneArt.Stroke(head, "Mouth", [new Vector2(-30f, -58f), new Vector2(0f, -66f), new Vector2(30f, -58f)], 5f, p.Deep, Order + 12);
        foreach (var dx in new[] { -20f, 20f })
        {
            SceneArt.Shape(head, "Fang", ShapeKind.Ellipse, new Vector2(7f, 16f), SceneArt.Hex("#ffffff"), new Vector3(dx, -68f, 0f), Order + 13);
        }
    }

    // The night panel behind a character, with a pulsing aura the pose lights up on a win.
    private static ShapeView Backdrop(SceneObject root, Palette p)
    {
        var size = new Vector2(REEL_WIDTH - 6f, REEL_HEIGHT - 6f);
        SceneArt.Rounded(root, "Panel", size, 18f, p.Back, p.BackDeep, Vector3.Zero, Order + 1);
        var aura = SceneArt.Feathered(root, "Aura", ShapeKind.RoundedRectangle, size - new Vector2(20f, 20f), p.Glow.WithAlpha(0.35f), Vector3.Zero, Order + 2, 60f);
        SceneArt.Shine(root, new Vector2(60f, 500f), new Vector3(-50f, 0f, 0f), Order + 2, 0.12f, 8f);
        return aura;
    }

    private static void Sparks(SceneObject root, Color glow, Vector2 area) =>
        new SceneObject("Sparks", root) { SortingOrder = Order + 14 }.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 10f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.8f, 1.8f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(5f, 12f),
            Shape = EmissionShape.Box,
            ShapeSize = area,
            Spread = 180f,
            StartColor = new ColorRange(glow, SceneArt.Hex("#ffffff")),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });

    // The character's clips: "Big" and "WinBig", each a short burst on its aura sprite; the pose
    // moves the body while one plays.
    private static void Animate(SceneObject root, SceneObject body, ShapeView aura)
    {
        var flare = new SceneObject("Flare", root) { SortingOrder = Order + 15 };
        var view = flare.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(REEL_WIDTH * 1.2f, REEL_WIDTH * 1.2f), Tint = SceneArt.Hex("#ffffff").WithAlpha(0.25f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = DoubleDragonRespinAnimator.WIN_CLIP });
        clips.Clips.Add(new SpriteClip(DoubleDragonRespinAnimator.WIN_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        clips.Clips.Add(new SpriteClip(StreetRacerRespinAnimator.WIN_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        root.Add(new CharacterPose { clips = clips, body = body, aura = aura });
    }

    // A pearl held over a cell: a glowing orb with a swirl, in a ring that lifts on its win.
    private static SceneObject Pearl(string name, Palette p)
    {
        var root = new SceneObject(name) { SortingOrder = Order + 20 };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(190f, 190f), p.Glow.WithAlpha(0.45f), Vector3.Zero, Order + 20, 40f);
        SceneArt.Rounded(root, "Plate", new Vector2(176f, 176f), 30f, p.Back, p.BackDeep, Vector3.Zero, Order + 21);
        var ring = new SceneObject("Ring", root);
        SceneArt.Outline(ring, "Rim", ShapeKind.Ellipse, new Vector2(150f, 150f), 8f, p.Accent, Vector3.Zero, Order + 22);
        SceneArt.Ball(root, "Orb", new Vector2(120f, 120f), p.Light, p.Mid, Vector3.Zero, Order + 23);
        SceneArt.Stroke(root, "Swirl", SceneArt.Arc(new Vector2(0f, 0f), new Vector2(36f, 36f), 20f, 260f), 6f, SceneArt.Hex("#ffffff").WithAlpha(0.7f), Order + 24);
        SceneArt.Shine(root, new Vector2(34f, 60f), new Vector3(-24f, 24f, 0f), Order + 25, 0.5f);
        return Held<DoubleDragonStickyAnimatedSymbol>(root, ring, p.Glow);
    }

    private static SceneObject Held<T>(SceneObject root, SceneObject ring, Color glow)
        where T : CharacterStickyAnimatedSymbol, new()
    {
        var flash = new SceneObject("Flash", root) { SortingOrder = Order + 26 };
        var view = flash.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(200f, 200f), Tint = glow.WithAlpha(0.55f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = flash.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "win" });
        clips.Clips.Add(new SpriteClip("win", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 12)], 12f, loop: false));
        flash.Add(new Presentation.Cascade.BurstFlash { pulse = true, seconds = 1f, fromScale = 0.85f, toScale = 1.1f, fromAlpha = 0.7f });
        root.Add(new T { m_SymbolAnimator = clips, m_Frame = ring });
        return root;
    }

    // Crackling blue lightning around the first reel: a bright rim, a soft glow and bolts down both sides.
    private static SceneObject LightningFrame(SceneObject parent)
    {
        var root = new SceneObject("BigFrameLightning", parent) { SortingOrder = Order + 30 };
        var size = new Vector2(REEL_WIDTH + 10f, REEL_HEIGHT + 10f);
        var bolt = SceneArt.Hex("#7dd3fc");
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), 26f, bolt.WithAlpha(0.35f), Vector3.Zero, Order + 30, 24f).Feather = 14f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, size, 8f, SceneArt.Hex("#e0f2fe"), Vector3.Zero, Order + 31, 20f);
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

        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            SceneArt.Ball(root, "Orb", new Vector2(30f, 30f), SceneArt.Hex("#ffffff"), bolt, new Vector3(x * size.X / 2f, y * size.Y / 2f, 0f), Order + 34);
        }

        return root;
    }

    private static SceneObject WhitePanel(SceneObject parent)
    {
        var root = new SceneObject("WhitePanel", parent) { SortingOrder = Order + 60, LocalPosition = new Vector3(0f, 0f, -50f) };
        SceneArt.Shape(root, "White", ShapeKind.Rectangle, new Vector2(4000f, 2400f), SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 60);
        return root;
    }

    private static SceneObject SmallFrame(SceneObject parent, Color glow)
    {
        var root = new SceneObject("SmallFrame", parent) { SortingOrder = Order + 27 };
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(196f, 196f), 14f, glow.WithAlpha(0.45f), Vector3.Zero, Order + 27, 30f).Feather = 8f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(186f, 186f), 5f, SceneArt.Hex("#fef3c7"), Vector3.Zero, Order + 28, 26f);
        return root;
    }

    // A beam drawn along its local x axis over 500 units, scaled by the animator to reach its item.
    private static SceneObject Beam(SceneObject parent, Color glow, Color core)
    {
        var root = new SceneObject("LightningShoot", parent) { SortingOrder = Order + 40 };
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            points.Add(new Vector2(i * 50f, i is 0 or 10 ? 0f : (i % 2 == 0 ? 14f : -14f)));
        }

        SceneArt.Stroke(root, "Glow", points, 34f, glow.WithAlpha(0.45f), Order + 40);
        SceneArt.Stroke(root, "Bolt", points, 12f, glow, Order + 41);
        SceneArt.Stroke(root, "Core", points, 4f, core, Order + 42);
        SceneArt.Feathered(root, "Hit", ShapeKind.Ellipse, new Vector2(60f, 60f), core.WithAlpha(0.8f), new Vector3(500f, 0f, 0f), Order + 43, 20f);
        return root;
    }
}
