namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Turns a drawn bonus score into the pick strip a picking game plays out.</summary>
public interface IBonusResultsGenerator
{
    /// <summary>The strip for <paramref name="bonusWin"/>: at most <paramref name="maxStripLength"/> picks, each a multiple of <paramref name="lowestDenominator"/>.</summary>
    List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator);
}
