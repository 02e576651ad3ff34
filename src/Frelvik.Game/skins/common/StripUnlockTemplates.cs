using System.Numerics;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.Skins.Common;

/// <summary>The parts of a big unlock screen's look, for the skin to hang its screen on.</summary>
public sealed record StripUnlockParts(SceneObject Root, SceneObject Content, SpriteView Theme, SceneObject TileHolder, SceneObject Play, SceneObject Close, string PlayOn, string PlayOff);

/// <summary>
/// The look the strip skins' unlock screens share: over a dim with a sunburst in the skin's glow, a
/// rimmed panel with "NEW MACHINE UNLOCKED!", the machine's picture in a frame, a holder for the
/// skin's machine button, a play button with baked faces (prefix + "UnlockPlayOn"/"UnlockPlayOff")
/// and a close cross; the screen component scales it in and slides it out. Also the small picture
/// of a machine that the corner notices show, baked under the machine's own name.
/// </summary>
public static class StripUnlockTemplates
{
    public const int ORDER = 700;
    public const string PLAY_ON = "UnlockPlayOn";
    public const string PLAY_OFF = "UnlockPlayOff";
    public static readonly Vector2 PlaySize = new(340f, 104f);
    public static readonly Vector2 PictureSize = new(180f, 180f);
    public static readonly Vector2 ThemeShown = new(608f, 336f);

    /// <summary>The screen's look under a new root named <paramref name="name"/>; the pictures of <paramref name="machines"/> are baked.</summary>
    public static StripUnlockParts Screen(Engine engine, string name, string prefix, StripPalette palette, IEnumerable<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(palette);
        StageUnlockTemplates.BakeSprites(engine, machines);
        BakePlay(engine, prefix, palette);
        var (root, content, dim) = SceneArt.DimStage(name, palette.Glow, ORDER, 1f);
        SceneArt.GoldPanel(content, new Vector2(1180f, 720f), palette.PanelTop, new Vector3(0f, -20f, 0f), palette.RimLight, palette.RimDark, ORDER + 20);
        var title = SceneArt.Glyph(content, "Title", "NEW MACHINE UNLOCKED!", 64f, palette.RimLight, new Vector3(0f, 278f, 0f), ORDER + 30);
        title.OutlineWidth = 5f;
        title.OutlineColor = palette.RimDark;
        var frame = new SceneObject("ThemeFrame", content) { LocalPosition = new Vector3(-200f, 20f, 0f), SortingOrder = ORDER + 24 };
        SceneArt.Rounded(frame, "Rim", ThemeShown + new Vector2(24f, 24f), 30f, palette.RimLight, palette.RimDark, Vector3.Zero, ORDER + 24);
        var theme = new SceneObject("Theme", frame) { SortingOrder = ORDER + 25 }.Add(new SpriteView { Size = ThemeShown });
        var tile = new SceneObject("Tile", content) { LocalPosition = new Vector3(350f, 30f, 0f), LocalScale = new Vector3(0.72f, 0.72f, 1f), SortingOrder = ORDER + 26 };
        SceneArt.Glow(tile, new Vector2(460f, 560f), palette.Glow.WithAlpha(0.35f), Vector3.Zero, ORDER + 25);
        var caption = SceneArt.Label(content, "Caption", "A NEW MACHINE IS WAITING FOR YOU!", 30f, Color.White, new Vector3(0f, -192f, 0f), ORDER + 30);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = Color.Black;
        var play = new SceneObject("PlayNowButton", content) { LocalPosition = new Vector3(0f, -286f, -1f), SortingOrder = ORDER + 40 };
        play.Add(new BoxCollider { Size = PlaySize });
        play.Add(new UiButton { PressScale = 0.95f });
        new SceneObject("Face", play) { SortingOrder = ORDER + 40 }.Add(new SpriteView { Sprite = prefix + PLAY_ON, Size = PlaySize });
        var close = CloseCross(content, new Vector3(560f, 310f, -1f), ORDER + 42);
        StripWinTemplates.PanelScreen(root, dim, content, 0.3f);
        return new StripUnlockParts(root, content, theme, tile, play, close.Object, prefix + PLAY_ON, prefix + PLAY_OFF);
    }

    /// <summary>Raises <paramref name="root"/> and everything below it by <paramref name="by"/> in the drawing order (a lobby tile shown over the panel).</summary>
    public static void Lift(SceneObject root, int by)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.SortingOrder += by;
        foreach (var child in root.Children)
        {
            Lift(child, by);
        }
    }

    /// <summary>Bakes, under each machine's own name, the small picture a corner notice shows: its colours, rays and title.</summary>
    public static void BakePictures(Engine engine, string group, StripPalette palette, IEnumerable<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(palette);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        foreach (var tag in machines)
        {
            var presentation = LobbyThemeArt.PresentationOf(engine, tag);
            var title = LobbyTileArt.TitleOf(tag, presentation).ToUpperInvariant();
            var background = SceneArt.Hex(presentation.backgroundColour);
            var accent = SceneArt.Hex(presentation.accentColour);
            jobs.Add((tag, PictureSize, root =>
            {
                SceneArt.Rounded(root, "Rim", PictureSize, 24f, palette.RimLight, palette.RimDark, Vector3.Zero, 1);
                SceneArt.Rounded(root, "Sky", PictureSize - new Vector2(12f, 12f), 20f, SceneArt.Lighter(background, 0.25f), SceneArt.Darker(background, 0.55f), Vector3.Zero, 2);
                SceneArt.Rays(root, 10, 120f, 26f, 12f, accent, 0.18f, 0.25f, 3);
                SceneArt.Glow(root, new Vector2(150f, 110f), accent.WithAlpha(0.45f), Vector3.Zero, 4);
                var label = SceneArt.Label(root, "Title", title, 30f, Color.White, new Vector3(0f, -4f, 0f), 5);
                label.Box = new Vector2(156f, 110f);
                label.AutoSize = true;
                label.OutlineWidth = 3f;
                label.OutlineColor = SceneArt.Darker(background, 0.6f);
            }));
        }

        SpriteBakes.Bake(engine, group, group + "UnlockPictures", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ '&!-:.,0123456789");
    }

    // The play button's two faces: lit, and greyed while the machine is asked for.
    private static void BakePlay(Engine engine, string prefix, StripPalette palette)
    {
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (prefix + PLAY_ON, PlaySize, root => PlayFace(root, palette, SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"))),
            (prefix + PLAY_OFF, PlaySize, root => PlayFace(root, palette, SceneArt.Hex("#a6a6a6"), SceneArt.Hex("#4a4a4a"))),
        };
        SpriteBakes.Bake(engine, prefix + "Unlock", prefix + "UnlockPlayBakes", jobs, "PLAY NOW");
    }

    private static void PlayFace(SceneObject root, StripPalette palette, Color top, Color bottom)
    {
        var size = PlaySize - new Vector2(8f, 8f);
        SceneArt.Rimmed(root, size, size.Y / 2f, palette.RimLight, palette.RimDark, size - new Vector2(12f, 12f), (size.Y / 2f) - 6f, top, bottom, 1);
        SceneArt.Shine(root, new Vector2(size.X * 0.78f, 12f), new Vector3(0f, size.Y * 0.26f, 0f), 3, 0.45f, 0f);
        var label = SceneArt.Label(root, "Label", "PLAY NOW", 46f, Color.White, new Vector3(0f, -2f, 0f), 5);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.5f);
    }
}
