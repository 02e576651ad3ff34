/*
 * Draws the more-games panel, close button, tile plates and tile frames from simple shapes and
 * bakes them into sprites. Build pairs each sprite name with a size and a draw method and passes
 * the list to SpriteBakes.Bake. A draw method adds shapes around the centre of the root it is
 * given, numbering their orders from 1 upwards, and insets them so that shadows stay within the
 * sprite's size. The tile and window sizes also have to agree with the positions in
 * MoreGamesLayout, which are written there as separate numbers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.MoreGames;

/// <summary>
/// The more-games screen's sprites, drawn once in code and baked into named sprites of the atlas
/// group <see cref="GROUP"/>: the framed panel with its title ribbon, the close button, and the
/// plate and frame of the small and wide tiles (the advertised pictures come from the ad server).
/// Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static class MoreGamesArt
{
    public const string GROUP = "MoreGames";
    public const string PANEL = "MoreGamesPanel";
    public const string CLOSE = "MoreGamesClose";
    public const string PLATE_SMALL = "MoreGamesTilePlateSmall";
    public const string PLATE_WIDE = "MoreGamesTilePlateWide";
    public const string FRAME_SMALL = "MoreGamesTileFrameSmall";
    public const string FRAME_WIDE = "MoreGamesTileFrameWide";
    public const string TITLE = "MORE GAMES";

    public static readonly Vector2 PanelSize = new(980f, 640f);
    public static readonly Vector2 CloseSize = new(96f, 96f);
    /// <summary>
    /// MoreGamesLayout steps columns by 400 and rows by 137, so tiles of this size stand 16 units
    /// apart across and 9 down. A larger tile needs larger steps there.
    /// </summary>
    public static readonly Vector2 SmallTileSize = new(384f, 128f);
    /// <summary>
    /// As wide as a full row of small tiles: their centres at x -200 and 200 put the outer edges at
    /// ±392, which is 784 across.
    /// </summary>
    public static readonly Vector2 WideTileSize = new(784f, 128f);

    /// <summary>The window of the panel that the background and the tiles fill, in the panel's units.</summary>
    public static readonly Vector2 WindowSize = new(836f, 440f);
    /// <summary>
    /// Matches the middle row of MoreGamesLayout: rows fall at y 116, -21 and -158. The tiles then
    /// span 180 to -222 inside a window from 199 to -241, leaving 19 units above and below.
    /// </summary>
    public static readonly Vector3 WindowCentre = new(0f, -21f, 0f);

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The size in each job and the size its draw method works from must be the same constant,
        // or the art would not fit its sprite. Panel and Close read theirs directly; Plate and
        // Frame receive it.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (PANEL, PanelSize, Panel),
            (CLOSE, CloseSize, Close),
            (PLATE_SMALL, SmallTileSize, root => Plate(root, SmallTileSize)),
            (PLATE_WIDE, WideTileSize, root => Plate(root, WideTileSize)),
            (FRAME_SMALL, SmallTileSize, root => Frame(root, SmallTileSize)),
            (FRAME_WIDE, WideTileSize, root => Frame(root, WideTileSize)),
        };
        return SpriteBakes.Bake(engine, GROUP, "MoreGamesBakes", jobs, TITLE);
    }

    private static void Panel(SceneObject root)
    {
        // The body is 956 by 580 and sits 18 below the centre, so its top is at y 272 and its
        // bottom at -308. That leaves 48 units above for the ribbon, and 12 below, where the
        // shadow, lowered by 10, still fits.
        var body = PanelSize - new Vector2(24f, 60f);
        var centre = new Vector3(0f, -18f, 0f);
        SceneArt.Rounded(root, "Shadow", body, 48f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), centre + new Vector3(0f, -10f, 0f), 1);
        SceneArt.Rounded(root, "Rim", body, 48f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), centre, 2);
        SceneArt.Rounded(root, "RimInner", body - new Vector2(14f, 14f), 42f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), centre, 3);
        SceneArt.Rounded(root, "Body", body - new Vector2(26f, 26f), 36f, SceneArt.Hex("#6b2aa8"), SceneArt.Hex("#24083f"), centre, 4);
        SceneArt.Glow(root, new Vector2(body.X * 0.9f, body.Y * 0.5f), SceneArt.Hex("#c27bff").WithAlpha(0.35f), centre + new Vector3(0f, 150f, 0f), 5);
        SceneArt.Rounded(root, "WindowRim", WindowSize + new Vector2(14f, 14f), 26f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#8a5cc8"), WindowCentre, 6);
        SceneArt.Rounded(root, "Window", WindowSize, 20f, SceneArt.Hex("#170428"), SceneArt.Hex("#3b1266"), WindowCentre, 7);
        for (var i = 0; i < 14; i++)
        {
            // Integer division splits the 14 sparks into two rows of seven, the second moved 50 to
            // the right. Spark 0 is at (-354, 129) and spark 13 at (404, -177), still inside the
            // window's half width of 418.
            var x = ((i % 7) - 3f) * 118f + (i / 7 * 50f);
            var y = WindowCentre.Y + ((i / 7) == 0 ? 150f : -170f) + ((i % 3) * 14f);
            SceneArt.Feathered(root, "Spark" + i, ShapeKind.Ellipse, new Vector2(10f, 10f), Color.White.WithAlpha(0.25f), new Vector3(x, y, 0f), 8, 4f);
        }

        // The ribbon across the top carries the title.
        var ribbon = new Vector3(0f, (PanelSize.Y / 2f) - 56f, 0f);
        // The ribbon's centre is at y 264, so it runs from 218 to 310: across the body's top edge
        // at 272, yet below the sprite's top at 320.
        SceneArt.Rounded(root, "RibbonShadow", new Vector2(520f, 92f), 46f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), ribbon + new Vector3(0f, -6f, 0f), 9);
        SceneArt.Rounded(root, "RibbonRim", new Vector2(520f, 92f), 46f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), ribbon, 10);
        SceneArt.Rounded(root, "Ribbon", new Vector2(500f, 74f), 37f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon, 11);
        SceneArt.Shine(root, new Vector2(300f, 20f), ribbon + new Vector3(-40f, 22f, 0f), 12, 0.35f, 0f);
        var title = SceneArt.Glyph(root, "Title", TITLE, 54f, SceneArt.Hex("#ffd54a"), ribbon + new Vector3(0f, 2f, 0f), 13);
        title.Box = new Vector2(460f, 70f);
        title.AutoSize = true;
        // The title's shadow is a separate label, so it needs the same box and sizing as the title
        // or the two could differ in size. Nothing happens if no such child exists.
        if (root.FindChild("TitleShadow")?.Get<TextLabel>() is { } shadow)
        {
            shadow.Box = title.Box;
            shadow.AutoSize = true;
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The ribbon ends at 260 from its centre and the gem's radius is 22, so each gem
            // stands 18 units clear of it. The shine's offset is not mirrored, which keeps the
            // light on the same side of both.
            var star = ribbon + new Vector3(side * 300f, 0f, 0f);
            SceneArt.Ball(root, "Gem" + side, new Vector2(44f, 44f), SceneArt.Hex("#9ff3ff"), SceneArt.Hex("#1d6fc0"), star, 14);
            SceneArt.Shine(root, new Vector2(18f, 8f), star + new Vector3(-6f, 9f, 0f), 15, 0.8f);
        }
    }

    private static void Close(SceneObject root)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, CloseSize - new Vector2(10f, 10f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Ball(root, "Rim", CloseSize - new Vector2(12f, 12f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        SceneArt.Ball(root, "Face", CloseSize - new Vector2(26f, 26f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a4133c"), Vector3.Zero, 3);
        // Half the width of the cross. Its ends lie about 24 units from the centre, within the
        // face's radius of 35, so the white strokes stay on the red.
        const float arm = 17f;
        SceneArt.Line(root, "CrossA", new Vector2(-arm, -arm), new Vector2(arm, arm), 11f, Color.White, 4);
        SceneArt.Line(root, "CrossB", new Vector2(-arm, arm), new Vector2(arm, -arm), 11f, Color.White, 4);
        SceneArt.Shine(root, new Vector2(30f, 12f), new Vector3(-12f, 20f, 0f), 5, 0.55f);
    }

    private static void Plate(SceneObject root, Vector2 size)
    {
        // Lowered by 3 and only 4 units larger than the plate, the shadow shows 5 units below it
        // and none above. On a 128 tall tile it ends exactly at the sprite's edge, so a larger
        // drop would be cut off.
        SceneArt.Rounded(root, "Shadow", size - new Vector2(6f, 6f), 20f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -3f, 0f), 1);
        SceneArt.Rounded(root, "Plate", size - new Vector2(10f, 10f), 18f, SceneArt.Hex("#3a1c5e"), SceneArt.Hex("#1b0b30"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Inset", ShapeKind.RoundedRectangle, size - new Vector2(26f, 26f), 2f, SceneArt.Hex("#6a4a9a").WithAlpha(0.6f), Vector3.Zero, 3, 12f);
    }

    private static void Frame(SceneObject root, Vector2 size)
    {
        // Only outlines and a shine are drawn, so the middle stays open.
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, size - new Vector2(8f, 8f), 6f, SceneArt.Hex("#ffe38a"), Vector3.Zero, 1, 20f);
        SceneArt.Outline(root, "RimDark", ShapeKind.RoundedRectangle, size - new Vector2(18f, 18f), 2f, SceneArt.Hex("#a8620c"), Vector3.Zero, 2, 15f);
        // Width and offset scale with the tile, so the shine keeps its proportions: about 134
        // units long on the small frame and 274 on the wide one.
        SceneArt.Shine(root, new Vector2(size.X * 0.35f, 14f), new Vector3(-size.X * 0.2f, (size.Y / 2f) - 16f, 0f), 3, 0.4f, 0f);
    }
}
