using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The cascade symbol animator of BURSTING machines: charges ("burstingMainExplosion") ride on the
/// main-explosion symbols, blast in the next step, and every symbol to cascade then explodes
/// ("burstingSecondayExplosion") before the gaps close.
/// </summary>
public sealed class BurstingAnimatorComponent : BurstingAnimatorBase
{
    public const string MAIN_EXPLOSION_PREFAB_NAME = "burstingMainExplosion";
    public const string SECONDARY_EXPLOSION_PREFAB_NAME = "burstingSecondayExplosion";

    protected override string MainExplosionPrefabName => MAIN_EXPLOSION_PREFAB_NAME;

    protected override string SecondaryExplosionPrefabName => SECONDARY_EXPLOSION_PREFAB_NAME;

    protected override Action<Action>? MainExplosionOf(Symbol symbol, SceneObject effectsParent) =>
        symbol.Object.GetInChildren<BurstingMainExplosionAnimation>() is { } charge
            ? reported => charge.StartRoutine(charge.startAnimationRoutine(reported))
            : null;

    protected override bool StartSecondaryExplosion(SceneObject instance, Symbol symbol, Action onReported)
    {
        if (instance.GetInChildren<BurstingSecondayExplosionAnimation>() is not { } explosion)
        {
            return false;
        }

        explosion.startAnimtion(symbol, onReported);
        return true;
    }
}
