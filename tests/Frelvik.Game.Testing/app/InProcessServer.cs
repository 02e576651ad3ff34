using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The real game server in this process on a free loopback port, over a temporary database; it can be
/// stopped and started again on the same port and database. A test may give it a coin store file, a
/// bundled store file, a rewards settings file and a stepped clock. Disposing stops it and deletes the folder.
/// </summary>
internal sealed class InProcessServer : IDisposable
{
    private readonly LoginReply login;
    private readonly string? oddsPath;
    private readonly string? settingsPath;
    private readonly string? storePath;
    private readonly string? bundlePath;
    private readonly string? racesPath;
    private GameServerHost? host;

    /// <param name="oddsFile">The text of a machine odds file the server answers "getgameconstants.php" from; the built-in odds when null.</param>
    /// <param name="settingsFile">The path of an economy settings file the server reads; the built-in settings when null.</param>
    /// <param name="storeFile">The text of a coin store file the server answers "getcoinstore.php" from; the built-in store when null.</param>
    /// <param name="bundleFile">The text of a bundled store file the server answers the bundled store from; the built-in bundle when null.</param>
    /// <param name="racesFile">The text of a races file (the two race timetables); the built-in races when null.</param>
    /// <param name="clockStart">Where the server's clock stands until the test moves it (<see cref="Clock"/>); the system clock when null.</param>
    /// <param name="rewardsFile">The text of a rewards settings file (the collectors hub's cycles); the built-in settings when null.</param>
    public InProcessServer(LoginReply? login = null, string? oddsFile = null, string? settingsFile = null, string? storeFile = null, string? bundleFile = null, DateTimeOffset? clockStart = null, string? racesFile = null, string? rewardsFile = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "frelvik-game-tests", Guid.NewGuid().ToString("N"));
        ContentFolder = Path.Combine(Folder, "content");
        Directory.CreateDirectory(ContentFolder);

        // The pictures the server hands out with its replies (the bonus games' icons, the duel's rival portraits).
        var built = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(built))
        {
            foreach (var picture in Directory.EnumerateFiles(built, "*.png"))
            {
                File.Copy(picture, Path.Combine(ContentFolder, Path.GetFileName(picture)), overwrite: true);
            }
        }

        this.login = login ?? LoginReply.Accept;
        settingsPath = settingsFile;
        if (oddsFile is not null)
        {
            oddsPath = Path.Combine(Folder, "odds.json");
            File.WriteAllText(oddsPath, oddsFile);
        }

        storePath = Write("store.json", storeFile);
        PromotionsFile = Path.Combine(Folder, "promotions.json");
        RewardsFile = Path.Combine(Folder, "rewards.json");
        AdsFile = Path.Combine(Folder, "ads.json");
        File.WriteAllText(AdsFile, NoHouseAds);
        bundlePath = Write("bundle.json", bundleFile);
        racesPath = Write("races.json", racesFile);
        Write("rewards.json", rewardsFile);
        Clock = clockStart is { } start ? new SteppedServerClock(start) : null;
        host = GameServerHost.StartAsync(Options(port: 0)).GetAwaiter().GetResult();
        HostAddress = host.HostAddress;
    }

    public string Folder { get; }

    /// <summary>The promotions file the server reads at each request; none is there until a test writes it.</summary>
    public string PromotionsFile { get; }

    /// <summary>The rewards file (inbox messages, special gifts, gift links) the server reads at each request; none is there until a test writes it.</summary>
    public string RewardsFile { get; }

    /// <summary>
    /// The ads file the server answers from (read at each request): written with <see cref="NoHouseAds"/>, so
    /// a game plays without interstitials or sliding ads unless a test writes its own.
    /// </summary>
    public string AdsFile { get; }

    /// <summary>Interstitials off, no network order and no sliding ads: the start's interstitial, asked for before the switch's reply, finds no network.</summary>
    public const string NoHouseAds = """{"shouldDisplayAds":false,"adNetworks":{"default":[]},"interstitials":{},"slidingAds":[]}""";

    /// <summary>The server's clock when the test gave it a start; null when it runs on the system clock.</summary>
    public SteppedServerClock? Clock { get; }

    /// <summary>The folder the server serves bundles from ("content/{file}").</summary>
    public string ContentFolder { get; }

    /// <summary>The address the server listens on; the same after a restart.</summary>
    public string HostAddress { get; }

    /// <summary>Stops the server: its port refuses connections until <see cref="Start"/>; the database stays.</summary>
    public void Stop()
    {
        host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        host = null;
    }

    /// <summary>Starts the stopped server again on its loopback port, over the same database.</summary>
    public void Start()
    {
        if (host is not null)
        {
            return;
        }

        // The first start took a free port: the restart binds that one, so the game's address stays right.
        host = GameServerHost.StartAsync(Options(new Uri(HostAddress).Port)).GetAwaiter().GetResult();
        Assert.Equal(HostAddress, host.HostAddress);
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private GameServerOptions Options(int port) => new()
    {
        Port = port,
        DatabasePath = Path.Combine(Folder, "server.db"),
        ContentDirectory = ContentFolder,
        LogToConsole = false,
        Login = login,
        StoreReceiptKey = AppRig.ReceiptKey,
        OddsFilePath = oddsPath,
        SettingsPath = settingsPath,
        StoreFilePath = storePath,
        BundleFilePath = bundlePath,
        PromotionsFilePath = PromotionsFile,
        RacesFilePath = racesPath,
        RewardsFilePath = RewardsFile,
        AdsFilePath = AdsFile,
        Clock = Clock ?? TimeProvider.System,
    };

    private string? Write(string name, string? text)
    {
        if (text is null)
        {
            return null;
        }

        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
