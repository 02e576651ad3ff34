/*
 * Checks the scale a screen gets when it opens, using a ToolkitRig, a GameConfig installed for the
 * test and one main camera. The configuration and the camera are put in place before rig.Open, and
 * the screen object's LocalScale is read right after it.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>A build whose view follows the aspect ratio opens screens divided by the main camera's zoom.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenZoomTests
{
    /// <summary>
    /// The screen is built at 1.5. With the flag on, zoom 2 gives 1.5 / 2 = 0.75 and zoom 1 leaves
    /// 1.5; with the flag off, zoom 2 is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0.75f)]
    [InlineData(true, 1f, 1.5f)]
    [InlineData(false, 2f, 1.5f)]
    public void Screens_open_divided_by_the_camera_zoom_only_when_the_build_asks(bool dynamicView, float zoom, float scale)
    {
        using var rig = new ToolkitRig();
        var values = new GameConfigValues { trailConfiguration = new TrailConfiguration { IsDynamicViewAccordingAspectRatio = dynamicView } };
        using var services = GameServices.Scope().Install(GameConfig.Slot, new GameConfig(values));
        new SceneObject("camera").Add(new Camera { NativeResolution = new(1920, 1080), IsMain = true, Zoom = zoom });
        var screen = rig.Open("Trail", build: o => o.LocalScale = new Vector3(1.5f, 1.5f, 1.5f));
        Assert.Equal(new Vector3(scale, scale, scale), screen.Object.LocalScale);
    }
}
