using System.Drawing;
using System.Globalization;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The camera fit on two screens side by side, a wide phone and a 4:3 tablet, each showing the
/// 1920 × 1080 machine layout: the phone fits the width and crops the top and bottom, the tablet
/// fits the height and crops the sides. Turned upright the phone switches to fitting the height,
/// and back; each switch changes the camera once, a steady screen not at all.
/// </summary>
public sealed class NewCameraAdjusterTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Phone = 2400f / 1080f;
    private const float Tablet = 2048f / 1536f;
    private int frames;

    protected override void Create(SceneObject root)
    {
        var stage = SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Camera fit", "each screen fits the side that lets the design frame cover it");
        var phone = Screen(root, stage, "Phone", 10000f, new RectangleF(0.03f, 0.3f, 0.56f, 0.56f), Phone);
        var tablet = Screen(root, stage, "Tablet", 20000f, new RectangleF(0.62f, 0.3f, 0.35f, 0.56f), Tablet);

        AddAssert("the wide phone fits the width: the whole width in view, the height cropped", () => Shows(phone, CameraScaleMode.FitWidth, 1920f, 1920f / Phone));
        AddAssert("the tablet fits the height: the whole height in view, the sides cropped", () => Shows(tablet, CameraScaleMode.FitHeight, 1080f * Tablet, 1080f));
        AddUntilStep("a few frames on", () => ++frames >= 10);
        AddAssert("each camera was set once and left alone while its screen kept its shape", () => Adjuster(phone).Changes == 1 && Adjuster(tablet).Changes == 1);
        AddStep("turn the phone upright", () => phone.Aspect = 1f / Phone);
        AddUntilStep("it fits the height now", () => Shows(phone, CameraScaleMode.FitHeight, 1080f / Phone, 1080f));
        AddUntilStep("a few frames more", () => ++frames >= 20);
        AddAssert("that was one more change", () => Adjuster(phone).Changes == 2 && Adjuster(tablet).Changes == 1);
        AddStep("turn it back", () => phone.Aspect = Phone);
        AddUntilStep("it fits the width again", () => Shows(phone, CameraScaleMode.FitWidth, 1920f, 1920f / Phone));
        AddAssert("and one more change", () => Adjuster(phone).Changes == 3);
    }

    private static DeviceFrame Screen(SceneObject root, Camera stage, string name, float x, RectangleF slot, float aspect)
    {
        DesignFrameArt.Build(root, name + "Layout", x);
        var frame = DeviceFrame.Open(root, stage, name, x, slot, aspect);
        frame.Object.Add<NewCameraAdjuster>();
        frame.Describe = () => Description(frame.Camera);
        return frame;
    }

    private static string Description(Camera camera)
    {
        var mode = camera.ScaleMode == CameraScaleMode.FitWidth ? "FIT WIDTH" : "FIT HEIGHT";
        var view = camera.VisibleWorld;
        return string.Create(CultureInfo.InvariantCulture, $"{mode}  ·  {view.Width:0} × {view.Height:0} in view");
    }

    private static NewCameraAdjuster Adjuster(DeviceFrame frame) => frame.Object.Get<NewCameraAdjuster>()!;

    private static bool Shows(DeviceFrame frame, CameraScaleMode mode, float width, float height)
    {
        var view = frame.Camera.VisibleWorld;
        return frame.Camera.ScaleMode == mode && MathF.Abs(view.Width - width) < 0.5f && MathF.Abs(view.Height - height) < 0.5f;
    }
}
