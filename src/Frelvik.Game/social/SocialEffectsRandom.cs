using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Social;

/// <summary>
/// The room bar's sparkles draw from a stream of their own: a bar playing other players' events
/// beside a machine must not move the draws that machine's spins take from the engine's shared source.
/// </summary>
internal static class SocialEffectsRandom
{
    public const ulong SALT = 0x526F6F6D46580001UL;

    public static IRandomSource For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Random is SeededRandom seeded ? seeded.Fork(SALT) : engine.Random;
    }

    /// <summary>Gives every particle system under <paramref name="root"/> (shown or not) one stream of its own.</summary>
    public static void Claim(SceneObject root, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(root);
        var own = For(engine);
        foreach (var system in root.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Random ??= own;
        }
    }
}
