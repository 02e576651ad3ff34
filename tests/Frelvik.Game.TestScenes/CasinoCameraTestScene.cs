/*
 * Drives the casino world's camera with a scripted pointer and checks position and zoom after each
 * gesture. The steps build on one another: the drag is measured from a stored position, the wheel
 * counts down from the closest zoom the pinch reached, and the last drag needs the farthest zoom.
 * Gestures begin on a point from `BareFloor`, so that they grab the world and not an item. The
 * checks wait until the pointer is no longer busy before they read the camera, and `Hold` keeps a
 * result in view for a while.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino world under the player's fingers: a finger on bare floor drags the world along, two
/// fingers pinch it to the closest zoom, the wheel takes it out notch by notch to the farthest, and
/// a long drag stops at the edge the zoom allows. In the window the mouse drags and the wheel zooms
/// once the script has run.
/// </summary>
public sealed class CasinoCameraTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The number of frames a finished state stays on screen.
    /// </summary>
    private const int HOLD = 45;
    private DragabbleCamera camera = null!;
    private ScenePointer pointer = null!;
    private Vector2 floor;
    /// <summary>
    /// The camera's local position just before the first drag, which `Moved` measures from.
    /// </summary>
    private Vector3 before;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        CasinoWorldTemplates.Register(engine);
        var world = engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        var view = world.Get<CasinoView>()!;
        view.showSections(["section_reception"]);
        camera = view.Camera!;

        // `BareFloor` needs the background item and the zoom checks need the host camera, so
        // nothing may start before both exist.
        AddUntilStep("the world camera looks at the reception", () => camera.HostCamera is not null && camera.backgroundUIItem is not null, 30);
        AddStep("find bare floor near the middle", () =>
        {
            pointer = ScenePointer.For(Engine);
            floor = BareFloor();
            before = camera.Object.LocalPosition;
            pointer.Press(floor);
            pointer.Move(floor, floor + new Vector2(-300f, -120f), 20);
            pointer.Release();
        });
        // The finger went by (-300, -120), so the camera must move by a positive amount on both
        // axes. The ranges leave room for a movement somewhat off the finger's.
        AddUntilStep("the world follows the finger: the camera goes the other way", () => !pointer.IsBusy && Moved().X is > 250f and < 310f && Moved().Y is > 100f and < 125f, 60);
        Hold("the dragged world");

        // The fingers spread from 160 to 480, three times the distance, which is meant to run into
        // the closest zoom; the next check asks for exactly that limit.
        AddStep("pinch out with two fingers", () => pointer.Pinch(BareFloor(), 160f, 480f, 24));
        AddUntilStep("the zoom stops at its closest", () => !pointer.IsBusy && camera.HostCamera!.Zoom == camera.MaxZoomPixelsPerMeter, 60);
        Hold("the closest zoom");

        AddStep("turn the wheel four notches down", () => Wheel(-1f, 4));
        // Starts from a closest zoom of 2: four notches give 2 / 1.4641, about 1.366.
        AddUntilStep("each notch divides the zoom by 1.1", () => !pointer.IsBusy && MathF.Abs(camera.HostCamera!.Zoom - (2f / MathF.Pow(1.1f, 4f))) < 1e-4f, 30);
        Hold("the wheel's zoom");

        // Sixteen notches in all would take the zoom to about 0.435 if nothing stopped it, so the
        // check expects the lower limit to hold.
        AddStep("turn the wheel twelve notches further down", () => Wheel(-1f, 12));
        AddUntilStep("the zoom stops at its farthest", () => !pointer.IsBusy && camera.HostCamera!.Zoom == camera.MinZoomPixelsPerMeter, 30);
        AddStep("drag the world far to the left", () =>
        {
            floor = BareFloor();
            pointer.Press(floor);
            // Far longer than the room the world has, so that the limit and not the finger decides
            // where the camera ends.
            pointer.Move(floor, floor + new Vector2(-6000f, 0f), 30);
            pointer.Release();
        });
        AddUntilStep("the camera stops on the edge the farthest zoom allows", () =>
            !pointer.IsBusy && camera.Object.LocalPosition.X == DragabbleCamera.Limits(camera.HostCamera!.Zoom, camera.viewBoundries, camera.HostCamera.NativeResolution).X, 60);
        Hold("the world zoomed out at its edge");
    }

    private Vector3 Moved() => camera.Object.LocalPosition - before;

    /// <summary>
    /// The scroll call takes no position, so a tap on bare floor comes first to place the pointer
    /// over the world.
    /// </summary>
    private void Wheel(float notches, int turns)
    {
        pointer.Tap(BareFloor());
        for (var i = 0; i < turns; i++)
        {
            pointer.ScrollWheel(notches);
        }
    }

    // A point of the view near its middle whose nearest touch area is the ground, not a placed item.
    private Vector2 BareFloor()
    {
        var ground = camera.backgroundUIItem!.Object;
        var centre = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        // Searches outward in circles 40 pixels apart, from the centre to 440 pixels, at 16 angles
        // of 22.5 degrees. Ring 3 at step 4, for example, tests the point 120 pixels from the
        // centre along the Y axis.
        for (var ring = 0; ring < 12; ring++)
        {
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.PI / 8f;
                var screen = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring * 40f);
                var world = Engine.ScreenToWorld(screen);
                if (Engine.HitTest(world)?.Collider.Object == ground)
                {
                    return world;
                }
            }
        }

        // With no bare floor found the centre is returned all the same, so the gesture may then
        // land on an item.
        return Engine.ScreenToWorld(centre);
    }

    private void Hold(string name)
    {
        // -1 means not started. The first poll stores the current frame, so the wait counts from
        // when this step runs and not from when it was queued.
        var start = -1L;
        AddUntilStep(name, () =>
        {
            var now = Engine.Time.FrameCount;
            start = start < 0 ? now : start;
            return now - start >= HOLD;
        }, HOLD + 5);
    }
}
