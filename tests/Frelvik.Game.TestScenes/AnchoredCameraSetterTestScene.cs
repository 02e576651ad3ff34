/*
 * Checks that a camera setter places HUD anchors during the SetCamera call itself, and that they
 * keep to their own screen afterwards. Two layouts stand far apart in the world, each with its own
 * device frame and camera. The steps hand over the cameras one at a time, then change only the
 * phone's aspect and compare both HUDs with the corners expected for each view size.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Two screens, a wide phone and a 4:3 tablet, each with a machine HUD (balance, menu, bet, spin)
/// whose anchors a camera setter hands that screen's camera: the HUD is placed in the screen's
/// corners at once, and follows them when the phone is turned upright.
/// </summary>
public sealed class AnchoredCameraSetterTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The layouts' centres are 10000 apart and the widest view is 1920, so neither camera can
    /// catch the other screen's pieces.
    /// </summary>
    private const float PhoneX = 10000f;
    private const float TabletX = 20000f;
    /// <summary>
    /// These sizes serve twice: their ratio sets a frame's aspect (1920 / 864 is about 2.22,
    /// upright 486 / 1080 is 0.45), and the size itself tells AllAt where the corners should be.
    /// Change both uses together.
    /// </summary>
    private static readonly Vector2 PhoneWide = new(1920f, 864f);
    private static readonly Vector2 PhoneUpright = new(486f, 1080f);
    private static readonly Vector2 TabletView = new(1440f, 1080f);

    protected override void Create(SceneObject root)
    {
        var stage = SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Anchored camera setter", "each screen's HUD is handed that screen's camera and pinned to its corners");
        DesignFrameArt.Build(root, "PhoneLayout", PhoneX);
        DesignFrameArt.Build(root, "TabletLayout", TabletX);
        // The phone's rectangle ends at 0.03 + 0.56 = 0.59 and the tablet's starts at 0.62, so the
        // two frames stand side by side without touching.
        var phone = DeviceFrame.Open(root, stage, "Phone", PhoneX, new RectangleF(0.03f, 0.3f, 0.56f, 0.56f), PhoneWide.X / PhoneWide.Y);
        var tablet = DeviceFrame.Open(root, stage, "Tablet", TabletX, new RectangleF(0.62f, 0.3f, 0.35f, 0.56f), TabletView.X / TabletView.Y);
        phone.Describe = () => "PHONE  ·  HUD ON THE PHONE CAMERA";
        tablet.Describe = () => "TABLET  ·  HUD ON THE TABLET CAMERA";
        var phoneHud = Setter(root, "PhoneHud");
        var tabletHud = Setter(root, "TabletHud");
        var placedAtOnce = false;

        AddStep("hand the phone's HUD the phone camera", () =>
        {
            phoneHud.SetCamera(phone.Camera);
            // Measured in the same step as SetCamera, before another frame can pass. Checking only
            // in the later assertion would also accept a HUD that was placed a frame late.
            placedAtOnce = HudBadges.AllAt(phoneHud.cameraAnchorsToSet, PhoneX, PhoneWide);
        });
        AddAssert("every piece took the camera and sat in its corner at once", () => placedAtOnce && phoneHud.cameraAnchorsToSet.All(a => a.Camera == phone.Camera));
        AddStep("hand the tablet's HUD the tablet camera", () =>
        {
            tabletHud.SetCamera(tablet.Camera);
            // Overwrites the phone's answer, so the assertion after this step speaks for the
            // tablet alone.
            placedAtOnce = HudBadges.AllAt(tabletHud.cameraAnchorsToSet, TabletX, TabletView);
        });
        AddAssert("the tablet's HUD sat in the tablet's corners at once", () => placedAtOnce && tabletHud.cameraAnchorsToSet.All(a => a.Camera == tablet.Camera));
        AddUntilStep("both HUDs stay in their own screen's corners", () => HudBadges.AllAt(phoneHud.cameraAnchorsToSet, PhoneX, PhoneWide) && HudBadges.AllAt(tabletHud.cameraAnchorsToSet, TabletX, TabletView));
        // Only the aspect changes and SetCamera is not called again, so the anchors have to notice
        // the new shape themselves. The check after it waits, as that may take some frames.
        AddStep("turn the phone upright", () => phone.Aspect = PhoneUpright.X / PhoneUpright.Y);
        AddUntilStep("the phone's HUD moved to the upright corners", () => HudBadges.AllAt(phoneHud.cameraAnchorsToSet, PhoneX, PhoneUpright));
        AddAssert("the tablet's HUD stayed", () => HudBadges.AllAt(tabletHud.cameraAnchorsToSet, TabletX, TabletView));
        AddStep("turn it back", () => phone.Aspect = PhoneWide.X / PhoneWide.Y);
        AddUntilStep("the HUD is back in the wide corners", () => HudBadges.AllAt(phoneHud.cameraAnchorsToSet, PhoneX, PhoneWide));
    }

    /// <summary>
    /// Builds the badges and lists them in the setter without giving it a camera; that is left to
    /// the steps, so the moment of placing can be observed.
    /// </summary>
    private static AnchoredCameraSetter Setter(SceneObject root, string name) =>
        new SceneObject(name, root).Add(new AnchoredCameraSetter { cameraAnchorsToSet = HudBadges.Build(root, name) });
}
