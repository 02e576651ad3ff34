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
        ["themes"] = 6,
        ["lobby"] = 7,
        ["store"] = 7,
        ["rewards"] = 7,
        ["social"] = 7,
        ["challenges"] = 7,
        ["casinobuilder"] = 7,
        ["services"] = 7,
        ["playerscreens"] = 7,
        ["machinehub"] = 7,
        ["cardgames"] = 7,
        ["skins"] = 7,
        ["app"] = 8,
    };

    /// <summary>The top-level folder of a source file path relative to the project ("engine/odds/X.cs" → "engine").</summary>
    public static string FolderOf(string file)
    {
        var slash = file.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? string.Empty : file[..slash];
    }
}
