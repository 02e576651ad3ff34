namespace Frelvik.Platform.Physics;

/// <summary>The distance joints of the world, brought up to date after the springs at each sync.</summary>
public sealed partial class PhysicsWorld2D
{
    private readonly List<DistanceJoint2D> distances = [];

    internal void AddDistance(DistanceJoint2D joint) => distances.Add(joint);

    internal void RemoveDistance(DistanceJoint2D joint)
    {
        if (distances.Remove(joint))
        {
            joint.Release(world);
        }
    }

    private void RefreshDistances()
    {
        foreach (var joint in distances)
        {
            joint.Refresh(world);
        }
    }
}
