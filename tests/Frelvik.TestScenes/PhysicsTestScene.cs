/*
 * Fills a walled box with falling bodies and checks how they land, settle and answer queries.
 * Create builds the fixed pieces first, then the coins, a coin on a shelf, two crates and a gem,
 * with helpers that pair each visible shape with a collider of the same size. Coins carry a
 * ContactCounter that reports to one shared ContactTally, which also writes the count on screen.
 * The checks depend on their order: the shelf has to hold its coin before it becomes a trigger,
 * and the ray is cast once bodies lie on the floor.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// 2D physics: coins, gems and crates drop into a box with a tilted ramp and a wedge, bounce and
/// settle; a shelf holding a coin is switched to a trigger and lets it through; a ray across the box
/// and a probe at a coin's centre find what is there. The counter shows the collisions that began.
/// </summary>
public sealed class PhysicsTestScene : TestScene
{
    /// <summary>
    /// Height of the floor's centre. The floor is 30 thick, so its surface is at -385.
    /// </summary>
    private const float FloorY = -400f;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("coins", "6", "coins dropped"),
        new("bounce", "70", "bounciness of the coins in percent"),
    ];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Physics", "bodies under gravity: circles, boxes, a polygon; a shelf switched to a trigger, a ray and a probe");
        // The lower bound of 1 matters: the count divides the drop width below, and the probe
        // check reads coins[0].
        var coinCount = IntArgument("coins", 1, 12);
        var bounce = IntArgument("bounce", 0, 100) / 100f;

        Wall(root, "Floor", new Vector2(0f, FloorY), new Vector2(1500f, 30f), 0f);
        Wall(root, "LeftWall", new Vector2(-735f, -90f), new Vector2(30f, 650f), 0f);
        Wall(root, "RightWall", new Vector2(735f, -90f), new Vector2(30f, 650f), 0f);
        Wall(root, "Ramp", new Vector2(-420f, -80f), new Vector2(420f, 24f), -14f);
        // The collider is kept because a later step turns it into a trigger.
        var shelf = Wall(root, "Shelf", new Vector2(420f, 20f), new Vector2(260f, 20f), 0f);
        // Half the floor's thickness above its centre, so the wedge's base rests on the surface.
        Wedge(root, new Vector2(120f, FloorY + 15f));
        var counter = Counter(root);

        var coins = new List<RigidBody2D>();
        for (var i = 0; i < coinCount; i++)
        {
            // Shares a width of 900 among the coins and adds up to 40 at random: six coins start
            // 150 apart, from -600 to 150 before the shift.
            var x = -600f + (i * (900f / coinCount)) + (Engine.Random.NextFloat() * 40f);
            var coin = Coin(root, $"Coin{i}", new Vector2(x, 260f + (Engine.Random.NextFloat() * 80f)), 26f + (Engine.Random.NextFloat() * 16f), bounce);
            coin.Velocity = new Vector2((Engine.Random.NextFloat() * 300f) - 150f, 0f);
            coins.Add(coin);
        }

        // The coin's lower edge starts at 40 and the shelf's top is at 30, so it drops 10 units,
        // and its low bounce lets it come to rest there.
        var resting = Coin(root, "ShelfCoin", new Vector2(420f, 70f), 30f, 0.2f);
        Crate(root, "Crate", new Vector2(-200f, 320f), 30f);
        Crate(root, "Crate2", new Vector2(300f, 340f), -20f);
        Gem(root, "Gem", new Vector2(560f, 320f));
        // Only coins report contacts, the one on the shelf included; a crate or gem hitting the
        // floor adds nothing to the count.
        foreach (var body in coins.Append(resting))
        {
            body.Object.Add(new ContactCounter(counter));
        }

        // Compares the total with the number of coins, so one coin that bounces several times
        // counts each time.
        AddUntilStep("the coins land and bounce", () => counter.Begun >= coinCount, maxFrames: 240);
        // A coin must be both low and slow, since slowness alone would also hold for an instant at
        // the top of a bounce.
        AddUntilStep("everything settles in the box", () => coins.All(c => c.Object.Position.Y < 0f && c.Velocity.Length() < 5f), maxFrames: 900);
        AddAssert("the shelf holds its coin", () => resting.Object.Position.Y > 20f);
        AddStep("switch the shelf to a trigger", () => shelf.IsTrigger = true);
        // At rest on the floor the coin's centre is near -385 + 30 = -355, under the limit of
        // -340.
        AddUntilStep("the coin falls through to the floor", () => resting.Object.Position.Y < FloorY + 60f, maxFrames: 240);
        AddAssert("a ray along the floor meets the bodies there nearest first", () =>
        {
            // Runs 7 units above the floor's surface, from x -700 to 700, inside the walls' inner
            // faces at 720, so it meets what lies on the floor and not the floor or walls.
            var hits = Engine.Physics2D.RaycastAll(new Vector2(-700f, FloorY + 22f), Vector2.UnitX, 1400f);
            // Pairs each hit with the next one; no pair may step back in distance, though equal
            // distances pass.
            return hits.Count >= 2 && hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance);
        });
        AddAssert("the probe at a coin's centre finds that coin", () =>
            Engine.Physics2D.OverlapPoint(coins[0].Position)?.Object == coins[0].Object);
    }

    /// <summary>
    /// Has a collider but no rigid body, so nothing makes the piece fall. It returns the collider
    /// for callers that change it later.
    /// </summary>
    private static BoxCollider2D Wall(SceneObject root, string name, Vector2 at, Vector2 size, float degrees)
    {
        var wall = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees) };
        wall.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 8f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        return wall.Add(new BoxCollider2D { Size = size, Friction = 0.6f });
    }

    private static void Wedge(SceneObject root, Vector2 at)
    {
        // Local points with the base at 0 and the tip 90 above it; the same array gives both the
        // drawn line and the collider.
        Vector2[] outline = [new(-140f, 0f), new(140f, 0f), new(0f, 90f)];
        var wedge = new SceneObject("Wedge", root) { LocalPosition = new Vector3(at, 0f) };
        Outline(wedge, outline, ScenePalette.Violet, 8f);
        wedge.Add(new PolygonCollider2D { Points = outline });
    }

    private static RigidBody2D Coin(SceneObject root, string name, Vector2 at, float radius, float bounce)
    {
        var coin = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 10 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(radius * 2f, radius * 2f) });
        coin.Add(new CircleCollider2D { Radius = radius, Bounciness = bounce });
        // Mass grows with the radius, 1 at radius 30. Continuous detection keeps a fast coin from
        // passing through the thin shelf or ramp between two physics steps.
        return coin.Add(new RigidBody2D { Mass = radius / 30f, CollisionDetection = CollisionDetection2D.Continuous });
    }

    private static void Crate(SceneObject root, string name, Vector2 at, float degrees)
    {
        var crate = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = 8 };
        crate.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(90f, 90f), CornerRadius = 10f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        // Decoration only: it has no collider, and as a child it turns with the crate.
        new SceneObject("Band", crate) { SortingOrder = 9 }.Add(new ShapeView { Size = new Vector2(90f, 14f), Color = ScenePalette.Ruby });
        crate.Add(new BoxCollider2D { Size = new Vector2(90f, 90f), Bounciness = 0.2f });
        crate.Add(new RigidBody2D { Mass = 3f });
    }

    private static void Gem(SceneObject root, string name, Vector2 at)
    {
        var outline = new Vector2[6];
        for (var i = 0; i < outline.Length; i++)
        {
            // Steps of 60 degrees give a regular hexagon with corners 50 from the centre, the
            // first one at (50, 0).
            var angle = i * MathF.PI / 3f;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 50f;
        }

        var gem = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 8 };
        Outline(gem, outline, ScenePalette.Emerald, 10f);
        gem.Add(new PolygonCollider2D { Points = outline, Bounciness = 0.4f });
        gem.Add(new RigidBody2D { Mass = 2f, AngularVelocity = 120f });
    }

    /// <summary>
    /// Draws the closed edge on a child object. Closed joins the last point to the first, so
    /// callers do not repeat the starting point.
    /// </summary>
    private static void Outline(SceneObject parent, IEnumerable<Vector2> outline, Color color, float width)
    {
        var view = new SceneObject("Outline", parent) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, LineWidth = width, Color = color, Join = LineJoin.Round });
        view.Points.AddRange(outline);
    }

    /// <summary>
    /// Puts the tally on the label's own object and returns it, so that coins can report to it and
    /// checks can read it.
    /// </summary>
    private static ContactTally Counter(SceneObject root)
    {
        var label = SceneSetup.At(root, "Collisions", new Vector2(0f, 300f), new TextLabel { Text = "collisions: 0", FontSize = 40f, Color = ScenePalette.Ink });
        return label.Object.Add(new ContactTally(label));
    }

    /// <summary>Counts collisions that began and shows the count.</summary>
    private sealed class ContactTally(TextLabel label) : Component
    {
        public int Begun { get; private set; }

        /// <summary>
        /// Changes number and text together, so the label cannot lag behind Begun.
        /// </summary>
        public void Count()
        {
            Begun++;
            label.Text = "collisions: " + Begun.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Forwards one coin's collisions to the shared tally; each coin needs its own instance,
    /// because the handler sits on the object that collides.
    /// </summary>
    private sealed class ContactCounter(ContactTally tally) : Component, ICollisionHandler2D
    {
        public void OnCollisionBegin2D(Collision2D collision) => tally.Count();
    }
}
