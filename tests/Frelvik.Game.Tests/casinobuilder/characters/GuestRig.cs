using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>
/// A guests manager on a headless host stepping 0.05 s a frame, over an open 40 × 40 walk grid of
/// 10-unit cells (origin at 0, 0), with one entrance point, three checkpoints, a guest template
/// walking 200 units a second, four looks, a seeded draw source and a casino model whose open
/// sections are "hall" and "newest".
/// </summary>
internal sealed class GuestRig : IDisposable
{
    public const double Frame = 0.05;
    public const string Template = "TestGuest";
    public static readonly Vector3 Entrance = new(20f, 20f, 0f);
    public static readonly Vector3[] CheckPoints = [new(200f, 200f, 0f), new(300f, 100f, 0f), new(100f, 300f, 0f)];

    private readonly GameServicesScope services = GameServices.Scope();

    public GuestRig(int members = 3, ulong seed = 7)
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        Casino.Members = members;
        Casino.m_AvailableSectionsIDs.AddRange(["hall", "newest"]);
        services.Install(CasinoData.Slot, Casino);
        var world = new SceneObject("World");
        world.Add(new PathfindingService { Graph = new WalkGraph(40, 40, Vector2.Zero, new Vector2(10f, 0f), new Vector2(0f, 10f)) });
        Engine.Templates.Register(Template, BuildGuest);
        Manager = new SceneObject("Visitors", world).Add(new VisitorsManager
        {
            random = new SeededRandom(seed),
            textures = ["look_a", "look_b", "look_c", "look_d"],
        });
        Manager.m_visitor = Engine.Templates.Get(Template);
        Manager.m_spawningPoints.Add(new SceneObject("Entrance", world) { LocalPosition = Entrance });
        foreach (var point in CheckPoints)
        {
            Manager.m_checkPoints.Add(new SceneObject("CheckPoint", world) { LocalPosition = point });
        }

        Manager.m_AvailableSpwanPoints.Add(new Vector3(200f, 200f, 0f));
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public CasinoData Casino { get; } = new();

    public VisitorsManager Manager { get; }

    /// <summary>A machine of <paramref name="section"/> standing at <paramref name="at"/> with its stand point 30 units below it.</summary>
    public InteractableMachine Machine(string section, Vector3 at, ulong seed = 3)
    {
        var obj = new SceneObject("Machine", Manager.Object.Parent) { LocalPosition = at };
        var stand = new SceneObject("Stand", obj) { LocalPosition = new Vector3(0f, -30f, 0f) };
        return obj.Add(new InteractableMachine { SectionID = section, transformPosition = stand, animator = obj.Add<Animator>(), random = new SeededRandom(seed) });
    }

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Frame));

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }

    private static SceneObject BuildGuest()
    {
        var root = new SceneObject(Template);
        root.Add(new PathfindingAgent { speed = 200f });
        var facing = new SceneObject("Facing", root);
        var figure = new SceneObject("Figure", facing);
        var animator = figure.Add<Animator>();
        var look = figure.Add(new GuestFigure { facing = facing, animator = animator });
        root.Add(new Visitor { characterTrasnform = facing, characterRenderer = look });
        return root;
    }
}
