using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// The ropes of one builder: the pool their links come from, parked under the scene's one
/// "Available Chains Holder", and the holder of the rope last built.
/// least form: the step-wise building of a rope and its taking apart are missing (they need the
/// distance joint and the hinge limits of the physics layer).
/// </summary>
public sealed class Rope2D
{
    public const string AVAILABLE_CHAINS_HOLDER = "Available Chains Holder";
    public const string POOLED_NAME = "availableChain";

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
}
