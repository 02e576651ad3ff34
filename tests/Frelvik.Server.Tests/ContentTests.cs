/*
 * Each test starts its own server, puts files inside or just above its content folder and checks
 * what comes back over HTTP. In the good case getupdates.php turns a stage into an address, and a
 * plain GET on that address returns the bytes. The other tests ask for names that leave the folder
 * or do not exist, and expect a JSON refusal, an empty url or a log line.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>Content bundles are served from the content folder only, by plain file name.</summary>
public sealed class ContentTests
{
    [Fact]
    public async Task A_bundle_is_announced_by_getupdates_and_downloaded_from_its_url()
    {
        await using var server = await TestServer.StartAsync();
        byte[] bytes = [1, 2, 3, 250, 0, 7];
        await File.WriteAllBytesAsync(Path.Combine(server.ContentDirectory, "lobby.bundle"), bytes);
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getupdates.php", token, ("stage", "lobby"), ("stage_version", "2"));
        var url = new Uri(reply["url"]!.GetValue<string>());
        var downloaded = await server.Client.GetByteArrayAsync(url);

        // The stage field gives the file name, so "lobby" becomes content/lobby.bundle under the
        // server's own base address.
        Assert.Equal(new Uri(server.BaseUrl, "content/lobby.bundle"), url);
        Assert.Equal(bytes, downloaded);
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)), reply["sha256"]!.GetValue<string>());
    }

    /// <summary>
    /// The client folds a plain ../ away before sending, so that row arrives as /secret.txt. A
    /// slash written as %2F or a backslash written as %5C stays encoded on the way, which leaves
    /// the check to the server.
    /// </summary>
    [Theory]
    [InlineData("content/..%2Fsecret.txt")]
    [InlineData("content/..%5Csecret.txt")]
    [InlineData("content/%2E%2E%2Fsecret.txt")]
    [InlineData("content/..")]
    [InlineData("content/%2Ftmp%2Fsecret.txt")]
    [InlineData("content/..%2F..%2Fdata%2Fserver.db")]
    [InlineData("content/../secret.txt")]
    [InlineData("content/missing.bundle")]
    public async Task Names_outside_the_folder_or_missing_files_are_refused(string path)
    {
        await using var server = await TestServer.StartAsync();
        // The file lies one level above the content folder, where a name like ../secret.txt would
        // reach it if it were simply joined to the folder.
        await File.WriteAllTextAsync(Path.Combine(server.Root, "secret.txt"), "top secret");

        using var response = await server.Client.GetAsync(path);
        var text = await response.Content.ReadAsStringAsync();

        Assert.True(response.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.NotFound, response.StatusCode.ToString());
        Assert.DoesNotContain("top secret", text, StringComparison.Ordinal);
        Assert.StartsWith("{", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("nothere")]
    [InlineData("")]
    public async Task Getupdates_answers_an_empty_url_for_a_bundle_it_cannot_serve(string stage)
    {
        await using var server = await TestServer.StartAsync();
        // This file exists under the name that "../secret" plus the extension gives, so the empty
        // url cannot be explained by a missing file.
        await File.WriteAllTextAsync(Path.Combine(server.Root, "secret.bundle"), "top secret");
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync("getupdates.php", token, ("stage", stage));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(string.Empty, reply["url"]!.GetValue<string>());
        Assert.Contains("getupdates: no bundle", server.ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_missing_content_folder_is_logged_and_serves_nothing()
    {
        await using var server = await TestServer.StartAsync(withContent: false);
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync("getupdates.php", token, ("stage", "lobby"));
        using var download = await server.Client.GetAsync("content/lobby.bundle");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(string.Empty, reply["url"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.NotFound, download.StatusCode);
        Assert.Contains("does not exist; no bundle will be served", server.ReadLog(), StringComparison.Ordinal);
    }
}
