using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.App.Network;

/// <summary>An extension whose server data must be in before the game goes past its login stage.</summary>
public class ServerEsentialsAppExtension : AppEnvironmentExtension
{
    protected bool finishedGettingDataFromServer { get; set; }

    protected Player? m_Player { get; private set; }

    public override void SetPlayer(Player player) => m_Player = player;

    public override void OnAppStart() => pullAllEsentialsFromServer();

    public virtual void pullAllEsentialsFromServer()
    {
    }

    public virtual bool DidFinishGettingData() => finishedGettingDataFromServer;
}
