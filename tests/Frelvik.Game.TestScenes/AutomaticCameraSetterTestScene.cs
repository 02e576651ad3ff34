/*
 * Checks that HUD pieces choose the main camera when they start and hold on to it when another
 * camera becomes main. The stage camera first gives up the main role to the phone, then a HUD is
 * built and followed through a turn of the phone. After the role passes to the tablet, the first
 * HUD must keep its camera while a newly built one takes the tablet's. Which camera a HUD gets
 * therefore depends on when Hud is called.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine HUD whose pieces take the main camera when they start: on a phone that is the main
/// screen they sit in its corners and follow it when it is turned upright; once the tablet beside it
/// becomes the main screen they stay with the phone, and a HUD opened then goes to the tablet.
/// </summary>
public sealed class AutomaticCameraSetterTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float PhoneX = 10000f;
    private const float TabletX = 20000f;
    private static readonly Vector2 PhoneWide = new(1920f, 864f);
    private static readonly Vector2 PhoneUpright = new(486f, 1080f);
    private static readonly Vector2 TabletView = new(1440f, 1080f);

    protected override void Create(SceneObject root)
    {
        var stage = SceneSetup.CameraAndBackdrop(root);
        // The stage camera steps down so that the phone's camera can be the main one; otherwise
        // the HUD pieces could pick the stage.
        stage.IsMain = false;
        stage.Depth = -1;
        SceneSetup.Heading(root, "Automatic camera setter", "HUD pieces take the main camera when they start, and keep it");
        DesignFrameArt.Build(root, "PhoneLayout", PhoneX);
        DesignFrameArt.Build(root, "TabletLayout", TabletX);
        var phone = DeviceFrame.Open(root, stage, "Phone", PhoneX, new RectangleF(0.03f, 0.3f, 0.56f, 0.56f), PhoneWide.X / PhoneWide.Y);
        var tablet = DeviceFrame.Open(root, stage, "Tablet", TabletX, new RectangleF(0.62f, 0.3f, 0.35f, 0.56f), TabletView.X / TabletView.Y);
        // Must be set before the HUD below is built, because its pieces look for the main camera
        // when they start.
        phone.Camera.IsMain = true;
        phone.Describe = () => phone.Camera.IsMain ? "PHONE  ·  MAIN CAMERA" : "PHONE";
        tablet.Describe = () => tablet.Camera.IsMain ? "TABLET  ·  MAIN CAMERA" : "TABLET";
        var phoneHud = Hud(root, "PhoneHud");
        // The later lambdas capture this variable and not the list, so they see the HUD assigned
        // by the step. Until then it is empty, and All on an empty list is true, so the tablet
        // check has to come after that step.
        List<CameraAnchor> tabletHud = [];

        // Waits instead of asserting, since the pieces take their camera at their start and not
        // while Create is building them.
        AddUntilStep("the HUD took the phone's camera and sits in its corners", () => phoneHud.All(a => a.Camera == phone.Camera) && HudBadges.AllAt(phoneHud, PhoneX, PhoneWide));
        AddStep("turn the phone upright", () => phone.Aspect = PhoneUpright.X / PhoneUpright.Y);
        AddUntilStep("the HUD followed the phone's upright corners", () => HudBadges.AllAt(phoneHud, PhoneX, PhoneUpright));
        AddStep("turn it back and make the tablet the main screen", () =>
        {
            phone.Aspect = PhoneWide.X / PhoneWide.Y;
            // Clears the phone before marking the tablet, so the two are not both main in between.
            phone.Camera.IsMain = false;
            tablet.Camera.IsMain = true;
        });
        // Tests first that the main camera really is the tablet's. Without that, the phone's HUD
        // would pass simply because nothing had changed yet.
        AddUntilStep("the started HUD kept the phone's camera", () => Engine.MainCamera == tablet.Camera && phoneHud.All(a => a.Camera == phone.Camera) && HudBadges.AllAt(phoneHud, PhoneX, PhoneWide));
        AddStep("open a HUD now", () => tabletHud = Hud(root, "TabletHud"));
        AddUntilStep("it took the tablet's camera and sits in its corners", () => tabletHud.All(a => a.Camera == tablet.Camera) && HudBadges.AllAt(tabletHud, TabletX, TabletView));
        AddAssert("the phone's HUD is still on the phone", () => HudBadges.AllAt(phoneHud, PhoneX, PhoneWide));
    }

    /// <summary>
    /// Gives every anchor its own AutomaticCameraSetter, so each piece finds its camera by itself,
    /// and returns the anchors so the steps can read which camera they took.
    /// </summary>
    private static List<CameraAnchor> Hud(SceneObject root, string name)
    {
        var anchors = HudBadges.Build(root, name);
        foreach (var anchor in anchors)
        {
            anchor.Object.Add<AutomaticCameraSetter>();
        }

        return anchors;
    }
}
