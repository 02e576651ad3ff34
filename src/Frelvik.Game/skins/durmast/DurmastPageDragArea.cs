using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The touch area over the lobby's pages: a press inside <see cref="Size"/> (centred on this object)
/// that travels sideways drags <see cref="Host"/> with the finger, its local x kept between
/// <see cref="MinX"/> and <see cref="MaxX"/>. It raises <see cref="SwipeStarted"/> when the press
/// becomes a drag (the presses of the pages' buttons under the host are cancelled then),
/// <see cref="Scrolled"/> after each move and <see cref="SwipeEnded"/> when the finger lifts. A
/// disabled area ignores the pointer. Reads the pointer in its update, on the main thread.
/// </summary>
public sealed class DurmastPageDragArea : Component
{
    /// <summary>The travel, in world units, after which a press becomes a drag.</summary>
    public const float DRAG_THRESHOLD = 6f;

    private bool tracking;
    private Vector2 lastWorld;
    private Vector2 pressWorld;

    public SceneObject? Host { get; set; }

    public Vector2 Size { get; set; } = new(1920f, 600f);

    public float MinX { get; set; } = float.NegativeInfinity;

    public float MaxX { get; set; } = float.PositiveInfinity;

    public event Action<DurmastPageDragArea>? Scrolled;

    public event Action<DurmastPageDragArea>? SwipeStarted;

    public event Action<DurmastPageDragArea>? SwipeEnded;

    public bool IsDragging { get; private set; }

    /// <summary>Where, on the screen, the press of the current or last gesture began.</summary>
    public Vector2 PressScreenPosition { get; private set; }

    /// <summary>Where, on the screen, the pointer was last seen by the area.</summary>
    public Vector2 PointerScreenPosition { get; private set; }

    protected override void OnDisabled()
    {
        tracking = false;
        IsDragging = false;
    }

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var world = Engine.ScreenToWorld(input.PointerPosition);
        if (input.WasPointerPressed)
        {
            Begin(world, input.PointerPosition);
        }
        else if (tracking && input.IsPointerHeld)
        {
            PointerScreenPosition = input.PointerPosition;
            Track(world);
        }
        else if (tracking)
        {
            PointerScreenPosition = input.PointerPosition;
            tracking = false;
            if (IsDragging)
            {
                IsDragging = false;
                SwipeEnded?.Invoke(this);
            }
        }
    }

    private void Begin(Vector2 world, Vector2 screen)
    {
        var centre = new Vector2(Object.Position.X, Object.Position.Y);
        var half = Size / 2f;
        if (Host is null || Math.Abs(world.X - centre.X) > half.X || Math.Abs(world.Y - centre.Y) > half.Y)
        {
            return;
        }

        // A press on something outside the pages (a bar's button over them) is not a swipe.
        if (Engine.HitTest(world) is { } hit && !IsUnder(hit.Collider.Object, Host) && hit.Collider.Object != Object)
        {
            return;
        }

        tracking = true;
        pressWorld = world;
        lastWorld = world;
        PressScreenPosition = screen;
        PointerScreenPosition = screen;
    }

    private void Track(Vector2 world)
    {
        if (!IsDragging)
        {
            if (Math.Abs(world.X - pressWorld.X) < DRAG_THRESHOLD)
            {
                return;
            }

            IsDragging = true;
            UiManager.CancelPressesUnder(Host!);
            SwipeStarted?.Invoke(this);
        }

        var moved = world.X - lastWorld.X;
        lastWorld = world;
        var host = Host!;
        var x = Math.Clamp(host.LocalPosition.X + moved, MinX, MaxX);
        host.LocalPosition = host.LocalPosition with { X = x };
        Scrolled?.Invoke(this);
    }

    private static bool IsUnder(SceneObject node, SceneObject parent)
    {
        for (var p = node; p is not null; p = p.Parent)
        {
            if (p == parent)
            {
                return true;
            }
        }

        return false;
    }
}
