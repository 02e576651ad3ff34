using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// A casino world as the drag camera meets it, headless on a 1920 × 1080 screen: the world root,
/// its camera (native 1920 × 1080, local depth −930, so one pixel is one unit at zoom 1) with the
/// drag component, and a ground control covering the whole world. Gestures are scripted in screen
/// pixels from the screen's centre.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public static readonly Vector2 Centre = new(960f, 540f);

    public CameraRig()
    {
        World = new SceneObject("CasinoWorld");
        var eye = new SceneObject("Camera", World) { LocalPosition = new Vector3(0f, 0f, -930f) };
        Camera = eye.Add(new Camera { IsMain = true, NativeResolution = new Vector2(1920f, 1080f) });
        var ground = new SceneObject("Ground", World);
        ground.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        Ground = ground.Add(new UiButton());
        Drag = eye.Add(new DragabbleCamera { backgroundUIItem = Ground });
        Drag.OnDrag += () => Drags++;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; } = new();

    public SimulatedInput Input => Host.Input;

    public SceneObject World { get; }

    public Camera Camera { get; }

    public UiButton Ground { get; }

    public DragabbleCamera Drag { get; }

    public int Drags { get; private set; }

    public Vector3 Position => Drag.Object.LocalPosition;

    /// <summary>Presses the centre, moves <paramref name="steps"/> times by <paramref name="step"/> pixels a frame, holds one frame still.</summary>
    public void DragBy(Vector2 step, int steps)
    {
        Input.Press(Centre);
        for (var i = 1; i <= steps; i++)
        {
            Input.MoveTo(Centre + (step * i));
        }

        Input.MoveTo(Centre + (step * steps));
        Host.RunFrames(steps + 2);
    }

    /// <summary>Both fingers down in one frame, <paramref name="startDistance"/> pixels apart across the centre.</summary>
    public void PinchStart(float startDistance)
    {
        Input.Press(Centre);
        Input.PressSecond(Centre + new Vector2(startDistance, 0f));
        Host.RunFrames(1);
    }

    /// <summary>The second finger moves to <paramref name="distance"/> pixels from the first.</summary>
    public void PinchTo(float distance)
    {
        Input.MoveSecondTo(Centre + new Vector2(distance, 0f));
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
