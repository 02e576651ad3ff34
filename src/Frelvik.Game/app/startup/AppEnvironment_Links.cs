using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    public const string LINK_NOT_OPENED_DIALOG_NAME = "LINK_NOT_OPENED";
    public const string LINK_NOT_OPENED_TEXT = "No browser could open this link:\n";

    /// <summary>
    /// A link the system could not open: an alert shows its address, so the player can open it by
    /// hand. Only the run's own root answers (a root of an earlier run that was never destroyed stays silent).
    /// </summary>
    private void OnLinkNotOpened(Uri uri)
    {
        if (!ReferenceEquals(AppEnvironmentHook.root, this) || DialogManager.Slot.ValueOrNull is not { } dialogs)
        {
            return;
        }

        dialogs.displayAlert(LINK_NOT_OPENED_DIALOG_NAME, LINK_NOT_OPENED_TEXT + uri.AbsoluteUri, "OK", GameConfig.data?.FIRST_STAGE ?? string.Empty, AlertType.GENERAL, null);
    }

    // One static handler answers through the run's root. A handler per root would keep every root
    // an earlier run left behind (a root is not destroyed when its engine goes), and with it that
    // run's whole scene, alive for as long as the process runs.
    private static void RouteLinkNotOpened(Uri uri) => (AppEnvironmentHook.root as AppEnvironment)?.OnLinkNotOpened(uri);

    private static void ListenForLinksNotOpened()
    {
        Tools.LinkNotOpened -= RouteLinkNotOpened;
        Tools.LinkNotOpened += RouteLinkNotOpened;
    }

    private static void StopListeningForLinksNotOpened()
    {
        if (AppEnvironmentHook.root is null)
        {
            Tools.LinkNotOpened -= RouteLinkNotOpened;
        }
    }
}
