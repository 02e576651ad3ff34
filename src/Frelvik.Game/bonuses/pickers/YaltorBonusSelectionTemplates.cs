using System.Numerics;
using Frelvik.Game.Bonuses.DiscusThrow;
using Frelvik.Game.Bonuses.Fishing;
using Frelvik.Game.Bonuses.GameShow;
using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Bonuses.Maze;
using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Bonuses.SkeletonSmash;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The sibling skin's picker drawn in code, the "bonus" of the machines that play it: a marquee
/// stage with the reel window (its items clipped to it, the pointers either side), the title and the
/// spin button, with its sounds under those machines' tags. Also each of its games' "bonus" template
/// under the game's bundle name, the game itself with that name as its request tag (the picker
/// starts it as it is, so the template carries the tag its sounds load under).
/// </summary>
public static class YaltorBonusSelectionTemplates
{
    public const string TEMPLATE = "bonus";
    public const string NAME = "YaltorBonusSelectionBonus";
    public const int Order = 560;
    public const string MUSIC = "reelpick_music";
    public const string LOOP = "reelpick_loop";
    public const string WIN = "reelpick_win";

    /// <summary>The window's height: the middle item and a part of each neighbour.</summary>
    public const float WINDOW_HEIGHT = 520f;

    public const float WINDOW_WIDTH = 320f;

    /// <summary>The machines whose bonus is the sibling skin's picker.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_bonusreel"];

    public static readonly IReadOnlyList<(string Name, string BuiltIn)> Sounds =
    [
        (MUSIC, SoundKeys.ChimeSmall), (LOOP, SoundKeys.ReelSpinLoop), (WIN, SoundKeys.WinBig),
    ];

    /// <summary>Per game with a bundle here: the game's template, its tag and whether the bundle's form gives it its screen.</summary>
    public static readonly IReadOnlyDictionary<string, (string Game, string GameTag, bool WithScreen)> Games = new Dictionary<string, (string, string, bool)>(StringComparer.Ordinal)
    {
        [GameShowTemplates.TAG] = (GameShowTemplates.SCENE, GameShowTemplates.TAG, false),
        [FishingBonusTemplates.NAME] = (FishingBonusTemplates.NAME, FishingBonusTemplates.NAME, false),
        [HighVoltageTemplates.TAG] = (HighVoltageTemplates.TEMPLATE, HighVoltageTemplates.TAG, false),
        [MazeTemplates.TAG] = (MazeTemplates.BOARD, MazeTemplates.TAG, true),
        [PinataTemplates.TAG] = (PinataTemplates.TEMPLATE, PinataTemplates.TAG, false),
        [DiscusTemplates.TAG] = (DiscusTemplates.TEMPLATE, DiscusTemplates.TAG, false),
        [SkeletonSmashTemplates.TAG] = (SkeletonSmashTemplates.TEMPLATE, SkeletonSmashTemplates.TAG, false),
    };

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(TEMPLATE, () => Build(engine), tag);
        }

        foreach (var (bundle, (game, gameTag, withScreen)) in Games)
        {
            engine.Templates.Register(TEMPLATE, () => PickerTemplates.Wrap(engine, TEMPLATE, game, gameTag, bundle, withScreen), bundle);
        }

        StagedBonusTemplates.RegisterMachineSounds(engine, MachineTags, Sounds);
    }

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PickerArt.Ensure(engine);
        FontLibrary.Shared.AddGlyphs("▶◀");
        var root = new SceneObject(NAME) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new Screen { fadesOut = true, timeToFade = 0.3f });
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Stage(root);
        var frame = new SceneObject("ReelFrame", root) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = Order + 10 };
        SceneArt.Rounded(frame, "Rim", new Vector2(WINDOW_WIDTH + 56f, WINDOW_HEIGHT + 56f), 34f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b45309"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(frame, "Back", new Vector2(WINDOW_WIDTH + 16f, WINDOW_HEIGHT + 16f), 24f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0f0a2e"), Vector3.Zero, Order + 11);
        var window = new SceneObject("Window", frame) { SortingOrder = Order + 12 };
        window.LocalClip = new ClipRect(new Vector2(-WINDOW_WIDTH / 2f, -WINDOW_HEIGHT / 2f), new Vector2(WINDOW_WIDTH / 2f, WINDOW_HEIGHT / 2f));
        var reel = new SceneObject("Reel", window) { SortingOrder = Order + 12 };
        var itemObject = new SceneObject("ReelItem", reel) { SortingOrder = Order + 13 };
        var item = itemObject.Add(new SpriteView { Sprite = YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES[0], Size = PickerArt.ReelItemSize });
        // The window's top and bottom fall into shadow, so the middle item reads as the one that counts.
        SceneArt.Rounded(frame, "ShadeTop", new Vector2(WINDOW_WIDTH, 120f), 0f, Color.Black.WithAlpha(0.75f), Color.Black.WithAlpha(0f), new Vector3(0f, (WINDOW_HEIGHT / 2f) - 60f, 0f), Order + 40);
        SceneArt.Rounded(frame, "ShadeBottom", new Vector2(WINDOW_WIDTH, 120f), 0f, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.75f), new Vector3(0f, (-WINDOW_HEIGHT / 2f) + 60f, 0f), Order + 40);
        foreach (var side in new[] { -1f, 1f })
        {
            var pointer = SceneArt.Label(frame, "Pointer", side < 0 ? "▶" : "◀", 70f, SceneArt.Hex("#facc15"), new Vector3(side * ((WINDOW_WIDTH / 2f) + 70f), 0f, 0f), Order + 41);
            pointer.OutlineWidth = 4f;
            pointer.OutlineColor = SceneArt.Hex("#78350f");
        }

        var spin = SceneArt.PillButton(root, "ReelSpinButton", "SPIN", new Vector2(300f, 110f), new Vector3(0f, -380f, 0f),
            SceneArt.Hex("#22c55e"), SceneArt.Hex("#166534"), SceneArt.Hex("#dcfce7"), SceneArt.Hex("#14532d"), Order + 50);
        root.Add(new YaltorBonusSelectionBonus
        {
            m_Reel = reel,
            m_ReelItem = item,
            m_SpinBtn = spin,
            m_SpinCurve = SpinCurve(),
            m_Sounds = [MUSIC, LOOP, WIN],
        });
        return root;
    }

    /// <summary>Fast at first, slowing into the winning item.</summary>
    public static AnimationCurve SpinCurve() =>
        new([new CurveKey(0f, 0f), new CurveKey(0.25f, 0.42f), new CurveKey(0.6f, 0.86f), new CurveKey(1f, 1f)], CurveInterpolation.Smooth);

    private static void Stage(SceneObject root)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#0b0620").WithAlpha(0.94f), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(1400f, 1000f), SceneArt.Hex("#7c3aed").WithAlpha(0.35f), new Vector3(0f, 20f, 0f), Order + 1, 300f);
        SceneArt.Rays(root, 16, 1200f, 70f, 20f, SceneArt.Hex("#c4b5fd"), 0.06f, 0.1f, Order + 2);
        for (var i = 0; i < 28; i++)
        {
            // The marquee's bulbs round the stage.
            var x = -860f + (i % 14 * 132f);
            var y = i < 14 ? 470f : -470f;
            SceneArt.Ball(root, "Bulb", new Vector2(26f, 26f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(x, y, 0f), Order + 3);
        }

        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 370f, 0f) };
        SceneArt.Pill(title, "Banner", string.Empty, new Vector2(860f, 110f), Vector3.Zero, SceneArt.Hex("#7c3aed"), SceneArt.Hex("#3b0764"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 5);
        var text = SceneArt.Label(title, "Text", "SPIN FOR YOUR BONUS!", 56f, SceneArt.Hex("#fff7ed"), Vector3.Zero, Order + 15);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#2e1065");
    }
}
