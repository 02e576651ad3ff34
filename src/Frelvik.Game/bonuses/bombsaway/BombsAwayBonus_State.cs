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

    private static Action<eGameState>? m_GameStateListeners;

    public static eGameState m_GameState { get; private set; } = eGameState.Start;

    /// <summary>The registered entities, in registration order.</summary>
    public static IReadOnlyList<BombsAwayEntity> m_GameStateListenersObjects => listenerObjects;

    public static void AddGameStateListener(Action<eGameState> onGameStateChanged, BombsAwayEntity bombsAwayEntity)
    {
        m_GameStateListeners += onGameStateChanged;
        listenerObjects.Add(bombsAwayEntity);
    }

    public static void RemoveGameStateListener(Action<eGameState> onGameStateChanged, BombsAwayEntity bombsAwayEntity)
    {
        listenerObjects.Remove(bombsAwayEntity);
        m_GameStateListeners -= onGameStateChanged;
    }

    /// <summary>Stores the state and tells every registered entity; a value outside the states is refused.</summary>
    public static void updateGameState(eGameState gameState)
    {
        if (gameState is < eGameState.Start or > eGameState.Destroy)
        {
            throw new ArgumentOutOfRangeException(nameof(gameState), gameState, "unknown bombs-away state");
        }

        m_GameState = gameState;
        m_GameStateListeners?.Invoke(gameState);
    }

    /// <summary>Forgets every listener (the game's object is gone).</summary>
    private static void ClearGameStateListeners()
    {
        m_GameStateListeners = null;
        listenerObjects.Clear();
    }
}
