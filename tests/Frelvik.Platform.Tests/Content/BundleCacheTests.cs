using System.Security.Cryptography;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Content;

public sealed class BundleCacheTests : IDisposable
{
    private const string LobbyTemplate = """{ "name": "lobby", "components": [ { "type": "TextLabel", "Text": "Lobby" } ] }""";

    private readonly string folder = Directory.CreateTempSubdirectory("frelvik-bundles-").FullName;
    private readonly LoopbackFileServer server = new();
    private readonly HttpTestDownloader downloader = new();
    private readonly EngineLog log = new();
    private readonly List<string> errors = [];
    private readonly BundleCache cache;

    public BundleCacheTests()
    {
        log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(e.Text);
                }
            }
        };
        cache = new BundleCache(folder, downloader, log);
    }

    public void Dispose()
    {
        server.Dispose();
        downloader.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_served_archive_is_fetched_cached_by_version_loaded_listed_and_unloaded()
    {
        server.Put("lobby_1.zip", Archives.Zip(("stage.template.json", LobbyTemplate), ("texts/welcome.txt", "Hello"), ("art/logo.png", "png!")));
        Assert.False(cache.IsCached("lobby", 1));

        var progress = new List<float>();
        var result = await cache.FetchAsync("lobby", 1, server.UrlOf("lobby_1.zip"), new Progress<float>(progress.Add));

        Assert.True(result.Success, result.Error);
        Assert.True(cache.IsCached("lobby", 1));
        Assert.False(cache.IsCached("lobby", 2));
        var bundle = cache.Open("lobby", 1)!;
        Assert.Equal(
            [("stage", AssetKind.Template), ("texts/welcome", AssetKind.Text), ("art/logo.png", AssetKind.Bytes)],
            bundle.ListAssets().Select(a => (a.Name, a.Kind)));
        Assert.Equal("lobby", bundle.LoadTemplate("stage")!.Root.Name);
        Assert.Equal("Hello", bundle.LoadText("texts/welcome"));
        Assert.Equal("png!"u8.ToArray(), bundle.LoadBytes("art/logo.png"));
        Assert.Null(bundle.LoadText("missing"));

        var operation = bundle.LoadAsync("texts/welcome", AssetKind.Text);
        await WaitUntil(() => operation.IsDone);
        Assert.Equal("Hello", operation.Result);

        bundle.Unload();
        Assert.Null(bundle.LoadText("texts/welcome"));
        Assert.Single(errors);
    }

    [Fact]
    public async Task A_newer_version_sits_beside_the_old_until_the_old_is_dropped()
    {
        server.Put("v3", Archives.Zip(("a.txt", "three")));
        server.Put("v4", Archives.Zip(("a.txt", "four")));
        await cache.FetchAsync("machine", 3, server.UrlOf("v3"));
        await cache.FetchAsync("machine", 4, server.UrlOf("v4"));
        Assert.Equal([3, 4], cache.CachedVersions("machine"));

        cache.Drop("machine", 3);

        Assert.Equal([4], cache.CachedVersions("machine"));
        Assert.Equal("four", cache.Open("machine", 4)!.LoadText("a"));
    }

    public static TheoryData<string, byte[]> RefusedArchives => new()
    {
        { "an entry that climbs out", Archives.Zip(("../x", "evil")) },
        { "an absolute entry", Archives.Zip(("/etc/x", "evil")) },
        { "not a zip at all", "just text"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(RefusedArchives))]
    public async Task Unsafe_or_broken_archives_are_refused_and_nothing_is_cached(string why, byte[] body)
    {
        server.Put("bad", body);
        var result = await cache.FetchAsync("bad", 1, server.UrlOf("bad"));

        Assert.False(result.Success, why);
        Assert.False(cache.IsCached("bad", 1));
        Assert.Empty(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public async Task A_missing_file_or_bad_name_fails_with_a_reason()
    {
        Assert.False((await cache.FetchAsync("lobby", 1, server.UrlOf("nothing-here"))).Success);
        Assert.False((await cache.FetchAsync("../lobby", 1, server.UrlOf("x"))).Success);
        Assert.Null(cache.Open("never", 1));
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public async Task A_checksum_is_enforced_on_fetch_and_on_every_later_open()
    {
        var archive = Archives.Zip(("a.txt", "ok"));
        server.Put("a", archive);
        var sha = Convert.ToHexStringLower(SHA256.HashData(archive));

        Assert.False((await cache.FetchAsync("a", 1, server.UrlOf("a"), expectedSha256: new string('0', 64))).Success);
        Assert.True((await cache.FetchAsync("a", 1, server.UrlOf("a"), expectedSha256: sha)).Success);
        Assert.NotNull(cache.Open("a", 1));

        var stored = Path.Combine(folder, "a", "1.bundle");
        File.WriteAllBytes(stored, Archives.Zip(("a.txt", "tampered")));
        Assert.Null(cache.Open("a", 1));
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            await Task.Delay(10);
        }

        Assert.True(condition());
    }
}
