namespace Frelvik.Game.App;

// least form: the full per-build configuration replaces this
/// <summary>
/// The per-build configuration as far as the player record uses it: the application id that
/// suffixes every stored key, the version stored as the last played one, the starting balances,
/// the level-up rule and the starting value of the progressive coin collect.
/// </summary>
public interface IGameConfig
{
    string APP_ID { get; }

    string APP_VERSION { get; }

    bool EXPERIENCE_CARRIES_TO_NEXT_LEVEL { get; }

    int STARTING_BALANCE { get; }

    int STARTING_PREMIUM_BALANCE { get; }

    int STARTING_PREMIUM_REFRESH_BALANCE { get; }

    long getProgressiveCollectInitialValue();
}
