using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The cascade symbol animator of SUPER_BURSTING machines: the bursting animator's three acts with
/// a charge that flashes and shoots across its row and reel ("SuperBurstingMainExplosion") and
/// symbols that grey before they explode ("SuperBurstingSecondayExplosion").
/// </summary>
public sealed class SuperBurstingAnimatorComponent : BurstingAnimatorBase
{
    public const string MAIN_EXPLOSION_PREFAB_NAME = "SuperBurstingMainExplosion";
    public const string SECONDARY_EXPLOSION_PREFAB_NAME = "SuperBurstingSecondayExplosion";

    protected override string MainExplosionPrefabName => MAIN_EXPLOSION_PREFAB_NAME;

    protected override string SecondaryExplosionPrefabName => SECONDARY_EXPLOSION_PREFAB_NAME;

    protected override Action<Action>? MainExplosionOf(Symbol symbol) =>
        symbol.Object.GetInChildren<SuperBurstingMainExplosionAnimation>() is { } charge
            ? reported => charge.StartRoutine(charge.startAnimationRoutine(reported))
            : null;

    protected override bool StartSecondaryExplosion(SceneObject instance, Symbol symbol, Action onReported)
    {
        if (instance.GetInChildren<SuperBurstingSecondayExplosionAnimation>() is not { } explosion)
        {
            return false;
        }

        explosion.StartAnimtion(symbol, onReported);
        return true;
    }
}
