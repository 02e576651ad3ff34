using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.CrashProbe;

/// <summary>
/// The child of the crash test: opens the real settings store in the data folder, starts the
/// embedded server on it, and plays spins of a built-in machine through the player record, each
/// on a service seeded with the run seed plus the spin's index. Before a spin it previews the
/// outcome (the same spin played in a store transaction that is then undone) and prints
/// "begin INDEX BEFORE AFTER"; once the spin returned and the store has it on disk (the store
/// writes a spin's commit off the spinning thread) it prints "committed INDEX STATE", with
/// " jackpot" when the spin won one. At start it prints "opened STATE" (what the store holds) and
/// then "ready STATE". A state is the balance, on a machine with progressive pots followed by the
/// gold, silver and bronze pots ("BALANCE/GOLD/SILVER/BRONZE"); there every fifth spin lands five
/// JACKPOT symbols, and the first start raises the pots above their starting values, as the
/// machine screen's rise does. Every line is flushed before the next step, so whatever the
/// driver read was acknowledged.
/// A spin whose commit the disk refuses (a full disk) is given up, as the machine screen gives it
/// up: the child prints "refused INDEX STATE" with the state the record read back, then, while the
/// store still cannot write, "waiting INDEX" once; once it writes again "resumed INDEX", and the same
/// spin is played again.
/// </summary>
public static class CrashProbeChild
{
    public const string Machine = "fv_goldenlines";

    /// <summary>A machine with bronze, silver and gold pots, played at a bet that pays into them.</summary>
    public const string PotMachine = "fv_goldpots";
    public const long Bet = 1;
    public const long PotBet = 100;
    private const long StartBalance = 1_000_000;
    private const long PotsRaisedAtStart = 12_345;
    private const int JackpotEvery = 5;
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
            Console.Error.WriteLine("usage: Frelvik.CrashProbe --data-dir D --seed S --first N [--spins M] [--machine TAG] | --series K [--seed S] [--machine TAG]");
            return 2;
        }

        var spins = long.Parse(Option(args, "--spins") ?? "1000000", CultureInfo.InvariantCulture);
        var machine = Option(args, "--machine") ?? Machine;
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
            var settings = BuiltInMachines.Load(machine, log).Settings;
            var pots = settings.JACKPOT_CONFIGURATION.hasProgressiveJackpots ? settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig : null;
            var tag = settings.machineTag ?? machine;
            if (pots is not null)
            {
                player.setInitialProgressiveJackpots(tag, settings.ProgressiveJackpotStartingValues());
            }

            Say($"opened {State(store.GetString(StoredBalanceKey()), player, pots, tag)}");
            if (!store.HasKey(StartedKey))
            {
                store.RunInTransaction(() =>
                {
                    player.setBalance(StartBalance);
                    foreach (var pot in pots?.progressiveJackpots ?? [])
                    {
                        RaisePot(player, tag, pot);
                    }

                    store.SetInt(StartedKey, 1);
                });
            }

            Say($"ready {State(player, pots, tag)}");
            var bet = pots is null ? Bet : PotBet;
            for (var index = first; index < first + spins; index++)
            {
                var played = PlayOne(store, settings, player, seed + (ulong)index, index, bet, pots is not null, log);
                if (played is null)
                {
                    return 3;
                }

                if (played == false)
                {
                    WaitUntilStored(index);
                    index--;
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

    // While the store cannot write, it is asked to try again every 50 ms, as a player presses spin.
    private static void WaitUntilStored(long index)
    {
        var said = false;
        while (!PlayerCommit.TryStoreAgain())
        {
            if (!said)
            {
                Say($"waiting {index}");
                said = true;
            }

            Thread.Sleep(50);
        }

        Say($"resumed {index}");
    }

    /// <summary>True when the spin is on disk, false when the disk refused it and it was given up, null when the child fails.</summary>
    private static bool? PlayOne(SqliteSettingsStore store, MachineSettings settings, Player player, ulong seed, long index, long bet, bool plants, EngineLog log)
    {
        var pots = settings.JACKPOT_CONFIGURATION.hasProgressiveJackpots ? settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig : null;
        var tag = settings.machineTag ?? string.Empty;
        var planted = plants && index % JackpotEvery == JackpotEvery - 1;
        var before = State(player, pots, tag);
        var balance = player.getBalance();

        // The preview plays the very spin and undoes it: the store and the record are back as before.
        string? after = null;
        long stake = 0;
        try
        {
            PlayerCommit.Run(player, () =>
            {
                stake = Spin(settings, player, seed, bet, planted, log).Stake;
                after = State(player, pots, tag);
                throw new PreviewUndone();
            });
        }
        catch (PreviewUndone)
        {
        }

        if (stake > balance)
        {
            Console.Error.WriteLine("the player cannot cover the stake");
            return null;
        }

        if (State(player, pots, tag) != before)
        {
            Console.Error.WriteLine($"the undone preview left {State(player, pots, tag)}, not {before}");
            return null;
        }

        Say($"begin {index} {before} {after}");
        var won = Spin(settings, player, seed, bet, planted, log).Jackpot;
        if (State(player, pots, tag) != after)
        {
            Console.Error.WriteLine($"the spin ended at {State(player, pots, tag)}, not at the previewed {after}");
            return null;
        }

        // Shown only once on disk: a spin the disk refused is given up, the record back at the stored state.
        if (!PlayerCommit.WaitUntilStored() && PlayerCommit.GiveUpUnstored(player))
        {
            Say($"refused {index} {State(player, pots, tag)}");
            return false;
        }

        Say($"committed {index} {after}" + (won ? " jackpot" : ""));
        return true;
    }

    /// <summary>The balance, then the gold, silver and bronze pots when the machine has them.</summary>
    private static string State(IPlayer player, ProgressiveJackpotConfiguration? pots, string tag) =>
        State(player.getBalance().ToString(CultureInfo.InvariantCulture), player, pots, tag);

    private static string State(string balance, IPlayer player, ProgressiveJackpotConfiguration? pots, string tag) =>
        pots is null
            ? balance
            : string.Join('/', balance, player.getGoldJackpot(tag).ToString(CultureInfo.InvariantCulture),
                player.getSilverJackpot(tag).ToString(CultureInfo.InvariantCulture), player.getBronzeJackpot(tag).ToString(CultureInfo.InvariantCulture));

    private static (long Stake, bool Jackpot) Spin(MachineSettings settings, IPlayer player, ulong seed, long bet, bool planted, EngineLog log)
    {
        var service = new SpinService(settings, new ProbeMachineData(), new SeededRandom(seed), log);
        service.enableReports(false);
        service.setOddsService(new QuietOddsService(service.oddService));
        service.setPlayer(player);
        if (planted)
        {
            service.sideExperiences.Add(new JackpotPlanter(5));
        }

        var lines = settings.NUMBER_OF_LINES;
        var stake = service.StakeOf(bet, lines);
        var result = service.spin(bet, lines, new SpinOptions());
        return (stake, result.hasJackpot);
    }

    private static void RaisePot(Player player, string tag, ProgressiveJackpotParams pot)
    {
        var value = pot.initialJackpot + PotsRaisedAtStart;
        switch (pot.jackpotType)
        {
            case eJackpotType.GOLD:
                player.setGoldProgressiveJackpot(tag, value);
                break;
            case eJackpotType.SILVER:
                player.setSilverProgressiveJackpot(tag, value);
                break;
            case eJackpotType.BRONZE:
                player.setBronzeProgressiveJackpot(tag, value);
                break;
        }
    }

    private sealed class PreviewUndone : Exception
    {
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>The services a probe child runs on: the log, resources, settings, build configuration and the store.</summary>
    public static void InstallServices(ISettingsStore store, EngineLog log) => Install(store, log);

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
