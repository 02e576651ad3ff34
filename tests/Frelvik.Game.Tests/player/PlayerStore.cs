using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A fresh settings store, log, build configuration and clock for one test, installed into the
/// static accessors the player code reads (dispose puts them back). Tests that use it belong to <see cref="GameStatics"/>.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public PlayerStore(string appId = "frelvikparty", string version = "2.0", bool carryOver = true, long progressiveStart = 0)
    {
        AppId = appId;
        // An unattached configuration serves its values without a scene.
        Config = new GameConfig(new GameConfigValues
        {
            app_id = appId,
            UNIVERSAL_APP_VERSION = version,
            experienceContinuesToNextLevels = carryOver,
            progressiveCoinsCollectStartingValue = progressiveStart,
        });
        services.Install(GameConfig.Slot, Config);
        Log.LineLogged += entry => Lines.Add(entry);
        PlayerPreferencesWriter.Install(Store, Log);
    }

    public string AppId { get; }

    public GameConfig Config { get; }

    public MemorySettingsStore Store { get; } = new();

    public EngineLog Log { get; } = new();

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc));

    /// <summary>The stored name of an untagged key.</summary>
    public string Key(string key) => key + AppId;

    public Player NewPlayer() => new(Clock, new SeededRandom(7));

    /// <summary>Puts the configuration back as it was.</summary>
    public void Dispose() => services.Dispose();
}
