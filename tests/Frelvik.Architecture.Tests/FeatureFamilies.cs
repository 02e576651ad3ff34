namespace Frelvik.Architecture.Tests;

/// <summary>
/// How the folders of <c>features/</c> stack. Each feature family is a top-level folder of
/// <c>features/</c> (<c>respin/</c>, <c>duel/</c>), or, in a grouped folder, one of its folders
/// (<c>wilds/genie/</c>, <c>respins/tornado/</c>); the files right inside a grouped folder
/// (<c>wilds/ColumnPicture.cs</c>) are the group's own family, which its members may share. Deeper
/// folders (<c>themes/</c>, <c>respins/constreels/selectbyitem/</c>) belong to their family.
/// <c>framework/</c> stands under every family and names none; <c>catalog/</c>, the creation
/// tables, stands over every family and none names it. Families may use each other one way only.
/// </summary>
public sealed record FeatureFamilies(IReadOnlySet<string> Grouped, IReadOnlyList<FeatureFamilies.OneFamily> Together)
{
    public const string Features = "features";

    /// <summary>The bases, contracts and displayers manager every family uses.</summary>
    public const string Framework = "features/framework";

    /// <summary>The creation tables, which name every family and which the app installs.</summary>
    public const string Catalog = "features/catalog";

    /// <summary>Two families that are one and may use each other, with the reason they are kept apart as folders.</summary>
    public readonly record struct OneFamily(string First, string Second, string Reason);

    /// <summary>The game's families: the grouped folders, and the families that are one (none: each loop was broken by an interface the lower family owns).</summary>
    public static FeatureFamilies Game { get; } = new(
        new HashSet<string>(StringComparer.Ordinal) { "wilds", "respins", "collect", "boardgames", "themedbars", "inspinrewards" },
        []);

    /// <summary>
    /// The family of a source file relative to the project ("features/wilds/genie/themes/X.cs" →
    /// "features/wilds/genie"); null outside <c>features/</c>, and "features" for a file right in it.
    /// </summary>
    public string? FamilyOf(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var folders = file.Split('/')[..^1];
        if (folders.Length == 0 || folders[0] != Features)
        {
            return null;
        }

        var depth = folders.Length >= 3 && Grouped.Contains(folders[1]) ? 3 : Math.Min(folders.Length, 2);
        return string.Join('/', folders[..depth]);
    }
}
