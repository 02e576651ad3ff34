using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Duel;

/// <summary>
/// The duel's spin side: a match is a rival drawn in advance (its level, the pauses before its spins
/// until they cover 181 s, and as many real spins of the machine at bet 1), handed to the display in
/// the machine's opening result set; every spin of the player then adds its win in bet-per-line units
/// to the score and 6 % of its total bet to the reward, which the display credits once at the match's end.
/// </summary>
public sealed class PVPSideExperience : SideExperienceAbstract
{
    public const string FV_PVP_CHALLENGE_ID_COUNTER = "FV_PVP_CHALLENGE_ID_COUNTER";

    /// <summary>The clock a rival's pauses must cover: a match is 180 s, the list runs to 181 or more.</summary>
    public const int PAUSES_TOTAL = 181;

    /// <summary>The rival's levels: the name and the weights of its pause of 1 … 6 s.</summary>
    public static readonly (string BotType, int[] Weights)[] BotLevels =
    [
        ("easy", [0, 5, 50, 25, 15, 5]),
        ("hard", [10, 40, 20, 20, 5, 5]),
        ("medium", [5, 20, 20, 35, 10, 10]),
    ];

    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;

    public PVPSideExperience(MachineSettings machineSettings, SpinService spinService, IRandomSource random, IAnalytics? analytics = null)
    {
        m_Settings = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));
        m_SpinService = spinService ?? throw new ArgumentNullException(nameof(spinService));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.analytics = analytics;
    }

    public MachineSettings m_Settings { get; }

    /// <summary>The machine's own spin service, whose spins the rival plays.</summary>
    public SpinService m_SpinService { get; }

    public IPlayer? m_Player { get; private set; }

    public string challenge_id { get; private set; } = string.Empty;

    public int challenge_counter { get; private set; }

    public override void OnSetPlayer(IPlayer player) => m_Player = player;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var match = createMatch();
        match.onCreateMatchFunction = createMatch;
        match.onMatchEnd = onMatchEnded;
        resultSet.AddSideExperienceResultData(match);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(SpinRecord(winAmount, totalBet, m_Settings.NUMBER_OF_LINES));
    }

    /// <summary>What one spin adds: its win over the bet per line (both divisions whole, 0 for a bet per line of 0) and 6 % of its total bet in whole coins.</summary>
    public static PVPSideExperienceResultData SpinRecord(long winAmount, long totalBet, int lines)
    {
        var betPerLine = lines > 0 ? totalBet / lines : 0;
        return new PVPSideExperienceResultData
        {
            // 64-bit whole coins: a single-precision 6 % loses coins once the total bet passes 2^24.
            scoreAddition = betPerLine != 0 ? winAmount / betPerLine : 0,
            rewardAddition = totalBet * 6 / 100,
        };
    }

    /// <summary>A new match: the next challenge id, a rival level drawn evenly, its pauses and its spins' wins.</summary>
    public PVPSideExperienceResultData createMatch()
    {
        setPlayerChallengeID();
        var (botType, weights) = BotLevels[random.Next(0, BotLevels.Length)];
        var data = new PVPSideExperienceResultData { botType = botType, challengeID = challenge_id };
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(
            Reporter.START_MATCH_PVP, [new("type", botType), new("challenge_id", challenge_id)]);

        var pauses = DrawPauses(weights, random);
        data.spinsWins = m_SpinService.simulateSpinWins(pauses.Count);
        data.spinTimes = pauses;
        return data;
    }

    /// <summary>Pauses of 1 … 6 s drawn by the level's weights until they add up to <see cref="PAUSES_TOTAL"/> or more.</summary>
    public static List<int> DrawPauses(int[] weights, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(random);
        var pauses = new List<int>();
        var total = 0;
        do
        {
            var pause = WeightedIndex(weights, random) + 1;
            pauses.Add(pause);
            total += pause;
        }
        while (total < PAUSES_TOTAL);

        return pauses;
    }

    /// <summary>The next match's number on this device (the stored counter plus one, else 1), and the challenge id: the device id and that number.</summary>
    public void setPlayerChallengeID()
    {
        challenge_counter = PlayerPreferencesWriter.TryGetInt(FV_PVP_CHALLENGE_ID_COUNTER, out var stored) ? stored + 1 : 1;
        challenge_id = (m_Player?.getDeviceId() ?? string.Empty) + challenge_counter.ToString(CultureInfo.InvariantCulture);
        PlayerPreferencesWriter.SetInt(FV_PVP_CHALLENGE_ID_COUNTER, challenge_counter);
    }

    /// <summary>Credits the coins a match won (saved with the player's record).</summary>
    public void onMatchEnded(long reward) => m_Player?.addBalance(reward);

    // r drawn from 1 to the weights' sum; the first index where r, less the weights so far, falls below 1.
    private static int WeightedIndex(int[] weights, IRandomSource random)
    {
        var sum = weights.Sum();
        var draw = random.Next(1, sum + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= weights[i];
            if (draw < 1)
            {
                return i;
            }
        }

        return weights.Length - 1;
    }
}
