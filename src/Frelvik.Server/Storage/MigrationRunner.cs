using System.Globalization;
using Frelvik.Server.Logging;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

/// <summary>
/// Brings the database's schema up to date at start-up. Each module keeps its own version in
/// the table "schema_versions"; its pending steps run in order, all modules' steps in one
/// transaction, so a failing step leaves the file exactly as it was. A database written by a
/// newer server (a version above the known steps) is refused rather than guessed at.
/// </summary>
internal static class MigrationRunner
{
    private const string CreateVersionTable =
        "CREATE TABLE IF NOT EXISTS schema_versions (module TEXT PRIMARY KEY, version INTEGER NOT NULL, updated_at TEXT NOT NULL);";

    public static void Apply(GameDatabase database, IReadOnlyList<ModuleSchema> schemas, ServerLog log)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(schemas);
        foreach (var schema in schemas)
        {
            Validate(schema);
        }

        using var connection = database.Connect();
        var applied = connection.InTransaction(() =>
        {
            connection.Run(CreateVersionTable);
            var steps = new List<string>();
            foreach (var schema in schemas)
            {
                steps.AddRange(ApplyModule(connection, schema));
            }

            return steps;
        });
        foreach (var step in applied)
        {
            log.Info("migration", step);
        }
    }

    /// <summary>The stored version of a module, 0 when the module has none yet.</summary>
    public static int ReadVersion(SqliteConnection connection, string module)
    {
        var value = connection.Scalar("SELECT version FROM schema_versions WHERE module = $module;", ("$module", module));
        return value is null ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture);
    }

    private static List<string> ApplyModule(SqliteConnection connection, ModuleSchema schema)
    {
        var current = ReadVersion(connection, schema.Module);
        var latest = schema.Migrations.Count == 0 ? 0 : schema.Migrations[^1].Version;
        if (current > latest)
        {
            throw new InvalidOperationException(
                $"the database holds schema version {current} of module '{schema.Module}', newer than this server's {latest}");
        }

        var applied = new List<string>();
        foreach (var step in schema.Migrations.Where(m => m.Version > current))
        {
            connection.Run(step.Sql);
            connection.Run(
                "INSERT INTO schema_versions (module, version, updated_at) VALUES ($module, $version, datetime('now')) "
                + "ON CONFLICT (module) DO UPDATE SET version = excluded.version, updated_at = excluded.updated_at;",
                ("$module", schema.Module),
                ("$version", step.Version));
            applied.Add($"{schema.Module} {step.Version}: {step.Description}");
        }

        return applied;
    }

    private static void Validate(ModuleSchema schema)
    {
        // Numbers rise in order from 1; a gap is allowed (a step reserved for a module part that comes later).
        var previous = 0;
        for (var i = 0; i < schema.Migrations.Count; i++)
        {
            if (schema.Migrations[i].Version <= previous)
            {
                throw new InvalidOperationException(
                    $"migrations of module '{schema.Module}' must be numbered 1, 2, 3 … in rising order; step {i + 1} says {schema.Migrations[i].Version}");
            }

            previous = schema.Migrations[i].Version;
        }
    }
}
