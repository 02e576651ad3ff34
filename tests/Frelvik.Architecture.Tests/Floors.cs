namespace Frelvik.Architecture.Tests;

/// <summary>
/// The game's floors, bottom up: each top-level folder of the game project with the floor it stands
/// on. A type may use its own floor and those below; folders of one floor must not use each other in
/// a loop. A new top-level folder is placed here (docs/architecture.md says where).
/// </summary>
public static class Floors
{
    public static readonly IReadOnlyDictionary<string, int> OfFolder = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["kernel"] = 1,
        ["player"] = 2,
        ["content"] = 2,
        ["engine"] = 3,
        ["ui"] = 4,
        ["presentation"] = 5,
        ["machine"] = 5,
        ["features"] = 5,
        ["bonuses"] = 5,
        ["lobby"] = 6,
        ["store"] = 6,
        ["rewards"] = 6,
        ["social"] = 6,
        ["challenges"] = 6,
        ["casinobuilder"] = 6,
        ["services"] = 6,
        ["playerscreens"] = 6,
        ["machinehub"] = 6,
        ["app"] = 7,
    };

    /// <summary>The top-level folder of a source file path relative to the project ("engine/odds/X.cs" → "engine").</summary>
    public static string FolderOf(string file)
    {
        var slash = file.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? string.Empty : file[..slash];
    }
}
