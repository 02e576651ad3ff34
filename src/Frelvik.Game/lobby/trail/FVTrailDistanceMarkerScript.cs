using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The badge that points back to the player's pin when it is far out of view: it stands at one of
/// two screen corners with its arrow turned toward the pin, and a tap raises
/// <see cref="onDistanceMarkerClick"/>. The map runs sideways, so "up" is toward the later
/// chapters (the right-hand corner, the arrow 30 beyond its place) and "down" toward the earlier
/// ones (the left-hand corner, the arrow flipped, 25 beyond its place).
/// </summary>
public sealed class FVTrailDistanceMarkerScript : Component
{
    public const float UP_SHIFT = 30f;
    public const float DOWN_SHIFT = 25f;

    /// <summary>Where the badge stands when the pin lies toward the later chapters.</summary>
    public SceneObject? upperDistanceMarkerPosition { get; set; }

    /// <summary>Where the badge stands when the pin lies toward the earlier chapters.</summary>
    public SceneObject? lowerDistanceMarkerPosition { get; set; }

    public SceneObject? arrowObject { get; set; }

    public UiButton? distanceMarkerButton { get; set; }

    public event Action? onDistanceMarkerClick;

    /// <summary>The arrow's local place when the badge was made.</summary>
    public Vector3 arrowPositionOrigin { get; private set; }

    /// <summary>True while the arrow points toward the later chapters.</summary>
    public bool pointsUp { get; private set; } = true;

    public void pointArrowObjectUp()
    {
        pointsUp = true;
        if (arrowObject is { } arrow)
        {
            arrow.LocalScale = Vector3.One;
            arrow.LocalPosition = arrowPositionOrigin + new Vector3(UP_SHIFT, 0f, 0f);
        }
    }

    public void pointArrowObjectDown()
    {
        pointsUp = false;
        if (arrowObject is { } arrow)
        {
            arrow.LocalScale = new Vector3(-1f, 1f, 1f);
            arrow.LocalPosition = arrowPositionOrigin - new Vector3(DOWN_SHIFT, 0f, 0f);
        }
    }

    public void positionMarkerAtUpperCorner()
    {
        if (upperDistanceMarkerPosition is { } corner)
        {
            Object.Position = corner.Position;
        }
    }

    public void positionMarkerAtLowerCorner()
    {
        if (lowerDistanceMarkerPosition is { } corner)
        {
            Object.Position = corner.Position;
        }
    }

    /// <summary>The badge under <paramref name="parent"/>, hidden, with its two corners beside it at the view's lower edge.</summary>
    public static FVTrailDistanceMarkerScript Build(SceneObject parent)
    {
        var upper = new SceneObject("DistanceMarkerUpper", parent) { LocalPosition = new Vector3(800f, -390f, 0f) };
        var lower = new SceneObject("DistanceMarkerLower", parent) { LocalPosition = new Vector3(-800f, -390f, 0f) };
        var root = new SceneObject("DistanceMarker", parent) { SortingOrder = 50, LocalPosition = upper.LocalPosition };
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(170f, 170f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -8f, 0f), 50, 16f);
        SceneArt.Ball(root, "Rim", new Vector2(150f, 150f), FVTrailArt.Gold, FVTrailArt.DeepGold, Vector3.Zero, 51);
        SceneArt.Ball(root, "Face", new Vector2(126f, 126f), SceneArt.Hex("#7b3fc0"), SceneArt.Hex("#2a0b45"), Vector3.Zero, 52);
        var pin = new SceneObject("Pin", root) { SortingOrder = 53, LocalPosition = new Vector3(0f, 6f, 0f) };
        pin.Add(new SpriteView { Sprite = FVTrailArt.MARKER_SPRITE, Size = FVTrailArt.MarkerSize * 0.62f });
        var label = SceneArt.Label(root, "Label", "YOU", 22f, Color.White, new Vector3(0f, -48f, 0f), 54);
        label.OutlineWidth = 2f;
        // The arrow turns about the badge's centre: its chevron stands just outside the rim.
        var arrow = new SceneObject("Arrow", root) { SortingOrder = 53 };
        Vector2[] chevron = [new(48f, 30f), new(80f, 0f), new(48f, -30f)];
        SceneArt.Stroke(arrow, "Back", chevron, 22f, FVTrailArt.DeepGold, 53);
        SceneArt.Stroke(arrow, "Face", chevron, 13f, FVTrailArt.Gold, 54);
        root.Add(new BoxCollider { Size = new Vector2(170f, 170f) });
        var marker = root.Add(new FVTrailDistanceMarkerScript
        {
            upperDistanceMarkerPosition = upper,
            lowerDistanceMarkerPosition = lower,
            arrowObject = arrow,
            distanceMarkerButton = root.Add(new UiButton()),
        });
        marker.arrowPositionOrigin = arrow.LocalPosition;
        root.SetActive(false);
        return marker;
    }

    protected override void OnStart() => distanceMarkerButton?.Clicked += Tapped;

    protected override void OnDestroyed() => distanceMarkerButton?.Clicked -= Tapped;

    private void Tapped(UiButton button) => onDistanceMarkerClick?.Invoke();
}
