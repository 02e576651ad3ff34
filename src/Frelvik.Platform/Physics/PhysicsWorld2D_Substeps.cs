using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Fast bodies. The solver caps how far a body moves in one of its steps
/// (<see cref="PhysicsUnits.MaxTravelPerStep"/>), which would clip a shot of thousands of units a
/// second. A fixed step whose fastest body would come near that cap is run as several equal
/// sub-steps instead, so the cap never bites below <see cref="PhysicsUnits.MaxSpeed"/>; slower
/// scenes step exactly as before. The number
/// depends only on the bodies' speeds, so the same scene still gives the same positions.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>Most sub-steps one fixed step is cut into.</summary>
    internal const int MaxSubsteps = 16;

    // Below this the step runs whole, as the solver always ran it; above, a body travels half the cap
    // in a sub-step, leaving room for what gravity and contacts add during it.
    private const float WholeStepTravel = PhysicsUnits.MaxTravelPerStep * 0.9f;
    private const float TravelPerSubstep = PhysicsUnits.MaxTravelPerStep / 2f;

    private int SubstepsFor(float dt)
    {
        var fastest = 0f;
        foreach (var body in bodies)
        {
            if (body.Handle is { BodyType: not BodyType.Static, Awake: true } handle)
            {
                fastest = MathF.Max(fastest, PhysicsUnits.ToUnits(handle.LinearVelocity).Length());
            }
        }

        var travel = fastest * dt;
        return travel <= WholeStepTravel ? 1 : Math.Min(MaxSubsteps, (int)MathF.Ceiling(travel / TravelPerSubstep));
    }
}
