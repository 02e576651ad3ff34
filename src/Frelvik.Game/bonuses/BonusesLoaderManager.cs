using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Bonuses;

// stub: records the call; the bonus loader comes with the bonus framework
/// <summary>Loads the bonus games the bonus selection screen offers.</summary>
public sealed class BonusesLoaderManager
{
    private Player? player;

    public static BonusesLoaderManager Instance { get; set; } = new();

    public Player? m_Player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("BonusesLoaderManager.m_Player");
        }
    }
}
