namespace Frelvik.Game.App;

// least form: only the members of IGameConfig that exist so far.

/// <summary>The configuration of one build.</summary>
public sealed class GameConfig : IGameConfig
{
    public string APP_ID { get; init; } = string.Empty;

    public bool HAS_CROSS_APP_JACKPOT { get; init; }
}
