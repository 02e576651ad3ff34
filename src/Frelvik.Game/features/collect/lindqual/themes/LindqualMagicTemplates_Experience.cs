/*
 * Builds the look of the mirrored spins: a sheen and frame over the reels, and a collect bar with
 * an instructions card. Experience is the entry point; it draws the overlays, has Bar assemble the
 * collect bar, and gives all of them to one displayer. Bar in turn calls Orb, Sparkle and
 * Instructions and stores the results in its own displayer. Sizes within the bar derive from
 * BAR_WIDTH and BAR_HEIGHT, and layers are offsets from ExperienceOrder. The code here only builds
 * and connects objects; the displayers drive them.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Lindqual.Themes;

public static partial class LindqualMagicTemplates
{
    /// <summary>Where the collect bar stands, left of the reels.</summary>
    public static readonly Vector3 BAR_POSITION = new(-760f, 60f, -2f);

    /// <summary>
    /// Size of the liquid when full. The halo, rim, shine, cap, count and info button are all sized
    /// or placed from these two values, so the whole bar follows a change, but the instructions
    /// card does not.
    /// </summary>
    public const float BAR_HEIGHT = 440f;
    public const float BAR_WIDTH = 56f;

    /// <summary>
    /// Offsets group the look by depth: the bar takes 200 to 209, the reel overlays 238 to 240, the
    /// orb and sparkle 250 to 253, and the instructions 260 to 262, in front of the rest.
    /// </summary>
    private const int ExperienceOrder = 200;

    // The machine's mirrored-spins look: a silvered sheen over the reels, a gold frame for the
    // middle reel, and the collect bar (a vertical looking-glass tube) with its instructions.
    private static SceneObject Experience(SoundLibrary clips)
    {
        var root = new SceneObject(EXPERIENCE_TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        var mirror = SceneArt.Feathered(root, "MirrorOverlay", ShapeKind.RoundedRectangle, new Vector2(1040f, 640f), SceneArt.Hex("#e0e7ff").WithAlpha(0.22f), new Vector3(0f, 0f, -3f), ExperienceOrder + 40, 80f);
        // At 236 by 640 the glow is 16 units larger each way than the 220 by 624 frame, so 8 units
        // show on every side. It sits one layer below the frame.
        var maskBack = SceneArt.Feathered(root, "MiddleReelGlow", ShapeKind.RoundedRectangle, new Vector2(236f, 640f), Violet.WithAlpha(0.35f), new Vector3(0f, 0f, -2f), ExperienceOrder + 38, 30f);
        var mask = SceneArt.Outline(root, "MiddleReelFrame", ShapeKind.RoundedRectangle, new Vector2(220f, 624f), 10f, SceneArt.Hex("#d4af37"), new Vector3(0f, 0f, -2f), ExperienceOrder + 39, 24f);
        // The bar comes before the displayer because the initializer below stores a reference to
        // it.
        var bar = Bar(root, parts, clips);
        root.Add(new LindqualMagicSideExperienceDisplayer
        {
            mirrorSprite = mirror,
            MiddleReelMaskSprite = mask,
            MiddleReelMaskBackgroundSprite = maskBack,
            lindqualMagicSideBarDisplayer = bar,
        });
        return root;
    }

    private static LindqualMagicSideBarDisplayer Bar(SceneObject root, SceneObject parts, SoundLibrary clips)
    {
        // Children are placed relative to this container, so moving BAR_POSITION carries the tube,
        // cap, count and info button along.
        var container = new SceneObject("SideBar", root) { LocalPosition = BAR_POSITION, SortingOrder = ExperienceOrder };
        SceneArt.Feathered(container, "Halo", ShapeKind.RoundedRectangle, new Vector2(BAR_WIDTH + 70f, BAR_HEIGHT + 120f), Violet.WithAlpha(0.3f), Vector3.Zero, ExperienceOrder, 40f);
        // With a 56-unit liquid the rim is 90 wide and the dark inside 66, which leaves 12 units
        // of gold and a 5-unit gap on each side.
        SceneArt.Rimmed(container, new Vector2(BAR_WIDTH + 34f, BAR_HEIGHT + 34f), 40f, SceneArt.Hex("#fcd34d"), SceneArt.Hex("#92400e"), new Vector2(BAR_WIDTH + 10f, BAR_HEIGHT + 10f), 30f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0b0218"), ExperienceOrder + 1);
        var fillHolder = new SceneObject("Fill", container);
        var fill = SceneArt.Rounded(fillHolder, "Liquid", new Vector2(BAR_WIDTH, BAR_HEIGHT), 24f, SceneArt.Hex("#f0abfc"), SceneArt.Hex("#7e22ce"), Vector3.Zero, ExperienceOrder + 3);
        // FullSize has to equal the size the liquid was drawn with, since the progress bar clips
        // that very sprite. Vertical orientation makes it work along the height.
        var progress = fillHolder.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(BAR_WIDTH, BAR_HEIGHT), orientation = Orientation.VERTICAL });
        SceneArt.Shine(container, new Vector2(12f, BAR_HEIGHT - 40f), new Vector3(-14f, 0f, 0f), ExperienceOrder + 4, 0.3f, 0f);
        // Stands at y = 220 + 50 = 270. The displayer receives this object as targetToShoot, so
        // its position is also where the orbs are aimed.
        var cap = new SceneObject("Cap", container) { LocalPosition = new Vector3(0f, (BAR_HEIGHT / 2f) + 50f, 0f) };
        SceneArt.Ball(cap, "Glass", new Vector2(90f, 90f), SceneArt.Hex("#e0e7ff"), SceneArt.Hex("#4338ca"), Vector3.Zero, ExperienceOrder + 5);
        SceneArt.Outline(cap, "Frame", ShapeKind.Ellipse, new Vector2(96f, 96f), 8f, SceneArt.Hex("#d4af37"), Vector3.Zero, ExperienceOrder + 6);
        SceneArt.Glyph(cap, "Key", "✦", 44f, SceneArt.Hex("#fde68a"), Vector3.Zero, ExperienceOrder + 7);
        var text = new SceneObject("Count", container) { LocalPosition = new Vector3(0f, -(BAR_HEIGHT / 2f) - 44f, 0f), SortingOrder = ExperienceOrder + 8 };
        var count = text.Add(new TextLabel { Text = "0 / 0", FontSize = 30f, Color = SceneArt.Hex("#fdf4ff"), Font = "bold", WordWrap = false, OutlineWidth = 3f, OutlineColor = SceneArt.Hex("#3b0764") });
        var info = new SceneObject("InfoButton", container) { LocalPosition = new Vector3(0f, -(BAR_HEIGHT / 2f) - 90f, 0f), SortingOrder = ExperienceOrder + 8 };
        SceneArt.Ball(info, "Face", new Vector2(46f, 46f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), Vector3.Zero, ExperienceOrder + 8);
        SceneArt.Glyph(info, "I", "i", 30f, Color.White, Vector3.Zero, ExperienceOrder + 9);
        // Matches the 46-unit face so that the whole button responds; resize both together.
        info.Add(new BoxCollider { Size = new Vector2(46f, 46f) });
        var infoButton = info.Add(new UiButton());

        return container.Add(new LindqualMagicSideBarDisplayer
        {
            particleToShootPrefab = Orb(parts),
            effectOnSymbolPrefab = Sparkle(parts),
            m_Instructions = Instructions(root),
            barContainer = container,
            progressBar = progress,
            targetToShoot = cap,
            progressInText = count,
            symbolFlyToBarSoundEffect = Clip(clips, FLY_SOUND),
            barLevelRisingSoundEffect = Clip(clips, RISE_SOUND),
            barCompletionSoundEffect = Clip(clips, BAR_FULL_SOUND),
            instructionsButton = infoButton,
        });
    }

    /// <summary>
    /// The flying orb: a glow and a bright core, with a looping particle system that keeps emitting
    /// for as long as the orb is active. It is built beneath the parts holder and given to the
    /// displayer as a prefab.
    /// </summary>
    private static SceneObject Orb(SceneObject parent)
    {
        var root = new SceneObject("MagicOrb", parent) { SortingOrder = ExperienceOrder + 50 };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(70f, 70f), Violet.WithAlpha(0.7f), Vector3.Zero, ExperienceOrder + 50, 24f);
        SceneArt.Ball(root, "Core", new Vector2(30f, 30f), SceneArt.Hex("#ffffff"), Violet, Vector3.Zero, ExperienceOrder + 51);
        root.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 40f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(6f, 12f),
            Spread = 180f,
            StartColor = new ColorRange(Violet, SceneArt.Hex("#ffffff")),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return root;
    }

    private static SceneObject Sparkle(SceneObject parent)
    {
        // Its layers, 252 and 253, lie just above the orb's 250 and 251, so the sparkle covers an
        // orb at the same place.
        var root = new SceneObject("CollectSparkle", parent) { SortingOrder = ExperienceOrder + 52 };
        SceneArt.Feathered(root, "Ring", ShapeKind.Ellipse, new Vector2(180f, 180f), SceneArt.Hex("#f5d0fe").WithAlpha(0.5f), Vector3.Zero, ExperienceOrder + 52, 40f);
        SceneArt.Glyph(root, "Star", "✦", 80f, SceneArt.Hex("#fde68a"), Vector3.Zero, ExperienceOrder + 53);
        return root;
    }

    private static LindqualMagicSideBarInstructionsScreen Instructions(SceneObject root)
    {
        // Hangs from the root, not from the bar, so it has to be moved by hand if the bar moves.
        // The 560-unit card spans x from -700 to -140 and starts just right of the tube's rim,
        // which ends at -715, leaving the info button uncovered.
        var holder = new SceneObject("Instructions", root) { LocalPosition = new Vector3(-420f, 0f, -6f), SortingOrder = ExperienceOrder + 60 };
        var card = SceneArt.Rounded(holder, "Card", new Vector2(560f, 300f), 30f, SceneArt.Hex("#3b0764"), SceneArt.Hex("#12062a"), Vector3.Zero, ExperienceOrder + 60);
        SceneArt.Outline(holder, "Rim", ShapeKind.RoundedRectangle, new Vector2(560f, 300f), 6f, SceneArt.Hex("#d4af37"), Vector3.Zero, ExperienceOrder + 61, 30f);
        SceneArt.Label(holder, "Title", "COLLECT THE MAGIC", 40f, SceneArt.Hex("#fde68a"), new Vector3(0f, 90f, 0f), ExperienceOrder + 62);
        SceneArt.Label(holder, "Line1", "Fill the looking glass with", 30f, Color.White, new Vector3(0f, 20f, 0f), ExperienceOrder + 62);
        SceneArt.Label(holder, "Line2", "the shown symbol to win", 30f, Color.White, new Vector3(0f, -20f, 0f), ExperienceOrder + 62);
        SceneArt.Label(holder, "Line3", "10 MIRRORED SPINS!", 36f, Violet, new Vector3(0f, -80f, 0f), ExperienceOrder + 62);
        // Covers the full card, so a tap anywhere on it reaches the button added next.
        holder.Add(new BoxCollider { Size = new Vector2(560f, 300f) });
        var button = holder.Add(new UiButton());
        return holder.Add(new LindqualMagicSideBarInstructionsScreen { m_Sprite = card, button = button });
    }
}
