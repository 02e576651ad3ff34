using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>
/// A floor of 10-unit steps drawn as text ('#' blocked, '0' a closed room's node, '.' open floor;
/// walkers cross tag 1 only) behind a pathfinding service, on a headless host of 0.1 s frames,
/// with a kept log and a fresh destination list.
/// </summary>
internal sealed class WalkRig : IDisposable
{
    public const float Frame = 0.1f;

    private readonly GameServicesScope services = GameServices.Scope();

    public WalkRig(params string[] rows)
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        Logs = new LogCapture();
        services.Install(PathfindingManager.Slot, new PathfindingManager());
        var graph = new WalkGraph(rows[0].Length, rows.Length, Vector2.Zero, new Vector2(10f, 0f), new Vector2(0f, 10f));
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                var node = graph.Node(c, r)!;
                node.Walkable = rows[r][c] != '#';
                node.Tag = rows[r][c] == '0' ? 0 : 1;
            }
        }

        graph.TraversableTags = 1u << 1;
        Service = new SceneObject("World").Add(new PathfindingService { Graph = graph });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public PathfindingService Service { get; }

    public WalkGraph Graph => Service.Graph!;

    public static PathfindingManager Claims => PathfindingManager.instance;

    /// <summary>A walker standing at (<paramref name="x"/>, <paramref name="y"/>) moving <paramref name="speed"/> units a second.</summary>
    public PathfindingAgent Walker(float x, float y, float speed = 10f, string name = "Walker")
    {
        var agent = new SceneObject(name) { Position = new Vector3(x, y, 0f) }.Add(new PathfindingAgent { speed = speed });
        Host.RunFrames(1);
        return agent;
    }

    /// <summary>Sends <paramref name="agent"/> toward <paramref name="target"/> but has it walk <paramref name="waypoints"/> instead of the graph's answer.</summary>
    public static void Walk(PathfindingAgent agent, Vector3 target, params Vector3[] waypoints)
    {
        agent.SetDestination(target);
        agent.Object.Get<Seeker>()!.CancelCurrentPath();
        agent.OnPathComplete(WalkPath.Found(waypoints));
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
