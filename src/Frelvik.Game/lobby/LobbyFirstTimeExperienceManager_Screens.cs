using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The walk under the screens opened over the lobby: its darkening sits at depth −50 and its arrow
/// and bubble at −52, in front of the first screen of the stack (−40), so while any screen other
/// than the walk's own stands open (the settings, the store, the inbox …) the three draw nothing,
/// and they show again, where they were, once the last such screen has closed. The tile's tap
/// area, in front of the screen too, is switched off with them, so the screen takes every touch.
/// </summary>
public sealed partial class LobbyFirstTimeExperienceManager
{
    private ScreenManager? watchedScreens;

    /// <summary>Whether the darkening, the arrow and the bubble are held back by a screen open over the lobby.</summary>
    public bool hiddenByScreen { get; private set; }

    // From the darkening's creation on, every change of the screen stack shows or hides the walk.
    private void WatchScreens()
    {
        if (watchedScreens != null || ScreenManager.Slot.ValueOrNull is not { } screens)
        {
            return;
        }

        watchedScreens = screens;
        screens.ScreensChanged += ShowUnlessCovered;
        ShowUnlessCovered();
    }

    private void StopWatchingScreens()
    {
        watchedScreens?.ScreensChanged -= ShowUnlessCovered;
        watchedScreens = null;
    }

    private void ShowUnlessCovered()
    {
        if (!IsAlive)
        {
            return;
        }

        hiddenByScreen = AnotherScreenIsOpen();
        foreach (var part in new[] { m_darkFocusInstance?.Object, m_arrowSprite, m_enterMachineInfo })
        {
            if (part is not { IsAlive: true })
            {
                continue;
            }

            foreach (var renderable in part.GetAllInChildren<Renderable>(includeInactive: true))
            {
                renderable.Enabled = !hiddenByScreen;
            }
        }

        // The tile's tap area (the darkening's click child, sized once the hole has closed in) lies
        // at −52, in front of the open screen: left on, it would take the screen's touches where the
        // two overlap (a close button over the tile) and open the machine under the screen.
        if (m_darkFocusInstance is { IsAlive: true } focus)
        {
            foreach (var area in focus.Object.GetAllInChildren<Collider>(includeInactive: true))
            {
                area.Enabled = !hiddenByScreen;
            }
        }
    }

    // An open screen of this game's scene other than one under the walk itself.
    private bool AnotherScreenIsOpen() =>
        watchedScreens?.OpenScreens.Any(screen => screen.IsAlive && ReferenceEquals(screen.Engine, Engine) && !IsOwn(screen.Object)) == true;

    private bool IsOwn(SceneObject candidate)
    {
        for (var node = candidate; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, Object))
            {
                return true;
            }
        }

        return false;
    }
}
