using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// Builds ropes of pooled chain links in the scene: key C builds one between <see cref="pointA"/>
/// and <see cref="pointB"/> (or one between each neighbouring pair of <see cref="pointsHolder"/>'s
/// children, closed into a ring with <see cref="connectEndPoints"/>), one link every
/// <see cref="delay"/> seconds; key R takes apart the rope last built. A missing piece is a
/// warning and the build is skipped. Main thread only.
/// </summary>
public sealed class RuntimeRope : Component
{
    public const int POOL_SIZE = 50;
    public const string HOLDER_NAME = "Chains Holder";
    public const string NO_CHAIN_OBJECT = "Chain Object Isn't Assigned";
    public const string NO_POINT_A = "PointA Isn't Assigned";
    public const string NO_POINT_B = "PointB Isn't Assigned";
    public const string SAME_POINTS = "Same Object Is Assigned For Both PointA and PointB";
    public const string NO_COLLIDER = "Chain Object Doesn't Have Collider2D Attached";
    public const string NO_HINGE = "Chain Object Doesn't Have HingeJoint2D Attached";

    /// <summary>The link template: a 2D collider, a 2D hinge joint and a picture; cuttable when tagged "rope2D".</summary>
    public SceneObject? chainObject { get; set; }

    /// <summary>When set, its children in order are the points of a chain of ropes.</summary>
    public SceneObject? pointsHolder { get; set; }

    public bool connectEndPoints { get; set; } = true;

    public SceneObject? pointA { get; set; }

    public SceneObject? pointB { get; set; }

    public bool lockFirstChain { get; set; }

    public bool lockLastChain { get; set; }

    public bool connectToA { get; set; } = true;

    public bool connectToB { get; set; } = true;

    public bool hideEndChains { get; set; } = true;

    public bool useLineRenderer { get; set; }

    public Material? ropeMat { get; set; }

    /// <summary>Seconds between two links while building.</summary>
    public float delay { get; set; } = 0.01f;

    /// <summary>The line's width; 0 or less takes the link picture's width.</summary>
    public float ropeWidth { get; set; }

    /// <summary>The holder of the last rope started.</summary>
    public SceneObject? chainsHolder { get; private set; }

    public List<SceneObject> pointsHolderArray { get; private set; } = [];

    public Rope2D rope { get; } = new();

    protected override void OnStart()
    {
        if (chainObject is null)
        {
            Engine.Log.Warning(NO_CHAIN_OBJECT);
            return;
        }

        if (chainObject.Get<Collider2D>() is null)
        {
            Engine.Log.Warning(NO_COLLIDER);
        }

        if (chainObject.Get<HingeJoint2D>() is { } hinge)
        {
            hinge.Enabled = false;
        }
        else
        {
            Engine.Log.Warning(NO_HINGE);
        }

        rope.Initialize(chainObject, POOL_SIZE);
    }

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.C))
        {
            var problem = pointA is null && pointsHolder is null ? NO_POINT_A
                : pointB is null && pointsHolder is null ? NO_POINT_B
                : chainObject is null ? NO_CHAIN_OBJECT
                : pointA is not null && ReferenceEquals(pointA, pointB) ? SAME_POINTS
                : null;
            if (problem is not null)
            {
                Engine.Log.Warning(problem);
                return;
            }

            Build();
        }

        if (input.WasKeyPressed(Key.R))
        {
            rope.Remove();
        }
    }

    /// <summary>Builds the ropes key C asks for: along the points holder's children, or one from A to B.</summary>
    public void Build()
    {
        if (pointsHolder is null)
        {
            Create();
            return;
        }

        pointsHolderArray = [.. pointsHolder.Children];
        for (var i = 0; i + 1 < pointsHolderArray.Count; i++)
        {
            pointA = pointsHolderArray[i];
            pointB = pointsHolderArray[i + 1];
            Create();
        }

        if (connectEndPoints && pointsHolderArray.Count > 0)
        {
            pointA = pointsHolderArray[^1];
            pointB = pointsHolderArray[0];
            Create();
        }
    }

    /// <summary>Starts building one rope from <see cref="pointA"/> to <see cref="pointB"/>; points under two link spacings apart are refused.</summary>
    public void Create()
    {
        if (chainObject is null || pointA is null || pointB is null)
        {
            Engine.Log.Warning(chainObject is null ? NO_CHAIN_OBJECT : pointA is null ? NO_POINT_A : NO_POINT_B);
            return;
        }

        if (chainObject.Get<Collider2D>() is null)
        {
            Engine.Log.Warning(NO_COLLIDER);
            return;
        }

        if (chainObject.Get<HingeJoint2D>() is null)
        {
            Engine.Log.Warning(NO_HINGE);
            return;
        }

        var spacing = Rope2D.Spacing(chainObject);
        if (spacing <= 0f)
        {
            // A link without a picture has no width to space the links by.
            Engine.Log.Warning("Chain Object " + chainObject.Name + " has no picture to size its links by");
            return;
        }

        if (ropeWidth <= 0f)
        {
            ropeWidth = Rope2D.HalfWidth(chainObject) * 2f;
        }

        PreparePoint(pointA, connectToA);
        PreparePoint(pointB, connectToB);
        var n = (int)(System.Numerics.Vector3.Distance(pointA.Position, pointB.Position) / spacing);
        if (n <= 1)
        {
            Engine.Log.Warning("Distance from " + pointA.Name + " (PointA) to " + pointB.Name + " (PointB) is very small, increase distance");
            return;
        }

        chainsHolder = new SceneObject(HOLDER_NAME);
        StartRoutine(rope.CreateRopeWithDelay(chainsHolder, chainObject, pointA, pointB, lockFirstChain, lockLastChain, connectToA, connectToB, hideEndChains, useLineRenderer, ropeMat, ropeWidth, delay));
    }

    // A point loses its 3D volume; a point to be tied gets a free distance joint of its own when it has none.
    private static void PreparePoint(SceneObject point, bool connect)
    {
        foreach (var volume in point.GetAll<Collider3D>())
        {
            volume.Enabled = false;
            point.Engine.Destroy(volume);
        }

        if (!connect)
        {
            return;
        }

        if (point.Get<DistanceJoint2D>() is not { ConnectedBody: null })
        {
            Rope2D.AddDistanceJoint(point);
        }
    }
}
