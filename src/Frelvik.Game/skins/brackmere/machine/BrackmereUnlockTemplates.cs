/*
 * Assembles the scene objects that announce an unlocked Brackmere machine. Screen extends the
 * shared strip unlock panel with a machine tile and a two-faced check box, then hands the pieces
 * to the components that run it. Small wraps the object from Notice in a queue component, which
 * uses it as its prefab. Both routes bake the Brackmere art before using its sprites, and the
 * pieces are layered by offsets from one base sorting order, so a new piece has to fit into that
 * sequence.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The Brackmere unlock templates of a twin: "StageUnlockScreen", the big screen with its machine
/// button, the "small next time" check box and the unlock flow, closing itself in auto-spin; and
/// "SmallStageUnlock", the queue of corner notices that slide down from the top with the machine's
/// picture, download or play, the progress bar and a maximize button.
/// </summary>
public static class BrackmereUnlockTemplates
{
    /// <summary>
    /// The centre of the notice. With NoticeSize it covers x from -952 to -592 and y from 205 to
    /// 395.
    /// </summary>
    public static readonly Vector3 NoticePosition = new(-772f, 300f, -2f);
    public static readonly Vector2 NoticeSize = new(360f, 190f);

    /// <summary>
    /// Base sorting order of the notice; its pieces use offsets from 0 to 8, so raising this value
    /// moves the whole notice without disturbing its layers.
    /// </summary>
    private const int NoticeOrder = 650;

    public static SceneObject Screen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BrackmereLobbyArt.Bake(engine);
        var palette = BrackmereLobbyArt.Palette;
        // Turned into a list because it is used twice: the shared panel takes all the tags and the
        // tile below takes the first one.
        var twins = BrackmereSkin.Twins.Select(t => t.Tag).ToList();
        var parts = StripUnlockTemplates.Screen(engine, AbstarctStageUnlockScreen.TEMPLATE, BrackmereLobbyArt.PREFIX, palette, twins);
        // The tile is built for the first twin as its starting content; the fallback keeps an
        // empty twin list from passing null.
        var tile = BrackmereLobbyTemplates.Tile(engine, parts.TileHolder, twins.FirstOrDefault() ?? string.Empty, "NEW", Vector3.Zero);
        // Raises the tile into the sorting range of the unlock screen, since the lobby builder
        // that makes it is not given that order.
        StripUnlockTemplates.Lift(tile.Object, StripUnlockTemplates.ORDER + 26);
        var box = new SceneObject("MinimizeBox", parts.Content) { LocalPosition = new Vector3(-470f, -286f, -1f), SortingOrder = StripUnlockTemplates.ORDER + 40 };
        // Both faces are built at the same spot, each with its own button, so the screen component
        // can swap them by showing one and hiding the other.
        var checkedFace = BoxFace(box, "Checked", palette, true);
        var uncheckedFace = BoxFace(box, "UnChecked", palette, false);
        var words = SceneArt.Label(box, "Caption", "SMALL NEXT TIME", 24f, Color.White, new Vector3(130f, 0f, 0f), StripUnlockTemplates.ORDER + 41);
        words.OutlineWidth = 2f;
        words.OutlineColor = Color.Black;
        // The component gets its references in the initializer, before Add attaches it, so they
        // are already set when its start-up code runs.
        parts.Root.Add(new BrackmereMachineUnlockScreen
        {
            closeButton = parts.Close,
            playNowButton = parts.Play,
            playButtonEnabled = parts.PlayOn,
            playButtonDisabled = parts.PlayOff,
            themeSprite = parts.Theme,
            lobbyMachineButton = tile,
            m_CheckedBox = checkedFace,
            m_UnCheckedBox = uncheckedFace,
            ShouldAutoCloseOnAutoSpin = true,
        });
        parts.Root.Add(new StageUnlock());
        return parts.Root;
    }

    /// <summary>
    /// Builds the queue object, not a visible notice: the notice is made once here and kept as the
    /// prefab for the queue.
    /// </summary>
    public static SceneObject Small(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(SmallStageUnlock.PREFAB_NAME) { SortingOrder = NoticeOrder };
        root.Add(new QueuedSmallStageUnlock { m_QueuedSmallStageUnlockDisplayPrefab = Notice(engine) });
        return root;
    }

    /// <summary>One corner notice (its window clips the body while it slides in from above).</summary>
    public static SceneObject Notice(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BrackmereLobbyArt.Bake(engine);
        var palette = BrackmereLobbyArt.Palette;
        // Bakes a machine picture for each twin, so whichever one is unlocked has a picture for
        // the notice to show.
        StripUnlockTemplates.BakePictures(engine, BrackmereLobbyArt.GROUP, palette, BrackmereSkin.Twins.Select(t => t.Tag));
        // The clip belongs to the notice and the drawn pieces to a child container, so the
        // container can slide while the window stays still. The window runs from (-180, -95) to
        // (180, 95) around the centre.
        var notice = new SceneObject(nameof(BrackmereSmallStageUnlockScreen))
        {
            LocalPosition = NoticePosition,
            SortingOrder = NoticeOrder,
            LocalClip = new ClipRect(-NoticeSize / 2f, NoticeSize / 2f),
        };
        var container = new SceneObject("Container", notice) { SortingOrder = NoticeOrder };
        SceneArt.Rounded(container, "Rim", NoticeSize, 36f, palette.RimLight, palette.RimDark, Vector3.Zero, NoticeOrder);
        // 12 units smaller than the rim in both directions, which leaves a 6-unit border visible
        // all round.
        SceneArt.Rounded(container, "Body", NoticeSize - new Vector2(12f, 12f), 32f, palette.PanelTop, palette.PanelBottom, Vector3.Zero, NoticeOrder + 1);
        // No picture is chosen at this point; the view is handed to the notice component as
        // m_MachineSprite.
        var picture = StripLobbyPieces.Sprite(container, "MachineSprite", string.Empty, new Vector2(150f, 150f), new Vector3(-92f, 0f, 0f), NoticeOrder + 2);
        var caption = SceneArt.Label(container, "Caption", "UNLOCKED!", 24f, palette.RimLight, new Vector3(58f, 50f, 0f), NoticeOrder + 3);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = palette.RimDark;
        // Play, download and the progress bar share this position, so they overlap unless the
        // notice component shows just the one that fits the download state.
        var at = new Vector3(80f, -30f, 0f);
        var play = SceneArt.PillButton(container, "PlayButton", "PLAY", new Vector2(170f, 64f), at, SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"), palette.RimLight, palette.RimDark, NoticeOrder + 4);
        var download = SceneArt.PillButton(container, "DownloadButton", "DOWNLOAD", new Vector2(170f, 64f), at, SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1d5fc0"), palette.RimLight, palette.RimDark, NoticeOrder + 4);
        var progress = new SceneObject("DownloadProgress", container) { LocalPosition = at, SortingOrder = NoticeOrder + 4 };
        StripLobbyPieces.Sprite(progress, "Back", BrackmereLobbyArt.PREFIX + StripLobbyArt.BAR_FRAME, new Vector2(170f, 28f), Vector3.Zero, NoticeOrder + 4);
        var fill = StripLobbyPieces.Sprite(progress, "Fill", BrackmereLobbyArt.PREFIX + StripLobbyArt.BAR_FILL, new Vector2(170f, 28f), Vector3.Zero, NoticeOrder + 5);
        // Zero width makes the bar start empty, in step with the "0%" label below.
        fill.Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f);
        var percent = SceneArt.Label(progress, "DownloadText", "0%", 24f, Color.White, new Vector3(0f, 34f, 0f), NoticeOrder + 6);
        percent.OutlineWidth = 2f;
        percent.OutlineColor = Color.Black;
        var maximize = new SceneObject("MaximizeButton", container) { LocalPosition = new Vector3(152f, 66f, -1f), SortingOrder = NoticeOrder + 6 };
        // The press area has a radius of 22 against 20 for the drawn rim, so a press just outside
        // the edge still counts.
        maximize.Add(new CircleCollider { Radius = 22f });
        var maximizeButton = maximize.Add(new UiButton());
        SceneArt.Ball(maximize, "Rim", new Vector2(40f, 40f), palette.RimLight, palette.RimDark, Vector3.Zero, NoticeOrder + 6);
        SceneArt.Ball(maximize, "Face", new Vector2(32f, 32f), SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, Vector3.Zero, NoticeOrder + 7);
        SceneArt.Outline(maximize, "Frame", ShapeKind.RoundedRectangle, new Vector2(14f, 14f), 3f, Color.White, Vector3.Zero, NoticeOrder + 8, 3f);
        notice.Add(new BrackmereSmallStageUnlockScreen
        {
            m_Container = container,
            m_PlayBtn = play,
            m_DownloadBtn = download,
            m_MaximizeButton = maximizeButton,
            m_DownloadProgressContainer = progress,
            m_DownloadProgressFill = fill,
            m_DownloadTextObject = percent.Object,
            m_MachineSprite = picture,
        });
        // Stays inactive because it serves as a prefab: it has no parent and would otherwise
        // appear as a notice of its own.
        notice.SetActive(false);
        return notice;
    }

    // One face of the check box: a rimmed square, ticked when checked.
    private static SceneObject BoxFace(SceneObject box, string name, StripPalette palette, bool ticked)
    {
        var face = new SceneObject(name, box) { SortingOrder = StripUnlockTemplates.ORDER + 40 };
        // 56 units against the 52 of the drawn rim, so the press area reaches 2 units past the box
        // on each side.
        face.Add(new BoxCollider { Size = new Vector2(56f, 56f) });
        face.Add(new UiButton());
        SceneArt.Rounded(face, "Rim", new Vector2(52f, 52f), 10f, palette.RimLight, palette.RimDark, Vector3.Zero, StripUnlockTemplates.ORDER + 40);
        SceneArt.Rounded(face, "Well", new Vector2(40f, 40f), 8f, palette.PanelBottom, Color.Black, Vector3.Zero, StripUnlockTemplates.ORDER + 41);
        if (ticked)
        {
            // A short stroke down and a longer one up, kept inside the 40-unit well and drawn one
            // step above it. This stroke is the only difference between the two faces.
            SceneArt.Stroke(face, "Tick", [new Vector2(-12f, 2f), new Vector2(-3f, -10f), new Vector2(14f, 12f)], 7f, SceneArt.Lighter(palette.Accent, 0.4f), StripUnlockTemplates.ORDER + 42);
        }

        return face;
    }
}
