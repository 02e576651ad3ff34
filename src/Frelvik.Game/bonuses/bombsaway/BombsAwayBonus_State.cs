namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// The bombs-away game's class-wide state: the one running game sets it, and every live boat,
/// the cannon and each cannonball hear it through their <see cref="BombsAwayEntity.OnGameStateChanged"/>.
/// One game at a time, main thread only.
/// </summary>
public sealed partial class BombsAwayBonus
{
    public enum eGameState
    {
        Start = 0,
        Play = 1,
        Pause = 2,
        End = 3,
        Destroy = 4,
    }

    private static readonly List<BombsAwayEntity> listenerObjects = [];
    private static readonly List<Action<eGameState>> m_GameStateListeners = [];

    public static eGameState m_GameState { get; private set; } = eGameState.Start;

    /// <summary>The registered entities, in registration order.</summary>
    public static IReadOnlyList<BombsAwayEntity> m_GameStateListenersObjects => listenerObjects;

    public static void AddGameStateListener(Action<eGameState> onGameStateChanged, BombsAwayEntity bombsAwayEntity)
    {
        m_GameStateListeners.Add(onGameStateChanged);
        listenerObjects.Add(bombsAwayEntity);
    }

    public static void RemoveGameStateListener(Action<eGameState> onGameStateChanged, BombsAwayEntity bombsAwayEntity)
    {
        var at = listenerObjects.IndexOf(bombsAwayEntity);
        if (at >= 0)
        {
            listenerObjects.RemoveAt(at);
            m_GameStateListeners.RemoveAt(at);
        }
    }

    /// <summary>Stores the state and tells every registered entity; a value outside the states is refused.</summary>
    public static void updateGameState(eGameState gameState)
    {
        if (gameState is < eGameState.Start or > eGameState.Destroy)
        {
            throw new ArgumentOutOfRangeException(nameof(gameState), gameState, "unknown bombs-away state");
        }

        m_GameState = gameState;

        // A snapshot: a listener may register or unregister entities while it hears the change.
        foreach (var (entity, listener) in listenerObjects.Zip(m_GameStateListeners).ToList())
        {
            if (entity.IsAlive)
            {
                listener(gameState);
            }
        }
    }

    /// <summary>Forgets every listener (the game's object is gone).</summary>
    private static void ClearGameStateListeners()
    {
        m_GameStateListeners.Clear();
        listenerObjects.Clear();
    }

    /// <summary>Forgets the listeners a game left behind (gone, or of another engine) before a new one starts.</summary>
    private static void ForgetStaleListeners(Frelvik.Platform.Core.Engine engine)
    {
        for (var i = listenerObjects.Count - 1; i >= 0; i--)
        {
            if (!listenerObjects[i].IsAlive || listenerObjects[i].Engine != engine)
            {
                listenerObjects.RemoveAt(i);
                m_GameStateListeners.RemoveAt(i);
            }
        }
    }
}
