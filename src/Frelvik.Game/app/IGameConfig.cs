namespace Frelvik.Game.App;

// least form: version, feature switches beyond the jackpot one, bundles, stages and service ids are missing.

/// <summary>Per-build configuration.</summary>
public interface IGameConfig
{
    /// <summary>The build's application id, appended to every stored key.</summary>
    string APP_ID { get; }

    /// <summary>When set, every machine's standard jackpot is stored under one shared key.</summary>
    bool HAS_CROSS_APP_JACKPOT { get; }
}
