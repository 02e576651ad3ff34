using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// The dragon chili of cascade machines: it pays nothing and keeps nothing. It owns the cascade
/// pattern extension (which the cascading spin service adds to its cascade logic), switches it to
/// the free-spins patterns during free spins, and marks each step whose patterns matched with a
/// <see cref="DragonChiliSideExperienceData"/> for the dragons on screen.
/// </summary>
public sealed class DragonChiliSideExperience : SideExperienceAbstract
{
    public CascadePatternExtension patternExtension { get; } = new();

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        patternExtension.useFreeSpinsCascade = inFreeSpins;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        AddMatchedPatterns(resultSet);

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) =>
        AddMatchedPatterns(resultSet);

    private void AddMatchedPatterns(ResultSet resultSet)
    {
        if (resultSet is null || patternExtension.currentPatternsToCascade.Count == 0)
        {
            return;
        }

        resultSet.sideExperiencesResultData.Add(new DragonChiliSideExperienceData
        {
            cascadePatterns = patternExtension.currentPatternsToCascade,
            useBigDragon = patternExtension.useFreeSpinsCascade,
        });
    }
}
