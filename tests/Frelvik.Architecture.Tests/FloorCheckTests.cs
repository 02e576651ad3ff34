/*
 * Runs FloorCheck on C# sources written to a temporary folder and loaded through SourceGraph.Load.
 * The tests cover an upward reference, a loop within one floor, a folder missing from the table,
 * and the references that must pass. They use a floor table of their own, so changes to the game's
 * table in Floors don't affect them.
 */
namespace Frelvik.Architecture.Tests;

/// <summary>The check finds what breaks the floors in a small source tree, naming the types.</summary>
public sealed class FloorCheckTests : IDisposable
{
    /// <summary>
    /// Three folders share floor 6 because the loop test needs a ring of three on one floor; a step
    /// to another floor would never become a loop edge.
    /// </summary>
    private static readonly Dictionary<string, int> TestFloors = new(StringComparer.Ordinal)
    {
        ["kernel"] = 1,
        ["player"] = 2,
        ["lobby"] = 6,
        ["store"] = 6,
        ["social"] = 6,
    };

    private readonly string root = Path.Combine(Path.GetTempPath(), "frelvik-floors-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Throws if the folder was never created, so a test has to write a file first.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The floor comes from the file's first folder, player/, not from the namespace Players.
    /// FloorCheck adds a finding for each upward reference without merging repeats, so
    /// Assert.Single also requires the graph to give one reference for this pair of types.
    /// </summary>
    [Fact]
    public void A_reference_to_a_higher_floor_names_both_types()
    {
        Write("kernel/Log.cs", "namespace Frelvik.Game.Kernel; public static class Log { public static int Level(Frelvik.Game.Players.Record r) => r.Value; }");
        Write("player/Record.cs", "namespace Frelvik.Game.Players; public sealed class Record { public int Value { get; set; } }");

        var findings = FloorCheck.Findings(SourceGraph.Load(root), TestFloors);

        var finding = Assert.Single(findings);
        Assert.Contains("Frelvik.Game.Kernel.Log (kernel/Log.cs, floor 1) uses Frelvik.Game.Players.Record (player/Record.cs, floor 2)", finding, StringComparison.Ordinal);
    }

    /// <summary>
    /// The source says Marked, but the finding must carry the resolved name MarkedAttribute. Both
    /// targets sit in player/Base.cs and still give two findings, as references are reported by
    /// type and not by file.
    /// </summary>
    [Fact]
    public void A_base_type_or_attribute_of_a_higher_floor_counts_as_a_reference()
    {
        Write("kernel/Stage.cs", "namespace Frelvik.Game.Kernel; [Frelvik.Game.Players.Marked] public sealed class Stage : Frelvik.Game.Players.Base { }");
        Write("player/Base.cs", "namespace Frelvik.Game.Players; public abstract class Base { } public sealed class MarkedAttribute : System.Attribute { }");

        var findings = FloorCheck.Findings(SourceGraph.Load(root), TestFloors);

        Assert.Equal(2, findings.Count);
        Assert.Contains(findings, f => f.Contains("Frelvik.Game.Kernel.Stage (kernel/Stage.cs, floor 1) uses Frelvik.Game.Players.Base", StringComparison.Ordinal));
        Assert.Contains(findings, f => f.Contains("uses Frelvik.Game.Players.MarkedAttribute", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ring is built from a property type, a static call and a field type. Lobby, social and
    /// store each lead back to themselves through the same three folders, so one finding remains,
    /// starting at lobby, the first in ordinal order. The unused Record on floor 2 adds nothing.
    /// </summary>
    [Fact]
    public void Folders_of_one_floor_using_each_other_in_a_loop_are_named_with_the_types_that_close_it()
    {
        Write("lobby/Door.cs", "namespace Frelvik.Game.Lobbies; public sealed class Door { public Frelvik.Game.Store.Shelf? Shelf { get; set; } }");
        Write("store/Shelf.cs", "namespace Frelvik.Game.Store; public sealed class Shelf { public void Open() => Frelvik.Game.Social.Chat.Say(); }");
        Write("social/Chat.cs", "namespace Frelvik.Game.Social; public static class Chat { public static void Say() { } public static Frelvik.Game.Lobbies.Door? Home; }");
        Write("player/Record.cs", "namespace Frelvik.Game.Players; public sealed class Record { }");

        var findings = FloorCheck.Findings(SourceGraph.Load(root), TestFloors);

        var finding = Assert.Single(findings);
        Assert.StartsWith("folders lobby/ → store/ → social/ → lobby/ use each other in a loop", finding, StringComparison.Ordinal);
        Assert.Contains("Frelvik.Game.Store.Shelf (store/Shelf.cs) uses Frelvik.Game.Social.Chat (social/Chat.cs)", finding, StringComparison.Ordinal);
        Assert.Contains("Frelvik.Game.Social.Chat (social/Chat.cs) uses Frelvik.Game.Lobbies.Door (lobby/Door.cs)", finding, StringComparison.Ordinal);
    }

    /// <summary>
    /// Door using Shelf stays on floor 6 but nothing leads back, and the other references go down
    /// to floors 2 and 1. Box is used by no type: its folder is found through the list of type
    /// files, not through references.
    /// </summary>
    [Fact]
    public void Downward_and_one_way_references_pass_and_an_unplaced_folder_is_named()
    {
        Write("lobby/Door.cs", "namespace Frelvik.Game.Lobbies; public sealed class Door { public Frelvik.Game.Store.Shelf Shelf { get; } = new(); public Frelvik.Game.Players.Record? R; }");
        Write("store/Shelf.cs", "namespace Frelvik.Game.Store; public sealed class Shelf { public Frelvik.Game.Kernel.Log? L; }");
        Write("kernel/Log.cs", "namespace Frelvik.Game.Kernel; public sealed class Log { }");
        Write("player/Record.cs", "namespace Frelvik.Game.Players; public sealed class Record { }");
        Write("attic/Box.cs", "namespace Frelvik.Game.Attic; public sealed class Box { }");

        var findings = FloorCheck.Findings(SourceGraph.Load(root), TestFloors);

        Assert.Equal(["folder 'attic/' stands on no floor: place it in the floor table"], findings);
    }

    /// <summary>
    /// The first folder of the relative path is what places the source on a floor.
    /// </summary>
    private void Write(string relative, string source)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, source);
    }
}
