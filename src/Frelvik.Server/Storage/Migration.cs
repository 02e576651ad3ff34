namespace Frelvik.Server.Storage;

/// <summary>
/// One step of a module's schema: the step's version (1, 2, 3 … in order) and its constant
/// SQL. A released step is never edited; a change is a new step.
/// </summary>
internal sealed record Migration(int Version, string Description, string Sql);
