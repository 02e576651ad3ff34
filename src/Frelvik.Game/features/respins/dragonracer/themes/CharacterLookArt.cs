using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

/// <summary>
/// The drawn pieces every character respin look is made of, each machine calling them with its
/// own colours and names: the night panel and sparks behind a character, its clips and pose, a
/// held item's plate and flash, the frame round the first reel, the small frame over a held cell
/// and the beam to it, and the end screen's plates, texts, button and coins.
/// </summary>
public static partial class CharacterLookArt
{
    /// <summary>The characters cover a reel of three 200-unit cells.</summary>
    public const float REEL_WIDTH = 200f;
    public const float REEL_HEIGHT = 600f;

    /// <summary>Where a character, its items and frames sort.</summary>
    public const int ORDER = 300;

    /// <summary>The clip a held item's flash plays on its win.</summary>
    public const string ITEM_WIN_CLIP = "win";

    /// <summary>An inactive holder under a look for the pieces it instantiates, so they never draw.</summary>
    public static SceneObject Parts(SceneObject root)
    {
        var parts = new SceneObject("Templates", root);
        parts.SetActive(false);
        return parts;
    }

    /// <summary>The night panel behind a character, with a pulsing aura the pose lights up on a win and, if asked, a soft shine.</summary>
    public static ShapeView Backdrop(SceneObject root, CharacterPalette p, bool shine)
    {
        var size = new Vector2(REEL_WIDTH - 6f, REEL_HEIGHT - 6f);
        SceneArt.Rounded(root, "Panel", size, 18f, p.Back, p.BackDeep, Vector3.Zero, ORDER + 1);
        var aura = SceneArt.Feathered(root, "Aura", ShapeKind.RoundedRectangle, size - new Vector2(20f, 20f), p.Glow.WithAlpha(0.35f), Vector3.Zero, ORDER + 2, 60f);
        if (shine)
        {
            SceneArt.Shine(root, new Vector2(60f, 500f), new Vector3(-50f, 0f, 0f), ORDER + 2, 0.12f, 8f);
        }

        return aura;
    }

    /// <summary>Glowing motes drifting over the character's panel.</summary>
    public static void Sparks(SceneObject root, string name, Color glow) =>
        new SceneObject(name, root) { SortingOrder = ORDER + 14 }.Add(new ParticleSystem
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

    /// <summary>
    /// The character's two clips, each a short burst on its flare, the first played by default;
    /// the pose moves the body while one plays.
    /// </summary>
    public static void Animate(SceneObject root, SceneObject body, ShapeView aura, string defaultClip, string firstClip, string secondClip)
    {
        var flare = new SceneObject("Flare", root) { SortingOrder = ORDER + 15 };
        var view = flare.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(REEL_WIDTH * 1.2f, REEL_WIDTH * 1.2f), Tint = SceneArt.Hex("#ffffff").WithAlpha(0.25f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = defaultClip });
        clips.Clips.Add(new SpriteClip(firstClip, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        clips.Clips.Add(new SpriteClip(secondClip, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 24)], 12f, loop: false));
        root.Add(new CharacterPose { clips = clips, body = body, aura = aura });
    }

    /// <summary>A held item's halo and plate, and the ring that lifts on its win; the item draws its emblem over them.</summary>
    public static (SceneObject Root, SceneObject Ring) ItemPlate(string name, CharacterPalette p)
    {
        var root = new SceneObject(name) { SortingOrder = ORDER + 20 };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(190f, 190f), p.Glow.WithAlpha(0.45f), Vector3.Zero, ORDER + 20, 40f);
        SceneArt.Rounded(root, "Plate", new Vector2(176f, 176f), 30f, p.Back, p.BackDeep, Vector3.Zero, ORDER + 21);
        var ring = new SceneObject("Ring", root);
        SceneArt.Outline(ring, "Rim", ShapeKind.Ellipse, new Vector2(150f, 150f), 8f, p.Accent, Vector3.Zero, ORDER + 22);
        return (root, ring);
    }

    /// <summary>Finishes a held item: the flash its win clip plays on (pulsing at rest if asked) and the item's component.</summary>
    public static SceneObject Held<T>(SceneObject root, SceneObject ring, Color glow, bool pulse)
        where T : CharacterStickyAnimatedSymbol, new()
    {
        var flash = new SceneObject("Flash", root) { SortingOrder = ORDER + 26 };
        var view = flash.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(200f, 200f), Tint = glow.WithAlpha(0.55f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clips = flash.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = ITEM_WIN_CLIP });
        clips.Clips.Add(new SpriteClip(ITEM_WIN_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 12)], 12f, loop: false));
        if (pulse)
        {
            flash.Add(new Presentation.Cascade.BurstFlash { pulse = true, seconds = 1f, fromScale = 0.85f, toScale = 1.1f, fromAlpha = 0.7f });
        }

        root.Add(new T { m_SymbolAnimator = clips, m_Frame = ring });
        return root;
    }

    /// <summary>The big frame round the first reel: a soft glow and a bright rim; the machine adds its bolts or flames.</summary>
    public static (SceneObject Root, Vector2 Size) ReelFrame(SceneObject parent, string name, Color glow, Color rim)
    {
        var root = new SceneObject(name, parent) { SortingOrder = ORDER + 30 };
        var size = new Vector2(REEL_WIDTH + 10f, REEL_HEIGHT + 10f);
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), 26f, glow, Vector3.Zero, ORDER + 30, 24f).Feather = 14f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, size, 8f, rim, Vector3.Zero, ORDER + 31, 20f);
        return (root, size);
    }

    /// <summary>A reel frame with zig-zag lightning bolts down both sides.</summary>
    public static (SceneObject Root, Vector2 Size) LightningFrame(SceneObject parent, Color bolt, Color rim)
    {
        var (root, size) = ReelFrame(parent, "BigFrameLightning", bolt.WithAlpha(0.35f), rim);
        foreach (var side in new[] { -1f, 1f })
        {
            var points = new List<Vector2>();
            for (var i = 0; i <= 12; i++)
            {
                points.Add(new Vector2((side * size.X / 2f) + ((i % 2 == 0 ? 1f : -1f) * 10f), (-size.Y / 2f) + (i * size.Y / 12f)));
            }

            SceneArt.Stroke(root, "BoltGlow", points, 12f, bolt.WithAlpha(0.5f), ORDER + 32);
            SceneArt.Stroke(root, "Bolt", points, 4f, SceneArt.Hex("#ffffff"), ORDER + 33);
        }

        return (root, size);
    }

    /// <summary>The glowing frame over a held cell.</summary>
    public static SceneObject SmallFrame(SceneObject parent, Color glow, Color rim)
    {
        var root = new SceneObject("SmallFrame", parent) { SortingOrder = ORDER + 27 };
        SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(196f, 196f), 14f, glow.WithAlpha(0.45f), Vector3.Zero, ORDER + 27, 30f).Feather = 8f;
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(186f, 186f), 5f, rim, Vector3.Zero, ORDER + 28, 26f);
        return root;
    }

    /// <summary>A beam drawn along its local x axis over 500 units, scaled by the animator to reach its item.</summary>
    public static SceneObject Beam(SceneObject parent, Color glow, Color core)
    {
        var root = new SceneObject("LightningShoot", parent) { SortingOrder = ORDER + 40 };
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            points.Add(new Vector2(i * 50f, i is 0 or 10 ? 0f : (i % 2 == 0 ? 14f : -14f)));
        }

        SceneArt.Stroke(root, "Glow", points, 34f, glow.WithAlpha(0.45f), ORDER + 40);
        SceneArt.Stroke(root, "Bolt", points, 12f, glow, ORDER + 41);
        SceneArt.Stroke(root, "Core", points, 4f, core, ORDER + 42);
        return root;
    }
}
