using System.Globalization;
using Frelvik.Platform.Storage;

namespace Frelvik.Desktop;

/// <summary>The desktop program's command line.</summary>
internal sealed record DesktopOptions
{
    /// <summary>The help text; a Debug build adds the testers' options.</summary>
    public static string Usage => DebugUsage.Length == 0 ? BaseUsage : BaseUsage + Environment.NewLine + DebugUsage;

#if DEBUG
    private const string DebugUsage = """
          --debug-tools       testers' tools (Debug build only): the machine's debug menu (upper-right
                              button) with forced features, a hand-made grid and bonus skip, and the
                              lobby's debug menu
          --autoplay          an automatic player plays from the lobby (Debug build only); with --headless
                              a soak: it stops at the first error entry, exception or stalled machine
                              (exit 1), else after --frames and prints spins, machines and the balance
        """;
#else
    private const string DebugUsage = "";
#endif

    private const string BaseUsage = """
        Usage: Frelvik.Desktop [options]

          --headless          run without a window (recording renderer, stepped clock)
          --frames N          run N frames on the stepped clock, then exit
          --real-clock        with --frames: run on the real clock instead of the stepped one (window only)
          --stats             print frame-time statistics when the program ends: step and draw+present
                              wall times apart from the frame-rate wait (count, mean, p50, p95, p99,
                              max in ms) and garbage collections (window only)
          --screenshot PATH   write the last frame as a PNG to PATH (window only)
          --window-size WxH   open the window (or size the headless screen) at W × H pixels (default 1280x720)
          --seed N            seed of the game's random source (default: a fresh random seed each run)
          --no-audio          run without sound
          --server URL        talk to the game server at URL instead of starting one inside the program
          --offline           run with no game server at all
          --data-dir PATH     keep the player's data under PATH (default: $XDG_DATA_HOME/frelvik, a sibling
                              app's build $XDG_DATA_HOME/frelvik-APPID)
          --build NAME|PATH   run the build file builds/NAME.json beside the program (default frelvik),
                              or the build file at PATH (a name with '/' or ending ".json")
          --store-script S    what the in-app store stand-in answers, comma-separated (default: approve:0.5):
                              approve[:SECONDS], cancel[:SECONDS], fail:REASON[:SECONDS] answer purchases in
                              turn, the last repeating; init-fail:REASON, unlist:PRODUCT, unavailable:PRODUCT,
                              price:PRODUCT=DOLLARS set up the store
          --facebook-script S how the Facebook stand-in's log-in panel is answered: panel (the player presses
                              Continue or Cancel; the default), or approve, cancel, fail (pressed after 1 s)
          --ads-script S      what the stand-in ad networks do, comma-separated (default: fill:1,watched):
                              fill[:SECONDS], nofill[:SECONDS], NoAdFound[:SECONDS],
                              ImpressionAlreadyVisible[:SECONDS] answer the ads asked for in turn, watched or
                              closed-early[:SECONDS] end the rewarded videos shown in turn (the last repeating)
          --login-offer A     how the Facebook login stage's offer is answered: show (the player answers it;
                              the default) or later (Later is pressed as soon as it shows)
          --store-service T   the coin store's catalogue for this run: Regular (the build's, the plain store)
                              or FullyOnline (the bundled store)
          --deep-link QUERY   once the lobby runs, hand the gift-link manager a link's raw query
                              (e.g. giftid=welcome;campaign=spring), as the platform would
          --push-gift COINS[@SECONDS]
                              SECONDS (default 1) after the lobby first runs, wherever the player then is,
                              raise a push notification's gift of COINS coins
          --help              show this text
        """;

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Run a fixed number of frames on the real clock rather than the stepped one.</summary>
    public bool RealClock { get; init; }

    /// <summary>Print frame-time statistics at the end of the run.</summary>
    public bool Stats { get; init; }

    /// <summary>Whether the window runs on the stepped clock: a fixed number of frames, unless the real clock was asked for.</summary>
    public bool SteppedClock => Frames is not null && !RealClock;

    /// <summary>The window's size in pixels (the headless screen's too); null for 1280 × 720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The size the window opens at.</summary>
    public (int Width, int Height) WindowSizeOrDefault => WindowSize ?? (1280, 720);

    /// <summary>The game's random seed; null for a fresh one each run (ids and draws must differ between installs).</summary>
    public ulong? Seed { get; init; }

    /// <summary>The seed to run with: the one given, or a cryptographically random one.</summary>
    public ulong SeedOrRandom() => Seed ?? RandomSeed();

    /// <summary>
    /// 64 bits from the system's cryptographic generator. On Linux they are read from the kernel's
    /// (/dev/urandom, which OpenSSL's generator draws from too), so the start loads no OpenSSL
    /// (4 MB resident for the rest of the run); elsewhere, or when the device cannot be read, the
    /// framework's generator gives them.
    /// </summary>
    internal static ulong RandomSeed()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        if (!OperatingSystem.IsLinux() || !TryReadKernelRandom(bytes))
        {
            System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        }

        return BitConverter.ToUInt64(bytes);
    }

    private static bool TryReadKernelRandom(Span<byte> bytes)
    {
        try
        {
            using var device = new FileStream("/dev/urandom", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            device.ReadExactly(bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    public bool NoAudio { get; init; }

    /// <summary>Runs the testers' tools (<c>--debug-tools</c>); a Release build does not know the option.</summary>
    public bool DebugTools { get; init; }

    /// <summary>Runs the automatic player (<c>--autoplay</c>); a Release build does not know the option.</summary>
    public bool Autoplay { get; init; }

    public bool Help { get; init; }

    /// <summary>Address of an outside game server; null: start the embedded one (unless offline).</summary>
    public Uri? Server { get; init; }

    public bool Offline { get; init; }

    public string? DataDir { get; init; }

    /// <summary>The build file's name under "builds/" without ".json" (frelvik_yaltorrace runs the sibling race too); null: the default build.</summary>
    public string? Build { get; init; }

    /// <summary>A build file named by its path (<c>--build PATH</c>); null: a name or the default.</summary>
    public string? BuildFile { get; init; }

    /// <summary>The path of the build file this run reads.</summary>
    public string BuildPath => BuildFile is { } file
        ? Path.GetFullPath(file)
        : Build is null
            ? Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath
            : Path.Combine(BuildsFolder, Build + ".json");

    /// <summary>
    /// The player's data folder of this run: <c>--data-dir</c> when given, else the build's app's
    /// folder under the data home ("frelvik", a sibling app "frelvik-APPID").
    /// </summary>
    public string ResolveDataFolder() =>
        DataFolders.Resolve(DataDir, Frelvik.Game.App.Configuration.GameConfigLoader.DataFolderName(Frelvik.Game.App.Configuration.GameConfigLoader.ReadAppId(BuildPath)));

    /// <summary>The folder of the build files beside the program.</summary>
    public static string BuildsFolder => Path.Combine(AppContext.BaseDirectory, "builds");

    /// <summary>A <c>--build</c> value that names a file rather than a build: it has a folder separator or ends in ".json".</summary>
    public static bool IsBuildPath(string value) =>
        value.Contains('/', StringComparison.Ordinal) || value.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || value.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    /// <summary>The names of the build files in <paramref name="folder"/> (default: beside the program), sorted.</summary>
    public static IReadOnlyList<string> AvailableBuilds(string? folder = null)
    {
        var where = folder ?? BuildsFolder;
        return Directory.Exists(where)
            ? [.. Directory.EnumerateFiles(where, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>The help text with the builds beside the program.</summary>
    public static string UsageWithBuilds(string? folder = null) =>
        Usage + Environment.NewLine + "Builds (--build NAME): " + BuildList(folder) + Environment.NewLine;

    /// <summary>
    /// Whether the build file of this run can be read; otherwise a message naming it and the
    /// builds beside the program (the program then exits with 2 before anything starts).
    /// </summary>
    public bool TryCheckBuild(out string error, string? folder = null)
    {
        error = string.Empty;
        var path = BuildFile is not null || Build is not null ? BuildPath : null;
        if (path is null)
        {
            return true;
        }

        try
        {
            using var stream = File.OpenRead(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = BuildFile is not null
                ? $"the build file '{BuildFile}' cannot be read ({ex.Message}); the builds are: {BuildList(folder)}"
                : $"unknown build '{Build}'; the builds are: {BuildList(folder)}";
            return false;
        }
    }

    private static string BuildList(string? folder)
    {
        var builds = AvailableBuilds(folder);
        return builds.Count == 0 ? "(none found)" : string.Join(", ", builds);
    }

    /// <summary>What the in-app store stand-in answers (<see cref="Frelvik.Platform.Purchasing.StoreScript"/>), checked when read.</summary>
    public string StoreScript { get; init; } = Frelvik.Platform.Purchasing.StoreScript.Default;

    /// <summary>The coin store's service for this run; null keeps the build file's.</summary>
    public Frelvik.Game.Kernel.Config.eCoinStoreServiceType? StoreService { get; init; }

    /// <summary>A gift link's raw query handed to the game once the lobby runs (<c>--deep-link</c>).</summary>
    public string? DeepLink { get; init; }

    /// <summary>The coins of a push gift raised once the lobby runs (<c>--push-gift</c>).</summary>
    public long? PushGift { get; init; }

    /// <summary>Seconds after the lobby first runs that the push gift arrives (<c>--push-gift COINS@SECONDS</c>).</summary>
    public double PushGiftDelay { get; init; } = 1;

    /// <summary>How the Facebook stand-in's log-in panel is answered (<see cref="Frelvik.Platform.Facebook.FacebookScript"/>).</summary>
    public Frelvik.Platform.Facebook.FacebookScript FacebookScript { get; init; } = Frelvik.Platform.Facebook.FacebookScript.Panel;

    /// <summary>What the stand-in ad networks do (<see cref="Frelvik.Platform.Ads.AdsScript"/>), checked when read.</summary>
    public string AdsScript { get; init; } = Frelvik.Platform.Ads.AdsScript.Default;

    /// <summary>The read <see cref="AdsScript"/>.</summary>
    public Frelvik.Platform.Ads.AdsScript ReadAdsScript() => Frelvik.Platform.Ads.AdsScript.Parse(AdsScript, out _) ?? Frelvik.Platform.Ads.AdsScript.Parse(null, out _)!;
    /// <summary>Whether Later is pressed on the Facebook login stage's offer as soon as it shows (<c>--login-offer later</c>).</summary>
    public bool LoginOfferLater { get; init; }

    /// <summary>The read <see cref="StoreScript"/>.</summary>
    public Frelvik.Platform.Purchasing.StoreScript ReadStoreScript() => Frelvik.Platform.Purchasing.StoreScript.Parse(StoreScript, out _) ?? Frelvik.Platform.Purchasing.StoreScript.Parse(null, out _)!;

    // "Regular" or "FullyOnline", in any case; numbers are not taken.
    private static bool TryReadStoreService(string? text, out Frelvik.Game.Kernel.Config.eCoinStoreServiceType service)
    {
        service = default;
        return text is not null && !text.Any(char.IsDigit) && Enum.TryParse(text, ignoreCase: true, out service) && Enum.IsDefined(service);
    }

    /// <summary>Reads the arguments; null with a message when they are not valid.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = string.Empty;
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--no-audio":
                    options = options with { NoAudio = true };
                    break;
#if DEBUG
                case "--debug-tools":
                    options = options with { DebugTools = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
#endif
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a non-negative whole number";
                        return null;
                    }

                    options = options with { Seed = seed };
                    break;
                case "--real-clock":
                    options = options with { RealClock = true };
                    break;
                case "--stats":
                    options = options with { Stats = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--server":
                    if (!Uri.TryCreate(Value(), UriKind.Absolute, out var server) || (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps))
                    {
                        error = "--server needs an http:// or https:// address";
                        return null;
                    }

                    options = options with { Server = server };
                    break;
                case "--build":
                    var build = Value();
                    if (string.IsNullOrWhiteSpace(build))
                    {
                        error = "--build needs a build name of letters, digits and '_' (e.g. frelvik_yaltortrail) or a build file's path";
                        return null;
                    }

                    if (IsBuildPath(build))
                    {
                        options = options with { BuildFile = build };
                    }
                    else if (build.Any(c => !(char.IsAsciiLetterOrDigit(c) || c == '_')))
                    {
                        error = "--build needs a build name of letters, digits and '_' (e.g. frelvik_yaltortrail) or a build file's path";
                        return null;
                    }
                    else
                    {
                        options = options with { Build = build };
                    }

                    break;
                case "--data-dir":
                    var folder = Value();
                    if (string.IsNullOrWhiteSpace(folder))
                    {
                        error = "--data-dir needs a folder path";
                        return null;
                    }

                    options = options with { DataDir = folder };
                    break;
                case "--store-script":
                    var scriptText = Value();
                    if (string.IsNullOrWhiteSpace(scriptText))
                    {
                        error = "--store-script needs a script (e.g. approve:0.5)";
                        return null;
                    }

                    if (Frelvik.Platform.Purchasing.StoreScript.Parse(scriptText, out var scriptError) is null)
                    {
                        error = "--store-script: " + scriptError;
                        return null;
                    }

                    options = options with { StoreScript = scriptText };
                    break;
                case "--ads-script":
                    var adsText = Value();
                    if (string.IsNullOrWhiteSpace(adsText))
                    {
                        error = "--ads-script needs a script (e.g. fill:1,watched)";
                        return null;
                    }

                    if (Frelvik.Platform.Ads.AdsScript.Parse(adsText, out var adsError) is null)
                    {
                        error = "--ads-script: " + adsError;
                        return null;
                    }

                    options = options with { AdsScript = adsText };
                    break;
                case "--facebook-script":
                    if (Frelvik.Platform.Facebook.FacebookScripts.Parse(Value()) is not { } facebookScript)
                    {
                        error = "--facebook-script needs panel, approve, cancel or fail";
                        return null;
                    }

                    options = options with { FacebookScript = facebookScript };
                    break;
                case "--login-offer":
                    switch (Value()?.Trim().ToLowerInvariant())
                    {
                        case "show":
                            options = options with { LoginOfferLater = false };
                            break;
                        case "later":
                            options = options with { LoginOfferLater = true };
                            break;
                        default:
                            error = "--login-offer needs show or later";
                            return null;
                    }

                    break;
                case "--store-service":
                    if (!TryReadStoreService(Value(), out var service))
                    {
                        error = "--store-service needs Regular or FullyOnline";
                        return null;
                    }

                    options = options with { StoreService = service };
                    break;
                case "--deep-link":
                    var link = Value();
                    if (string.IsNullOrWhiteSpace(link))
                    {
                        error = "--deep-link needs a link's query (e.g. giftid=welcome)";
                        return null;
                    }

                    options = options with { DeepLink = link };
                    break;
                case "--push-gift":
                    if (!TryReadPushGift(Value(), out var pushCoins, out var pushDelay))
                    {
                        error = "--push-gift needs a whole number of coins of 1 or more, optionally @SECONDS (0 to 3600), e.g. 5000@20";
                        return null;
                    }

                    options = options with { PushGift = pushCoins, PushGiftDelay = pushDelay };
                    break;
                case "--window-size":
                    if (!TryReadSize(Value(), out var size))
                    {
                        error = "--window-size needs WIDTHxHEIGHT in pixels, each 64 to 16384 (e.g. 1280x720)";
                        return null;
                    }

                    options = options with { WindowSize = size };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path))
                    {
                        error = "--screenshot needs a file path";
                        return null;
                    }

                    options = options with { Screenshot = path };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }

        if (options.Headless && options.Screenshot is not null)
        {
            error = "--screenshot needs the window: it cannot be combined with --headless";
            return null;
        }

        if (options.Headless && (options.Stats || options.RealClock))
        {
            error = $"{(options.Stats ? "--stats" : "--real-clock")} needs the window: it cannot be combined with --headless";
            return null;
        }

        if (options.Offline && options.Server is not null)
        {
            error = "--offline and --server cannot be combined";
            return null;
        }

        return options;
    }

    private static bool TryReadPushGift(string? text, out long coins, out double delay)
    {
        coins = 0;
        delay = 1;
        var parts = text?.Split('@') ?? [];
        if (parts.Length is < 1 or > 2
            || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out coins) || coins < 1)
        {
            return false;
        }

        return parts.Length == 1
            || (double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out delay) && delay is >= 0 and <= 3600);
    }

    private static bool TryReadSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X') ?? [];
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < 64 or > 16384 || height is < 64 or > 16384)
        {
            return false;
        }

        size = (width, height);
        return true;
    }
}
