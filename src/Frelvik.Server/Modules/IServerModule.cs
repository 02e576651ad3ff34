using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// One subsystem's part of the server: its tables (as ordered migration steps) and its
/// endpoints. Listed once in <see cref="ServerModules"/>; the host migrates every module's
/// schema before it maps any route.
/// </summary>
internal interface IServerModule
{
    /// <summary>Stable name; the key of the module's row in "schema_versions".</summary>
    string Name { get; }

    /// <summary>Schema steps numbered 1, 2, 3 …; empty for a module without tables.</summary>
    IReadOnlyList<Migration> Migrations { get; }

    /// <summary>Registers the module's routes. Called once at start-up, after migrations ran.</summary>
    void MapEndpoints(ServerRoutes routes, ServerRuntime runtime);
}
