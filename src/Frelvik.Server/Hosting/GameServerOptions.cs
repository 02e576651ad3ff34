namespace Frelvik.Server.Hosting;

/// <summary>
/// What one run of the game server needs: where it listens, where it keeps its data and
/// which clock it reads. Filled by the command line or by a host that runs the server in-process.
/// </summary>
public sealed class GameServerOptions
{
    /// <summary>Default cap of a request body: 1 MiB. Larger bodies are refused with 413.</summary>
    public const long DefaultMaxRequestBodyBytes = 1024 * 1024;

    /// <summary>Loopback TCP port to listen on; 0 lets the system pick a free one.</summary>
    public int Port { get; init; }

    /// <summary>Path of the SQLite database file; created with its schema when missing.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>Folder of downloadable content bundles; may be missing or null.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Economy settings file (JSON) answered by "getAppSettings.php"; null uses the built-in settings.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Coin store file (JSON) answered by "getcoinstore.php"; null uses the built-in store.</summary>
    public string? StoreFilePath { get; init; }

    /// <summary>Bundled store file (JSON) answered by "SlotFrelvik/BundledStore/getBundledStoreData.php" and checked against the coin store at start; null uses the built-in bundle.</summary>
    public string? BundleFilePath { get; init; }

    /// <summary>Machine odds file (JSON) answered by "getgameconstants.php"; null uses the built-in odds.</summary>
    public string? OddsFilePath { get; init; }

    /// <summary>
    /// Races file (JSON) of the two race timetables, "frelvik" ("SlotFrelvik/FrelvikRace/FrelvikRace.php")
    /// and "yaltor" ("YaltorRace.php"): length, pause, machines, prizes, group size, poll interval, bet
    /// range and the race types in turn. Checked whole at start; null uses the built-in races.
    /// </summary>
    public string? RacesFilePath { get; init; }

    /// <summary>
    /// Promotions file (JSON) answered by "getpromotionbyplacement.php": an object of placements, each
    /// {"promotion": kind, "promotion_data": the kind's data}. Read at each request, so it may be edited
    /// while the server runs; null (or a missing file) serves no promotions.
    /// </summary>
    public string? PromotionsFilePath { get; init; }

    /// <summary>
    /// Ads file (JSON, <c>AdsSettings</c>) the ads endpoints answer from: the interstitial switch, the
    /// networks' order per placement, the house interstitials, sliding ads and ad link. Read at each
    /// request; null uses the built-in file.
    /// </summary>
    public string? AdsFilePath { get; init; }

    /// <summary>
    /// Rewards file (JSON, <c>RewardsSettings</c>): the messages "getinbox.php" lists, the special gifts of
    /// "specialgift.php" and the gift links of "SlotFrelvik/DeepLinkGift/deeplinkgift.php", read at each
    /// request (null or a missing file serves none); and its "collectors", the rewards hub's cycles
    /// (<c>CollectorsSettingsFile</c>), checked whole at start (the built-in cycles when there are none).
    /// </summary>
    public string? RewardsFilePath { get; init; }

    /// <summary>
    /// The key the store signs its receipts with (HMAC-SHA256), at least 16 bytes; "validatepurchase.php"
    /// checks every receipt with it. Null: no key, so receipts cannot be checked and that endpoint
    /// answers 503. The server keeps its own copy; the key is never logged.
    /// </summary>
    public byte[]? StoreReceiptKey { get; init; }

    /// <summary>A file holding the store's key in hexadecimal (the stand-alone server's option); used when <see cref="StoreReceiptKey"/> is null.</summary>
    internal string? StoreReceiptKeyFile { get; init; }

    /// <summary>Request log file; null puts "frelvik-server.log" next to the database.</summary>
    public string? LogPath { get; init; }

    /// <summary>Also write log lines to the console (the stand-alone server does; an embedding game may not).</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The server's clock; tests pass one they can move.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Default handshakes one client address may make in a row: 10.</summary>
    public const int DefaultHandshakeBurst = 10;

    /// <summary>Default cap of the stored analytics events: 50,000 (the oldest go first).</summary>
    public const int DefaultMaxStoredEvents = 50_000;

    /// <summary>Cap of a request body, whatever its content type; larger bodies are refused with 413.</summary>
    public long MaxRequestBodyBytes { get; init; } = DefaultMaxRequestBodyBytes;

    /// <summary>Handshakes ("auth/handshake.php") one client address may make in a row before it must wait (429).</summary>
    public int HandshakeBurst { get; init; } = DefaultHandshakeBurst;

    /// <summary>How often a client address regains one handshake, up to <see cref="HandshakeBurst"/>; default 6 seconds (10 a minute).</summary>
    public TimeSpan HandshakeRefillInterval { get; init; } = TimeSpan.FromSeconds(6);

    /// <summary>Most analytics events ("reportevent.php") kept; past it each new event drops the oldest.</summary>
    public int MaxStoredEvents { get; init; } = DefaultMaxStoredEvents;

    /// <summary>The seed of the server's own draws (which lock box holds the coins); none: an unseeded source. Tests seed it.</summary>
    public int? DrawSeed { get; init; }

    /// <summary>The answer of "login.php": accept every player (default), or refuse with a text and a button label.</summary>
    public LoginReply Login { get; init; } = LoginReply.Accept;

    /// <summary>
    /// Stop on Ctrl+C and SIGTERM (the stand-alone server). Off by default, so a program that
    /// runs the server in-process keeps those signals for itself.
    /// </summary>
    public bool StopOnConsoleSignals { get; init; }

    internal string ResolveLogPath()
    {
        if (!string.IsNullOrWhiteSpace(LogPath))
        {
            return Path.GetFullPath(LogPath);
        }

        var dbDirectory = Path.GetDirectoryName(Path.GetFullPath(DatabasePath)) ?? ".";
        return Path.Combine(dbDirectory, "frelvik-server.log");
    }
}
