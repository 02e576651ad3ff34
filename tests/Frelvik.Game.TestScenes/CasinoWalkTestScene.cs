/*
 * Lets four walkers stroll over the casino floor and checks that they keep to open rooms, before
 * and after the lounge is unlocked. Create builds the world, bakes the walkers' picture and queues
 * the checks; from then on each Stroller drives itself in OnUpdate, picking a new point near its
 * Centre whenever its last walk has ended. The scene steers the walkers only through Centre and
 * measures progress by Arrivals, which it resets when the lounge opens. GridDots draws the walk
 * grid from the same pathfinding service that the floor check asks.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino floor's walkers: four staff tokens (a picture on a mesh through the casino mesh
/// sprite, watched by a render hook) stroll between free points of the open reception, never onto
/// the locked lounge's floor; once the lounge opens they stroll into it too. The walk grid's nodes
/// are shown as dots: gold where walkers may go, dim red on a closed room's floor.
/// </summary>
public sealed class CasinoWalkTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Names the picture both when it is baked and when a walker's sprite asks for it, so the two
    /// uses must stay equal.
    /// </summary>
    private const string TOKEN = "casino_walk/staff_token";
    /// <summary>
    /// Upper bound of the radius, in world units, within which a walker looks for its next point
    /// around its centre.
    /// </summary>
    private const float RANGE = 260f;
    private readonly List<Stroller> strollers = [];
    private CasinoView view = null!;
    private PathfindingService service = null!;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        CasinoWorldTemplates.Register(engine);
        var world = engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        view = world.Get<CasinoView>()!;
        service = world.GetInChildren<PathfindingService>()!;
        view.showSections(["section_reception"]);
        // Comes before the walkers are made, since each of them refers to the baked picture by
        // name.
        BakeToken(engine);
        var dots = new SceneObject("WalkGridDots", world).Add<GridDots>();
        dots.Service = service;

        var reception = Section("section_reception");
        // Starts the four in a row centered on the reception, at X offsets of -90, -30, 30 and 90.
        // The fixed seeds 11 to 14 give each walker its own random sequence, the same on every
        // run.
        for (var i = 0; i < 4; i++)
        {
            strollers.Add(Stroller.Make(world, reception.wanderingCenter + new Vector3((i - 1.5f) * 60f, 0f, 0f), (ulong)(11 + i), TOKEN));
        }

        // Moves the camera in X and Y only; its Z is read back so the depth set by the template is
        // kept.
        view.Camera!.Object.LocalPosition = new Vector3(reception.CameraCenterPoint.X + 300f, reception.CameraCenterPoint.Y - 80f, view.Camera.Object.LocalPosition.Z);
        // Make leaves Centre at zero, so without this the walkers would look for points around the
        // world's origin.
        foreach (var stroller in strollers)
        {
            stroller.Centre = reception.wanderingCenter;
        }

        AddUntilStep("each walker has reached two free points of the reception", () => strollers.All(s => s.Arrivals >= 2), 1200);
        AddAssert("nobody stands on the locked lounge's floor", () => strollers.All(s => OnOpenFloor(s.Object.Position)));
        AddAssert("every walker's picture is on its mesh and seen by the world camera", () => strollers.All(s => s.Sprite.appliedSortingLayer is not null && s.Seen));
        // The lounge is shown before the centres move there, so its floor is open when walkers
        // choose points on it. Clearing Arrivals makes the next wait count only arrivals from here
        // on.
        AddStep("open the lounge and send the walkers there", () =>
        {
            view.showSections(["section_reception", "section_lounge"]);
            foreach (var stroller in strollers)
            {
                stroller.Centre = Section("section_lounge").wanderingCenter;
                stroller.Arrivals = 0;
            }
        });
        AddUntilStep("the walkers stroll in the open lounge", () => strollers.All(s => s.Arrivals >= 1), 1500);
        AddAssert("still all on open floor", () => strollers.All(s => OnOpenFloor(s.Object.Position)));
    }

    /// <summary>
    /// Throws if the id is missing or occurs twice, so a changed section name stops the scene at
    /// once.
    /// </summary>
    private CasinoSection Section(string id) => view.m_Sections.Single(s => s.SectionID == id);

    /// <summary>
    /// True when the service finds a node less than 120 units away, measured in X and Y only. An
    /// offset of (60, 80) is 100 away and passes; (72, 96) is exactly 120 and fails.
    /// </summary>
    private bool OnOpenFloor(Vector3 at) => service.GetNearest(at) is { Found: true } nearest && Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(nearest.Position.X, nearest.Position.Y)) < 120f;

    // A friendly staff member seen from above and in front: shadow, red waistcoat, white shirt, bow tie, face.
    private static void BakeToken(Engine engine) => SpriteBakes.Bake(engine, "casino_walk", "CasinoWalkBakes", [(TOKEN, new Vector2(96f, 160f), Token)], "");

    /// <summary>
    /// Expects "#" and six hex digits. "#f6c453" splits into 246, 196 and 83, which become about
    /// 0.96, 0.77 and 0.33.
    /// </summary>
    private static Color Hex(string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return new Color(((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
    }

    /// <summary>
    /// Draws the figure around the origin, from -78 at the shadow's lower edge to 68 at the top of
    /// the hair, which fits the 160 units of height given to the bake. The order argument rises
    /// from shadow to face so that later shapes cover earlier ones.
    /// </summary>
    private static void Token(SceneObject t)
    {
        void Shape(string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, Color? bottom = null, float corner = 0f, int order = 0) =>
            new SceneObject(name, t) { LocalPosition = new Vector3(at, 0f), SortingOrder = order }
                .Add(new ShapeView { Kind = kind, Size = size, Color = color, GradientBottom = bottom, CornerRadius = corner, Feather = 1f });

        Shape("Shadow", ShapeKind.Ellipse, new Vector2(0f, -68f), new Vector2(70f, 20f), new Color(0f, 0f, 0f, 0.35f));
        Shape("Legs", ShapeKind.RoundedRectangle, new Vector2(0f, -48f), new Vector2(34f, 36f), Hex("#1d1533"), Hex("#0d0a18"), 8f, 1);
        Shape("Body", ShapeKind.RoundedRectangle, new Vector2(0f, -8f), new Vector2(54f, 62f), Hex("#d8263f"), Hex("#8e1026"), 16f, 2);
        Shape("Shirt", ShapeKind.RoundedRectangle, new Vector2(0f, 4f), new Vector2(18f, 38f), Hex("#fff8ec"), Hex("#e9dcc4"), 6f, 3);
        Shape("BowLeft", ShapeKind.Ellipse, new Vector2(-6f, 18f), new Vector2(12f, 9f), Hex("#f6c453"), null, 0f, 4);
        Shape("BowRight", ShapeKind.Ellipse, new Vector2(6f, 18f), new Vector2(12f, 9f), Hex("#f6c453"), null, 0f, 4);
        Shape("Head", ShapeKind.Ellipse, new Vector2(0f, 42f), new Vector2(44f, 46f), Hex("#f5c9a0"), Hex("#e0a57a"), 0f, 5);
        Shape("Hair", ShapeKind.RoundedRectangle, new Vector2(0f, 60f), new Vector2(44f, 16f), Hex("#5a3418"), Hex("#3a200e"), 8f, 6);
        Shape("EyeLeft", ShapeKind.Ellipse, new Vector2(-8f, 42f), new Vector2(6f, 8f), Hex("#2a1a10"), null, 0f, 7);
        Shape("EyeRight", ShapeKind.Ellipse, new Vector2(8f, 42f), new Vector2(6f, 8f), Hex("#2a1a10"), null, 0f, 7);
        Shape("Smile", ShapeKind.Ellipse, new Vector2(0f, 30f), new Vector2(14f, 5f), Hex("#b0483a"), null, 0f, 7);
    }

    /// <summary>A walker of the scene: a new free point near its centre each time it arrives, drawn by its depth.</summary>
    private sealed class Stroller : Component
    {
        private SeededRandom random = null!;

        public PathfindingAgent Agent { get; private set; } = null!;

        public CasinoMeshSprite Sprite { get; private set; } = null!;

        /// <summary>
        /// Read each time a new point is picked, so a change takes effect on the next walk and does
        /// not redirect the current one.
        /// </summary>
        public Vector3 Centre { get; set; }

        public int Arrivals { get; set; }

        /// <summary>
        /// Follows the render hook's two events, so it tells whether the walker is visible now, not
        /// whether it ever was.
        /// </summary>
        public bool Seen { get; private set; }

        public static Stroller Make(SceneObject world, Vector3 at, ulong seed, string texture)
        {
            var obj = new SceneObject("Walker" + seed, world) { Position = at };
            var mesh = obj.Add<MeshView>();
            // The quad has the baked picture's size, 96 by 160, and runs from 12 below the
            // position to 148 above it. The walker therefore stands on its position, the point
            // that the pathfinding moves, instead of being centered on it.
            mesh.SetQuads([new RectangleF(-48f, -12f, 96f, 160f)], Color.White);
            var sprite = obj.Add(new CasinoMeshSprite { sortingLayer = new CasinoSortingLayer(1) });
            var hook = obj.Add<RenderHook>();
            var stroller = obj.Add<Stroller>();
            hook.onBecameVisible += () => stroller.Seen = true;
            hook.onBecameInvisble += () => stroller.Seen = false;
            stroller.random = new SeededRandom(seed);
            stroller.Agent = obj.Add(new PathfindingAgent { speed = 160f });
            stroller.Sprite = sprite;
            sprite.Texture = texture;
            return stroller;
        }

        protected override void OnUpdate()
        {
            // Set again each frame because walkers change depth as they move and must overlap each
            // other correctly.
            Object.SortingOrder = DepthSortSpriteOrder.OrderFor(Object.Position.Z) + 500;
            // Leaves a walk in progress alone. A failed path passes this check as well, so the
            // walker picks another point instead of standing still for good.
            if (!Agent.reachedDestination && !Agent.failedPathingToDestination)
            {
                return;
            }

            // Failed walks don't count. A zero destination is taken as no target given yet, so an
            // agent that reports arrival before its first walk adds nothing.
            if (Agent.reachedDestination && Agent.destination != Vector3.Zero)
            {
                Arrivals++;
            }

            // The radius is drawn anew between 60 and 260, so walks vary in length; the agent gets
            // a destination only if a point was found.
            if (RandomWalkPoint.RandomPointOnMesh(random, Centre, random.Range(60f, RANGE), out var point))
            {
                Agent.SetDestination(point);
            }
        }
    }

    /// <summary>The walk grid's nodes as dots, gold where walkers may go and dim red on a closed floor, refreshed each frame.</summary>
    private sealed class GridDots : Component
    {
        private readonly List<(WalkNode Node, ShapeView Dot)> dots = [];

        public PathfindingService? Service { get; set; }

        protected override void OnUpdate()
        {
            // Does nothing until a service is set and has a graph, so the component can be added
            // before either is ready.
            if (Service?.Graph is not { } graph)
            {
                return;
            }

            // Dots are made once, on the first frame with a graph, and only for nodes walkable at
            // that moment; later frames just recolor them.
            if (dots.Count == 0)
            {
                foreach (var node in graph.Nodes)
                {
                    if (node.Walkable)
                    {
                        var dot = new SceneObject("Dot", Object) { Position = new Vector3(node.Position.X, node.Position.Y, 19.4f), SortingOrder = 30 }
                            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(18f, 10f), Feather = 1f });
                        dots.Add((node, dot));
                    }
                }
            }

            foreach (var (node, dot) in dots)
            {
                // Asked every frame because opening a section changes the answer: a walkable node
                // in a closed room is not traversable, so its dot turns from red to gold when the
                // room opens.
                dot.Color = graph.IsTraversable(node) ? new Color(0.6f, 0.39f, 0.07f, 0.85f) : new Color(0.85f, 0.2f, 0.25f, 0.6f);
            }
        }
    }
}
