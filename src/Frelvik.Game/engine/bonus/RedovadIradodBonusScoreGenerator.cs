using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// The fortune-frenzy wheel's draw: a chain of big-wheel spins, each followed by the small wheel
/// (a multiplier for a coin value, a pick count for the money catch, nothing for a jackpot). A
/// multiplier of 0 is a respin: the slice's value is paid once and the big wheel spins again. The
/// bonus score is the sum of the chain. The spin engine calls <see cref="GenerateBonusScore"/>,
/// <see cref="getBonusResultData"/>, <see cref="getBonusReportParameters"/> and <see cref="Reset"/>
/// once per bonus, in that order. Every draw comes from the injected random source.
/// </summary>
public sealed class RedovadIradodBonusScoreGenerator : AbstractFixedOptionScoreGenerator
{
    private static readonly int[] PickValues = [10, 20, 40, 75, 100, 300];
    private static readonly int[] PickValueWeights = [4, 8, 5, 5, 3, 1];

    private readonly IRandomSource random;

    private List<RedovadIradodWheelResultData> m_WheelResultsList = [];
    private Dictionary<string, string> reportParams = [];

    public RedovadIradodBonusScoreGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>The big wheel in slice order.</summary>
    public RedovadIradodWheelResult[] wheelRerwards { get; private set; } = [];

    public int[] m_MultiplierValues { get; private set; } = [];

    public int[] m_MultiplierWeights { get; private set; } = [];

    public int[] m_PicksValues { get; private set; } = [];

    public int[] m_PicksWeights { get; private set; } = [];

    /// <summary>Builds the wheel tables and empties the draw state; called once after construction.</summary>
    public void SetDefaultOdds()
    {
        wheelRerwards =
        [
            new(15, eRedovadIradodRewardType.MINI, 0, 0),
            new(300, eRedovadIradodRewardType.REGULAR, 450, 1),
            new(900, eRedovadIradodRewardType.BONUS, 0, 2),
            new(180, eRedovadIradodRewardType.REGULAR, 700, 3),
            new(1, eRedovadIradodRewardType.GRAND, 0, 4),
            new(400, eRedovadIradodRewardType.REGULAR, 175, 5),
            new(1020, eRedovadIradodRewardType.BONUS, 0, 6),
            new(240, eRedovadIradodRewardType.REGULAR, 250, 7),
            new(6, eRedovadIradodRewardType.MAJOR, 0, 8),
            new(240, eRedovadIradodRewardType.REGULAR, 400, 9),
            new(924, eRedovadIradodRewardType.BONUS, 0, 10),
            new(200, eRedovadIradodRewardType.REGULAR, 300, 11),
            new(9, eRedovadIradodRewardType.MINOR, 0, 12),
            new(200, eRedovadIradodRewardType.REGULAR, 500, 13),
            new(600, eRedovadIradodRewardType.BONUS, 0, 14),
            new(264, eRedovadIradodRewardType.REGULAR, 200, 15),
        ];
        m_MultiplierValues = [2, 3, 4, 5, 0];
        m_MultiplierWeights = [5, 8, 3, 4, 2];
        m_PicksValues = [20, 30, 40, 50, 100];
        m_PicksWeights = [5, 6, 6, 5, 3];
        m_WheelResultsList = [];
        reportParams = [];
    }

    /// <summary>Draws one chain, appends its records and returns the sum over every record held.</summary>
    public override int GenerateBonusScore()
    {
        while (true)
        {
            var record = new RedovadIradodWheelResultData { BigWheelPrize = DrawSlice() };
            var slice = record.BigWheelPrize;
            m_WheelResultsList.Add(record);
            switch (slice.Type)
            {
                case eRedovadIradodRewardType.BONUS:
                    record.PicksArray = m_PicksValues;
                    record.Picks = m_PicksValues[DrawIndex(m_PicksWeights)];
                    var sum = 0;
                    for (var i = 0; i < record.Picks; i++)
                    {
                        var value = PickValues[DrawIndex(PickValueWeights)];
                        record.addBonusPickResult(value);
                        sum += value;
                    }

                    record.Reward = sum;
                    return getTotalScore();

                case eRedovadIradodRewardType.REGULAR:
                    record.MultiplierReward = m_MultiplierValues[DrawIndex(m_MultiplierWeights)];
                    if (record.MultiplierReward != 0)
                    {
                        record.Reward = (int)(record.MultiplierReward * slice.Reward);
                        return getTotalScore();
                    }

                    // a respin pays the slice once and spins the big wheel again
                    record.Reward = (int)slice.Reward;
                    break;

                default:
                    record.Reward = (int)slice.Reward;
                    return getTotalScore();
            }
        }
    }

    /// <summary>The sum of the rewards of the records held.</summary>
    public int getTotalScore()
    {
        long total = 0;
        foreach (var record in m_WheelResultsList)
        {
            total += record.Reward;
        }

        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    /// <summary>A record holding a copy of the chain and the shared tables.</summary>
    public override IBonusResultData? getBonusResultData() => new RedovadIradodBonusResultData([.. m_WheelResultsList], wheelRerwards, m_MultiplierValues);

    /// <summary>Adds "type", the kind of the chain's last slice, and returns a copy of the parameters.</summary>
    public override Dictionary<string, string>? getBonusReportParameters()
    {
        if (m_WheelResultsList.Count > 0)
        {
            reportParams["type"] = m_WheelResultsList[^1].BigWheelPrize.Type.ToString();
        }

        return new Dictionary<string, string>(reportParams);
    }

    public override void Reset()
    {
        m_WheelResultsList.Clear();
        reportParams.Clear();
    }

    private RedovadIradodWheelResult DrawSlice()
    {
        var weights = new int[wheelRerwards.Length];
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = wheelRerwards[i].Weight;
        }

        return wheelRerwards[DrawIndex(weights)];
    }

    // A weighted draw walked in table order; a table without weight gives its first entry.
    private int DrawIndex(int[] weights)
    {
        var total = 0;
        foreach (var weight in weights)
        {
            total += Math.Max(0, weight);
        }

        if (total <= 0)
        {
            return 0;
        }

        var draw = random.Next(0, total);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= Math.Max(0, weights[i]);
            if (draw < 0)
            {
                return i;
            }
        }

        return weights.Length - 1;
    }
}
