using Frelvik.Server.Content;
using Frelvik.Server.Economy;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Logging;
using Frelvik.Server.Modules;
using Frelvik.Server.Odds;
using Frelvik.Server.Races;
using Frelvik.Server.Storage;
using Frelvik.Server.Store;

namespace Frelvik.Server.Hosting;

/// <summary>
/// The services every module's handlers share for one server run: the database, the log,
/// the clock, the content folder, the economy settings, the coin store, the bundled store, the store's receipt key, the machines' odds the race timetables and the collector settings. Created before the web host, disposed after it.
/// </summary>
internal sealed class ServerRuntime : IDisposable
{
    private readonly Random draws;

    private readonly Lock drawLock = new();

    private ServerRuntime(ServerLog log, GameDatabase database, GameServerOptions options, ContentFolder content, EconomySettings economy, CoinStoreCatalogue coinStore, BundledStoreFile? bundledStore, byte[]? receiptKey, MachineOdds machineOdds, RaceSettings races, CollectorsSettingsFile rewards, IReadOnlyList<IServerModule> modules)
    {
        Races = races;
        Rewards = rewards;
        CoinStore = coinStore;
        BundledStore = bundledStore;
        MachineOdds = machineOdds;
        StoreReceiptKey = receiptKey;
        var clock = options.Clock;
        Handshakes = new HandshakeLimiter(clock, options.HandshakeBurst, options.HandshakeRefillInterval);
        MaxStoredEvents = options.MaxStoredEvents;
        var login = options.Login ?? LoginReply.Accept;
        Economy = economy;
        Login = login;
        Log = log;
        Database = database;
        Clock = clock;
        Content = content;
        Modules = modules;
        PromotionsFilePath = options.PromotionsFilePath;
        AdsFilePath = options.AdsFilePath;
        draws = options.DrawSeed is { } seed ? new Random(seed) : new Random();
        RewardsFilePath = options.RewardsFilePath;
    }

    /// <summary>The rewards file the inbox, the special gifts and the gift links are served from; null: none.</summary>
    public string? RewardsFilePath { get; }

    /// <summary>The promotions file "getpromotionbyplacement.php" answers from; null: no promotions.</summary>
    public string? PromotionsFilePath { get; }

    /// <summary>The ads file the ads endpoints answer from; null: the built-in one.</summary>
    public string? AdsFilePath { get; }

    public ServerLog Log { get; }

    public GameDatabase Database { get; }

    public TimeProvider Clock { get; }

    public ContentFolder Content { get; }

    public IReadOnlyList<IServerModule> Modules { get; }

    /// <summary>What "login.php" answers.</summary>
    public LoginReply Login { get; }

    /// <summary>The economy settings read at start (the built-in ones without a settings file).</summary>
    public EconomySettings Economy { get; }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> unknownAppIds = new(StringComparer.Ordinal);

    /// <summary>
    /// The economy and lobby settings of the app that sent <paramref name="request"/> (its "appid"):
    /// its own section, else the product's; an id other than the product's without a section is
    /// logged once.
    /// </summary>
    public EconomySettings EconomyOf(GameRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var appId = request.Form.GetOrEmpty("appid");
        if (Economy.TryGetApp(appId, out var settings) || appId.Length == 0 || appId == CoinStore.AppId)
        {
            return settings;
        }

        // The id is the client's: only a plain one is named in the log, and each only once.
        if (unknownAppIds.Count < 64 && unknownAppIds.TryAdd(appId, 0))
        {
            var shown = appId.Length <= 40 && appId.All(char.IsAsciiLetterOrDigit) ? appId : "(unreadable id)";
            Log.Warn("economy", $"no settings for app \"{shown}\"; it gets the product's");
        }

        return settings;
    }

    /// <summary>The coin store read at start (the built-in one without a store file).</summary>
    public CoinStoreCatalogue CoinStore { get; }

    /// <summary>
    /// The bundled store read at start (the built-in one without a bundle file), checked against the
    /// coin store; none when no bundle file was given and the built-in one does not fit the coin store file.
    /// </summary>
    public BundledStoreFile? BundledStore { get; }

    /// <summary>The rewards settings read at start (the built-in ones without a rewards file).</summary>
    public CollectorsSettingsFile Rewards { get; }

    /// <summary>The machines' odds read at start (the built-in ones without an odds file).</summary>
    public MachineOdds MachineOdds { get; }

    /// <summary>The race timetables read at start (the built-in ones without a races file).</summary>
    public RaceSettings Races { get; }

    /// <summary>The key the store signs receipts with; none when the server was given none (purchases cannot be validated).</summary>
    public byte[]? StoreReceiptKey { get; }

    /// <summary>The install tokens and claims already read or bound, so steady callers are checked without the database.</summary>
    public KnownIdentities Identities { get; } = new();

    /// <summary>The per-address limit of "auth/handshake.php".</summary>
    public HandshakeLimiter Handshakes { get; }

    /// <summary>Most analytics events kept (<see cref="GameServerOptions.MaxStoredEvents"/>).</summary>
    public int MaxStoredEvents { get; }

    /// <summary>A whole number from 0 to <paramref name="bound"/> − 1 from the server's own draw source (seeded by <see cref="GameServerOptions.DrawSeed"/>); requests share it one at a time.</summary>
    public int Draw(int bound)
    {
        lock (drawLock)
        {
            return draws.Next(bound);
        }
    }

    /// <summary>Current server time in milliseconds since the Unix epoch.</summary>
    public long NowMilliseconds => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static ServerRuntime Open(GameServerOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(options.HandshakeBurst, 1, nameof(options.HandshakeBurst));
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(options.HandshakeRefillInterval, TimeSpan.Zero, nameof(options.HandshakeRefillInterval));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxStoredEvents, 1, nameof(options.MaxStoredEvents));
        if (options.StoreReceiptKey is { Length: < ReceiptKey.MinBytes })
        {
            throw new ArgumentException($"the store receipt key must be at least {ReceiptKey.MinBytes} bytes", nameof(options));
        }

        var log = new ServerLog(options.ResolveLogPath(), options.LogToConsole, options.Clock);
        GameDatabase? database = null;
        try
        {
            var economy = EconomySettings.Load(options.SettingsPath);
            var coinStore = CoinStoreCatalogue.Load(options.StoreFilePath);
            foreach (var unpriced in coinStore.UnpricedCoinPacks)
            {
                log.Warn("store", $"coin pack {unpriced} of the coin store file has no price (\"dollars\"): its purchases are refused");
            }

            var bundledStore = LoadBundledStore(options, coinStore, economy, log);
            var machineOdds = MachineOdds.Load(options.OddsFilePath);
            var races = RaceSettings.Load(options.RacesFilePath);
            var rewards = CollectorsSettingsFile.Load(options.RewardsFilePath);
            var receiptKey = options.StoreReceiptKey is { } key ? key.ToArray()
                : options.StoreReceiptKeyFile is { } keyFile ? ReceiptKey.ReadFile(keyFile)
                : null;
            if (receiptKey is null)
            {
                log.Warn("store", "no store receipt key: purchases cannot be validated (validatepurchase.php answers 503)");
            }

            database = GameDatabase.OpenReplacingDamaged(options.DatabasePath, log, options.Clock);
            var modules = ServerModules.All();
            MigrationRunner.Apply(database, modules.Select(m => new ModuleSchema(m.Name, m.Migrations)).ToList(), log);
            var content = new ContentFolder(options.ContentDirectory, log);
            return new ServerRuntime(log, database, options, content, economy, coinStore, bundledStore, receiptKey, machineOdds, races, rewards, modules);
        }
        catch (Exception ex)
        {
            log.Error("server", $"start-up failed: {ex.Message}");
            database?.Dispose();
            log.Dispose();
            throw;
        }
    }

    // A given bundle file that breaks a rule stops the start; the built-in one, which an edited coin
    // store file may no longer fit, only leaves the bundled store unserved, so that file still runs.
    private static BundledStoreFile? LoadBundledStore(GameServerOptions options, CoinStoreCatalogue coinStore, EconomySettings economy, ServerLog log)
    {
        if (options.BundleFilePath != null)
        {
            return BundledStoreFile.Load(options.BundleFilePath, coinStore, economy);
        }

        try
        {
            return BundledStoreFile.Load(null, coinStore, economy);
        }
        catch (InvalidDataException ex) when (options.StoreFilePath != null)
        {
            log.Warn("store", $"the built-in bundled store does not fit the coin store file ({ex.Message}); the bundled store is not served until a bundle file is given (--bundle)");
            return null;
        }
    }

    /// <summary>Closes the database, then the log, which is closed even when the database could not be.</summary>
    public void Dispose()
    {
        try
        {
            Database.Dispose();
        }
        finally
        {
            Log.Dispose();
        }
    }
}
