using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// Moves the casino world's camera: one finger on the ground (<see cref="backgroundUIItem"/>, the
/// touch control under every placed item) drags the world along, two fingers pinch the zoom between
/// <see cref="MinZoomPixelsPerMeter"/> and <see cref="MaxZoomPixelsPerMeter"/>, and in the window the
/// wheel stands in for the pinch (× or ÷ <see cref="WheelZoomStep"/> a notch, the same limits). The
/// camera stays inside <see cref="viewBoundries"/>, widened or narrowed with the zoom
/// (<see cref="ClampPosition"/>). Sits on the object of the world's <see cref="Camera"/>, whose zoom is
/// the pixels per meter and whose native resolution sizes the limits. The camera's local x and y are
/// the screen's axes and its local z (<see cref="z"/>) never changes. While the ground is pressed
/// the component reads the input once per frame, right after the input phase's presses; an idle
/// world reads nothing but the wheel. Loop thread only.
/// </summary>
public sealed partial class DragabbleCamera : Component
{
    /// <summary>Each wheel notch multiplies (up) or divides (down) the zoom by this.</summary>
    public const float WheelZoomStep = 1.1f;

    private InputListener? listener;
    private UiButton? listenedGround;

    /// <summary>Raised by an input update that moved the camera further than the drag threshold.</summary>
    public event Action? OnDrag;

    /// <summary>The world's camera on this object: it draws the world and turns touches into world points.</summary>
    public Camera? m_Camera { get; private set; }

    /// <summary>The engine camera.</summary>
    public Camera? HostCamera => m_Camera;

    /// <summary>The same camera, by what the zoom is kept in: its zoom (pixels per meter) and native resolution.</summary>
    public Camera? TK2dCamera => m_Camera;

    /// <summary>The ground: a touch control covering the whole world under its items (authored).</summary>
    public UiButton? backgroundUIItem { get; set; }

    /// <summary>Squared distance (camera-local units) one input update must move the camera to raise <see cref="OnDrag"/>.</summary>
    public float dragThreshold { get; set; } = 16f;

    /// <summary>Half-extent of the area the camera may move in at zoom 1.</summary>
    public Vector2 viewBoundries { get; set; } = new(2475f, 2475f);

    public float MinZoomPixelsPerMeter { get; set; } = 0.5f;

    public float MaxZoomPixelsPerMeter { get; set; } = 2f;

    /// <summary>Whether touches move the camera (the world view switches it with the ground control).</summary>
    public bool canCameraBeControlled { get; set; } = true;

    /// <summary>The camera's local depth, kept for every move; taken when the component is enabled.</summary>
    public float z { get; private set; }

    /// <summary>The fingers' distance (pixels) when the pinch began; 0 when no pinch is going on.</summary>
    public float startingZoomDistance { get; private set; }

    /// <summary>The zoom when the pinch began.</summary>
    public float zoomStarPixelsPerMeter { get; private set; }

    public bool isZooming { get; private set; }

    /// <summary>The touch point of this input update, in the camera's own frame.</summary>
    public Vector3 currentDragPos { get; private set; }

    /// <summary>The touch point of the previous input update, in the camera's own frame.</summary>
    public Vector3 lastDragPos { get; private set; }

    /// <summary>The ground is being pressed.</summary>
    public bool isBackgroundButtonDown { get; private set; }

    /// <summary>The zoom now: the camera's pixels per meter (1 without a camera).</summary>
    private float Zoom => m_Camera?.Zoom ?? 1f;

    /// <summary>
    /// Places the camera: with <paramref name="isLocal"/> its local position becomes (x, y,
    /// <see cref="z"/>), else its world position becomes (x, y, its current world z). The casino
    /// lobby centres its latest section with it; it is not clamped.
    /// </summary>
    public void SetPosition(Vector3 position, bool isLocal)
    {
        if (isLocal)
        {
            Object.LocalPosition = new Vector3(position.X, position.Y, z);
        }
        else
        {
            Object.Position = new Vector3(position.X, position.Y, Object.Position.Z);
        }
    }

    /// <summary>
    /// Ends a drag or pinch: stops reading the input each frame and forgets the pinch and the
    /// press. Runs when the ground is released and when the world view turns a long press into a
    /// selection (so the held finger does not go on dragging the world).
    /// </summary>
    public void ResetInput()
    {
        StopListening();
        startingZoomDistance = 0f;
        isBackgroundButtonDown = false;
    }

    /// <summary>Starts a drag from where the ground is touched: the input is read each frame until <see cref="ResetInput"/>.</summary>
    public void BackgroundButtonDown()
    {
        if (!isBackgroundButtonDown)
        {
            StartListening();
        }

        var point = backgroundUIItem is { } ground ? CalculateClickWorldPos(ground) : Vector3.Zero;
        currentDragPos = point;
        lastDragPos = point;
        isBackgroundButtonDown = true;
    }

    /// <summary>
    /// Keeps the camera inside the allowed area: with zoom p and f = (p − 1) / p the limits are
    /// ±(<see cref="viewBoundries"/> + f × the native resolution), so zooming in widens them and
    /// zooming out narrows them. A limit that falls below 0 (a story zoomed out past what the player
    /// may) pins that axis to 0. The local depth stays <see cref="z"/>.
    /// </summary>
    public void ClampPosition()
    {
        var native = m_Camera?.NativeResolution ?? Vector2.Zero;
        var (limitX, limitY) = Limits(Zoom, viewBoundries, native);
        var local = Object.LocalPosition;
        Object.LocalPosition = new Vector3(Math.Clamp(local.X, -limitX, limitX), Math.Clamp(local.Y, -limitY, limitY), z);
    }

    /// <summary>
    /// The half-extents the camera may move in at <paramref name="zoom"/>: boundaries + f × native
    /// size with f = (zoom − 1) / zoom, never below 0.
    /// </summary>
    public static (float X, float Y) Limits(float zoom, Vector2 boundaries, Vector2 nativeResolution)
    {
        var f = (zoom - 1f) / zoom;
        var x = boundaries.X + (f * nativeResolution.X);
        var y = boundaries.Y + (f * nativeResolution.Y);
        return (x > 0f ? x : 0f, y > 0f ? y : 0f);
    }

    /// <summary>
    /// The touch point of a screen position, in the camera's own frame: the world point under the
    /// finger, on the ground control's plane. A finger that stays still on the screen gives the
    /// same point however the camera moves.
    /// </summary>
    public Vector3 CalculateClickWorldPos(Vector2 screenPosition, UiButton control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var world = m_Camera?.ScreenToWorld(screenPosition) ?? Engine.ScreenToWorld(screenPosition);
        return Object.InverseTransformPoint(new Vector3(world, control.Object.Position.Z));
    }

    /// <summary>The touch point of <paramref name="control"/>'s current touch.</summary>
    public Vector3 CalculateClickWorldPos(UiButton control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return CalculateClickWorldPos(control.TouchScreenPosition, control);
    }

    protected override void OnCreated()
    {
        m_Camera = Object.Get<Camera>();
        if (m_Camera is null)
        {
            Engine.Log.Error($"'{Name}' drags a camera but has none on its object: touches map through the main camera and the zoom stays 1.");
        }
    }

    protected override void OnEnabled()
    {
        z = Object.LocalPosition.Z;
        if (backgroundUIItem is { } ground)
        {
            listenedGround = ground;
            ground.Pressed += GroundPressed;
            ground.Released += GroundReleased;
        }
    }

    protected override void OnDisabled()
    {
        if (listenedGround is { } ground)
        {
            ground.Pressed -= GroundPressed;
            ground.Released -= GroundReleased;
            listenedGround = null;
        }

        // The ground's release is no longer heard: a drag under way ends here, or it would go on
        // following the pointer with no finger down once the camera came back.
        ResetInput();
    }

    protected override void OnDestroyed() => StopListening();

    protected override void OnUpdate() => WheelZoom();

    // A copy starts idle, with no listener of the original's.
    protected override void OnCloned(Component original)
    {
        listener = null;
        listenedGround = null;
    }

    private void GroundPressed(UiButton ground) => BackgroundButtonDown();

    private void GroundReleased(UiButton ground) => ResetInput();

    private void StartListening()
    {
        if (listener is not null)
        {
            return;
        }

        listener = new InputListener(this);
        Engine.AddSystem(FramePhase.Input, listener);
    }

    private void StopListening()
    {
        if (listener is null)
        {
            return;
        }

        var stopped = listener;
        listener = null;
        stopped.Stopped = true;
        if (stopped.Ticking)
        {
            // Taken out of the phase's list after the phase has walked it, so the walk skips no other system.
            var engine = Engine;
            engine.MainThread.Post(() => engine.RemoveSystem(FramePhase.Input, stopped));
        }
        else
        {
            Engine.RemoveSystem(FramePhase.Input, stopped);
        }
    }

    /// <summary>The per-frame input read while the ground is down: runs after the input phase's presses.</summary>
    private sealed class InputListener(DragabbleCamera owner) : IFrameSystem
    {
        public bool Stopped { get; set; }

        public bool Ticking { get; private set; }

        public void Tick(Engine engine)
        {
            if (Stopped)
            {
                return;
            }

            Ticking = true;
            try
            {
                owner.OnInput();
            }
            finally
            {
                Ticking = false;
            }
        }
    }
}
