using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Screens opened on the stage's object or at the scene's root (the lobby core's promotions, gifts
/// and notices, the casino's own screens) are laid out around the origin, while the casino's camera
/// looks at its latest room, wherever the player dragged it or wherever a story moved and zoomed
/// it: each such screen moves, as it opens, under a holder that stands in front of the camera as the
/// HUD does (its x and y, the inverse of its zoom), so it shows whole and goes along with the camera
/// while its own animations play in its layout. Screens opened elsewhere (under the HUD) and those
/// their opener places in the world (<see cref="CasinoWorldPlacedScreen"/>) stay put.
/// </summary>
public sealed partial class CasinoFrelvikLobby
{
    public const string CAMERA_SCREENS_NAME = "CameraScreens";

    private ScreenManager? watchedScreens;

    /// <summary>The world's camera, once the world is made.</summary>
    private Camera? screensCamera;

    private CasinoHudCameraFollower? cameraScreens;

    private void WatchScreens()
    {
        if (ScreenManager.Slot.ValueOrNull is not { } screens)
        {
            return;
        }

        watchedScreens = screens;
        screens.ScreensChanged += OnScreensChanged;
        OnScreensChanged();
    }

    private void UnwatchScreens()
    {
        watchedScreens?.ScreensChanged -= OnScreensChanged;
        watchedScreens = null;
    }

    private void OnScreensChanged()
    {
        if (watchedScreens is null || screensCamera is not { IsAlive: true } camera)
        {
            return;
        }

        foreach (var screen in watchedScreens.OpenScreens)
        {
            if (screen.IsAlive && (screen.Object.Parent == Object || screen.Object.Parent is null) && screen.Object.Get<CasinoWorldPlacedScreen>() is null)
            {
                // Its depth in the world stays: top screens keep coming in front of the others.
                var depth = screen.Object.Position.Z;
                screen.Object.SetParent(CameraScreens(camera).Object, keepWorldPosition: false);
                screen.Object.Position = screen.Object.Position with { Z = depth };
            }
        }
    }

    private CasinoHudCameraFollower CameraScreens(Camera camera)
    {
        if (cameraScreens is not { IsAlive: true })
        {
            cameraScreens = new SceneObject(CAMERA_SCREENS_NAME, Object).Add(new CasinoHudCameraFollower());
        }

        cameraScreens.target = camera;
        cameraScreens.Follow();
        return cameraScreens;
    }
}
