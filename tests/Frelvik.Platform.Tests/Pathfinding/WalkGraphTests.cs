/*
 * Turns small text grids into walk graphs and checks what the graph answers for paths, nearest
 * nodes and shape updates. Grid and At share one geometry, 10 units per step and a depth of 0.01
 * per unit of y, so expected positions can be written as plain coordinates. The last two tests go
 * through a Seeker instead, where the answer arrives by callback only once the host runs a frame.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Platform.Tests.Pathfinding;

/// <summary>Paths, nearest nodes and shape updates on small grids drawn as text ('#' blocked, a digit a tag).</summary>
public sealed class WalkGraphTests
{
    // A grid of 10-unit steps; row 0 is the first line.
    private static WalkGraph Grid(params string[] rows)
    {
        // The first row sets the column count, so the rows must be equally long; a longer one
        // would ask for nodes beyond the graph.
        var graph = new WalkGraph(rows[0].Length, rows.Length, Vector2.Zero, new Vector2(10f, 0f), new Vector2(0f, 10f), depthPerUnit: 0.01f);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                var node = graph.Node(c, r)!;
                node.Walkable = rows[r][c] != '#';
                // Characters other than digits get tag 1, '#' included, so a blocked node is kept
                // out by its walkable flag and not by its tag.
                node.Tag = rows[r][c] is >= '0' and <= '9' ? rows[r][c] - '0' : 1;
            }
        }

        // Bit n of the mask admits tag n, so only tag 1 may be crossed. A '0' cell is therefore
        // walkable but not traversable.
        graph.TraversableTags = 1u << 1;
        return graph;
    }

    /// <summary>
    /// The factor must match Grid's depthPerUnit, because nearest positions are compared exactly: y
    /// = 20 gives a depth of 0.2.
    /// </summary>
    private static Vector3 At(float x, float y) => new(x, y, y * 0.01f);

    /// <summary>
    /// Where columns 0 to 2 and 3 to 5 are parted in the upper rows, the way leads through row 2 (y
    /// = 20): start, two corners and end make 4 waypoints. In the last case (42, 3) is nearest to
    /// node (40, 0), yet the path has to end at (42, 3) itself.
    /// </summary>
    public static TheoryData<string, string[], Vector3, Vector3, int> Paths => new()
    {
        // case, grid, start, end, most waypoints
        { "open floor: one straight line", ["......", "......", "......"], At(0, 0), At(50, 20), 2 },
        { "around a wall", ["..#...", "..#...", "......"], At(0, 0), At(50, 0), 4 },
        { "a closed room (tag 0) is walked around", ["..0...", "..0...", "......"], At(0, 0), At(50, 0), 4 },
        { "the end point is kept when it lies near its node", ["......"], At(0, 0), At(42, 3), 2 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Paths_cross_only_traversable_nodes_and_are_straightened(string name, string[] rows, Vector3 start, Vector3 end, int most)
    {
        var graph = Grid(rows);

        var path = graph.FindPath(start, end);

        Assert.False(path.Failed, name + ": " + path.ErrorText);
        Assert.Equal(start, path.Waypoints[0]);
        Assert.Equal(end, path.Waypoints[^1]);
        Assert.InRange(path.Waypoints.Count, 2, most);
        for (var i = 1; i < path.Waypoints.Count; i++)
        {
            // Samples along the leg catch a shortcut that the waypoints alone would hide. The
            // longest leg possible here, about 54 units, is sampled every 2.7 units, well under
            // the cell size of 10.
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                // ToGrid returns fractional columns and rows; rounding picks the cell around the
                // nearest centre, so (42, 3) becomes (4.2, 0.3) and then node (4, 0).
                var cell = graph.ToGrid(Vector3.Lerp(path.Waypoints[i - 1], path.Waypoints[i], t));
                var node = graph.Node((int)MathF.Round(cell.X), (int)MathF.Round(cell.Y))!;
                Assert.True(graph.IsTraversable(node), $"{name}: the leg {i} crosses {node}");
            }
        }
    }

    /// <summary>
    /// In the second case x = 400 would be column 40 of a grid with five. In the third both ends
    /// are open, but the cells (1, 0) and (0, 1) beside the diagonal are blocked, so a diagonal
    /// step may not squeeze between them.
    /// </summary>
    [Theory]
    [InlineData("walled off", new[] { "..#..", "..#..", "..#.." }, 40f, 0f, "No path from")]
    [InlineData("no node near the end", new[] { "....." }, 400f, 0f, "No walkable node near the end")]
    [InlineData("diagonal gap between two corners", new[] { ".#", "#." }, 10f, 10f, "No path from")]
    public void A_path_that_cannot_be_walked_fails_with_a_reason(string name, string[] rows, float x, float y, string reason)
    {
        var path = Grid(rows).FindPath(At(0, 0), At(x, y));

        Assert.True(path.Failed, name);
        Assert.StartsWith(reason, path.ErrorText, StringComparison.Ordinal);
        Assert.Empty(path.Waypoints);
    }

    /// <summary>
    /// From (21, 0) the blocked node is 1 away, (30, 0) is 9 and (10, 0) is 11, so (30, 0) wins. A
    /// point left of the grid still finds the first column.
    /// </summary>
    [Theory]
    [InlineData(12f, 1f, 10f, 0f)]
    [InlineData(21f, 0f, 30f, 0f)] // (20, 0) is blocked: the next traversable node wins
    [InlineData(-15f, 0f, 0f, 0f)]
    public void The_nearest_node_is_the_closest_traversable_one_at_its_standing_depth(float x, float y, float nx, float ny)
    {
        var nearest = Grid("..#..").GetNearest(At(x, y));

        Assert.True(nearest.Found);
        Assert.Equal(At(nx, ny), nearest.Position);
    }

    [Fact]
    public void No_node_is_nearest_beyond_the_search_distance()
    {
        var graph = Grid(".....");
        graph.MaxNearestDistance = 5f;

        // Node (20, 0) is the closest in both calls, 6 units away here and 4 below, on either side
        // of the limit of 5.
        Assert.False(graph.GetNearest(At(20f, 6f)).Found);
        Assert.True(graph.GetNearest(At(20f, 4f)).Found);
    }

    [Fact]
    public void A_shape_writes_tag_and_walkability_into_the_nodes_whose_centres_it_covers()
    {
        var graph = Grid("00000", "00000");
        // The square spans x 5 to 25 and y -5 to 15, so it holds the centres at x = 10 and 20 in
        // both rows: four nodes.
        Vector2[] square = [new(5f, -5f), new(25f, -5f), new(25f, 15f), new(5f, 15f)];

        var covered = graph.UpdateGraph(square, new GraphUpdateSettings(ModifyTag: true, SetTag: 1, ModifyWalkability: true, SetWalkability: false));

        Assert.Equal(4, covered);
        Assert.Equal(["01100", "01100"], [Tags(graph, 0), Tags(graph, 1)]);
        Assert.Equal(["10011", "10011"], [Walkable(graph, 0), Walkable(graph, 1)]);
    }

    [Fact]
    public void Requests_are_answered_in_the_late_update_and_a_newer_request_of_one_seeker_replaces_the_waiting_one()
    {
        using var host = new HeadlessHost();
        var world = new SceneObject("World");
        world.Add(new PathfindingService { Graph = Grid(".....") });
        var seeker = new SceneObject("Walker").Add<Seeker>();
        var answers = new List<string>();

        // The second call comes before any frame, so it replaces this request, whose callback is
        // dropped without even a failure.
        seeker.StartPath(At(0, 0), At(40, 0), p => answers.Add("first"));
        seeker.StartPath(At(0, 0), At(30, 0), p => answers.Add("second " + p.Waypoints[^1].X));
        // StartPath does not call back before it returns, so callers can finish their own setup
        // first.
        Assert.Empty(answers);
        host.RunFrames(1);

        Assert.Equal(["second 30"], answers);
    }

    [Fact]
    public void Without_a_service_a_request_fails_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var seeker = new SceneObject("Walker").Add<Seeker>();
        // A caller waiting for its callback still gets one when no service exists, as a failed
        // path rather than silence.
        WalkPath? answer = null;

        seeker.StartPath(At(0, 0), At(40, 0), p => answer = p);
        Assert.Null(answer);
        host.RunFrames(1);

        Assert.True(answer!.Failed);
    }

    /// <summary>
    /// Writes one digit per column, so a row reads like the text given to Grid; this holds only for
    /// tags 0 to 9.
    /// </summary>
    private static string Tags(WalkGraph graph, int row) =>
        string.Concat(Enumerable.Range(0, graph.Columns).Select(c => graph.Node(c, row)!.Tag.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static string Walkable(WalkGraph graph, int row) =>
        string.Concat(Enumerable.Range(0, graph.Columns).Select(c => graph.Node(c, row)!.Walkable ? '1' : '0'));
}
