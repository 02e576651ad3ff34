/*
 * Builds the bonus selection screen as a tree of scene objects and makes it available to the
 * engine as a template. Register hands Build to the template registry and adds the chips' spin
 * clip to the sound library. Build draws the stage, lays out the chip places, makes three hidden
 * chips and wires them all into a BonusSelectionScreen component. Chip and ChipFace supply the
 * parts that the Chip component later moves, flips and shows. What covers what is set by offsets
 * from one base sorting order, so a new part needs an offset that fits between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// The bonus selection screen "fv_bonusselectionscreen" drawn in code: a night-blue stage with a
/// spotlight, the title, three casino chips (classic red, quick green, special purple) with their
/// shadows and play buttons, the five chip places and the reveal button.
/// </summary>
public static class BonusSelectionScreenTemplates
{
    /// <summary>
    /// Base of the sorting orders passed below, from the dimmed backdrop at +0 to the reveal button
    /// at +60.
    /// </summary>
    public const int Order = 540;
    public const string CHIP_BACK = "BonusChipBack";
    public const string GROUP = "BonusSelection";
    public static readonly Vector2 ChipSize = new(300f, 300f);

    /// <summary>The chips' spin, a copy of a built-in synthesized clip.</summary>
    public const string CHIP_SPIN_SOUND = "bonus_chip_spin";

    /// <summary>Registers the template under the build's load tag (and with no tag), and the chips' spin sound under its bare name.</summary>
    public static void Register(Engine engine, string loadTag = "")
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(BonusSelectionScreen.PREFAB_NAME, Build, loadTag);
        // The built-in clips must be in the library first, because the spin clip is made from one
        // of them.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        // A repeated call keeps the clip already registered; if the reel loop is missing, no spin
        // clip is added and nothing is reported.
        if (!library.Contains(CHIP_SPIN_SOUND) && library.TryGet(SoundKeys.ReelSpinLoop, out var clip))
        {
            library.Register(clip.Named(CHIP_SPIN_SOUND));
        }
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(BonusSelectionScreen.PREFAB_NAME) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -14f) };
        root.Add(new Screen { fadesOut = true, timeToFade = 0.3f });
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        var screen = new BonusSelectionScreen { m_ChipSpinSound = CHIP_SPIN_SOUND };
        Stage(root);
        var places = new SceneObject("ChipPlaces", root);
        // Indexes 0 to 2 form a row of three and 3 to 4 a centred pair, so reordering the numbers
        // changes which place an index means. A chip at a place rests 325 above it: -260 + 325 =
        // 65 in the root's coordinates.
        screen.m_ChipsPositions = [.. new[] { -520f, 0f, 520f, -280f, 280f }.Select((x, i) => new SceneObject("Place" + i, places) { LocalPosition = new Vector3(x, -260f, 0f) })];
        // Chips are built inactive at the root's origin; Chip.SetPosition moves one onto a place.
        screen.m_ClassicChip = Chip(root, "ClassicChip", "CLASSIC", SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"));
        screen.m_QuickChip = Chip(root, "QuickChip", "QUICK", SceneArt.Hex("#16a34a"), SceneArt.Hex("#14532d"));
        screen.m_SpecialChip = Chip(root, "SpecialChip", "SPECIAL", SceneArt.Hex("#9333ea"), SceneArt.Hex("#3b0764"));
        var reveal = SceneArt.PillButton(root, "RevealButton", "REVEAL BONUSES", new Vector2(520f, 110f), new Vector3(0f, -420f, 0f),
            SceneArt.Hex("#facc15"), SceneArt.Hex("#b45309"), SceneArt.Hex("#fff7c2"), SceneArt.Hex("#78350f"), Order + 60);
        screen.m_ShowHiddenBonusesButton = reveal;
        // Attached last, once its places, chips and button are set, so the component never joins
        // the root half wired.
        root.Add(screen);
        return root;
    }

    private static void Stage(SceneObject root)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#0b1026").WithAlpha(0.92f), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(1500f, 900f), SceneArt.Hex("#6366f1").WithAlpha(0.35f), new Vector3(0f, 60f, 0f), Order + 1, 300f);
        SceneArt.Rays(root, 18, 1100f, 70f, 20f, SceneArt.Hex("#fde68a"), 0.07f, 0.12f, Order + 2);
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 400f, 0f) };
        SceneArt.Pill(title, "Banner", string.Empty, new Vector2(900f, 120f), Vector3.Zero, SceneArt.Hex("#7c3aed"), SceneArt.Hex("#3b0764"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 10);
        // The banner's own label is left empty so that this separate text can carry an outline.
        var text = SceneArt.Label(title, "Text", "CHOOSE YOUR BONUS", 60f, SceneArt.Hex("#fff7ed"), Vector3.Zero, Order + 15);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#2e1065");
        SceneArt.Label(root, "Hint", "REVEAL THE CHIPS, THEN PLAY THE ONE YOU LIKE", 28f, SceneArt.Hex("#c7d2fe"), new Vector3(0f, 310f, 0f), Order + 15);
        var sparkles = SceneArt.Sparkles(root, "Sparkles", new Vector2(1700f, 700f), SceneArt.Hex("#fde68a"), Order + 5);
        sparkles.Object.LocalPosition = new Vector3(0f, 0f, 0f);
    }

    private static Chip Chip(SceneObject root, string name, string label, Color light, Color dark)
    {
        var obj = new SceneObject(name, root) { SortingOrder = Order + 20 };
        obj.SetActive(false);
        // Hangs from the chip's root, not the rotating part, so it stays at 325 - 170 = 155 while
        // the chip drops. The full type name is needed because plain Chip before a dot means this
        // method here.
        var shadow = new SceneObject("Shadow", obj) { LocalPosition = new Vector3(0f, Frelvik.Game.Bonuses.Chip.END_CHIP_POSITION_Y - 170f, 0f) };
        SceneArt.Feathered(shadow, "ShadowShape", ShapeKind.Ellipse, new Vector2(240f, 50f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 19, 20f);
        // Chip.OnStart and the drop-in set this part's height, so all the art that must fall with
        // the chip belongs under it.
        var spinning = new SceneObject("Chip", obj) { SortingOrder = Order + 22 };
        var face = new SceneObject("Face", spinning) { SortingOrder = Order + 22 };
        ChipFace(face, label, light, dark);
        var icon = new SceneObject("Icon", face) { SortingOrder = Order + 30 };
        // Sized through the view because Chip.OnUpdate overwrites this object's LocalScale to show
        // the flip. Ring, disc and caption are not scaled, so only the icon narrows.
        var front = icon.Add(new SpriteView { Size = new Vector2(170f, 170f) });
        var backObject = new SceneObject("Back", face) { SortingOrder = Order + 30 };
        var back = backObject.Add(new SpriteView { Size = new Vector2(170f, 170f) });
        // Chip.ShowEntry gives both sides the same sprite, and they share place and order, so the
        // back starts hidden.
        backObject.SetActive(false);
        // Starts at 60 and rises to 150 when the spin ends; Chip keeps it hidden until then.
        var play = SceneArt.PillButton(obj, "PlayButton", "PLAY", new Vector2(230f, 84f), new Vector3(0f, 60f, 0f),
            SceneArt.Hex("#22c55e"), SceneArt.Hex("#166534"), SceneArt.Hex("#dcfce7"), SceneArt.Hex("#14532d"), Order + 40);
        return obj.Add(new Chip { m_Chip = spinning, m_FrontSideImage = front, m_BackSideImage = back, m_ShadowImage = shadow, m_PlayButton = play });
    }

    // A casino chip: the coloured ring with white edge spots, the inner disc and its label.
    private static void ChipFace(SceneObject face, string label, Color light, Color dark)
    {
        SceneArt.Glow(face, ChipSize * 1.2f, light.WithAlpha(0.6f), Vector3.Zero, Order + 21);
        SceneArt.Ball(face, "Ring", ChipSize, SceneArt.Lighter(light, 0.25f), dark, Vector3.Zero, Order + 22);
        for (var i = 0; i < 8; i++)
        {
            var angle = float.DegreesToRadians(i * 45f);
            // Radius 128 puts the spots between the disc's edge at 100 and the ring's at 150: 26
            // deep, they span about 115 to 141.
            var spot = SceneArt.Shape(face, "Spot" + i, ShapeKind.RoundedRectangle, new Vector2(46f, 26f), Color.White.WithAlpha(0.92f),
                new Vector3(MathF.Cos(angle) * 128f, MathF.Sin(angle) * 128f, 0f), Order + 23);
            spot.CornerRadius = 6f;
            // The extra 90 degrees lays the long side along the rim: spot 2 sits at the top,
            // turned 180, so its 46 runs horizontally.
            spot.Object.LocalEulerAngles = new Vector3(0f, 0f, (i * 45f) + 90f);
        }

        SceneArt.Outline(face, "Edge", ShapeKind.Ellipse, ChipSize, 5f, SceneArt.Darker(dark, 0.3f), Vector3.Zero, Order + 24);
        SceneArt.Ball(face, "Disc", new Vector2(200f, 200f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fcd34d"), Vector3.Zero, Order + 25);
        SceneArt.Outline(face, "DiscRim", ShapeKind.Ellipse, new Vector2(200f, 200f), 4f, dark, Vector3.Zero, Order + 26);
        // Lies under the icon at +30, so a drawn icon covers it.
        SceneArt.Label(face, "Mark", "?", 120f, dark.WithAlpha(0.55f), new Vector3(0f, 6f, 0f), Order + 27);
        // Centred 30 below the ring's lower edge at -150, and part of the face, so it falls with
        // the chip.
        var caption = SceneArt.Label(face, "Caption", label, 30f, Color.White, new Vector3(0f, -180f, 0f), Order + 28);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.4f);
        SceneArt.Shine(face, new Vector2(90f, 140f), new Vector3(-60f, 60f, 0f), Order + 29, 0.35f, -35f);
    }
}
