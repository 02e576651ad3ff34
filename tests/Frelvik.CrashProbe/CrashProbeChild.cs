using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.CrashProbe;

/// <summary>
/// The child of the crash test: opens the real settings store in the data folder, starts the
/// embedded server on it, and plays spins of a built-in machine through the player record, each
/// on a service seeded with the run seed plus the spin's index. Before a spin it previews the
/// outcome on a sealed copy of the player (a service of the same seed, balances untouched) and
/// prints "begin INDEX BEFORE AFTER"; once the spin returned and the store has it on disk (the
/// store writes a spin's commit off the spinning thread) it prints "committed INDEX BALANCE".
/// At start it prints "opened BALANCE" (what the store holds) and then "ready BALANCE". Every line
/// is flushed before the next step, so whatever the driver read was acknowledged.
/// </summary>
public static class CrashProbeChild
{
    public const string Machine = "fv_goldenlines";
    public const long Bet = 1;
    private const long StartBalance = 1_000_000;
    private const string StartedKey = "crash_probe_started";

    public static string? Option(IReadOnlyList<string> args, string name)
    {
        var i = args.ToList().IndexOf(name);
        return i >= 0 && i + 1 < args.Count ? args[i + 1] : null;
    }

    public static int Run(string[] args)
    {
        var folder = Option(args, "--data-dir");
        if (folder is null || !ulong.TryParse(Option(args, "--seed"), CultureInfo.InvariantCulture, out var seed)
            || !long.TryParse(Option(args, "--first"), CultureInfo.InvariantCulture, out var first))
        {
            Console.Error.WriteLine("usage: Frelvik.CrashProbe --data-dir D --seed S --first N [--spins M] | --series K [--seed S]");
            return 2;
        }

        var spins = long.Parse(Option(args, "--spins") ?? "1000000", CultureInfo.InvariantCulture);
        using var folderLock = DataFolderLock.TryAcquire(folder, out _, out var lockError);
        if (folderLock is null)
        {
            Console.Error.WriteLine("the data folder is held: " + lockError);
            return 2;
        }

        var log = new EngineLog { MinimumLevel = LogLevel.Error, Console = Console.Error };
        using var store = SqliteSettingsStore.Open(DataFolders.SettingsFile(folder), log.Error);
        var server = StartServer(folder);
        try
        {
            using var host = new HeadlessHost(seed);
            Install(store, log);
            var player = new Player(new ManualWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(seed));
            Say($"opened {store.GetString(StoredBalanceKey())}");
            if (!store.HasKey(StartedKey))
            {
                store.RunInTransaction(() =>
                {
                    player.setBalance(StartBalance);
                    store.SetInt(StartedKey, 1);
                });
            }

            Say($"ready {player.getBalance().ToString(CultureInfo.InvariantCulture)}");
            var settings = BuiltInMachines.Load(Machine, log).Settings;
            for (var index = first; index < first + spins; index++)
            {
                if (!PlayOne(store, settings, player, seed + (ulong)index, index, log))
                {
                    return 3;
                }
            }

            return 0;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The player record's stored key of the balance, with this build's application id.</summary>
    public static string StoredBalanceKey() => GameData.BALANCE_ENTRY_TAG + PlayerPreferencesWriter.userIdentifier;

    private static bool PlayOne(SqliteSettingsStore store, MachineSettings settings, Player player, ulong seed, long index, EngineLog log)
    {
        var before = player.getBalance();
        var preview = Spin(settings, new SealedPlayer(player), seed, log);
        var after = before - preview.Stake + preview.Win;
        if (preview.Stake > before)
        {
            Console.Error.WriteLine("the player cannot cover the stake");
            return false;
        }

        Say($"begin {index} {before} {after}");
        Spin(settings, player, seed, log);
        if (player.getBalance() != after)
        {
            Console.Error.WriteLine($"the spin ended at {player.getBalance()}, not at the previewed {after}");
            return false;
        }

        if (!store.Flush())
        {
            Console.Error.WriteLine("the store could not write the spin");
            return false;
        }

        Say($"committed {index} {player.getBalance()}");
        return true;
    }

    private static (long Stake, long Win) Spin(MachineSettings settings, IPlayer player, ulong seed, EngineLog log)
    {
        var service = new SpinService(settings, new ProbeMachineData(), new SeededRandom(seed), log);
        service.enableReports(false);
        service.setOddsService(new QuietOddsService(service.oddService));
        service.setPlayer(player);
        var lines = settings.NUMBER_OF_LINES;
        var stake = service.StakeOf(Bet, lines);
        var result = service.spin(Bet, lines, new SpinOptions());
        return (stake, result.winAmount);
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static void Install(ISettingsStore store, EngineLog log)
    {
        LogManager.Slot.Install(new LogManager(log, () => DateTime.MinValue));
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        AdjustAnalyticsManager.Slot.Install(new AdjustAnalyticsManager());
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.Error));
        PlayerPreferencesWriter.Install(store, log);
        GameSideExperienceFactory.Install();
    }

    private static GameServerHost StartServer(string folder)
    {
        var serverFolder = Path.Combine(folder, "server");
        Directory.CreateDirectory(serverFolder);
        return GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(serverFolder, "frelvik-server.db"),
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            LogPath = Path.Combine(serverFolder, "frelvik-server.log"),
            LogToConsole = false,
        }).GetAwaiter().GetResult();
    }
}
