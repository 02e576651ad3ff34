using Frelvik.Game.Kernel;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.App.Startup;

/// <summary>Installs the casino model's way up to the app root: the synced-from-server event and the return to the login lobby.</summary>
public static class CasinoDataPortInstaller
{
    public static void Install() => CasinoData.App.Install(new CasinoDataAppPort());

    // The app root of the run, read at each call (it is made after the ports are installed); with no root, subscriptions are dropped.
    private sealed class CasinoDataAppPort : ICasinoDataApp
    {
        private static AppEnvironment? Root => AppEnvironment.instance;

        public event Action? onSyncedFromServer
        {
            add => Root?.onSyncedFromServer += value;
            remove => Root?.onSyncedFromServer -= value;
        }

        // The lobby the login road ends in, as the lobby's own roads home name it.
        public void reopenLoginStage()
        {
            if (Root is { } root && LobbyPorts.App.ValueOrNull?.loginStageName is { Length: > 0 } lobby)
            {
                root.ReplaceStageAsync(lobby, StageOpenTriggerType.OpenedFromAnotherStage, null);
            }
        }
    }
}
