using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>How the friends gifts popups close: through their screen's closing animation, or at once without one.</summary>
internal static class PopupClosing
{
    public static void Close(Component popup, Screen? screen, Action? afterwards = null)
    {
        if (screen is { IsAlive: true })
        {
            screen.Close(() => afterwards?.Invoke());
            return;
        }

        popup.Object.Destroy();
        afterwards?.Invoke();
    }
}
