using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Tests;

/// <summary>
/// A real game server on 127.0.0.1 (port 0) over a temporary folder with its own database,
/// content folder and log, plus an HttpClient pointed at it. Disposing stops the server and
/// deletes the folder.
/// </summary>
internal sealed class TestServer : IAsyncDisposable
{
    private GameServerHost host;

    private TestServer(string root, GameServerHost host, HttpClient client, ManualClock clock, bool withContent, LoginReply? login, ServerLimits limits, byte[]? receiptKey)
    {
        ReceiptKey = receiptKey;
        Limits = limits;
        Login = login;
        Root = root;
        this.host = host;
        Client = client;
        Clock = clock;
        WithContent = withContent;
    }

    public string Root { get; }

    public string DatabasePath => Path.Combine(Root, "data", "server.db");

    public string ContentDirectory => Path.Combine(Root, "content");

    public string LogPath => Path.Combine(Root, "data", "frelvik-server.log");

    /// <summary>Name of the economy settings file that a test may write into the root before start; without it the built-in settings serve.</summary>
    public const string SettingsFileName = "economy.json";

    /// <summary>Name of the coin store file that a test may write into the root before start; without it the built-in store serves.</summary>
    public const string StoreFileName = "store.json";

    /// <summary>Name of the bundled store file that a test may write into the root before start; without it the built-in bundle serves.</summary>
    public const string BundleFileName = "bundle.json";

    /// <summary>Name of the machine odds file that a test may write into the root before start; without it the built-in odds serve.</summary>
    public const string OddsFileName = "odds.json";

    /// <summary>Name of the races file that a test may write into the root before start; without it the built-in races serve.</summary>
    public const string RacesFileName = "races.json";

    public HttpClient Client { get; private set; }

    public ManualClock Clock { get; }

    public Uri BaseUrl => host.BaseUrl;

    private bool WithContent { get; }

    private LoginReply? Login { get; }

    private ServerLimits Limits { get; }

    private byte[]? ReceiptKey { get; }

    /// <summary>Starts a server; it gets <see cref="TestReceipts.Key"/> as the store's receipt key unless <paramref name="withReceiptKey"/> is false.</summary>
    public static async Task<TestServer> StartAsync(bool withContent = true, Action<string>? prepare = null, LoginReply? login = null, ServerLimits? limits = null, bool withReceiptKey = true)
    {
        var root = Path.Combine(Path.GetTempPath(), "frelvik-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "data"));
        if (withContent)
        {
            Directory.CreateDirectory(Path.Combine(root, "content"));
        }

        prepare?.Invoke(root);
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 14, 15, 9, 26, TimeSpan.Zero));
        limits ??= new ServerLimits();
        var receiptKey = withReceiptKey ? TestReceipts.Key : null;
        var host = await StartHostAsync(root, clock, withContent, login, limits, receiptKey);
        return new TestServer(root, host, NewClient(host), clock, withContent, login, limits, receiptKey);
    }

    /// <summary>Stops the server and starts a new one on the same database.</summary>
    public async Task RestartAsync()
    {
        Client.Dispose();
        await host.DisposeAsync();
        host = await StartHostAsync(Root, Clock, WithContent, Login, Limits, ReceiptKey);
        Client = NewClient(host);
    }

    /// <summary>Takes a new install token; with <paramref name="installId"/> the handshake names its install, as the game does.</summary>
    public async Task<string> HandshakeAsync(string? installId = null)
    {
        using var response = await Client.PostAsync("auth/handshake.php", new FormUrlEncodedContent(installId is null ? [] : [new("install_id", installId)]));
        response.EnsureSuccessStatusCode();
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        return body["token"]!.GetValue<string>();
    }

    /// <summary>Posts the fields (in order, duplicates allowed) with the token, and parses the JSON reply.</summary>
    public async Task<(HttpStatusCode Status, JsonObject Body)> PostAsync(string path, string? token, params (string Name, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var response = await Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, JsonNode.Parse(text)!.AsObject());
    }

    public SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The first column of every row of a constant query, as invariant texts.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA2100", Justification = "Tests pass constant statements.")]
    public List<string> Query(string sql)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        }

        return rows;
    }

    /// <summary>The log file's text once the server has written its queued lines (it keeps the file open for appending; it is shared for reading).</summary>
    public string ReadLog()
    {
        host.FlushLog();
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await host.DisposeAsync();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless; the test result is what matters.
        }
    }

    /// <summary>The promotions file's name in the server's folder (a <c>prepare</c> step writes it; none: no promotions).</summary>
    public const string PromotionsFileName = "promotions.json";

    /// <summary>The ads file's name in the server's folder (a <c>prepare</c> step writes it, or a test while the server runs; none: the built-in ads).</summary>
    public const string AdsFileName = "ads.json";

    /// <summary>The rewards file's name in the server's folder (a <c>prepare</c> step writes it, or a test while the server runs; none: no messages or gifts).</summary>
    public const string RewardsFileName = "rewards.json";

    private static Task<GameServerHost> StartHostAsync(string root, ManualClock clock, bool withContent, LoginReply? login, ServerLimits limits, byte[]? receiptKey) =>
        GameServerHost.StartAsync(new GameServerOptions
        {
            HandshakeBurst = limits.HandshakeBurst ?? GameServerOptions.DefaultHandshakeBurst,
            HandshakeRefillInterval = limits.HandshakeRefill ?? TimeSpan.FromSeconds(6),
            MaxStoredEvents = limits.MaxStoredEvents ?? GameServerOptions.DefaultMaxStoredEvents,
            DrawSeed = limits.DrawSeed,
            Port = 0,
            DatabasePath = Path.Combine(root, "data", "server.db"),
            ContentDirectory = withContent ? Path.Combine(root, "content") : Path.Combine(root, "no-such-folder"),
            LogToConsole = false,
            Clock = clock,
            Login = login ?? LoginReply.Accept,
            SettingsPath = File.Exists(Path.Combine(root, SettingsFileName)) ? Path.Combine(root, SettingsFileName) : null,
            StoreFilePath = File.Exists(Path.Combine(root, StoreFileName)) ? Path.Combine(root, StoreFileName) : null,
            BundleFilePath = File.Exists(Path.Combine(root, BundleFileName)) ? Path.Combine(root, BundleFileName) : null,
            OddsFilePath = File.Exists(Path.Combine(root, OddsFileName)) ? Path.Combine(root, OddsFileName) : null,
            RacesFilePath = File.Exists(Path.Combine(root, RacesFileName)) ? Path.Combine(root, RacesFileName) : null,
            PromotionsFilePath = Path.Combine(root, PromotionsFileName),
            AdsFilePath = File.Exists(Path.Combine(root, AdsFileName)) ? Path.Combine(root, AdsFileName) : null,
            RewardsFilePath = File.Exists(Path.Combine(root, RewardsFileName)) ? Path.Combine(root, RewardsFileName) : null,
            StoreReceiptKey = receiptKey,
        });

    private static HttpClient NewClient(GameServerHost host) => new() { BaseAddress = host.BaseUrl };
}
