namespace Frelvik.Server.Hosting;

/// <summary>
/// The lifetime of a server run inside another program: it takes no Ctrl+C or SIGTERM
/// handler, so those signals stay with the program that owns the process, which stops the
/// server by disposing its <see cref="GameServerHost"/>.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
