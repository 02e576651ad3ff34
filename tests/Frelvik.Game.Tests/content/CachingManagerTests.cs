/*
 * Tests loading pictures by URL or file against a loopback HTTP server and a cache folder unique
 * to each test. A request joins a download already running for its URL, or is answered from what
 * was fetched before, and each requester gets its own sender value back. Answers arrive while the
 * host runs frames, so tests start requests and then call Run until a condition holds. The
 * constructor installs the log before it builds the manager, which lets the tests read the
 * manager's errors. xUnit creates a new instance for each test, and Dispose takes it down.
 */
using System.Buffers.Binary;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Content;

/// <summary>Pictures by URL over real HTTP: one download however many ask, failures for every requester, the cache trimmed by age and size.</summary>
[Collection(GameStatics.Name)]
public sealed class CachingManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogManager log;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LoopbackServer server;
    private readonly HttpTransport transport;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-pictures", Guid.NewGuid().ToString("N"));
    private readonly ResponseCache cache;
    private readonly CachingManager pictures;

    public CachingManagerTests()
    {
        log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        // Covers the ways a picture can turn out: a usable size, one that is too small, a 200
        // reply that is no picture, and a 404 for other paths.
        server = new LoopbackServer(request => request.Target switch
        {
            "/big.png" => new ServerReply(200, "OK", Png(64, 32)),
            "/tiny.png" => new ServerReply(200, "OK", Png(8, 8)),
            "/junk.png" => ServerReply.Text(200, "OK", "not a picture"),
            _ => ServerReply.Text(404, "Not Found", "{}"),
        });
        transport = new HttpTransport(host.Engine.MainThread);
        cache = new ResponseCache(folder);
        pictures = new CachingManager(cache, transport, folder);
    }

    [Fact]
    public void Three_requests_for_one_url_make_one_download_answered_in_order_with_one_picture()
    {
        var answers = new List<(Picture Picture, object? Sender)>();
        // The senders differ in type and include null, to show that they are handed back
        // untouched.
        foreach (var sender in new object?[] { "a", 2, null })
        {
            pictures.LoadImageFromCacheOrWeb(server.Url("/big.png"), sender, (p, s) => answers.Add((p, s)), null);
        }

        Run(() => answers.Count == 3);
        // No frames run after this call, so the fourth answer has to be given at once from the
        // picture already loaded; the server still sees one request.
        pictures.LoadImageFromCacheOrWeb(server.Url("/big.png"), "later", (p, s) => answers.Add((p, s)), null);

        Assert.Equal(["a", 2, null, "later"], answers.Select(a => a.Sender));
        Assert.Same(answers[0].Picture, answers[2].Picture);
        Assert.Equal((64, 32), (answers[3].Picture.Width, answers[3].Picture.Height));
        Assert.Single(server.Received, r => r.Target == "/big.png");
    }

    [Theory]
    [InlineData("/tiny.png")]
    [InlineData("/junk.png")]
    [InlineData("/missing.png")]
    public void An_unusable_picture_fails_every_requester_without_an_error_line_and_can_be_asked_again(string path)
    {
        var failures = new List<object?>();
        // A wrong completion would add "completed" to the same list and break the comparison
        // below. The second requester passes no completion callback, which must not stop its
        // failure from being reported.
        pictures.LoadImageFromCacheOrWeb(server.Url(path), "one", (_, _) => failures.Add("completed"), failures.Add);
        pictures.LoadImageFromCacheOrWeb(server.Url(path), "two", null, failures.Add);

        Run(() => failures.Count == 2);

        Assert.Equal(["one", "two"], failures);
        Assert.False(pictures.IsLoading(server.Url(path)));
        Assert.DoesNotContain(log.getRecentLogs(), l => l.type == LogType.Error);
    }

    [Fact]
    public void A_request_without_callbacks_still_fetches_and_an_empty_url_fails_at_once()
    {
        var failures = new List<object?>();
        pictures.LoadImageFromCacheOrWeb(server.Url("/big.png"), null, null, null);
        // The empty address fails inside the call, before any frame has run, while the request
        // above is still loading.
        pictures.LoadImageFromCacheOrWeb("", "empty", null, failures.Add);

        Assert.Equal(["empty"], failures);
        Run(() => !pictures.IsLoading(server.Url("/big.png")));
        Assert.True(cache.Contains(server.Url("/big.png")));
    }

    /// <summary>
    /// Failures count the distinct bad pictures: "/missing.png" alone gives 1, together with
    /// "/tiny.png" 2. The same good picture listed twice still gives one completion.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/big.png", "/missing.png", "/big.png" }, 1, 0)]
    [InlineData(new[] { "/tiny.png", "/missing.png", "/big.png" }, 2, 0)]
    [InlineData(new[] { "/big.png", "/big.png" }, 0, 1)]
    public void A_multi_picture_request_completes_only_when_every_picture_loaded(string[] paths, int failures, int completions)
    {
        var (failed, completed) = (0, 0);
        // A completion with a missing texture or the wrong sender adds 100 instead of 1, so it
        // cannot match the expected count.
        pictures.LoadImagesFromCacheOrWeb([.. paths.Select(server.Url)], "ctx", (requests, s) => completed += requests.All(r => r.texture != null) && (string?)s == "ctx" ? 1 : 100, _ => failed++);

        Run(() => paths.All(p => !pictures.IsLoading(server.Url(p))));

        Assert.Equal((failures, completions), (failed, completed));
    }

    [Fact]
    public void The_cache_keeps_fourteen_days_and_drops_the_oldest_beyond_its_size()
    {
        var now = new DateTime(2026, 12, 26, 8, 0, 0, DateTimeKind.Utc);
        (string Url, int Days, int Size)[] entries = [("old", 15, 10), ("middle", 10, 40), ("newer", 5, 40), ("newest", 1, 40)];
        foreach (var (url, days, size) in entries)
        {
            cache.Store(url, new byte[size]);
            // Rebuilds the cache's file name, the lower-case SHA-256 of the URL plus ".bin", to
            // backdate the stored file. If the cache names its files differently, this line must
            // change with it.
            var file = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(url))) + ".bin";
            File.SetLastWriteTimeUtc(Path.Combine(folder, file), now.AddDays(-days));
        }

        pictures.TrimCache(now, maxBytes: 100);

        Assert.Equal(["newer", "newest"], cache.List().Select(e => e.Url));
    }

    [Theory]
    [InlineData("picture.png", 64, true)]
    [InlineData("junk.png", 0, false)]
    [InlineData("absent.png", 0, false)]
    public void A_picture_file_is_read_whole_and_decoded_and_a_bad_one_is_logged(string file, int width, bool loads)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "picture.png"), Png(64, 32));
        File.WriteAllText(Path.Combine(folder, "junk.png"), "not a picture");

        var picture = pictures.LoadImageFromCache(Path.Combine(folder, file));

        Assert.Equal(loads, picture != null);
        Assert.Equal(width, picture?.Width ?? 0);
        // An error line naming the file is expected exactly when loading fails, whether the
        // content is bad or the file is absent.
        Assert.Equal(!loads, log.getRecentLogs().Any(l => l.type == LogType.Error && l.message.Contains(file, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_instance_is_the_installed_manager_or_one_made_once_over_the_server_connection()
    {
        services.Install(CachingManager.Slot, pictures);
        Assert.Same(pictures, CachingManager.instance);

        // With both slots cleared there is no connection to build on, so the instance is null;
        // once a connection is installed, the first read makes a manager and later reads return
        // the same one.
        services.Install(CachingManager.Slot, null).Install(ServerConnection.Slot, null);
        Assert.Null(CachingManager.instance);

        services.Install(ServerConnection.Slot, new ServerConnection(transport, new ServerIdentity(new MemorySettingsStore(), transport)));
        var made = CachingManager.instance;
        Assert.NotNull(made);
        Assert.Same(made, CachingManager.instance);
        Assert.Same(made, CachingManager.SharedCachingManager());
    }

    public void Dispose()
    {
        // The transport closes before the server it talks to, and the folder is deleted last, once
        // its users are gone.
        transport.Dispose();
        server.Dispose();
        log.Dispose();
        services.Dispose();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Makes only the start of a PNG: an 8-byte signature and a 25-byte IHDR chunk, 33 bytes in
    /// all, with big-endian width at offset 16 and height at 20. There is no pixel data, so tests
    /// can rely on the size alone.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private void Run(Func<bool> done)
    {
        // Each round runs one frame and sleeps for a millisecond, giving the network threads real
        // time. After 3000 rounds the assert fails the test instead of letting it hang.
        for (var i = 0; i < 3000 && !done(); i++)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        Assert.True(done(), "the pictures did not arrive in time");
    }
}
