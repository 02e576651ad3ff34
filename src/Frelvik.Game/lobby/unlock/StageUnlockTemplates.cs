/*
 * Builds the full unlock screen in code and registers it with the small and locked templates.
 * Register stores factories by template name and machine tag, and makes sure the unlock sound
 * exists. When a factory runs, BuildScreen bakes the pictures common to all machines, lays out the
 * object tree and hands its buttons and sprites to the screen component. The pictures of one
 * machine come separately from BakeMachine, which draws them through ThemeFace and the lobby's
 * tile art.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The built-in unlock templates, drawn in code and registered for every machine of the build (and
/// under the bare names for any other): "StageUnlockScreen", the full screen with the machine's tile
/// over its theme, and "SmallStageUnlock", the queue of corner popups; and the locked machine's notice
/// "LockedMachinePopup". The play button's pictures
/// "play_on", "DL" and "DLing" and each machine's "_theme" picture are baked sprites.
/// </summary>
public static partial class StageUnlockTemplates
{
    public const string GROUP = "StageUnlock";
    public const string UNLOCK_SOUND = "stage_unlock_sound";
    public static readonly Vector2 PlaySize = new(300f, 96f);
    public static readonly Vector2 ThemeSize = new(760f, 420f);

    /// <summary>
    /// Base of the sorting numbers; each part adds an offset that decides what covers what. On the
    /// full screen the theme is at 667, the tile above it at 669 and the ribbon at 680, so a new
    /// part needs an offset between its neighbours.
    /// </summary>
    private const int Order = 660;

    /// <summary>Registers both templates for every built-in machine and under the bare names; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(AbstarctStageUnlockScreen.TEMPLATE, () => BuildScreen(engine, null));
        engine.Templates.Register(SmallStageUnlock.PREFAB_NAME, () => BuildSmall(engine, null));
        engine.Templates.Register(LOCKED_MACHINE_POPUP, BuildLockedPopup);
        foreach (var tag in BuiltInMachines.Tags)
        {
            // Each pass of the loop has its own tag variable, so every stored factory keeps the
            // tag it was registered with, even when it runs long after the loop.
            engine.Templates.Register(AbstarctStageUnlockScreen.TEMPLATE, () => BuildScreen(engine, tag), tag);
            engine.Templates.Register(SmallStageUnlock.PREFAB_NAME, () => BuildSmall(engine, tag), tag);
        }

        var library = Frelvik.Platform.Audio.AudioService.Of(engine).Clips;
        // The big chime stands for the whole built-in set: when it is present, the set is taken as
        // registered and is not added again.
        if (!library.Contains(Frelvik.Platform.Audio.Synthesis.SoundKeys.ChimeBig))
        {
            Frelvik.Platform.Audio.Synthesis.BuiltInSounds.RegisterAll(library);
        }

        // The unlock sound is the big chime under a second name. A clip already registered under
        // that name is kept, and without the chime nothing is added.
        if (!library.Contains(UNLOCK_SOUND) && library.TryGet(Frelvik.Platform.Audio.Synthesis.SoundKeys.ChimeBig, out var clip))
        {
            library.Register(clip.Named(UNLOCK_SOUND));
        }
    }

    /// <summary>Bakes the play button's three pictures and the machines' theme pictures not baked yet.</summary>
    public static void BakeSprites(Engine engine, IEnumerable<string> machineTags)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Each job pairs a sprite name with a size and a drawing. The names are the constants of
        // FVMachineUnlockScreen, so the sprites can be found by the same names later.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (FVMachineUnlockScreen.playButtonEnabled, PlaySize, root => PlayFace(root, "PLAY NOW", SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), false)),
            (FVMachineUnlockScreen.playButtonDownload, PlaySize, root => PlayFace(root, "DOWNLOAD", SceneArt.Hex("#5ec8ff"), SceneArt.Hex("#1548a8"), true)),
            (FVMachineUnlockScreen.playButtonDownloading, PlaySize, root => PlayFace(root, "LOADING...", SceneArt.Hex("#9aa6c4"), SceneArt.Hex("#3a4560"), false)),
        };
        foreach (var tag in machineTags)
        {
            // Looked up before the job is queued, so the drawing itself needs only the tag and the
            // presentation.
            var presentation = LobbyThemeArt.PresentationOf(engine, tag);
            jobs.Add((tag + FVMachineUnlockScreen.THEME_SUFFIX, ThemeSize, root => ThemeFace(root, tag, presentation)));
        }

        // The string includes the space of PLAY NOW and the full stops of LOADING..., so check it
        // when a caption gains a new character.
        SpriteBakes.Bake(engine, GROUP, "StageUnlockBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz0123456789'&!-:.,");
    }

    /// <summary>Bakes what the screens show of one unlocked machine: its theme picture and its tile's face.</summary>
    public static void BakeMachine(Engine engine, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BakeSprites(engine, [machineTag]);
        // BakeSprites draws no tiles, so the tile's face needs this separate build for the same
        // tag.
        LobbyTileArt.Build(engine, [(machineTag, 1, LobbyTileLook.Load(engine, machineTag))]);
    }

    /// <summary>The full unlock screen (the same for every machine; it shows the machine it is told): dimmed backdrop, a gold-rimmed panel with the ribbon, the theme, the tile, play, close and OK.</summary>
    public static SceneObject BuildScreen(Engine engine, string? machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The empty list still bakes the three play button pictures, one of which the button's
        // face uses below; no theme is baked here.
        BakeSprites(engine, []);
        LobbyTileArt.Build(engine, []);
        var root = new SceneObject(AbstarctStageUnlockScreen.TEMPLATE) { SortingOrder = Order };
        var dim = Dim(root, Order);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        SceneArt.Rays(body, 18, 700f, 80f, 34f, SceneArt.Hex("#ffe27a"), 0.06f, 0.1f, Order + 1);
        Panel(body, "Panel", new Vector2(1160f, 780f), SceneArt.Hex("#5b1fa6"), SceneArt.Hex("#1a0638"), new Vector3(0f, -20f, 0f), Order + 2, Gold);
        var frame = new SceneObject("ThemeFrame", body) { LocalPosition = new Vector3(0f, 26f, 0f), SortingOrder = Order + 6 };
        // The rim is 784 by 444 behind a theme of 760 by 420, which leaves a 12 unit border on
        // each side.
        SceneArt.Rounded(frame, "Rim", ThemeSize + new Vector2(24f, 24f), 34f, Cream, Bronze, Vector3.Zero, Order + 6);
        // Only the size is set, because the picture depends on the machine; the view is passed on
        // below as themeSprite.
        var theme = new SceneObject("Theme", frame) { SortingOrder = Order + 7 }.Add(new SpriteView { Size = ThemeSize });
        SceneArt.Feathered(frame, "TileGlow", ShapeKind.Ellipse, new Vector2(420f, 420f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 8, 90f);
        var tileHolder = new SceneObject("Tile", frame) { LocalPosition = new Vector3(0f, -14f, 0f), SortingOrder = Order + 9, LocalScale = new Vector3(0.95f, 0.95f, 1f) };
        // The template under the bare name has no tag, so its tile is built for "machine".
        var tile = LobbyTileBuilder.Build(tileHolder, machineTag ?? "machine", 1);
        // First throws when the tile has no child called "Face", so that name in LobbyTileBuilder
        // must stay in step with this line.
        var face = tile.Children.First(c => c.Name == "Face").Get<SpriteView>();
        // The tile here only shows the machine and its download: no favourite toggle.
        tile.Get<FVLobbyMachineButton>()?.favoriteButton?.Object.SetActive(false);
        var ribbon = Ribbon(body, "NEW MACHINE UNLOCKED!", new Vector2(900f, 120f), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c2410c"), new Vector3(0f, 360f, 0f), Order + 20);
        // The text box is smaller than the 900 by 120 ribbon, which keeps the words 60 units from
        // its ends and 20 from its edges.
        ribbon.Box = new Vector2(780f, 80f);
        Text(body, "Caption", "A NEW MACHINE IS READY FOR YOU!", 32f, new Vector3(0f, -248f, 0f), Order + 20, Cream);
        var play = new SceneObject("PlayNowButton", body) { LocalPosition = new Vector3(0f, -336f, 0f), SortingOrder = Order + 22 };
        // The click area has the size of the button's picture, not of the 380 by 156 glow around
        // it.
        play.Add(new BoxCollider { Size = PlaySize });
        var playButton = play.Add(new UiButton());
        // Sorted one step below the face, so only the part that reaches past the button is seen.
        SceneArt.Feathered(play, "Glow", ShapeKind.RoundedRectangle, PlaySize + new Vector2(80f, 60f), SceneArt.Hex("#b7ff7a").WithAlpha(0.35f), Vector3.Zero, Order + 21, 30f).CornerRadius = 60f;
        var playSprite = new SceneObject("Face", play) { SortingOrder = Order + 22 }.Add(new SpriteView { Sprite = FVMachineUnlockScreen.playButtonEnabled, Size = PlaySize });
        var ok = Pill(body, "OkButton", "OK", new Vector2(260f, 92f), SceneArt.Hex("#ffb547"), SceneArt.Hex("#b45309"), new Vector3(0f, -336f, 0f), Order + 22);
        // OK stands at the same place and order as the play button, so it starts hidden; showing
        // both would stack them.
        ok.Object.SetActive(false);
        var close = CloseCross(body, new Vector3(548f, 330f, 0f), Order + 24);
        // Only the body is given for the scaling; the backdrop is a separate child of the root and
        // is handed over as the fade layer, so it is not scaled with the panel.
        var screen = root.Add(new Screen { scalesIn = true, scaleTime = 0.35f, objectToAnimate = body, fadeLayer = dim, fadeAmount = 0.78f, fadeDuration = 0.3f });
        _ = screen;
        root.Add(new FVMachineUnlockScreen
        {
            closeButton = close,
            okButton = ok,
            playNowButton = playButton,
            playNowSprite = playSprite,
            themeSprite = theme,
            lobbyMachineButton = tile.Get<FVLobbyMachineButton>(),
            tileFace = face,
            soundEffect = UNLOCK_SOUND,
            ShouldAutoCloseOnAutoSpin = true,
        });
        // StageUnlockMachineRoad.setUpBigUnlock searches the screen for this component and closes
        // a screen that lacks it.
        root.Add(new StageUnlock());
        return root;
    }

    // The play button's face: a rimmed pill, a triangle or a download arrow, and its word.
    private static void PlayFace(SceneObject root, string caption, Color top, Color bottom, bool arrow)
    {
        var size = PlaySize - new Vector2(8f, 8f);
        // A radius of half the height gives round ends. The outer shape is 292 by 88 with radius
        // 44 and the inner one 280 by 76 with radius 38, so the rim is an even 6 units wide.
        SceneArt.Rimmed(root, size, size.Y / 2f, Cream, Bronze, size - new Vector2(12f, 12f), (size.Y / 2f) - 6f, top, bottom, 1);
        SceneArt.Shine(root, new Vector2(size.X * 0.78f, 12f), new Vector3(0f, size.Y * 0.26f, 0f), 3, 0.45f, 0f);
        // The icon's centre lies 46 units in from the pill's left end: -146 + 46 = -100.
        var icon = new Vector2(-size.X / 2f + 46f, 0f);
        if (arrow)
        {
            SceneArt.Line(root, "ArrowStem", icon + new Vector2(0f, 18f), icon + new Vector2(0f, -10f), 8f, Color.White, 4);
            SceneArt.Stroke(root, "ArrowHead", [icon + new Vector2(-14f, 2f), icon + new Vector2(0f, -16f), icon + new Vector2(14f, 2f)], 8f, Color.White, 4);
        }
        else
        {
            // The first corner is repeated as the last point to close the outline.
            SceneArt.Stroke(root, "Triangle", [icon + new Vector2(-10f, 16f), icon + new Vector2(14f, 0f), icon + new Vector2(-10f, -16f), icon + new Vector2(-10f, 16f)], 8f, Color.White, 4);
        }

        var label = SceneArt.Label(root, "Label", caption, 40f, Color.White, new Vector3(24f, -2f, 0f), 5);
        // The box is 192 wide around x = 24, so it runs from -72 to 120. The triangle's tip is at
        // -86, which keeps icon and word apart; a wider box would run into the icon.
        label.Box = new Vector2(size.X - 100f, size.Y - 20f);
        label.AutoSize = true;
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.5f);
    }

    // A machine's theme picture: its colours washed over a night sky, rays, and its title.
    private static void ThemeFace(SceneObject root, string tag, MachinePresentation presentation)
    {
        // The presentation holds its colours as text, so they are parsed once here and the shades
        // below are derived from them.
        var background = SceneArt.Hex(presentation.backgroundColour);
        var accent = SceneArt.Hex(presentation.accentColour);
        var frame = SceneArt.Hex(presentation.frameColour);
        SceneArt.Rounded(root, "Sky", ThemeSize, 26f, SceneArt.Lighter(background, 0.25f), SceneArt.Darker(background, 0.55f), Vector3.Zero, 1);
        SceneArt.Rays(root, 14, 420f, 60f, 24f, accent, 0.12f, 0.2f, 2);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(560f, 260f), accent.WithAlpha(0.35f), Vector3.Zero, 3, 120f);
        SceneArt.Feathered(root, "Floor", ShapeKind.Ellipse, new Vector2(700f, 120f), frame.WithAlpha(0.4f), new Vector3(0f, -170f, 0f), 3, 60f);
        for (var i = 0; i < 6; i++)
        {
            // Six gems stand 128 apart, from -320 to 320, and alternate between 120 above the
            // centre and -150 below it. With a size of 40 they all stay inside the 760 by 420
            // picture.
            var at = new Vector3(-320f + (i * 128f), i % 2 == 0 ? 120f : -150f, 0f);
            SceneArt.Ball(root, "Gem" + i, new Vector2(40f, 40f), SceneArt.Lighter(accent, 0.3f).WithAlpha(0.7f), SceneArt.Darker(accent, 0.4f).WithAlpha(0.7f), at, 4);
        }

        // The title's box reaches from 146 to 198 in height, between the upper gems, which end at
        // 140, and the picture's top edge at 210.
        var title = SceneArt.Label(root, "Title", LobbyTileArt.TitleOf(tag, presentation).ToUpperInvariant(), 46f, Color.White, new Vector3(0f, 172f, 0f), 5);
        title.Box = new Vector2(700f, 52f);
        title.AutoSize = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Darker(background, 0.6f);
    }
}
