/*
 * Turns the command line into an exit code: 0 after help or a normal shutdown, 1 when hosting
 * throws a listed exception, 2 when parsing yields no options.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server;

/// <summary>The stand-alone game server: parses the command line and runs until Ctrl+C.</summary>
internal static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var commandLine = CommandLine.Parse(args);
        // Tested before the options, so a help request that carries none still exits with 0.
        if (commandLine.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (commandLine.Options is null)
        {
            await Console.Error.WriteLineAsync(commandLine.Error);
            await Console.Error.WriteLineAsync(CommandLine.Usage);
            return 2;
        }

        try
        {
            // Disposed before the method returns; a listed exception from the wait or the disposal
            // also reaches the catch below.
            await using var host = await GameServerHost.StartAsync(commandLine.Options);
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            await Console.Error.WriteLineAsync($"Frelvik server failed to start: {ex.Message}");
            return 1;
        }
    }
}
