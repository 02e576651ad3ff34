using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The walk grid of the casino floor and each room's obstacle in it.</summary>
public static partial class CasinoWorldTemplates
{
    public const string WALK_GRAPH_OBJECT = "WalkGraph";

    public const string WALK_OBSTACLE_OBJECT = "WalkObstacle";

    // The pathfinding service comes before the rooms, so it is enabled before a room first opens.
    private static CasinoWalkGrid? WalkGraph(SceneObject root)
    {
        var grid = CasinoWalkGrid.Load();
        new SceneObject(WALK_GRAPH_OBJECT, root).Add(new PathfindingService { Graph = grid?.ToGraph() });
        return grid;
    }

    // A room without a shape in the grid has no obstacle: its floor keeps the grid's own tags.
    private static void WalkObstacles(CasinoWalkGrid? grid, IEnumerable<CasinoSection> sections)
    {
        foreach (var section in sections)
        {
            if (grid?.ObstacleOf(section.SectionID) is not { } shape)
            {
                continue;
            }

            var obj = new SceneObject(WALK_OBSTACLE_OBJECT, section.Object);
            obj.Add(new GraphUpdateShape { points = shape.Points() });
            section.Obstacle = obj.Add<GraphObstacle>();
        }
    }
}
