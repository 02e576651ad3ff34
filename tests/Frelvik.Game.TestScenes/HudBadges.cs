using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine HUD the camera-setter scenes pin to a screen's corners: the balance, a menu button,
/// the bet and the spin button, each a camera anchor with an inward offset that keeps it clear of
/// the others even on a phone held upright.
/// </summary>
internal static class HudBadges
{
    /// <summary>Four anchors, in the order top left, top right, bottom left, bottom right; none has a camera yet.</summary>
    public static List<CameraAnchor> Build(SceneObject root, string prefix)
    {
        return
        [
            Badge(root, prefix + "Balance", ScreenAnchor.TopLeft, new Vector2(170f, -70f), b =>
            {
                Plate(b, new Vector2(300f, 90f), ScenePalette.PanelDark);
                Piece(b, new Vector2(-105f, 0f), 7, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(62f), Color = Color.White, GradientBottom = ScenePalette.Gold, Gradient = ShapeGradient.Radial });
                Piece(b, new Vector2(30f, 0f), 7, new TextLabel { Text = "12,500", Font = "bold", FontSize = 46f, Color = ScenePalette.Gold });
            }),
            Badge(root, prefix + "Menu", ScreenAnchor.TopRight, new Vector2(-65f, -70f), b =>
            {
                Piece(b, Vector2.Zero, 6, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(90f), Color = ScenePalette.Sapphire, GradientBottom = ScenePalette.PanelDark });
                for (var line = -1; line <= 1; line++)
                {
                    Piece(b, new Vector2(0f, line * 14f), 7, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(44f, 7f), CornerRadius = 3f, Color = ScenePalette.Ink });
                }
            }),
            Badge(root, prefix + "Bet", ScreenAnchor.BottomLeft, new Vector2(140f, 70f), b =>
            {
                Plate(b, new Vector2(240f, 90f), ScenePalette.PanelDark);
                Piece(b, Vector2.Zero, 7, new TextLabel { Text = "BET 100", Font = "bold", FontSize = 40f, Color = ScenePalette.Ink });
            }),
            Badge(root, prefix + "Spin", ScreenAnchor.BottomRight, new Vector2(-100f, 100f), b =>
            {
                Piece(b, Vector2.Zero, 6, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(168f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
                Piece(b, Vector2.Zero, 7, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(144f), Color = ScenePalette.Emerald, GradientBottom = Color.FromBytes(10, 90, 60) });
                Piece(b, Vector2.Zero, 8, new TextLabel { Text = "SPIN", Font = "bold", FontSize = 40f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(10, 70, 40) });
            }),
        ];
    }

    /// <summary>Where an anchor belongs on a view of <paramref name="size"/> world units centred on (<paramref name="x"/>, 0).</summary>
    public static Vector2 Expected(CameraAnchor anchor, float x, Vector2 size)
    {
        var corner = anchor.Anchor switch
        {
            ScreenAnchor.TopLeft => new Vector2(-1f, 1f),
            ScreenAnchor.TopRight => new Vector2(1f, 1f),
            ScreenAnchor.BottomLeft => new Vector2(-1f, -1f),
            ScreenAnchor.BottomRight => new Vector2(1f, -1f),
            ScreenAnchor.Top => new Vector2(0f, 1f),
            ScreenAnchor.Bottom => new Vector2(0f, -1f),
            ScreenAnchor.Left => new Vector2(-1f, 0f),
            ScreenAnchor.Right => new Vector2(1f, 0f),
            _ => Vector2.Zero,
        };
        return new Vector2(x, 0f) + (corner * size / 2f) + anchor.Offset;
    }

    /// <summary>Whether every anchor sits where it belongs on that view (to half a unit).</summary>
    public static bool AllAt(IEnumerable<CameraAnchor> anchors, float x, Vector2 size) =>
        anchors.All(a => Vector2.Distance(new Vector2(a.Object.Position.X, a.Object.Position.Y), Expected(a, x, size)) < 0.5f);

    /// <summary>A HUD piece: an anchored object whose drawn parts <paramref name="build"/> adds.</summary>
    public static CameraAnchor Badge(SceneObject root, string name, ScreenAnchor anchor, Vector2 offset, Action<SceneObject> build)
    {
        var badge = new SceneObject(name, root);
        build(badge);
        return badge.Add(new CameraAnchor { Anchor = anchor, Offset = offset });
    }

    public static void Plate(SceneObject badge, Vector2 size, Color tone)
    {
        Piece(badge, Vector2.Zero, 5, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(8f), CornerRadius = (size.Y / 2f) + 4f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        Piece(badge, Vector2.Zero, 6, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2f, Color = tone, GradientBottom = Color.Black });
    }

    public static void Piece(SceneObject parent, Vector2 at, int order, Renderable view)
    {
        var piece = new SceneObject(parent.Name + "Part", parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
        piece.Add(view);
    }
}
