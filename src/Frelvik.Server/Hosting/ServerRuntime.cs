using Frelvik.Server.Content;
using Frelvik.Server.Economy;
using Frelvik.Server.Logging;
using Frelvik.Server.Modules;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Hosting;

/// <summary>
/// The services every module's handlers share for one server run: the database, the log,
/// the clock, the content folder and the economy settings. Created before the web host, disposed after it.
/// </summary>
internal sealed class ServerRuntime : IDisposable
{
    private ServerRuntime(ServerLog log, GameDatabase database, TimeProvider clock, ContentFolder content, EconomySettings economy, IReadOnlyList<IServerModule> modules, LoginReply login)
    {
        Economy = economy;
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

    /// <summary>The economy settings read at start (the built-in ones without a settings file).</summary>
    public EconomySettings Economy { get; }

    /// <summary>Current server time in milliseconds since the Unix epoch.</summary>
    public long NowMilliseconds => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static ServerRuntime Open(GameServerOptions options)
    {
        var log = new ServerLog(options.ResolveLogPath(), options.LogToConsole, options.Clock);
        try
        {
            var economy = EconomySettings.Load(options.SettingsPath);
            var database = GameDatabase.Open(options.DatabasePath);
            var modules = ServerModules.All();
            MigrationRunner.Apply(database, modules.Select(m => new ModuleSchema(m.Name, m.Migrations)).ToList(), log);
            var content = new ContentFolder(options.ContentDirectory, log);
            return new ServerRuntime(log, database, options.Clock, content, economy, modules, options.Login ?? LoginReply.Accept);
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
