using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>Creation, first frame and tear-down of the view; the camera's control switch.</summary>
public sealed partial class CasinoView
{
    private DragabbleCamera? camera;
    private bool appRunning = true;

    /// <summary>
    /// Whether the view hides itself on its first frame when it stands under no stage (the running
    /// app; a tool that shows the world alone turns it off).
    /// </summary>
    public bool hideWhenUnparented
    {
        get => appRunning;
        set => appRunning = value;
    }

    /// <summary>Whether touches on the ground move the camera; setting switches the ground control and the camera together.</summary>
    public bool CanUserControlCamera
    {
        get => camera?.backgroundUIItem is { Enabled: true };
        set
        {
            if (camera is null)
            {
                return;
            }

            if (camera.backgroundUIItem is { } ground)
            {
                ground.Enabled = value;
            }

            camera.canCameraBeControlled = value;
        }
    }

    protected override void OnCreated()
    {
        Slot.Install(this);
        camera = Object.GetInChildren<DragabbleCamera>(includeInactive: true);
        if (camera?.backgroundUIItem is { } ground)
        {
            ground.Clicked += OnGroundClicked;
            ground.Pressed += OnGroundPressed;
        }

        Placements = [.. ActiveDescendants<CasinoViewPlacement>(Object)];
        if (camera is not null)
        {
            camera.OnDrag += CancelSelectionRoutine;
            m_ZoomProp = camera.HostCamera?.Zoom ?? 1f;
        }
    }

    // The placements of objects switched on below the view, in hierarchy order. Read from the objects'
    // own flags: while the view wakes, the objects below it are not woken yet.
    private static IEnumerable<T> ActiveDescendants<T>(SceneObject root)
        where T : class
    {
        foreach (var component in root.GetAll<T>())
        {
            yield return component;
        }

        foreach (var child in root.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            foreach (var found in ActiveDescendants<T>(child))
            {
                yield return found;
            }
        }
    }

    protected override void OnStart()
    {
        if (appRunning && Object.Parent is null)
        {
            Object.SetActive(false);
        }

        if (hasCollectHandler())
        {
            initializaCollectComponent();
        }
    }

    protected override void OnUpdate() => ReleaseSlidOffPress();

    protected override void OnDestroyed()
    {
        CancelSelectionRoutine();
        if (camera is not null)
        {
            camera.OnDrag -= CancelSelectionRoutine;
            if (camera.backgroundUIItem is { } ground)
            {
                ground.Clicked -= OnGroundClicked;
                ground.Pressed -= OnGroundPressed;
            }
        }

        UnhookCollectHandler();
        if (Slot.ValueOrNull == this)
        {
            Slot.Reset();
        }
    }
}
