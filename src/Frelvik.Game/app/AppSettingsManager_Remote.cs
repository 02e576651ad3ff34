using Frelvik.Game.Players;

namespace Frelvik.Game.App;

// least form: the remote settings request comes with the economy
public sealed partial class AppSettingsManager
{
    /// <summary>True once a remote settings reply was applied; never in this form.</summary>
    public bool wereAppSettingsFetched { get; private set; }

    /// <summary>Asks the server for the remote settings; this form records the call and keeps the built-in values.</summary>
    public void getModifiersFromServer(IPlayer player) => StubCalls.Record("AppSettingsManager.getModifiersFromServer");
}
