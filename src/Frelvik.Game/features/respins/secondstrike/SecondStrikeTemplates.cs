using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// The bingo hall's built-in "SecondStrikeDisplayer": a lacquered red board of 60 ivory ball
/// sockets just outside the reels' frame, a golden ring that runs round it, a spark burst where a
/// struck ball leaves its socket, a star flash where it lands, and the hall's bingo sounds.
/// </summary>
public static class SecondStrikeTemplates
{
    /// <summary>The bingo-hall machine whose content holds the frame.</summary>
    public const string BINGO_TAG = "fv_bingostrike";

    public const string RUN_SOUND = "bingo_run_sound";
    public const string WIN_SOUND = "bingo_win_sound";
    public const string LOSE_SOUND = "bingo_lose_sound";
    public const string FLY_SOUND = "bingo_fly_sound";

    /// <summary>The clip both effect animations play once.</summary>
    public const string BURST_CLIP = "burst";

    /// <summary>The machine's reels stand 40 units below its centre at this scale (a 5 × 3 cabinet fitted to 680 units).</summary>
    public static readonly Vector3 ReelsPosition = new(0f, -40f, 0f);

    public const float REELS_SCALE = 680f / 900f;

    /// <summary>Slot steps in reel units: the ring runs just outside the reels' frame bars.</summary>
    public static readonly Vector3 SlotStep = new(1194f / 19f, 730f / 11f, 0f);

    /// <summary>Slot 0, bottom left; the copies stand a little in front of the board, the highlight between them.</summary>
    public static readonly Vector3 SlotStart = new(-597f, -365f, -0.1f);

    private const int Order = 70;
    private const float Socket = 58f;
    private static readonly Color Lacquer = SceneArt.Hex("#c62828");
    private static readonly Color LacquerDark = SceneArt.Hex("#5d0c0c");
    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#a66f00");
    private static readonly Color Ivory = SceneArt.Hex("#fff8e1");

    private static readonly (string Key, string Source)[] Sounds =
    [
        (RUN_SOUND, SoundKeys.ReelSpinLoop),
        (WIN_SOUND, SoundKeys.WinSmall),
        (LOSE_SOUND, SoundKeys.Deny),
        (FLY_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the bingo frame for the bingo-hall machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        engine.Templates.Register(SecondStrikeDisplayer.TEMPLATE, () => Build(library), BINGO_TAG);
    }

    /// <summary>The frame with its displayer, in machine units, over the machine's reels.</summary>
    public static SceneObject Build(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var root = new SceneObject(SecondStrikeDisplayer.TEMPLATE) { LocalPosition = ReelsPosition, LocalScale = new Vector3(REELS_SCALE, REELS_SCALE, 1f) };
        // The board is the frame's own object: showing, fading and hiding it takes every part along.
        var ring = new Vector2((SlotStep.X * 19f) + Socket + 26f, (SlotStep.Y * 11f) + Socket + 26f);
        var board = SceneArt.Outline(root, "BingoFrame", ShapeKind.RoundedRectangle, ring, Socket + 26f, Lacquer, Vector3.Zero, Order, 34f);
        board.GradientBottom = LacquerDark;
        var frame = board.Object;
        var halo = SceneArt.Outline(frame, "Halo", ShapeKind.RoundedRectangle, ring + new Vector2(Socket + 56f), 30f, Gold.WithAlpha(0.35f), Vector3.Zero, Order - 1, 70f);
        halo.Feather = 18f;
        SceneArt.Outline(frame, "OuterRim", ShapeKind.RoundedRectangle, ring + new Vector2(Socket + 26f), 6f, Gold, Vector3.Zero, Order + 1, 58f);
        SceneArt.Outline(frame, "InnerRim", ShapeKind.RoundedRectangle, ring - new Vector2(Socket + 26f), 5f, GoldDeep, Vector3.Zero, Order + 1, 14f);
        for (var slot = 0; slot < SecondStrikeDisplayer.BINGO_FRAME_SLOTS_COUNT; slot++)
        {
            var at = Slot(slot);
            SceneArt.Ball(frame, "Socket" + slot, new Vector2(Socket), SceneArt.Hex("#3a0606"), SceneArt.Hex("#160202"), at, Order + 1);
            SceneArt.Ball(frame, "Ball" + slot, new Vector2(Socket - 8f), Ivory, SceneArt.Hex("#d7c9a7"), at, Order + 2);
            SceneArt.Glyph(frame, "Number" + slot, (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20f, SceneArt.Hex("#8d6e63").WithAlpha(0.75f), at, Order + 3);
        }

        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var corner = new Vector3(x * ring.X / 2f, y * ring.Y / 2f, 0f);
            SceneArt.Ball(frame, "Corner", new Vector2(Socket + 30f), Gold, GoldDeep, corner, Order + 4);
            SceneArt.Glyph(frame, "Star", "★", 50f, SceneArt.Hex("#b71c1c"), corner, Order + 5);
        }

        // Below the bottom row of balls, on the outer rim, so the lap's highlight never runs under it.
        Banner(frame, new Vector3(0f, -(ring.Y / 2f) - ((Socket + 26f) / 2f) - 26f, 0f));
        var highlight = Highlight(root);
        var copy = FrameSymbol(root);
        library.TryGet(RUN_SOUND, out var run);
        library.TryGet(WIN_SOUND, out var win);
        library.TryGet(LOSE_SOUND, out var lose);
        library.TryGet(FLY_SOUND, out var fly);
        root.Add(new SecondStrikeDisplayer
        {
            m_FrameSprite = board,
            m_FrameHightLightSprite = highlight,
            m_BingoFrameSymbol = copy,
            m_BingoSymbolsStartingPos = SlotStart,
            m_BingoSymbolsDeltaPos = SlotStep,
            m_BingoWinAnimation = Burst(root, "BingoWinAnimation", Gold, 150f),
            m_SymbolTransformAnimation = Burst(root, "SymbolTransformAnimation", Ivory, MachineSymbolArt.CELL_SIZE * 1.3f),
            m_RunSound = run,
            m_WinSound = win,
            m_LoseSound = lose,
            m_SymbolFlySound = fly,
        });
        frame.SetActive(false);
        return root;
    }

    /// <summary>Slot <paramref name="slot"/>'s place in reel units (the displayer's own table).</summary>
    public static Vector3 Slot(int slot) => new SecondStrikeDisplayer { m_BingoSymbolsStartingPos = SlotStart, m_BingoSymbolsDeltaPos = SlotStep }.SlotPosition(slot);

    // "BINGO!" on a golden plate hanging from the bottom of the ring.
    private static void Banner(SceneObject frame, Vector3 at)
    {
        SceneArt.Glow(frame, new Vector2(420f, 150f), Gold.WithAlpha(0.5f), at, Order + 5);
        SceneArt.Rounded(frame, "BannerPlate", new Vector2(300f, 76f), 38f, SceneArt.Hex("#fff176"), GoldDeep, at, Order + 6);
        SceneArt.Rounded(frame, "BannerInset", new Vector2(280f, 58f), 30f, Lacquer, LacquerDark, at, Order + 7);
        SceneArt.Glyph(frame, "BannerShadow", "BINGO!", 46f, SceneArt.Hex("#3a0606"), at + new Vector3(3f, -3f, 0f), Order + 8);
        SceneArt.Glyph(frame, "BannerText", "BINGO!", 46f, Gold, at, Order + 9);
    }

    // A glowing golden ring over one socket.
    private static ShapeView Highlight(SceneObject root)
    {
        var highlight = SceneArt.Outline(root, "FrameHighlight", ShapeKind.Ellipse, new Vector2(Socket + 16f), 9f, SceneArt.Hex("#fffde7"), Vector3.Zero, Order + 12);
        var glow = SceneArt.Feathered(highlight.Object, "HighlightGlow", ShapeKind.Ellipse, new Vector2(Socket + 34f), SceneArt.Hex("#ffeb3b").WithAlpha(0.9f), Vector3.Zero, Order + 11, 18f);
        glow.SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive };
        SceneArt.Outline(highlight.Object, "HighlightRim", ShapeKind.Ellipse, new Vector2(Socket + 4f), 4f, SceneArt.Hex("#ff6f00"), Vector3.Zero, Order + 13);
        highlight.Object.SetActive(false);
        return highlight;
    }

    // A small copy of a reel symbol: full cell size, shown at a socket's size until it flies.
    private static SpriteView FrameSymbol(SceneObject root)
    {
        var copy = new SceneObject("BingoFrameSymbol", root) { SortingOrder = Order + 10, LocalScale = new Vector3((Socket - 6f) / MachineSymbolArt.CELL_SIZE, (Socket - 6f) / MachineSymbolArt.CELL_SIZE, 1f) };
        var view = copy.Add(new SpriteView { Size = new Vector2(MachineSymbolArt.CELL_SIZE) });
        copy.SetActive(false);
        return view;
    }

    // A burst of light that plays its clip once: a flash, a star of rays and a spray of sparks.
    private static SpriteAnimation Burst(SceneObject root, string name, Color colour, float size)
    {
        var burst = new SceneObject(name, root) { SortingOrder = Order + 14 };
        var view = burst.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(size), Tint = colour.WithAlpha(0.8f), SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var clip = burst.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = BURST_CLIP });
        clip.Clips.Add(new SpriteClip(BURST_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 9)], 18f, loop: false));
        burst.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.3f, toScale = 1.5f, fromAlpha = 1f });
        var rays = new SceneObject("Rays", burst) { SortingOrder = Order + 15 };
        SceneArt.Rays(rays, 10, size * 0.55f, 14f, 3f, Ivory, 0.6f, 0.9f, Order + 15);
        rays.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.4f, toScale = 1.3f, fromAlpha = 1f });
        burst.Add(new ParticleSystem
        {
            Looping = false,
            BurstOnPlay = 14,
            MaxParticles = 14,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(120f, 260f),
            StartSize = new FloatRange(8f, 16f),
            Spread = 360f,
            StartColor = new ColorRange(Gold, Ivory),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
            PlayOnStart = true,
        });
        burst.SetActive(false);
        return clip;
    }
}
