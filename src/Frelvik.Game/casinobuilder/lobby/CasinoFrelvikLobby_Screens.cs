using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Screens the lobby core opens on the stage's object (promotions, gifts, notices) are laid out
/// around the stage's origin, while the casino's camera looks at its latest room or wherever the
/// player dragged it: each such screen is brought in front of the camera when it opens and goes
/// along with the camera while it is open.
/// </summary>
public sealed partial class CasinoFrelvikLobby
{
    private ScreenManager? watchedScreens;

    /// <summary>The world's camera, once the world is made.</summary>
    private Camera? screensCamera;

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
            if (screen.IsAlive && screen.Object.Parent == Object && screen.Object.Get<CasinoScreenCameraAnchor>() is null)
            {
                screen.Object.Add(new CasinoScreenCameraAnchor()).Follow(camera);
            }
        }
    }
}
