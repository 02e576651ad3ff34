using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

/// <summary>
/// Short forms for running statements. The SQL text is always a constant of the calling
/// code; every outside value travels as a named parameter.
/// </summary>
internal static class SqlExtensions
{
    [SuppressMessage("Security", "CA2100", Justification = "Every caller passes a constant statement; outside values go in as parameters.")]
    public static SqliteCommand Command(this SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(connection);
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    public static int Run(this SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(sql, parameters);
        var result = command.ExecuteScalar();
        return result is DBNull ? null : result;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction (taken at once, so two writers
    /// queue instead of failing half-way); any exception rolls everything back and propagates.
    /// </summary>
    public static T InTransaction<T>(this SqliteConnection connection, Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        connection.Run("BEGIN IMMEDIATE;");
        try
        {
            var result = work();
            connection.Run("COMMIT;");
            return result;
        }
        catch
        {
            connection.Run("ROLLBACK;");
            throw;
        }
    }
}
