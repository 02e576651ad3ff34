using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A feature that replaces each spin's or step's grid by the next scripted one (written as in
/// <see cref="GridCodes"/>), on a first step before its calculation and on a cascade step
/// before its evaluation; with the script used up the drawn grid and its sack stay. It can give
/// each scripted first grid a flying sack (or take the drawn one away), make each fortune
/// wheel drawn land on one kind of slice, and answer the machine's features' own draws.
/// </summary>
public sealed class GridScript(string[][] grids) : SideExperienceAbstract
{
    private string[][] grids = grids;
    private int next;

    /// <summary>The sack multiplier and kind put on every first grid; none when null.</summary>
    public (int Multiplier, SackWinType Kind)? Sack { get; set; }

    /// <summary>
    /// The kind of slice every fortune-wheel chain drawn is replaced by: one spin of the wheel on
    /// its first slice of that kind, the score the slice's value (0 for a prize; a regular value
    /// unmultiplied). None keeps the drawn chains.
    /// </summary>
    public eRedovadIradodRewardType? WheelSlice { get; set; }

    /// <summary>
    /// The chain every fortune-wheel draw is replaced by, made from the wheel's slices (a respin
    /// before a money catch, say); the score is the sum of its records' rewards. It comes before
    /// <see cref="WheelSlice"/>; none keeps the drawn chains.
    /// </summary>
    public Func<RedovadIradodWheelResult[], IEnumerable<RedovadIradodWheelResultData>>? WheelChain { get; set; }

    /// <summary>
    /// The random source the scripted machine's features draw from (the reels keep the engine's):
    /// answers queued here steer a feature's own draws, such as which cells a feature marks.
    /// </summary>
    public FeatureDraws Draws { get; } = new();

    /// <summary>Scripted grids not laid yet.</summary>
    public int Left => grids.Length - next;

    /// <summary>Drops the scripted grids not laid yet and scripts these next.</summary>
    public void Replace(params string[][] upcoming)
    {
        grids = upcoming;
        next = 0;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        if (Lay(resultSet))
        {
            resultSet.SackWin = Sack is { } sack ? new FlyingSackGenerator.SackWin(sack.Multiplier, sack.Kind) : null;
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (resultSet.BonusResult is { bonusResultData: RedovadIradodBonusResultData chained } chainedBonus && WheelChain is { } chain)
        {
            var records = chain(chained.WheelRewards).ToList();
            chained.WheelResultsList.Clear();
            chained.WheelResultsList.AddRange(records);
            chainedBonus.bonusScore = records.Sum(r => r.Reward);
            return;
        }

        if (WheelSlice is not { } kind || resultSet.BonusResult is not { bonusResultData: RedovadIradodBonusResultData wheel } bonus)
        {
            return;
        }

        var slice = wheel.WheelRewards.First(s => s.Type == kind);
        wheel.WheelResultsList.Clear();
        wheel.WheelResultsList.Add(new RedovadIradodWheelResultData { BigWheelPrize = slice, Reward = slice.Reward });
        bonus.bonusScore = slice.Reward;
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols) => Lay(resultSet);

    /// <summary>Lays the next scripted grid, if one is left; whether it did.</summary>
    private bool Lay(ResultSet resultSet)
    {
        if (next >= grids.Length)
        {
            return false;
        }

        var names = Array.ConvertAll(GridCodes.Grid(grids[next++]), reel => Array.ConvertAll(reel, cell => cell?.itemIdentifier));
        resultSet.setActualAndVisibleSymbols(names);
        return true;
    }
}
