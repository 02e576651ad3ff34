using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>The player's pin on the map: it stands on <see cref="currentMarkerNode"/> and bobs while it hovers.</summary>
public sealed class FVTrailMarkerScript : Component
{
    public const float HOVER_HEIGHT = 12f;
    public const float HOVER_SECONDS = 1.2f;

    /// <summary>Where the pin's look stands from the marker's point: at the plate's upper right, like a flag planted on the node.</summary>
    public static readonly Vector3 LookOffset = new(80f, 120f, 0f);

    private float hoverTime;
    private SceneObject? look;

    public FVTrailNode? currentMarkerNode { get; set; }

    public bool isHovering { get; private set; }

    public void startHover() => isHovering = true;

    public void stopHover()
    {
        isHovering = false;
        look?.LocalPosition = LookOffset;
    }

    /// <summary>The pin's look under its object.</summary>
    public static FVTrailMarkerScript Build(SceneObject parent)
    {
        var root = new SceneObject("PlayerMarker", parent) { SortingOrder = 40 };
        var marker = root.Add(new FVTrailMarkerScript());
        marker.look = new SceneObject("Pin", root) { SortingOrder = 40, LocalPosition = LookOffset };
        marker.look.Add(new SpriteView { Sprite = FVTrailArt.MARKER_SPRITE, Size = FVTrailArt.MarkerSize });
        return marker;
    }

    protected override void OnUpdate()
    {
        if (!isHovering || look == null)
        {
            return;
        }

        hoverTime += Engine.Time.DeltaTime;
        look.LocalPosition = LookOffset + new Vector3(0f, HOVER_HEIGHT * MathF.Sin(hoverTime / HOVER_SECONDS * MathF.Tau), 0f);
    }
}
