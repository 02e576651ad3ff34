using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The look of the cue on a store button that the store's free collect is ready, shared by the
/// machine HUD and the lobby bar: a baked picture on the cue itself (the HUD's pink plate with a coin
/// and FREE, or the lobby's FREE ribbon), drawn with the shine shader so a band of light can sweep it
/// up and down, and the red "!" badge of a player who never took the bonus, a child named
/// <see cref="BADGE"/>. Pictures are baked once into <see cref="GROUP"/>; loop thread only.
/// </summary>
public static class StoreCollectCueArt
{
    public const string GROUP = "StoreCollectCue";
    public const string PLATE_SPRITE = "store_collect_plate";
    public const string RIBBON_SPRITE = "store_collect_ribbon";
    public const string BADGE_SPRITE = "store_collect_badge";
    public const string BADGE = "Indication";
    public const string TEXT = "FREE";

    /// <summary>The band's lean: steep enough that the vertical sweep from 1 to −1 starts and ends off the picture.</summary>
    public const float SHINE_SLANT = 2f;

    public static readonly Vector2 PlateSize = new(190f, 84f);
    public static readonly Vector2 RibbonSize = new(100f, 38f);
    public static readonly Vector2 BadgeSize = new(34f, 34f);

    /// <summary>
    /// Puts the baked <paramref name="sprite"/> (<see cref="PLATE_SPRITE"/> or <see cref="RIBBON_SPRITE"/>)
    /// on <paramref name="cue"/> at its sorting order, and the badge at <paramref name="badgeAt"/> over it.
    /// </summary>
    public static SceneObject Dress(SceneObject cue, string sprite, Vector3 badgeAt)
    {
        ArgumentNullException.ThrowIfNull(cue);
        Bake(Engine.Current);
        var picture = cue.Add(new SpriteView { Sprite = sprite, Size = sprite == PLATE_SPRITE ? PlateSize : RibbonSize });
        picture.Material.Shader = Shaders.Shine;
        picture.Material.SetFloat(Shaders.ShineSlant, SHINE_SLANT);
        picture.Material.SetFloat(Shaders.ScrollY, 1f);
        var badge = new SceneObject(BADGE, cue) { LocalPosition = badgeAt, SortingOrder = cue.SortingOrder + 4 };
        badge.Add(new SpriteView { Sprite = BADGE_SPRITE, Size = BadgeSize });
        badge.SetActive(false);
        return badge;
    }

    /// <summary>Bakes the three pictures when the atlas does not hold them yet.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SpriteBakes.Bake(
            engine,
            GROUP,
            "StoreCollectCueBakes",
            [(PLATE_SPRITE, PlateSize, DrawPlate), (RIBBON_SPRITE, RibbonSize, DrawRibbon), (BADGE_SPRITE, BadgeSize, DrawBadge)],
            TEXT + "!$");
    }

    private static void DrawPlate(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", PlateSize - new Vector2(2f, 2f), 28f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", PlateSize - new Vector2(14f, 14f), 22f, SceneArt.Hex("#ff7ae6"), SceneArt.Hex("#a0106e"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(140f, 16f), new Vector3(0f, 22f, 0f), 3, 0.35f, 0f);
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(-56f, 0f, 0f), SortingOrder = 4 };
        SceneArt.Coin(coin, 46f, 36f, 22f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), 4);
        var free = SceneArt.Label(root, "Text", TEXT, 34f, Color.White, new Vector3(22f, 1f, 0f), 8);
        free.OutlineWidth = 3f;
        free.OutlineColor = SceneArt.Hex("#5a0040");
    }

    private static void DrawRibbon(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", RibbonSize - new Vector2(2f, 2f), 18f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Ribbon", RibbonSize - new Vector2(6f, 6f), 16f, SceneArt.Hex("#ff7ae6"), SceneArt.Hex("#b0107e"), Vector3.Zero, 2);
        var text = SceneArt.Label(root, "Text", TEXT, 22f, Color.White, new Vector3(0f, 1f, 0f), 3);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#5a0040");
    }

    private static void DrawBadge(SceneObject root)
    {
        SceneArt.Ball(root, "Rim", BadgeSize - new Vector2(2f, 2f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", BadgeSize - new Vector2(8f, 8f), SceneArt.Hex("#ff6b5a"), SceneArt.Hex("#b3121e"), Vector3.Zero, 2);
        var mark = SceneArt.Label(root, "Mark", "!", 22f, Color.White, new Vector3(0f, 1f, 0f), 3);
        mark.OutlineWidth = 1.5f;
        mark.OutlineColor = SceneArt.Hex("#5a0010");
    }
}
