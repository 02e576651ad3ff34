using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

// least form: the screen's rows, streak and collect button come with the collectors' daily bonus
/// <summary>The collectors' daily bonus screen: holds the multiplier rows it is given.</summary>
public sealed class CollectorsDailyBonusScreen : Component
{
    /// <summary>The rows shown, by kind.</summary>
    public IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> Rows { get; private set; } =
        new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>();

    public void Init(IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> rows) => Rows = rows;
}
