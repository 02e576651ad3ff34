using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel lobby's carousel of machine panels, turned about the up axis by dragging across the
/// screen (the whole width is 40°, dragging right turns to smaller angles), coasting at half the drag
/// speed after the release and slowing by 5% a frame; the angle stays within 0..<see cref="MAX_ROTATION"/>
/// and is kept for the next visit. Once a drag has gone over <see cref="SWIPE_CANCEL_PIXELS"/> the
/// presses on the panels are cancelled, so a drag never opens a machine. Loop thread only.
/// </summary>
public sealed class NimbrelMachineCarousel : Component
{
    public const float MAX_ROTATION = 110f;
    public const float DEGREES_PER_SCREEN = -40f;
    public const float SWIPE_CANCEL_PIXELS = 50f;
    public const float COAST_FACTOR = 0.5f;
    public const float COAST_DECAY = 0.95f;
    public const float REST_SPEED = 1f;

    private Routine? m_UserInputWaitRoutine;

    /// <summary>The touch item on the same object; its press starts a drag.</summary>
    public UiButton? m_Ui { get; private set; }

    /// <summary>The object turned about the up axis.</summary>
    public SceneObject? m_CarouselObject { get; set; }

    public float m_Rotation { get; private set; }

    public float m_LastRotation { get; private set; }

    public bool m_Pressed { get; private set; }

    public float m_FreeRotationVelocity { get; private set; }

    public float m_PendingSwipeDistance { get; private set; }

    public bool m_ShouldDisableChildrenUiEvents { get; private set; }

    public NimbrelLobbyMachineCaraouselData? m_PersistentData { get; private set; }

    /// <summary>The 3D camera that draws the panels into the picture shown on <see cref="picture"/>; with both, each panel's touch item follows its panel.</summary>
    public PerspectiveCamera? panelCamera { get; set; }

    public SpriteView? picture { get; set; }

    /// <summary>Where the finger is, in screen pixels; by default the pointer's.</summary>
    public Func<float>? touchX { get; set; }

    private float m_LastXPos;

    protected override void OnCreated()
    {
        m_Ui = Object.Get<UiButton>();
        m_Ui?.PressScaleEnabled = false;
    }

    protected override void OnStart()
    {
        // A press on the carousel or on any panel of it starts a drag; the panel keeps its own press.
        Engine.AnyPointerPressed += OnAnyPointerPressed;
        if (Engine.Find(NimbrelLobbyMachineCaraouselData.OBJECT_NAME, includeInactive: true) is { } holder && holder.Get<NimbrelLobbyMachineCaraouselData>() is { } data)
        {
            m_PersistentData = data;
            rotateCarousel(data.rotation, relative: false);
            return;
        }

        m_PersistentData = new SceneObject(NimbrelLobbyMachineCaraouselData.OBJECT_NAME).Add<NimbrelLobbyMachineCaraouselData>();
    }

    protected override void OnDestroyed()
    {
        m_UserInputWaitRoutine?.Stop();
        Engine.AnyPointerPressed -= OnAnyPointerPressed;
    }

    /// <summary>Sets the angle (or adds to it when <paramref name="relative"/>), clamps it to 0..110 and turns the carousel.</summary>
    public void rotateCarousel(float rotation, bool relative)
    {
        m_LastRotation = m_Rotation;
        m_Rotation = Math.Clamp(relative ? m_Rotation + rotation : rotation, 0f, MAX_ROTATION);
        m_CarouselObject?.LocalEulerAngles = new Vector3(0f, m_Rotation, 0f);
        m_PersistentData?.rotation = m_Rotation;
    }

    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        if (m_Pressed && !Engine.Input.IsPointerHeld)
        {
            m_Pressed = false;
        }

        if (m_Pressed)
        {
            var x = TouchX();
            var moved = x - m_LastXPos;
            var width = Math.Max(1, Engine.Screen.Width);
            rotateCarousel(moved / width * DEGREES_PER_SCREEN, relative: true);
            m_FreeRotationVelocity = dt > 0f ? (m_LastRotation - m_Rotation) / dt * COAST_FACTOR : 0f;
            if (!m_ShouldDisableChildrenUiEvents)
            {
                m_PendingSwipeDistance += MathF.Abs(moved);
                if (m_PendingSwipeDistance > SWIPE_CANCEL_PIXELS)
                {
                    m_ShouldDisableChildrenUiEvents = true;
                    CancelChildPresses();
                }
            }

            m_LastXPos = x;
            return;
        }

        if (MathF.Abs(m_FreeRotationVelocity) > REST_SPEED)
        {
            rotateCarousel(-(m_FreeRotationVelocity * dt), relative: true);
            m_FreeRotationVelocity *= COAST_DECAY;
        }
    }

    /// <summary>The height on the screen the panels' looks are drawn for; each look is scaled by its panel's shown height over it (0 keeps them as drawn).</summary>
    public float lookDesignHeight { get; set; }

    // Each panel's touch item covers where the 3D camera shows the panel, nearer panels in front, and
    // its looks (lock, download) are laid over it at its shown size; a panel turned away from the
    // camera takes no touch and shows no look.
    protected override void OnLateUpdate()
    {
        if (panelCamera is not { } eye || picture is not { } shown)
        {
            return;
        }

        var projection = eye.Projection;
        foreach (var panel in Object.GetAllInChildren<NimbrelLobbyMachineButton>(includeInactive: true))
        {
            if (panel.m_Panel is not { } solid)
            {
                continue;
            }

            var centre = solid.Object.Position;
            var facing = Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, solid.Object.Rotation), projection.Eye - centre) > 0f;
            var (min, max, depth) = ShownBounds(solid, projection);
            var origin = shown.Object.Position;
            var low = new Vector2(origin.X + ((min.X - 0.5f) * shown.Size.X), origin.Y + ((min.Y - 0.5f) * shown.Size.Y));
            var high = new Vector2(origin.X + ((max.X - 0.5f) * shown.Size.X), origin.Y + ((max.Y - 0.5f) * shown.Size.Y));
            var middle = (low + high) / 2f;
            panel.Object.Position = new Vector3(middle, origin.Z - 1f + depth);
            panel.Object.Get<BoxCollider>()?.Size = Vector2.Max(high - low, Vector2.Zero);
            panel.button?.Enabled = facing;
            if (panel.m_PanelLook is { } look)
            {
                look.SetActive(facing);
                var scale = lookDesignHeight > 0f ? (high.Y - low.Y) / lookDesignHeight : 1f;
                look.LocalScale = new Vector3(scale, scale, 1f);
            }
        }
    }

    // The panel's corners as the camera shows them: the smallest and largest viewport point and the centre's depth.
    private static (Vector2 Min, Vector2 Max, float Depth) ShownBounds(SolidView solid, PerspectiveProjection projection)
    {
        var world = solid.Object.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var face in SolidGeometry.Faces(solid.Shape, solid.Size))
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var at = projection.WorldToViewport(Vector3.Transform(face[corner], world));
                min = Vector2.Min(min, new Vector2(at.X, at.Y));
                max = Vector2.Max(max, new Vector2(at.X, at.Y));
            }
        }

        return (min, max, projection.WorldToViewport(solid.Object.Position).Z);
    }

    private float TouchX() => touchX?.Invoke() ?? Engine.Input.PointerPosition.X;

    private void OnAnyPointerPressed(PointerEvent pointer)
    {
        for (var node = pointer.Collider?.Object; node is not null; node = node.Parent)
        {
            if (node == Object)
            {
                StartDrag();
                return;
            }
        }
    }

    private void StartDrag()
    {
        m_PendingSwipeDistance = 0f;
        m_ShouldDisableChildrenUiEvents = false;
        m_Pressed = true;
        m_LastXPos = TouchX();
        m_FreeRotationVelocity = 0f;
        m_UserInputWaitRoutine?.Stop();
        m_UserInputWaitRoutine = null;
    }

    private void CancelChildPresses()
    {
        foreach (var button in Object.GetAllInChildren<UiButton>())
        {
            if (button != m_Ui)
            {
                button.CancelPress();
            }
        }
    }
}
