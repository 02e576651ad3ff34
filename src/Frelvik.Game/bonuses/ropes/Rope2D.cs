using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// The ropes of one builder: the pool their links come from, parked under the scene's one
/// "Available Chains Holder", the step-wise building of a rope of hinged links between two points
/// (one link a step, spaced 0.95 of a link's width) and the taking apart of the rope last built,
/// whose middle links go back to the pool. Main thread only.
/// </summary>
public sealed class Rope2D
{
    public const string AVAILABLE_CHAINS_HOLDER = "Available Chains Holder";
    public const string POOLED_NAME = "availableChain";
    public const string LINK_NAME = "chain ";

    /// <summary>Links are spaced this many half widths apart, so neighbours overlap a little.</summary>
    public const float SPACING_PER_HALF_WIDTH = 1.9f;

    /// <summary>
    /// The distance an end link is held from its point: a hundredth of a metre, one scene unit. A rod
    /// much shorter than that is under the solver's slop and lets the whole rope fall from its posts.
    /// </summary>
    public const float END_DISTANCE = 1f;

    /// <summary>The holder of the rope being built or last built.</summary>
    public SceneObject? objHolder { get; set; }

    public SceneObject? availableChainsHolder { get; private set; }

    public PoolingSystem? ropePool { get; private set; }

    /// <summary>Makes the pool of <paramref name="count"/> links under the scene's idle-links holder (found, or made when there is none).</summary>
    public void Initialize(SceneObject chainObject, int count)
    {
        availableChainsHolder = Engine.Current.Find(AVAILABLE_CHAINS_HOLDER, includeInactive: true) ?? new SceneObject(AVAILABLE_CHAINS_HOLDER);
        ropePool = new PoolingSystem(chainObject, count, POOLED_NAME, availableChainsHolder);
    }

    /// <summary>Half the world width of <paramref name="template"/>'s picture; 0 when it has none.</summary>
    public static float HalfWidth(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Get<SpriteView>() is { } sprite ? sprite.Bounds.Width * Math.Abs(template.LossyScale.X) / 2f : 0f;
    }

    /// <summary>The distance between two neighbouring links of <paramref name="template"/>.</summary>
    public static float Spacing(SceneObject template) => HalfWidth(template) * SPACING_PER_HALF_WIDTH;

    /// <summary>
    /// The step-wise building of one rope under <paramref name="holder"/> from <paramref name="pointA"/>
    /// to <paramref name="pointB"/>, for the caller to run on its own component. It ends early when the
    /// holder (or, drawn as one line, the holder's line) is gone.
    /// </summary>
    public IEnumerator CreateRopeWithDelay(
        SceneObject holder,
        SceneObject chainObject,
        SceneObject pointA,
        SceneObject pointB,
        bool lockFirstChain,
        bool lockLastChain,
        bool connectToA,
        bool connectToB,
        bool hideEndChains,
        bool useLineRenderer,
        Material? ropeMat,
        float ropeWidth,
        float delay)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(chainObject);
        ArgumentNullException.ThrowIfNull(pointA);
        ArgumentNullException.ThrowIfNull(pointB);
        objHolder = holder;
        var halfWidth = HalfWidth(chainObject);
        var spacing = halfWidth * SPACING_PER_HALF_WIDTH;
        var templateTrigger = chainObject.Get<Collider2D>()?.IsTrigger ?? false;
        var n = (int)(Vector3.Distance(pointA.Position, pointB.Position) / spacing);
        var line = useLineRenderer ? holder.Add(new UseLineRenderer { ropeMaterial = ropeMat, width = ropeWidth }) : null;
        var removedHinges = new HashSet<HingeJoint2D>();
        SceneObject? previous = null;
        var index = 0;
        while (holder.IsAlive)
        {
            var link = ropePool?.Create() ?? Engine.Current.Instantiate(chainObject);
            var renderer = link.Get<Renderable>();
            renderer?.Enabled = !useLineRenderer;
            var body = link.Get<RigidBody2D>();
            var collider = link.Get<Collider2D>();

            // A pooled link may have been cut before: it takes the template's trigger setting again.
            collider?.IsTrigger = templateTrigger;
            if (previous is null)
            {
                link.Position = pointA.Position;
                link.Name = LINK_NAME + "1";
                MakeEnd(collider, renderer, hideEndChains);
                if (connectToA)
                {
                    TieToPoint(pointA, body, addWhenMissing: false);
                }
                else
                {
                    body?.Kind = lockFirstChain ? BodyKind2D.Kinematic : BodyKind2D.Dynamic;
                }
            }
            else
            {
                link.Position = previous.Position + ((pointB.Position - previous.Position) / n);
                link.Name = LINK_NAME + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            link.LocalEulerAngles = new Vector3(0f, 0f, LinkAngle(pointA.Position - pointB.Position));
            if (line is not null)
            {
                if (!line.IsAlive)
                {
                    yield break;
                }

                line.AddChain(link);
            }

            if (previous is not null)
            {
                Join(previous, link, index, halfWidth, connectToA, removedHinges);
            }

            n = (int)(Vector3.Distance(link.Position, pointB.Position) / spacing);
            var last = n < 1;
            if (last)
            {
                if (previous is not null && OwnHinge(previous, removedHinges) is { } before)
                {
                    before.UseLimits = false;
                    if (connectToB)
                    {
                        before.ConnectedAnchor = Vector2.Zero;
                        before.Anchor = Local(previous, link.Position);
                    }
                }

                MakeEnd(collider, renderer, hideEndChains);
                if (connectToB)
                {
                    TieToPoint(pointB, body, addWhenMissing: true);
                }
                else if (lockLastChain)
                {
                    body?.Kind = BodyKind2D.Kinematic;
                }

                RemoveHinge(OwnHinge(link, removedHinges), removedHinges);
            }

            if (!holder.IsAlive)
            {
                yield break;
            }

            link.SetParent(holder);
            previous = link;
            index++;
            yield return Wait.Seconds(delay);
            if (last)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// Takes apart the rope last built: the links held by its third to third-from-last hinges go back
    /// to the pool, everything else under the holder (the holder too) is destroyed and forgotten.
    /// </summary>
    public void Remove()
    {
        if (objHolder is not { IsAlive: true } holder)
        {
            return;
        }

        var hinges = holder.GetAllInChildren<HingeJoint2D>(includeInactive: true).Where(h => h.IsAlive).ToList();
        for (var i = 2; i <= hinges.Count - 3; i++)
        {
            hinges[i].Enabled = false;
            ropePool?.Remove(hinges[i].Object);
        }

        foreach (var left in Subtree(holder))
        {
            ropePool?.RemoveFromList(left);
            left.Destroy();
        }
    }

    /// <summary>
    /// The turn of a link lying along <paramref name="forward"/>: the look rotation towards it with the
    /// world's up, kept to its part about the view axis.
    /// </summary>
    public static float LinkAngle(Vector3 forward)
    {
        var length = new Vector2(forward.X, forward.Y).Length();
        if (length <= 0f)
        {
            return 0f;
        }

        var rise = float.RadiansToDegrees(MathF.Asin(Math.Clamp(forward.Y / length, -1f, 1f)));
        return forward.X >= 0f ? rise : -rise;
    }

    private static void Join(SceneObject previous, SceneObject link, int index, float halfWidth, bool connectToA, HashSet<HingeJoint2D> removedHinges)
    {
        var body = link.Get<RigidBody2D>();
        var previousBody = previous.Get<RigidBody2D>();
        var direction = link.Position - previous.Position;
        var pin = previous.Position + (direction.LengthSquared() > 0f ? Vector3.Normalize(direction) * halfWidth : Vector3.Zero);
        var hinge = OwnHinge(previous, removedHinges);
        if (hinge is not null)
        {
            hinge.AutoConfigureConnectedAnchor = false;
            hinge.Anchor = Local(previous, pin);
            hinge.ConnectedAnchor = Local(link, pin);
            hinge.ConnectedBody = body;
            hinge.Enabled = true;
        }

        if (index != 1)
        {
            return;
        }

        // The first link's own hinge gives way to one on the second link pinned back to it.
        var back = link.Add(new HingeJoint2D { AutoConfigureConnectedAnchor = false, ConnectedBody = previousBody });
        if (connectToA)
        {
            back.Anchor = Local(link, previous.Position);
        }
        else if (hinge is not null)
        {
            back.Anchor = -hinge.Anchor;
            back.ConnectedAnchor = -hinge.ConnectedAnchor;
        }

        RemoveHinge(hinge, removedHinges);
    }

    // An end link is a trigger, so a cutter passes it by.
    private static void MakeEnd(Collider2D? collider, Renderable? renderer, bool hideEndChains)
    {
        collider?.IsTrigger = true;
        if (hideEndChains)
        {
            renderer?.Enabled = false;
        }
    }

    // Ties an end link to its point with the point's last free distance joint (or a new one), the point held still.
    private static void TieToPoint(SceneObject point, RigidBody2D? linkBody, bool addWhenMissing)
    {
        var joint = FreeDistanceJoint(point);
        if (joint is null)
        {
            if (!addWhenMissing)
            {
                return;
            }

            joint = AddDistanceJoint(point);
        }

        joint.AutoConfigureDistance = false;
        joint.Distance = END_DISTANCE;
        joint.ConnectedBody = linkBody;
        (point.Get<RigidBody2D>() ?? point.Add(new RigidBody2D())).Kind = BodyKind2D.Kinematic;
    }

    /// <summary>The last distance joint on <paramref name="point"/> or under it that holds no body yet.</summary>
    public static DistanceJoint2D? FreeDistanceJoint(SceneObject point) =>
        point.GetAllInChildren<DistanceJoint2D>(includeInactive: true).LastOrDefault(j => j.IsAlive && j.ConnectedBody is null);

    /// <summary>Adds a distance joint to <paramref name="point"/>, with the body it needs held still.</summary>
    public static DistanceJoint2D AddDistanceJoint(SceneObject point)
    {
        ArgumentNullException.ThrowIfNull(point);
        (point.Get<RigidBody2D>() ?? point.Add(new RigidBody2D())).Kind = BodyKind2D.Kinematic;
        return point.Add(new DistanceJoint2D());
    }

    private static HingeJoint2D? OwnHinge(SceneObject link, HashSet<HingeJoint2D> removedHinges) =>
        link.GetAll<HingeJoint2D>().FirstOrDefault(h => h.IsAlive && !removedHinges.Contains(h));

    private static void RemoveHinge(HingeJoint2D? hinge, HashSet<HingeJoint2D> removedHinges)
    {
        if (hinge is null)
        {
            return;
        }

        // Switched off now so it lets go at once; the component itself goes at the frame's end.
        hinge.Enabled = false;
        removedHinges.Add(hinge);
        hinge.Engine.Destroy(hinge);
    }

    private static Vector2 Local(SceneObject obj, Vector3 world)
    {
        var local = obj.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private static List<SceneObject> Subtree(SceneObject root)
    {
        var all = new List<SceneObject> { root };
        for (var i = 0; i < all.Count; i++)
        {
            all.AddRange(all[i].Children);
        }

        return all;
    }
}
