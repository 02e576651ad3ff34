namespace Frelvik.Game.App;

// least form: the full per-build configuration replaces this
/// <summary>
/// The build's configuration values with their defaults, and the static accessor
/// <see cref="data"/> through which the game reads the configuration in use. The host installs
/// the build's configuration before anything touches the player or the settings store.
/// </summary>
public sealed class GameConfig : IGameConfig
{
    private static IGameConfig? current;

    /// <summary>The configuration in use; reading it before one is installed is a start-up fault.</summary>
    public static IGameConfig data
    {
        get => current ?? throw new InvalidOperationException("No build configuration installed (GameConfig.data)");
        set => current = value;
    }

    public string APP_ID { get; init; } = "";

    public string APP_VERSION { get; init; } = "1.926";

    public bool EXPERIENCE_CARRIES_TO_NEXT_LEVEL { get; init; } = true;

    public int STARTING_BALANCE { get; init; } = 1000;

    public int STARTING_PREMIUM_BALANCE { get; init; }

    public int STARTING_PREMIUM_REFRESH_BALANCE { get; init; }

    public long progressiveCoinsCollectStartingValue { get; init; }

    public long getProgressiveCollectInitialValue() => progressiveCoinsCollectStartingValue;
}
