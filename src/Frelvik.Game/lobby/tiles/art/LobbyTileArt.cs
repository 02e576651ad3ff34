using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// The lobby tiles' sprites, drawn once in code and baked into named sprites of the atlas group
/// <see cref="GROUP"/>: one face per machine and block size (a scene of its key symbols in its
/// colours and its title: <see cref="LobbyTileLook"/>), the coming-soon face, the lock veil and the
/// favourite and needs-download marks. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static partial class LobbyTileArt
{
    public const string GROUP = "LobbyTiles";
    public const string COMING_SOON = "LobbyTileComingSoon";
    public const string LOCK_VEIL = "LobbyTileLock";
    public const string FAVORITE_ON = "LobbyTileFavoriteOn";
    public const string FAVORITE_OFF = "LobbyTileFavoriteOff";

    /// <summary>The mark on a tile's favourite button: it adds the machine while it is not a favourite, and removes it once it is.</summary>
    public const string FAVORITE_ADD_MARK = "+";
    public const string FAVORITE_REMOVE_MARK = "-";
    public const string NEEDS_DOWNLOAD = "LobbyTileDownload";
    public const string MORE_GAMES = "LobbyTileMoreGames";
    public const string LABEL_HOT = "LobbyLabelHot";
    public const string LABEL_NEW = "LobbyLabelNew";
    public const string LABEL_FEATURED = "LobbyLabelFeatured";
    public const string LABEL_SNEAK_PEEK = "LobbyLabelSneakPeek";
    public const string LABEL_SPECIAL_MISSIONS = "LobbyLabelSpecialMissions";
    public static readonly Vector2 LabelSize = new(168f, 52f);
    public static readonly Vector2 SingleSize = new(300f, 290f);
    public static readonly Vector2 DoubleSize = new(300f, 600f);

    /// <summary>The lock veil's text plate of a single tile: its centre and height, over the title and the play ribbon both.</summary>
    public const float LockPlateY = -58f;
    public const float LockPlateHeight = 136f;

    /// <summary>Where a progressive machine's jackpot plate sits on a face of <paramref name="size"/>: at the foot of its scene, over the symbols' base and clear of the title.</summary>
    public static float JackpotPlateY(Vector2 size) => size.Y > SingleSize.Y ? -46f : 12f;

    /// <summary>The face sprite's name of a machine at a block size.</summary>
    public static string FaceName(string machineTag, int blockSize) => $"LobbyTile_{machineTag}_{blockSize}";

    private const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz0123456789'&!-:.,";

    /// <summary>The sprite name of a machine's picture: its face's scene without title or play ribbon.</summary>
    public static string PictureName(string machineTag) => $"LobbyPicture_{machineTag}";

    /// <summary>Bakes the picture of each machine not baked yet (at the single tile's size); the names baked.</summary>
    public static IReadOnlyList<string> BuildPictures(Engine engine, IEnumerable<(string Tag, LobbyTileLook Look)> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        foreach (var (tag, look) in machines)
        {
            var name = PictureName(tag);
            if (!engine.Atlas.Contains(name))
            {
                jobs.Add((name, SingleSize, root => Face(root, SingleSize, look, picture: true)));
            }
        }

        engine.Atlas.PackOnFirstDraw(GROUP);
        return SpriteBakes.Bake(engine, GROUP, "LobbyPictureBakes", jobs, Glyphs);
    }

    public static Vector2 SizeOf(int blockSize) => blockSize == 2 ? DoubleSize : SingleSize;

    /// <summary>
    /// Bakes the shared sprites and a face for each machine at its block size, those not baked yet;
    /// the names baked. A face is drawn when its tile is first made, so the lobby bakes only the
    /// faces of the tiles it shows.
    /// </summary>
    public static IReadOnlyList<string> Build(Engine engine, IEnumerable<(string Tag, int BlockSize, LobbyTileLook Look)> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (COMING_SOON, SingleSize, root => ComingSoon(root, SingleSize)),
            (LOCK_VEIL, SingleSize, root => LockVeil(root, SingleSize)),
            (FAVORITE_ON, new Vector2(64f, 64f), root => Favorite(root, true)),
            (FAVORITE_OFF, new Vector2(64f, 64f), root => Favorite(root, false)),
            (NEEDS_DOWNLOAD, new Vector2(64f, 64f), Download),
            (MORE_GAMES, SingleSize, root => MoreGames(root, SingleSize)),
            (LABEL_HOT, LabelSize, root => Label(root, "HOT", "#ff7a3c", "#b3160c")),
            (LABEL_NEW, LabelSize, root => Label(root, "NEW", "#6cf06a", "#14801e")),
            (LABEL_FEATURED, LabelSize, root => Label(root, "FEATURED", "#ffe07a", "#c07a10")),
            (LABEL_SNEAK_PEEK, LabelSize, root => Label(root, "SNEAK PEEK", "#7fd3ff", "#1d5fc0")),
            (LABEL_SPECIAL_MISSIONS, LabelSize, root => Label(root, "MISSIONS", "#e18cff", "#6a1aa8")),
        };
        var glyphs = new System.Text.StringBuilder(Glyphs);
        foreach (var (tag, blockSize, look) in machines)
        {
            var size = SizeOf(blockSize);
            var name = FaceName(tag, blockSize);
            if (!engine.Atlas.Contains(name))
            {
                glyphs.Append(look.Title);
                jobs.Add((name, size, root => Face(root, size, look)));
            }
        }

        // The lobby shows only some of these at first (the others wait for a scroll, a tab, a step of
        // the tutorial); its pages hold those first.
        engine.Atlas.PackOnFirstDraw(GROUP);
        return SpriteBakes.Bake(engine, GROUP, "LobbyTileBakes", jobs, glyphs.ToString());
    }

    /// <summary>The title a tile shows: the presentation's, or the tag without its prefix.</summary>
    public static string TitleOf(string machineTag, MachinePresentation? presentation)
    {
        if (presentation?.title is { Length: > 0 } title)
        {
            return title.ToUpperInvariant();
        }

        var bare = machineTag.StartsWith("fv_", StringComparison.Ordinal) ? machineTag[3..] : machineTag;
        return bare.Replace('_', ' ').ToUpperInvariant();
    }

    private static void ComingSoon(SceneObject root, Vector2 size)
    {
        var inner = size - new Vector2(10f, 10f);
        SceneArt.Rounded(root, "Shadow", inner, 26f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Rounded(root, "Frame", inner - new Vector2(4f, 4f), 24f, SceneArt.Hex("#8c7bb8"), SceneArt.Hex("#3b2d63"), Vector3.Zero, 2);
        SceneArt.Rounded(root, "Face", inner - new Vector2(18f, 18f), 18f, SceneArt.Hex("#4a3a7d"), SceneArt.Hex("#1c1338"), Vector3.Zero, 3);
        SceneArt.Glyph(root, "Title", "COMING\nSOON", 40f, SceneArt.Hex("#d8c9ff"), Vector3.Zero, 4);
    }

    private static void MoreGames(SceneObject root, Vector2 size)
    {
        var inner = size - new Vector2(10f, 10f);
        SceneArt.Rounded(root, "Shadow", inner, 26f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Rounded(root, "Rim", inner - new Vector2(2f, 2f), 26f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        var face = inner - new Vector2(22f, 22f);
        SceneArt.Rounded(root, "Face", face, 18f, SceneArt.Hex("#2fb8ff"), SceneArt.Hex("#123d9e"), Vector3.Zero, 3);
        SceneArt.Glow(root, new Vector2(face.X, face.X * 0.8f), SceneArt.Hex("#bff0ff").WithAlpha(0.5f), new Vector3(0f, 30f, 0f), 4);
        string[] colours = ["#ff6b6b", "#ffd166", "#6cf06a", "#c58cff"];
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(((i % 2) - 0.5f) * 78f, 62f - ((i / 2) * 74f), 0f);
            SceneArt.Rounded(root, "Game" + i, new Vector2(64f, 64f), 14f, SceneArt.Lighter(SceneArt.Hex(colours[i]), 0.3f), SceneArt.Darker(SceneArt.Hex(colours[i]), 0.35f), at, 5);
            SceneArt.Shine(root, new Vector2(40f, 12f), at + new Vector3(-6f, 20f, 0f), 6, 0.5f);
        }

        var title = SceneArt.Glyph(root, "Title", "MORE GAMES", 36f, Color.White, new Vector3(0f, -76f, 0f), 7);
        title.Box = new Vector2(face.X - 36f, 48f);
        title.AutoSize = true;
        if (root.FindChild("TitleShadow")?.Get<TextLabel>() is { } shadow)
        {
            shadow.Box = title.Box;
            shadow.AutoSize = true;
        }
        SceneArt.Shine(root, new Vector2(face.X * 0.5f, 26f), new Vector3(-face.X * 0.18f, face.Y / 2f - 26f, 0f), 8, 0.45f);
    }

    private static void Label(SceneObject root, string text, string light, string dark)
    {
        SceneArt.Rounded(root, "Shadow", LabelSize - new Vector2(6f, 6f), 20f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), new Vector3(2f, -3f, 0f), 1);
        SceneArt.Rounded(root, "Ribbon", LabelSize - new Vector2(10f, 10f), 18f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, LabelSize - new Vector2(10f, 10f), 2.5f, SceneArt.Hex("#fff6d0"), Vector3.Zero, 3, 18f);
        var label = SceneArt.Label(root, "Text", text, 24f, Color.White, new Vector3(0f, 1f, 0f), 4);
        label.Box = LabelSize - new Vector2(30f, 16f);
        label.AutoSize = true;
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#2a0a0a");
    }

    private static void LockVeil(SceneObject root, Vector2 size)
    {
        SceneArt.Rounded(root, "Veil", size - new Vector2(32f, 32f), 18f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.7f), Vector3.Zero, 1);
        var badge = new Vector3(0f, 36f, 0f);
        SceneArt.Outline(root, "Shackle", ShapeKind.Ellipse, new Vector2(46f, 56f), 9f, SceneArt.Hex("#c9ccd6"), badge + new Vector3(0f, 24f, 0f), 2);
        SceneArt.Rounded(root, "Body", new Vector2(70f, 56f), 10f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), badge, 3);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#5a3200"), badge + new Vector3(0f, 4f, 0f), 4);
        SceneArt.Rounded(root, "Plate", new Vector2(size.X - 44f, LockPlateHeight), 16f, SceneArt.Hex("#3a0f0f"), SceneArt.Hex("#160404"), new Vector3(0f, LockPlateY, 0f), 2);
    }

    /// <summary>A favourite button's face: a pink disc with the remove mark for a favourite, else a dark one with the add mark.</summary>
    public static void Favorite(SceneObject root, bool on)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(56f, 56f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -2f, 0f), 1);
        if (on)
        {
            SceneArt.Ball(root, "Disc", new Vector2(52f, 52f), SceneArt.Hex("#ff8fb0"), SceneArt.Hex("#c0103d"), Vector3.Zero, 2);
        }
        else
        {
            SceneArt.Shape(root, "Fill", ShapeKind.Ellipse, new Vector2(52f, 52f), SceneArt.Hex("#2a2a3a").WithAlpha(0.8f), Vector3.Zero, 2);
        }

        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(52f, 52f), 3f, SceneArt.Hex("#fff1a8"), Vector3.Zero, 3);
        SceneArt.Label(root, "Mark", on ? FAVORITE_REMOVE_MARK : FAVORITE_ADD_MARK, 34f, Color.White, new Vector3(0f, 2f, 0f), 4);
    }

    private static void Download(SceneObject root)
    {
        SceneArt.Ball(root, "Disc", new Vector2(56f, 56f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1565c0"), Vector3.Zero, 1);
        SceneArt.Line(root, "Stem", new Vector2(0f, 14f), new Vector2(0f, -8f), 6f, Color.White, 2);
        SceneArt.Stroke(root, "Head", [new Vector2(-11f, 2f), new Vector2(0f, -12f), new Vector2(11f, 2f)], 6f, Color.White, 3);
    }
}
