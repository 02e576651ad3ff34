using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private PhysicsWorld2D? physics2D;
    private PhysicsWorld3D? physics3D;

    /// <summary>The 2D physics world; made and hooked into the fixed-update phase on first use.</summary>
    public PhysicsWorld2D Physics2D => physics2D ??= new PhysicsWorld2D(this);

    /// <summary>The 3D colliders (rays and trigger overlaps, no solver); made and hooked into the fixed-update phase on first use.</summary>
    public PhysicsWorld3D Physics3D => physics3D ??= new PhysicsWorld3D(this);
}
