namespace Frelvik.Server.Storage;

/// <summary>A module's name (its key in "schema_versions") and its ordered migration steps.</summary>
internal sealed record ModuleSchema(string Module, IReadOnlyList<Migration> Migrations);
