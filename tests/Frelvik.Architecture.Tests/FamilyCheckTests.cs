/*
 * Exercises FamilyCheck on C# sources written to a temporary folder, so the path from files
 * through SourceGraph.Load to the finished sentences is tested together. Each test writes its
 * files with Write, loads the folder, and runs the check with a small family table of its own
 * instead of FeatureFamilies.Game. The expected texts repeat the messages of FamilyCheck and
 * FolderLoops, so a change of wording there must be made here too.
 */
namespace Frelvik.Architecture.Tests;

/// <summary>The family check finds what breaks the stacking of the feature families in a small source tree, naming the types.</summary>
public sealed class FamilyCheckTests : IDisposable
{
    /// <summary>
    /// With wilds grouped, its subfolders are families of their own: features/wilds/genie/Genie.cs
    /// belongs to features/wilds/genie. Without the grouping both would fall under features/wilds
    /// and no loop between them could be seen.
    /// </summary>
    private static readonly FeatureFamilies Grouped = new(new HashSet<string>(StringComparer.Ordinal) { "wilds" }, []);

    private static readonly FeatureFamilies Ungrouped = new(new HashSet<string>(StringComparer.Ordinal), []);

    /// <summary>
    /// xUnit builds a new instance for each test and theory case, so the Guid gives each its own
    /// folder and no test loads another's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "frelvik-families-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when the folder doesn't exist, so a test must write at least one
    /// file before it ends.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Flame lies a folder deeper, in themes/, yet counts for features/wilds/dragon because a
    /// grouped path is cut after three folders. Both classes also derive from a framework base,
    /// which is allowed and adds no finding. The loop is reported once, starting at dragon, since
    /// starts are tried in ordinal order and genie's path has the same folders.
    /// </summary>
    [Fact]
    public void Two_features_of_one_group_using_each_other_are_a_loop_named_with_both_references()
    {
        Write("features/framework/Base.cs", "namespace Frelvik.Game.Features.Framework; public abstract class Base { }");
        Write("features/wilds/genie/Genie.cs", "namespace Frelvik.Game.Features.Wilds.Genie; public sealed class Genie : Frelvik.Game.Features.Framework.Base { public Frelvik.Game.Features.Wilds.Dragon.Themes.Flame? F; }");
        Write("features/wilds/dragon/themes/Flame.cs", "namespace Frelvik.Game.Features.Wilds.Dragon.Themes; public sealed class Flame : Frelvik.Game.Features.Framework.Base { public Frelvik.Game.Features.Wilds.Genie.Genie? G; }");

        var findings = FamilyCheck.Findings(SourceGraph.Load(root), Grouped);

        var finding = Assert.Single(findings);
        Assert.StartsWith("families features/wilds/dragon/ → features/wilds/genie/ → features/wilds/dragon/ use each other in a loop", finding, StringComparison.Ordinal);
        Assert.Contains("Frelvik.Game.Features.Wilds.Genie.Genie (features/wilds/genie/Genie.cs) uses Frelvik.Game.Features.Wilds.Dragon.Themes.Flame (features/wilds/dragon/themes/Flame.cs)", finding, StringComparison.Ordinal);
        Assert.Contains("Frelvik.Game.Features.Wilds.Dragon.Themes.Flame (features/wilds/dragon/themes/Flame.cs) uses Frelvik.Game.Features.Wilds.Genie.Genie (features/wilds/genie/Genie.cs)", finding, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two references are present in both cases and allowed: Spin uses the framework's Table, and
    /// the catalog's Rows makes a Spin. The case adds the one in the wrong direction, so the two
    /// folders then use each other. The exact comparison shows that this gives the rule's own
    /// finding and no loop besides, because references to or from framework/ and catalog/ never
    /// become edges.
    /// </summary>
    [Theory]
    [InlineData("framework", "Frelvik.Game.Features.Framework.Table (features/framework/Table.cs) uses Frelvik.Game.Features.Respin.Spin (features/respin/Spin.cs): framework/ stands under every family and names none")]
    [InlineData("catalog", "Frelvik.Game.Features.Respin.Spin (features/respin/Spin.cs) uses Frelvik.Game.Features.Catalog.Rows (features/catalog/Rows.cs): catalog/ stands over every family and none names it")]
    public void The_framework_naming_a_family_or_a_family_naming_the_catalog_is_named(string wrong, string expected)
    {
        Write("features/framework/Table.cs", "namespace Frelvik.Game.Features.Framework; public static class Table { "
            + (wrong == "framework" ? "public static Frelvik.Game.Features.Respin.Spin? First; " : string.Empty) + "}");
        Write("features/respin/Spin.cs", "namespace Frelvik.Game.Features.Respin; public sealed class Spin { public object? T = typeof(Frelvik.Game.Features.Framework.Table); "
            + (wrong == "catalog" ? "public int N = Frelvik.Game.Features.Catalog.Rows.Count; " : string.Empty) + "}");
        Write("features/catalog/Rows.cs", "namespace Frelvik.Game.Features.Catalog; public static class Rows { public const int Count = 1; public static Frelvik.Game.Features.Respin.Spin Make() => new(); }");

        var findings = FamilyCheck.Findings(SourceGraph.Load(root), Ungrouped);

        Assert.Equal([expected], findings);
    }

    /// <summary>
    /// Respin and sticky use each other freely here because they are joined. Sticky is counted as
    /// respin, so Match using Hold becomes the edge duel to respin, and Spin using Match closes the
    /// loop. The heading therefore names respin while the step still names Hold, the type really
    /// used.
    /// </summary>
    [Fact]
    public void A_loop_through_a_third_family_is_named_though_two_of_its_families_are_listed_as_one()
    {
        Write("features/respin/Spin.cs", "namespace Frelvik.Game.Features.Respin; public sealed class Spin { public Frelvik.Game.Features.Sticky.Hold? H; public Frelvik.Game.Features.Duel.Match? M; }");
        Write("features/sticky/Hold.cs", "namespace Frelvik.Game.Features.Sticky; public sealed class Hold { public Frelvik.Game.Features.Respin.Spin? S; }");
        Write("features/duel/Match.cs", "namespace Frelvik.Game.Features.Duel; public sealed class Match { public Frelvik.Game.Features.Sticky.Hold? H; }");
        // Both joined families have files and the reason isn't blank, so the entry itself adds no
        // finding to the single one expected.
        var joined = Ungrouped with { Together = [new("features/respin", "features/sticky", "one run")] };

        var findings = FamilyCheck.Findings(SourceGraph.Load(root), joined);

        var finding = Assert.Single(findings);
        Assert.StartsWith("families features/duel/ → features/respin/ → features/duel/ use each other in a loop", finding, StringComparison.Ordinal);
        Assert.Contains("Frelvik.Game.Features.Duel.Match (features/duel/Match.cs) uses Frelvik.Game.Features.Sticky.Hold (features/sticky/Hold.cs)", finding, StringComparison.Ordinal);
    }

    /// <summary>
    /// Mirror and AllWays use the group's shared Picture, Mirror uses respin, and AllWays uses
    /// Mirror; nothing leads back, so these edges give no finding. The four expected lines come
    /// from the table and from Loose.cs.
    /// </summary>
    [Fact]
    public void One_way_use_and_a_groups_shared_file_pass_and_a_stray_file_and_stale_table_entries_are_named()
    {
        Write("features/wilds/Picture.cs", "namespace Frelvik.Game.Features.Wilds; public sealed class Picture { }");
        Write("features/wilds/mirror/Mirror.cs", "namespace Frelvik.Game.Features.Wilds.Mirror; public sealed class Mirror { public Frelvik.Game.Features.Wilds.Picture? P; public Frelvik.Game.Features.Respin.Spin? S; }");
        Write("features/wilds/allways/AllWays.cs", "namespace Frelvik.Game.Features.Wilds.AllWays; public sealed class AllWays { public Frelvik.Game.Features.Wilds.Picture? P; public Frelvik.Game.Features.Wilds.Mirror.Mirror? M; }");
        Write("features/respin/Spin.cs", "namespace Frelvik.Game.Features.Respin; public sealed class Spin { }");
        Write("features/Loose.cs", "namespace Frelvik.Game.Features; public sealed class Loose { }");
        // Three faults are planted: collect has no files, sticky has none, and the reason is only
        // a space. Respin has a file, so it isn't reported as missing.
        var table = new FeatureFamilies(new HashSet<string>(StringComparer.Ordinal) { "wilds", "collect" }, [new("features/respin", "features/sticky", " ")]);

        var findings = FamilyCheck.Findings(SourceGraph.Load(root), table);

        // The order is compared as well: grouped folders, then joined entries, then stray files.
        Assert.Equal(
        [
            "the grouped folder features/collect/ holds no source: take it out of the family table",
            "the family table joins features/sticky/, which holds no source: take its entry out",
            "the family table joins features/respin/ and features/sticky/ without a reason: say why they are one",
            "Frelvik.Game.Features.Loose (features/Loose.cs) stands right in features/, in no family: move it to its family's folder or to framework/",
        ], findings);
    }

    /// <summary>
    /// The folders in the relative path decide the family, so they matter more than the namespace
    /// in the source.
    /// </summary>
    private void Write(string relative, string source)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, source);
    }
}
