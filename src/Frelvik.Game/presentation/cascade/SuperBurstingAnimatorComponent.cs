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

    /// <summary>The shot the built-in charge fires; a charge without one blasts without shots.</summary>
    public const string SHOT_PREFAB_NAME = "SuperBurstingShot";

    protected override string MainExplosionPrefabName => MAIN_EXPLOSION_PREFAB_NAME;

    protected override string SecondaryExplosionPrefabName => SECONDARY_EXPLOSION_PREFAB_NAME;

    protected override Action<Action>? MainExplosionOf(Symbol symbol, SceneObject effectsParent)
    {
        if (symbol.Object.GetInChildren<SuperBurstingMainExplosionAnimation>() is not { } charge)
        {
            return null;
        }

        if (charge.m_particlesPrefab is null)
        {
            ReportMissing(SHOT_PREFAB_NAME);
        }

        charge.shotsParent = effectsParent;
        return reported => charge.StartRoutine(charge.startAnimationRoutine(reported));
    }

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
