using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The statics the economy rules read, without a host: a build configuration of one economy, a
/// settings store in memory, a log manager whose lines are kept, and an offline settings holder
/// made after them. Tests that use it belong to <see cref="GameStatics"/>; dispose puts the defaults back.
/// </summary>
internal sealed class EconomyStatics : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public const string StandardAppId = "frelvikclassic";

    public EconomyStatics(BuildEconomy economy = BuildEconomy.Economy2020, Action<GameConfigValues>? configure = null, MemorySettingsStore? store = null)
    {
        var values = new GameConfigValues
        {
            app_id = economy == BuildEconomy.Economy2020 ? "frelvikparty" : StandardAppId,
            _useDurmastCasinoLevelCalculations = economy == BuildEconomy.Durmast,
            hasTierSystem = true,
        };
        configure?.Invoke(values);
        Config = new GameConfig(values);
        services.Install(GameConfig.Slot, Config);
        Store = store ?? new MemorySettingsStore();
        Log.LineLogged += entry => Lines.Add(entry);
        PlayerPreferencesWriter.Install(Store, Log);
        services.Install(LogManager.Slot, new LogManager(Log, () => DateTime.MinValue));
        Settings = new AppSettingsManager(null);
        services.Install(AppSettingsManager.Slot, Settings);
    }

    public GameConfig Config { get; }

    public MemorySettingsStore Store { get; }

    public AppSettingsManager Settings { get; }

    public EngineLog Log { get; } = new();

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    /// <summary>A player over the installed store.</summary>
    public Player NewPlayer() =>
        new(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));

    /// <summary>The stored text of <paramref name="key"/> (with its request tag) or null.</summary>
    public string? Stored(string key, string? requestTag = null) =>
        PlayerPreferencesWriter.TryGetString(key, out var text, requestTag) ? text : null;

    public void Dispose()
    {
        services.Dispose();
    }
}
