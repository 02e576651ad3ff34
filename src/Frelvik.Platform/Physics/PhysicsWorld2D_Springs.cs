namespace Frelvik.Platform.Physics;

/// <summary>The spring joints of the world, brought up to date after the hinges at each sync.</summary>
public sealed partial class PhysicsWorld2D
{
    private readonly List<SpringJoint2D> springs = [];

    internal void AddSpring(SpringJoint2D spring) => springs.Add(spring);

    internal void RemoveSpring(SpringJoint2D spring)
    {
        if (springs.Remove(spring))
        {
            spring.Release(world);
        }
    }

    private void RefreshSprings()
    {
        foreach (var spring in springs)
        {
            spring.Refresh(world);
        }
    }
}
