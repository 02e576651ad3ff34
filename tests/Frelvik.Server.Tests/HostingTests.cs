/*
 * Starts servers on loopback and talks to them with HttpClient, because what is checked here lies
 * in connections, files and the order of start and stop. The keep-alive test goes through
 * TestServer; the others call GameServerHost.StartAsync with settings from Options, which lets
 * them choose the port and prepare the folder first. They declare the TempFolder before the host,
 * so disposal in reverse order stops the host before the folder goes.
 */
using System.Net;
using System.Net.Sockets;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>The server's own host: one kept-alive connection for many requests, its replies' headers, a start on a taken port, and how it stops.</summary>
public sealed class HostingTests
{
    [Fact]
    public async Task A_kept_alive_connection_answers_each_request_as_its_own_and_names_no_server()
    {
        await using var server = await TestServer.StartAsync();
        await File.WriteAllBytesAsync(Path.Combine(server.ContentDirectory, "fv_one.bundle"), [1, 2, 3]);
        // With one connection at most, the requests queue for it and reuse it while the server
        // keeps it open, so anything left over from one reply would spoil the next.
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = 1 };
        using var client = new HttpClient(handler) { BaseAddress = server.BaseUrl };

        // Only from the second round on does the bundle request come after a 401, which gives the
        // check for an empty WWW-Authenticate header its force.
        for (var round = 0; round < 3; round++)
        {
            using var bundle = await client.GetAsync("content/fv_one.bundle");
            using var missing = await client.GetAsync("content/fv_two.bundle");
            using var refused = await client.PostAsync("getAppSettings.php", new FormUrlEncodedContent([]));
            using var probe = await client.GetAsync("probe");

            Assert.Equal([1, 2, 3], await bundle.Content.ReadAsByteArrayAsync());
            Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
            Assert.Equal("""{"success":false,"error":"not_found"}""", await missing.Content.ReadAsStringAsync());
            Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
            Assert.Equal("Bearer", Assert.Single(refused.Headers.WwwAuthenticate).Scheme);
            Assert.Empty(bundle.Headers.WwwAuthenticate);
            Assert.Equal("ok", await probe.Content.ReadAsStringAsync());
            Assert.All([bundle, missing, refused, probe], reply => Assert.Empty(reply.Headers.Server));
        }
    }

    [Fact]
    public async Task A_taken_port_fails_the_start_with_the_reason_logged_and_leaves_the_files_free()
    {
        using var folder = new TempFolder();
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        var error = await Assert.ThrowsAsync<IOException>(() => GameServerHost.StartAsync(Options(folder, port)));
        // Read before the second start, which logs to the same path and would add its own lines.
        var log = await File.ReadAllTextAsync(folder.File("server.log"));
        // Opens the same database and log paths again, which a failed start must have let go.
        await using var next = await GameServerHost.StartAsync(Options(folder, 0));
        using var client = new HttpClient { BaseAddress = next.BaseUrl };

        Assert.Contains($"ERROR [server] start-up failed: {error.Message}", log, StringComparison.Ordinal);
        Assert.Contains($"127.0.0.1:{port}", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("listening on", log, StringComparison.Ordinal);
        Assert.Equal("ok", await client.GetStringAsync("probe"));
    }

    [Fact]
    public async Task A_log_path_that_cannot_be_used_does_not_stop_the_start()
    {
        using var folder = new TempFolder();
        // A directory at the log's path cannot be opened as a file.
        Directory.CreateDirectory(folder.File("server.log"));

        await using var host = await GameServerHost.StartAsync(Options(folder, 0));
        using var client = new HttpClient { BaseAddress = host.BaseUrl };

        Assert.Equal("ok", await client.GetStringAsync("probe"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Waiting_for_the_shutdown_ends_once_the_server_is_stopped_or_the_wait_is_cancelled(bool cancelTheWait)
    {
        using var folder = new TempFolder();
        await using var host = await GameServerHost.StartAsync(Options(folder, 0));
        using var client = new HttpClient { BaseAddress = host.BaseUrl };
        using var cancel = new CancellationTokenSource();

        var waiting = host.WaitForShutdownAsync(cancel.Token);
        var answeredWhileWaiting = await client.GetStringAsync("probe");
        // Noted before the stop or cancel below, while the server has just answered a request.
        var completedEarly = waiting.IsCompleted;
        if (cancelTheWait)
        {
            await cancel.CancelAsync();
        }
        else
        {
            await host.StopAsync();
        }

        // The time limit turns a wait that never ends into a TimeoutException instead of a hung
        // run.
        await waiting.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("ok", answeredWhileWaiting);
        Assert.False(completedEarly);
        // Cancelling also ends the wait normally, not as a cancelled task.
        Assert.True(waiting.IsCompletedSuccessfully);
        // In both cases the server is down by now: cancelling the wait stops the host too.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync("probe"));
    }

    private static GameServerOptions Options(TempFolder folder, int port) => new()
    {
        Port = port,
        DatabasePath = folder.File("server.db"),
        LogPath = folder.File("server.log"),
        LogToConsole = false,
    };
}
