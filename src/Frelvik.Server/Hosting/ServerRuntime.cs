using Frelvik.Server.Content;
using Frelvik.Server.Logging;
using Frelvik.Server.Modules;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Hosting;

/// <summary>
/// The services every module's handlers share for one server run: the database, the log,
/// the clock and the content folder. Created before the web host, disposed after it.
/// </summary>
internal sealed class ServerRuntime : IDisposable
{
    private ServerRuntime(ServerLog log, GameDatabase database, TimeProvider clock, ContentFolder content, IReadOnlyList<IServerModule> modules, LoginReply login)
    {
        Login = login;
        Log = log;
        Database = database;
        Clock = clock;
        Content = content;
        Modules = modules;
    }

    public ServerLog Log { get; }

    public GameDatabase Database { get; }

    public TimeProvider Clock { get; }

    public ContentFolder Content { get; }

    public IReadOnlyList<IServerModule> Modules { get; }

    /// <summary>What "login.php" answers.</summary>
    public LoginReply Login { get; }

    /// <summary>Current server time in milliseconds since the Unix epoch.</summary>
    public long NowMilliseconds => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static ServerRuntime Open(GameServerOptions options)
    {
        var log = new ServerLog(options.ResolveLogPath(), options.LogToConsole, options.Clock);
        try
        {
            var database = GameDatabase.Open(options.DatabasePath);
            var modules = ServerModules.All();
            MigrationRunner.Apply(database, modules.Select(m => new ModuleSchema(m.Name, m.Migrations)).ToList(), log);
            var content = new ContentFolder(options.ContentDirectory, log);
            return new ServerRuntime(log, database, options.Clock, content, modules, options.Login ?? LoginReply.Accept);
        }
        catch (Exception ex)
        {
            log.Error("server", $"start-up failed: {ex.Message}");
            log.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Database.Dispose();
        Log.Dispose();
    }
}
