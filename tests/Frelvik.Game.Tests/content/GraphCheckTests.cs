/*
 * Runs the content tool's two checks, GraphCheck and TemplateCheck, over a temporary source folder
 * and compares the full list of problems they return. Each test writes small JSON files through
 * Write, checks for exactly one problem, then removes the cause and expects an empty list. The
 * second half matters as much as the first, because it shows that the sound files beside the
 * faulty one raise nothing.
 */
using Frelvik.ContentTool;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Content;

/// <summary>The content tool refuses a bundle source folder whose graphs do not build cleanly, or whose templates point at a graph it lacks, naming the file and the fault.</summary>
public sealed class GraphCheckTests : IDisposable
{
    /// <summary>
    /// The smallest sound graph here: a start node wired to an end node. Single quotes stand for
    /// double quotes until Write converts them.
    /// </summary>
    private const string Good = "{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'start', 'kind': 'StartEvent' }, { 'id': 'end', 'kind': 'EndGraph' } ], 'connections': [ { 'from': 'start', 'fromPort': 'Out', 'to': 'end', 'toPort': 'In' } ] }";

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first three texts yield no graph at all. The last two are faults in a single part, a
    /// dropped connection and an input left at its default, and they must be reported just the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ ", "fx/bad.graph.json is not a graph description")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'a', 'kind': 'Teleport' } ] }", "fx/bad.graph.json: unknown node kind 'Teleport'; no graph")]
    [InlineData("{ 'kind': 'StoryBook' }", "fx/bad.graph.json: unknown graph kind 'StoryBook'; no graph")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'start', 'kind': 'StartEvent' }, { 'id': 'end', 'kind': 'EndGraph' } ], 'connections': [ { 'from': 'start', 'fromPort': 'Out', 'to': 'end', 'toPort': 'Inn' } ] }", "fx/bad.graph.json: the connection start.Out -> end.Inn is dropped: End (end) has no input \"Inn\"")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'wait', 'kind': 'WaitSeconds', 'inputs': { 'Seconds': 'soon' } } ] }", "fx/bad.graph.json: WaitSeconds 'wait' input 'Seconds' cannot take \"soon\"; it keeps its default")]
    public void A_faulty_graph_is_named_with_its_fault_and_a_sound_one_passes(string text, string problem)
    {
        Write("fx/good.graph.json", Good);
        Write("fx/bad.graph.json", text);

        // Comparing the whole list also proves that good.graph.json, in the same folder, adds no
        // entry.
        Assert.Equal([problem], GraphCheck.Problems(folder.Path, log));

        File.Delete(folder.File("fx/bad.graph.json"));
        Assert.Empty(GraphCheck.Problems(folder.Path, log));
    }

    [Fact]
    public void A_template_that_points_at_a_graph_the_folder_lacks_is_named_and_one_it_holds_passes()
    {
        // The reference 'fx/good' stands for the file fx/good.graph.json. The missing one sits on
        // a child object, so the check has to walk down the tree to find it.
        Write("stage.template.json", "{ 'name': 'stage', 'components': [ { 'type': 'SideExperienceGraphPlayer', 'Graph': { 'graph': 'fx/good' } } ], 'children': [ { 'name': 'b', 'components': [ { 'type': 'SideExperienceGraphPlayer', 'Graph': { 'graph': 'fx/gone' } } ] } ] }");
        Write("fx/good.graph.json", Good);

        Assert.Equal(["stage.template.json points at the graph 'fx/gone', which the folder does not hold"], TemplateCheck.Problems(folder.Path, log));

        Write("fx/gone.graph.json", Good);
        Assert.Empty(TemplateCheck.Problems(folder.Path, log));
    }

    /// <summary>
    /// Creates the subfolder first, since WriteAllText does not. Every single quote becomes a
    /// double quote, so the texts passed in cannot contain an apostrophe.
    /// </summary>
    private void Write(string name, string text)
    {
        var path = folder.File(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.Replace('\'', '"'));
    }
}
