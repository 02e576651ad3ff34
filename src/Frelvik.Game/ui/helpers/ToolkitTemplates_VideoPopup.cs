/*
 * Registers the video popup and builds it from shapes, labels, a video player and two buttons.
 * BuildVideoPopup creates the dimmer and panel, lets a helper make each section, then passes the
 * player and buttons they return to VideoScriptPopup, so these must exist before it is added.
 * Drawing order comes from sorting orders counted up from PopupOrder, not from z as in the other
 * templates, so a new layer needs an order that fits between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.Platform.Video;

namespace Frelvik.Game.UI.Helpers;

public static partial class ToolkitTemplates
{
    /// <summary>The built-in video popup: the coin clip of the first machine's bundle in a cabinet screen.</summary>
    public const string VIDEO_POPUP = "VideoPopup";

    /// <summary>The bundle whose media folder holds the popup's clip.</summary>
    public const string VIDEO_POPUP_REQUEST_TAG = "fv_goldenlines";

    /// <summary>
    /// Looked up together with VIDEO_POPUP_REQUEST_TAG; the two must name a clip that exists in
    /// that bundle.
    /// </summary>
    public const string VIDEO_POPUP_CLIP = "coin_spin";

    /// <summary>The size of the popup's video screen, local units (the clip is fitted inside it).</summary>
    public static readonly Vector2 VideoPopupScreenSize = new(672f, 378f);

    /// <summary>
    /// Base of the popup's sorting orders. The dimmer uses it as it is and the other layers add
    /// their offset, so moving the whole popup up or down means changing this number alone.
    /// </summary>
    private const int PopupOrder = 1500;

    /// <summary>
    /// Ruby colours half of the marquee bulbs and Cream the caption.
    /// </summary>
    private static readonly Color Ruby = Color.FromBytes(255, 70, 110);
    private static readonly Color Cream = Color.FromBytes(255, 246, 214);

    private static void RegisterVideoPopup(Engine engine) => engine.Templates.Register(VIDEO_POPUP, BuildVideoPopup);

    // A dimmer that takes every touch; a gold-rimmed purple panel with a ribbon; the clip in a bezel
    // ringed by marquee bulbs; a caption; the green collect button and the red close button.
    private static SceneObject BuildVideoPopup()
    {
        var root = new SceneObject(VIDEO_POPUP) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dimmer = new SceneObject("Dimmer", root) { SortingOrder = PopupOrder };
        // Kept in a variable because the Screen below takes this shape as its fadeLayer.
        var dim = dimmer.Add(new ShapeView { Size = new Vector2(3840f, 2160f), Color = Color.FromBytes(6, 0, 16) });
        dimmer.Add<ViewFill>();
        // The collider sits on the root and is far larger than the dimmer's shape, so presses
        // beside the panel land on it as well.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });

        var panel = new SceneObject("Panel", root) { SortingOrder = PopupOrder + 1 };
        // The halo reaches 70 units past the 1100 by 820 rim on each side, the same distance as
        // its feather.
        Shape(panel, "Halo", ShapeKind.RoundedRectangle, new Vector2(1240f, 960f), ToolkitArt.Gold.WithAlpha(0.16f), Vector3.Zero, 1, radius: 110f).Feather = 70f;
        // The rim is a filled shape, not an outline: the face drawn over it is 36 units smaller
        // each way, which leaves an 18-unit border.
        Shape(panel, "Rim", ShapeKind.RoundedRectangle, new Vector2(1100f, 820f), Color.FromBytes(255, 241, 168), Vector3.Zero, 2, ToolkitArt.DeepGold, 64f);
        Shape(panel, "Face", ShapeKind.RoundedRectangle, new Vector2(1064f, 784f), Color.FromBytes(112, 44, 182), Vector3.Zero, 3, Color.FromBytes(26, 6, 52), 50f);
        Shape(panel, "Sheen", ShapeKind.RoundedRectangle, new Vector2(900f, 30f), Color.White.WithAlpha(0.16f), new Vector3(0f, 360f, 0f), 4, radius: 15f);
        VideoPopupRibbon(panel);
        var player = VideoPopupCabinet(panel);
        var caption = ToolkitArt.Label(panel, "Caption", "WATCH THE SPIN TO UNLOCK YOUR COINS", 34f, new Vector3(0f, -200f, 0f), Cream);
        caption.Font = "bold";
        // Label sets no sorting order, so each text in this popup gets one by hand; without it the
        // text would not have its place above the panel's layers.
        caption.Object.SortingOrder = PopupOrder + 5;
        caption.OutlineColor = Color.FromBytes(40, 8, 80);
        var collect = VideoPopupCollectButton(panel);
        var close = VideoPopupCloseButton(panel);

        // Only the panel is scaled in. The dimmer is its sibling under the root, so it stays at
        // full size while it fades.
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        root.Add(new VideoScriptPopup { vp = player, actionButton = collect, closeButton = close, screenScript = screen });
        // The back key is tied to the close button, not to the collect button.
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Placed at y 410, half the rim's height of 820, so the ribbon straddles the panel's top edge.
    /// Its orders 5 to 8 run from tail to title.
    /// </summary>
    private static void VideoPopupRibbon(SceneObject panel)
    {
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, 410f, 0f) };
        Shape(ribbon, "Tail", ShapeKind.RoundedRectangle, new Vector2(720f, 80f), Color.FromBytes(192, 24, 96), new Vector3(0f, -10f, 0f), 5, Color.FromBytes(106, 0, 48), 20f);
        Shape(ribbon, "Band", ShapeKind.RoundedRectangle, new Vector2(620f, 110f), Color.FromBytes(255, 96, 160), Vector3.Zero, 6, Color.FromBytes(160, 16, 90), 34f);
        // Same size and radius as the band; with Filled off below, it becomes a 5-unit outline
        // around it.
        var edge = Shape(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(620f, 110f), Color.FromBytes(255, 224, 138), Vector3.Zero, 7, radius: 34f);
        edge.Filled = false;
        edge.LineWidth = 5f;
        var title = ToolkitArt.Label(ribbon, "Title", "BONUS VIDEO", 66f, new Vector3(0f, 2f, 0f));
        title.Font = "bold";
        title.Object.SortingOrder = PopupOrder + 8;
        // Replaces the outline width of 2 that Label gives each text.
        title.OutlineWidth = 4f;
        title.OutlineColor = Color.FromBytes(90, 0, 48);
        title.Gradient = new TextGradient(Color.White, Color.White, ToolkitArt.Gold, Color.FromBytes(255, 154, 26));
    }

    // The bezel and its black glass, the player on it and a ring of bulbs, gold and ruby in turn.
    private static VideoPlayer VideoPopupCabinet(SceneObject panel)
    {
        var cabinet = new SceneObject("Cabinet", panel) { LocalPosition = new Vector3(0f, 90f, 0f) };
        var size = VideoPopupScreenSize;
        // Frame and bezel are derived from the video size: the frame shows 60 units past the glass
        // on each side and the bezel 22, so the visible gold band is 38 wide.
        Shape(cabinet, "Frame", ShapeKind.RoundedRectangle, size + new Vector2(120f, 120f), ToolkitArt.Gold, Vector3.Zero, 5, ToolkitArt.DeepGold, 46f);
        Shape(cabinet, "Bezel", ShapeKind.RoundedRectangle, size + new Vector2(44f, 44f), Color.FromBytes(48, 40, 72), Vector3.Zero, 6, Color.Black, 24f);
        Shape(cabinet, "Glass", ShapeKind.Rectangle, size, Color.Black, Vector3.Zero, 7);
        var clip = new SceneObject("Video", cabinet) { SortingOrder = PopupOrder + 8 };
        // The path is resolved once, while the popup is built. With no resource manager in the
        // slot, or no file found for the clip, it becomes an empty string rather than null, and
        // the popup is still built.
        var player = clip.Add(new VideoPlayer
        {
            Size = size,
            Path = ResourceManager.Slot.ValueOrNull == null ? string.Empty : ResourceManager.GetVideoFilePath(VIDEO_POPUP_REQUEST_TAG, VIDEO_POPUP_CLIP) ?? string.Empty,
        });
        // A faint strip 24 units below the glass's top edge; order 9 puts it over the video at 8.
        Shape(cabinet, "Reflection", ShapeKind.RoundedRectangle, new Vector2(size.X - 80f, 22f), Color.White.WithAlpha(0.1f), new Vector3(0f, (size.Y / 2f) - 24f, 0f), 9, radius: 11f);

        // The bulbs run 38 units outside the glass, on the gold band between bezel (22) and frame
        // (60). For 672 by 378 this gives half extents of 374 and 227.
        var half = (size / 2f) + new Vector2(38f, 38f);
        const int across = 15;
        const int down = 8;
        var spots = new List<Vector2>();
        for (var i = 0; i < across; i++)
        {
            // Dividing by across - 1 puts the first and last bulbs exactly on the corners: x runs
            // from -374 to 374 in 14 steps of about 53.4.
            var x = -half.X + (2f * half.X * i / (across - 1));
            spots.Add(new Vector2(x, half.Y));
            spots.Add(new Vector2(x, -half.Y));
        }

        // Starts at 1 and stops before the last step because the rows above already hold the
        // corners. That gives 15 * 2 + 6 * 2 = 42 bulbs with none doubled.
        for (var i = 1; i < down - 1; i++)
        {
            var y = -half.Y + (2f * half.Y * i / (down - 1));
            spots.Add(new Vector2(-half.X, y));
            spots.Add(new Vector2(half.X, y));
        }

        for (var i = 0; i < spots.Count; i++)
        {
            // Spots were added in opposite pairs, so the colour changes every two entries: 0 and 1
            // are gold, 2 and 3 ruby. Facing bulbs therefore match while neighbours along a row
            // alternate. Adding spots singly would break this.
            var colour = i % 4 < 2 ? Color.FromBytes(255, 236, 140) : Ruby;
            var bulb = new SceneObject("Bulb", cabinet) { LocalPosition = new Vector3(spots[i], 0f) };
            Shape(bulb, "Glow", ShapeKind.Ellipse, new Vector2(40f, 40f), colour.WithAlpha(0.75f), Vector3.Zero, 9).Feather = 14f;
            Shape(bulb, "Lamp", ShapeKind.Ellipse, new Vector2(15f, 15f), Color.FromBytes(255, 250, 228), Vector3.Zero, 10);
        }

        return player;
    }

    /// <summary>
    /// Each layer is built from the outside in, with orders 5 to 9 from shadow to label. The shadow
    /// is the rim's shape moved 9 units down, so just its lower edge shows.
    /// </summary>
    private static UiButton VideoPopupCollectButton(SceneObject panel)
    {
        var button = new SceneObject("ActionButton", panel) { LocalPosition = new Vector3(0f, -305f, 0f), SortingOrder = PopupOrder + 5 };
        Shape(button, "Shadow", ShapeKind.RoundedRectangle, new Vector2(400f, 118f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -9f, 0f), 5, radius: 59f);
        Shape(button, "Rim", ShapeKind.RoundedRectangle, new Vector2(400f, 118f), Color.FromBytes(232, 255, 176), Vector3.Zero, 6, Color.FromBytes(46, 122, 16), 59f);
        Shape(button, "Face", ShapeKind.RoundedRectangle, new Vector2(378f, 96f), Color.FromBytes(142, 240, 74), Vector3.Zero, 7, Color.FromBytes(47, 154, 20), 48f);
        Shape(button, "Shine", ShapeKind.RoundedRectangle, new Vector2(300f, 22f), Color.White.WithAlpha(0.4f), new Vector3(0f, 26f, 0f), 8, radius: 11f);
        var label = ToolkitArt.Label(button, "Label", "COLLECT", 56f, new Vector3(0f, 0f, 0f));
        label.Font = "bold";
        label.Object.SortingOrder = PopupOrder + 9;
        label.OutlineWidth = 3.5f;
        label.OutlineColor = Color.FromBytes(31, 90, 8);
        // Matches the rim's 400 by 118, so the whole visible button takes presses, but not the
        // shadow below it.
        button.Add(new BoxCollider { Size = new Vector2(400f, 118f) });
        return button.Add(new UiButton());
    }

    /// <summary>
    /// Centred at (520, 372) with a radius of 48, it reaches x 568 and y 420, slightly past the
    /// rim's corner at (550, 410). Its orders 10 to 12 keep it above the panel's layers.
    /// </summary>
    private static UiButton VideoPopupCloseButton(SceneObject panel)
    {
        var button = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(520f, 372f, 0f), SortingOrder = PopupOrder + 10 };
        Shape(button, "Rim", ShapeKind.Ellipse, new Vector2(96f, 96f), Color.FromBytes(255, 241, 168), Vector3.Zero, 10, ToolkitArt.DeepGold);
        Shape(button, "Face", ShapeKind.Ellipse, new Vector2(76f, 76f), Color.FromBytes(255, 90, 106), Vector3.Zero, 11, Color.FromBytes(160, 16, 30));
        var mark = ToolkitArt.Label(button, "X", "X", 46f, new Vector3(0f, 1f, 0f));
        mark.Font = "bold";
        mark.Object.SortingOrder = PopupOrder + 12;
        mark.OutlineWidth = 2.5f;
        // The radius is half the 96-unit rim, so the pressable area is the visible disc.
        button.Add(new CircleCollider { Radius = 48f });
        return button.Add(new UiButton());
    }

    /// <summary>
    /// Makes a child object with one shape on it and returns the shape, so callers can still set
    /// Feather, Filled or LineWidth. The order is an offset: 5 becomes 1505. Leaving out bottom
    /// keeps the shape's default gradient settings, and radius matters for rounded rectangles.
    /// </summary>
    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 position, int order, Color? bottom = null, float radius = 0f)
    {
        var shape = new SceneObject(name, parent) { LocalPosition = position, SortingOrder = PopupOrder + order }.Add(new ShapeView { Kind = kind, Size = size, Color = color, CornerRadius = radius });
        if (bottom is { } gradient)
        {
            shape.GradientBottom = gradient;
            // Ellipses shade from the centre outwards; other kinds keep the gradient direction
            // they already have.
            shape.Gradient = kind == ShapeKind.Ellipse ? ShapeGradient.Radial : shape.Gradient;
        }

        return shape;
    }
}
