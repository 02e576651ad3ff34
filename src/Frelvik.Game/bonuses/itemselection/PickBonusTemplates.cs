using Frelvik.Game.Bonuses.Buckets;
using Frelvik.Game.Bonuses.CoinPicks;
using Frelvik.Game.Bonuses.Fishing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>Registers the built-in item selection games: each a selectable bonus "fv_bonus_" + name, and the machines' own bonuses among them.</summary>
public static class PickBonusTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        FishingBonusTemplates.Register(engine);
        BucketGameTemplates.Register(engine);
        CoinPickTemplates.Register(engine);
    }
}
