/*
 * Checks that bundle archives are downloaded, verified, stored by name and version, opened and
 * refused when bad. Put places an archive in the dictionary that the loopback server answers from,
 * Url gives its address, and Fetch runs the download to its end while pumping the loop. The cache
 * under test writes into a temporary folder of its own, which Dispose deletes, and error lines
 * from its log are gathered in a list for the tests to count.
 */
using System.Security.Cryptography;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Tests.Net;

namespace Frelvik.Platform.Tests.Content;

public sealed class BundleCacheTests : IDisposable
{
    /// <summary>
    /// The archive stores this as stage.template.json while the root object is called "lobby", so a
    /// test can tell the asset's name from the object's name.
    /// </summary>
    private const string LobbyTemplate = """{ "name": "lobby", "components": [ { "type": "TextLabel", "Text": "Lobby" } ] }""";

    private readonly string folder = Directory.CreateTempSubdirectory("frelvik-bundles-").FullName;
    private readonly Dictionary<string, byte[]> files = [];
    private readonly LoopbackServer server;
    private readonly LoopThread loop = new();
    private readonly HttpTransport transport;
    private readonly EngineLog log = new();
    private readonly List<string> errors = [];
    private readonly BundleCache cache;

    public BundleCacheTests()
    {
        server = new LoopbackServer(request =>
        {
            // The server may answer on another thread than the one that calls Put, so both take
            // this lock.
            lock (files)
            {
                return files.TryGetValue(request.Target.TrimStart('/'), out var body)
                    ? new ServerReply(200, "OK", body)
                    : ServerReply.Text(404, "Not Found", "no such file");
            }
        });
        transport = new HttpTransport(loop.Queue);
        log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                // Log lines may arrive from another thread, so adding to the list is guarded.
                lock (errors)
                {
                    errors.Add(e.Text);
                }
            }
        };
        cache = new BundleCache(folder, new TransportBundleDownloader(transport), log);
    }

    public void Dispose()
    {
        // The server and the transport go first, so that neither is still at work when the folder
        // is deleted.
        server.Dispose();
        transport.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_served_archive_is_fetched_cached_by_version_loaded_listed_and_unloaded()
    {
        Put("lobby_1.zip", Archives.Zip(("stage.template.json", LobbyTemplate), ("texts/welcome.txt", "Hello"), ("art/logo.png", "png!")));
        Assert.False(cache.IsCached("lobby", 1));

        var result = Fetch("lobby", 1, Url("lobby_1.zip"));

        // Passing result.Error as the message makes a failed run show why the fetch was refused.
        Assert.True(result.Success, result.Error);
        Assert.True(cache.IsCached("lobby", 1));
        Assert.False(cache.IsCached("lobby", 2));
        var bundle = cache.Open("lobby", 1)!;
        // The suffixes .template.json and .txt decide the kind and are cut from the name. Other
        // files keep their extension and count as bytes, and folder names stay part of the asset's
        // name.
        Assert.Equal(
            [("stage", AssetKind.Template), ("texts/welcome", AssetKind.Text), ("art/logo.png", AssetKind.Bytes)],
            bundle.ListAssets().Select(a => (a.Name, a.Kind)));
        Assert.Equal("lobby", bundle.LoadTemplate("stage")!.Root.Name);
        Assert.Equal("Hello", bundle.LoadText("texts/welcome"));
        Assert.Equal("png!"u8.ToArray(), bundle.LoadBytes("art/logo.png"));
        Assert.Null(bundle.LoadText("missing"));

        var operation = bundle.LoadAsync("texts/welcome", AssetKind.Text);
        loop.PumpUntil(() => operation.IsDone);
        Assert.Equal("Hello", operation.Result);

        bundle.Unload();
        Assert.Null(bundle.LoadText("texts/welcome"));
        // Two loads have returned null by now, yet the whole test may log just one error.
        Assert.Single(errors);
    }

    [Fact]
    public void A_newer_version_sits_beside_the_old_until_the_old_is_dropped()
    {
        Put("v3", Archives.Zip(("a.txt", "three")));
        Put("v4", Archives.Zip(("a.txt", "four")));
        Fetch("machine", 3, Url("v3"));
        Fetch("machine", 4, Url("v4"));
        // Fetching version 4 does not push out version 3. The old one stays until Drop names it.
        Assert.Equal([3, 4], cache.CachedVersions("machine"));

        cache.Drop("machine", 3);

        Assert.Equal([4], cache.CachedVersions("machine"));
        Assert.Equal("four", cache.Open("machine", 4)!.LoadText("a"));
    }

    /// <summary>
    /// The first two are well-formed zips whose entry paths point outside the folder they belong
    /// to; the third cannot be read as a zip. The text only labels the failing case.
    /// </summary>
    public static TheoryData<string, byte[]> RefusedArchives => new()
    {
        { "an entry that climbs out", Archives.Zip(("../x", "evil")) },
        { "an absolute entry", Archives.Zip(("/etc/x", "evil")) },
        { "not a zip at all", "just text"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(RefusedArchives))]
    public void Unsafe_or_broken_archives_are_refused_and_nothing_is_cached(string why, byte[] body)
    {
        Put("bad", body);
        var result = Fetch("bad", 1, Url("bad"));

        Assert.False(result.Success, why);
        Assert.False(cache.IsCached("bad", 1));
        // The search covers the whole cache folder, so a partial or temporary download left behind
        // also fails the test.
        Assert.Empty(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void A_missing_file_or_bad_name_fails_with_a_reason()
    {
        Assert.False(Fetch("lobby", 1, Url("nothing-here")).Success);
        Assert.False(Fetch("../lobby", 1, Url("x")).Success);
        Assert.Null(cache.Open("never", 1));
        // Three failing calls, the 404, the name with a path in it and the open of a bundle never
        // fetched, log three errors in all.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void A_checksum_is_enforced_on_fetch_and_on_every_later_open()
    {
        var archive = Archives.Zip(("a.txt", "ok"));
        Put("a", archive);
        var sha = Convert.ToHexStringLower(SHA256.HashData(archive));

        // The refused fetch comes first, so the next line also shows that a mismatch does not
        // block a later fetch of the same version.
        Assert.False(Fetch("a", 1, Url("a"), expectedSha256: new string('0', 64)).Success);
        Assert.True(Fetch("a", 1, Url("a"), expectedSha256: sha).Success);
        Assert.NotNull(cache.Open("a", 1));

        // Bundles are stored as name/version.bundle under the cache folder; the test relies on
        // that layout to replace the file.
        var stored = Path.Combine(folder, "a", "1.bundle");
        // The replacement is itself a valid zip, so only the checksum can give it away. Open is
        // not handed one, so the cache has to remember the sum from the fetch.
        File.WriteAllBytes(stored, Archives.Zip(("a.txt", "tampered")));
        Assert.Null(cache.Open("a", 1));
    }

    private void Put(string name, byte[] body)
    {
        lock (files)
        {
            files[name] = body;
        }
    }

    private Uri Url(string name) => new(server.Url("/" + name));

    private BundleFetchResult Fetch(string name, int version, Uri url, string? expectedSha256 = null)
    {
        var task = cache.FetchAsync(name, version, url, expectedSha256: expectedSha256);
        // The transport was given this loop's queue, so blocking on the task here could keep
        // queued work from running. Once the task is complete, GetResult returns without waiting
        // and rethrows a failure unwrapped.
        loop.PumpUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
