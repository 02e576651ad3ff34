using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// A marker a feature puts into the result set of the spin that ends its own free spins; the
/// summary win of that run carries it, so the feature's summary screen can word its caption.
/// </summary>
public sealed class FreeSpinsSummaryResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.FREE_SPINS_SUMMARY_DATA;
}
