using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The bonus pickers' sprites, drawn in code and baked once into the atlas group <see cref="GROUP"/>:
/// the product picker's two boxes, closed and open, and its games' icons; the sibling skin's reel
/// items, each game's badge sharp and blurred as it runs past. Loop thread only.
/// </summary>
public static partial class PickerArt
{
    public const string GROUP = "BonusPickers";
    public static readonly Vector2 BoxSize = new(540f, 540f);
    public static readonly Vector2 IconSize = new(256f, 256f);

    /// <summary>A reel item's sprite: a badge a little smaller than the items' spacing.</summary>
    public static readonly Vector2 ReelItemSize = new(256f, 256f);

    /// <summary>Bakes every picker sprite the atlas does not hold yet.</summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        foreach (var type in new[] { BONUS_BOX_TYPE.REGULAR, BONUS_BOX_TYPE.QUICK })
        {
            foreach (var opened in new[] { false, true })
            {
                jobs.Add((BonusSelectionBox.BoxSpriteName(type, opened), BoxSize, root => Box(root, type, opened)));
            }
        }

        foreach (var name in FrelvikBonusNames.All)
        {
            jobs.Add((BonusSelectionBox.IconSpriteName(name), IconSize, root => Icon(root, name)));
        }

        foreach (var name in YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES)
        {
            jobs.Add((name, ReelItemSize, root => Icon(root, name)));
            jobs.Add((name + YaltorBonusSelectionBonus.BLUR_SUFFIX, ReelItemSize, root => Blurred(root, name)));
        }

        SpriteBakes.Bake(engine, GROUP, "BonusPickerBakes", jobs, "$✦★◆");
    }

    /// <summary>Draws the badge of the game <paramref name="name"/> (either picker's) under <paramref name="root"/>, 240 units across.</summary>
    public static void Icon(SceneObject root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        var (top, bottom) = FaceOf(name);
        Badge(root, top, bottom);
        var art = new SceneObject("Art", root);
        Draw(art, name);
        SceneArt.Rounded(root, "Gloss", new Vector2(196f, 84f), 34f, Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0.02f), new Vector3(0f, 58f, 0f), 90);
    }

    // The same badge five times along the reel's run, each faint, so it reads as moving fast.
    private static void Blurred(SceneObject root, string name)
    {
        float[] offsets = [-36f, -18f, 0f, 18f, 36f];
        for (var i = 0; i < offsets.Length; i++)
        {
            var copy = new SceneObject("Copy" + i, root) { LocalPosition = new Vector3(0f, offsets[i], 0f), LocalScale = new Vector3(0.94f, 0.94f, 1f) };
            Icon(copy, name);
            foreach (var part in copy.GetAllInChildren<Renderable>(includeInactive: true))
            {
                part.Tint = part.Tint.WithAlpha(part.Tint.A * (i == 2 ? 0.55f : 0.3f));
                part.Object.SortingOrder += i * 100;
            }
        }
    }

    // The gold-rimmed rounded plate every icon sits on.
    private static void Badge(SceneObject root, Color top, Color bottom)
    {
        SceneArt.Rounded(root, "Shadow", new Vector2(238f, 238f), 46f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -6f, 0f), 0);
        SceneArt.Rounded(root, "Rim", new Vector2(236f, 236f), 46f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#c98a10"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", new Vector2(210f, 210f), 36f, top, bottom, Vector3.Zero, 2);
        SceneArt.Outline(root, "FaceEdge", ShapeKind.RoundedRectangle, new Vector2(210f, 210f), 3f, SceneArt.Darker(bottom, 0.4f), Vector3.Zero, 3, 36f);
    }

    private static (Color Top, Color Bottom) FaceOf(string name) => name switch
    {
        nameof(REGULAR_FRELVIK_BONUS.VAULT) => (SceneArt.Hex("#5b6478"), SceneArt.Hex("#1c2030")),
        nameof(REGULAR_FRELVIK_BONUS.SPACE_GEMS) => (SceneArt.Hex("#3b2f8f"), SceneArt.Hex("#0b0a26")),
        nameof(REGULAR_FRELVIK_BONUS.MEGABALL) => (SceneArt.Hex("#7c3aed"), SceneArt.Hex("#2e1065")),
        nameof(REGULAR_FRELVIK_BONUS.BUBBLES) => (SceneArt.Hex("#67e8f9"), SceneArt.Hex("#0e5a8a")),
        nameof(QUICK_FRELVIK_BONUS.CUT_THE_ROPE) => (SceneArt.Hex("#bef264"), SceneArt.Hex("#3f6212")),
        nameof(QUICK_FRELVIK_BONUS.MONEY_COUNT) => (SceneArt.Hex("#6ee7b7"), SceneArt.Hex("#065f46")),
        "GAME_SHOW_BONUS" => (SceneArt.Hex("#f87171"), SceneArt.Hex("#7f1d1d")),
        "FISHING_BONUS" => (SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#0c4a6e")),
        "VOLTAGE_BONUS" => (SceneArt.Hex("#334155"), SceneArt.Hex("#020617")),
        "3D_MAZE_BONUS" => (SceneArt.Hex("#d6b98c"), SceneArt.Hex("#6b4a22")),
        "BIRDS_BONUS" => (SceneArt.Hex("#93c5fd"), SceneArt.Hex("#1e3a8a")),
        "TRUCK_BONUS" => (SceneArt.Hex("#fdba74"), SceneArt.Hex("#9a3412")),
        "PINATA_BONUS" => (SceneArt.Hex("#f9a8d4"), SceneArt.Hex("#9d174d")),
        "DISCUS_BONUS" => (SceneArt.Hex("#a5b4fc"), SceneArt.Hex("#312e81")),
        "SKELETON_SMASH_BONUS" => (SceneArt.Hex("#a3a3a3"), SceneArt.Hex("#262626")),
        _ => (SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155")),
    };
}
