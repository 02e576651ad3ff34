using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The detective game. A spin whose visible grid shows at least
/// <see cref="CluedoSideExperienceConfiguration.minNumOfSymbolAppearances"/> character symbols
/// starts a game: the coming spins are follow-up spins drawn from the game's own odds table, and the
/// game draws its round count. Each later spin that again shows enough characters plays a round, in
/// which one victim falls; when every victim has fallen with rounds still left the game is won and
/// pays the sum of its spins' wins (or 25 × the per-line bet when they won nothing), and when the
/// rounds run out first it is lost. Nothing is stored: leaving the machine drops a game. Main
/// thread, inside the spin service's hooks.
/// </summary>
public sealed class CluedoSideExperience : SideExperienceAbstract
{
    /// <summary>A won game whose spins won nothing pays this many per-line bets.</summary>
    public const long MIN_WIN_BET_MULTIPLIER = 25;

    private readonly IRandomSource random;

    public CluedoSideExperience(CluedoSideExperienceConfiguration configuration, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        m_VictimsCount = (configuration.characters?.Count ?? 0) - 1;
        m_CurrentVictimsCount = m_VictimsCount;
        m_CharactesSymbolIdentifier = configuration.symbolIdentifier;
        m_MinNumOfSymbolAppearances = configuration.minNumOfSymbolAppearances;
        m_SpecialOddsIdentifier = configuration.specialOddsIdentifier ?? string.Empty;
        m_ItemIdentifierDuringFreeGame = configuration.itemIdentifierDuringFreeGame ?? string.Empty;
        m_ItemIdentifierDuringRegularGame = configuration.itemIdentifierDuringRegularGame ?? string.Empty;
        m_RoundOdds = configuration.roundOdds ?? [];
        m_RoundsLeft = getRandomRound(m_RoundOdds);
    }

    /// <summary>
    /// The feature of a line machine; a machine whose game could never start or end is refused
    /// (each fault logged with the machine's tag) and gets no feature.
    /// </summary>
    public static CluedoSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var faults = CluedoSideExperienceChecks.Faults(context.Settings);
        if (faults.Count > 0)
        {
            foreach (var fault in faults)
            {
                context.Log.Error($"{context.Settings.machineTag}: {fault}; the machine plays without it");
            }

            return null;
        }

        return new CluedoSideExperience(context.Settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration, context.Random);
    }

    public OddsData.SYMBOLS m_CharactesSymbolIdentifier { get; }

    public int m_MinNumOfSymbolAppearances { get; }

    /// <summary>The running sum of the current game's spin wins; the payout once the game is won.</summary>
    public long m_WinAmount { get; private set; }

    public bool m_IsGameOver { get; private set; }

    public bool m_IsDuringGame { get; private set; }

    public bool m_HasFollowUpSpin { get; private set; }

    public bool m_IsWon { get; private set; }

    /// <summary>The characters but one: the victims of a game.</summary>
    public int m_VictimsCount { get; }

    public int m_RoundsLeft { get; private set; }

    /// <summary>Victims still standing.</summary>
    public int m_CurrentVictimsCount { get; private set; }

    public string m_SpecialOddsIdentifier { get; }

    public string m_ItemIdentifierDuringFreeGame { get; }

    public string m_ItemIdentifierDuringRegularGame { get; }

    public CluedoSideExperienceConfiguration.RoundOdds[] m_RoundOdds { get; }

    public CluedoSideExperienceOdds m_Odds { get; } = new();

    public override bool canCompleteExperience() => true;

    /// <summary>The payout of the game this spin won; 0 on every other spin.</summary>
    public override long getReward() => m_IsWon ? m_WinAmount : 0;

    /// <summary>Clears a paid game's win once the spin that won it is done.</summary>
    public override void Reset()
    {
        if (m_IsWon)
        {
            m_IsWon = false;
            m_WinAmount = 0;
        }
    }

    public override bool hasFollowUpSpin() => m_HasFollowUpSpin;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var characters = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Where(cell => cell is not null && cell.symbolIdentifier == (int)m_CharactesSymbolIdentifier)
            .Select(cell => cell!)
            .ToList();
        var item = m_IsDuringGame && !m_IsGameOver ? m_ItemIdentifierDuringFreeGame : m_ItemIdentifierDuringRegularGame;
        foreach (var cell in characters)
        {
            cell.itemIdentifier = item;
        }

        if (characters.Count < m_MinNumOfSymbolAppearances)
        {
            return;
        }

        foreach (var cell in characters)
        {
            cell.AddSideExperienceData(new CluedoSideExperienceSymbolData());
        }

        if (!m_IsDuringGame || m_IsGameOver)
        {
            StartGame(resultSet);
            return;
        }

        PlayRound(resultSet, betInCoins);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (m_IsDuringGame && !m_IsGameOver)
        {
            m_WinAmount = m_WinAmount > long.MaxValue - Math.Max(0, winAmount) ? long.MaxValue : m_WinAmount + Math.Max(0, winAmount);
        }
    }

    /// <summary>
    /// A game's round count, drawn by weight: r in [0, sum of weights), the first entry whose
    /// running sum reaches r (so the first also takes r = 0, weight 0 or not, and a sum of 0 gives
    /// the first). A negative round count counts as 0, a game lost on its first round, since a
    /// game below 0 would never end. No entry gives 0.
    /// </summary>
    public int getRandomRound(IReadOnlyList<CluedoSideExperienceConfiguration.RoundOdds> roundOdds)
    {
        ArgumentNullException.ThrowIfNull(roundOdds);
        if (roundOdds.Count == 0)
        {
            return 0;
        }

        long sum = 0;
        foreach (var entry in roundOdds)
        {
            sum += entry.odds;
        }

        var r = sum > 0 ? random.Next(0, (int)Math.Min(sum, int.MaxValue)) : 0;
        long running = 0;
        var rounds = roundOdds[0].roundNumber;
        foreach (var entry in roundOdds)
        {
            running += entry.odds;
            if (r <= running)
            {
                rounds = entry.roundNumber;
                break;
            }
        }

        return Math.Max(0, rounds);
    }

    private void StartGame(ResultSet resultSet)
    {
        m_Odds.OddsIdentifier = m_SpecialOddsIdentifier;
        m_WinAmount = 0;
        m_HasFollowUpSpin = false;
        m_CurrentVictimsCount = m_VictimsCount;
        m_IsGameOver = false;
        m_RoundsLeft = getRandomRound(m_RoundOdds);
        m_IsDuringGame = true;
        m_HasFollowUpSpin = true;
        resultSet.AddSideExperienceResultData(new CluedoSideExperienceResultData(m_IsWon, isGameOver: false, winAmount: 0, isNewGame: true));
    }

    private void PlayRound(ResultSet resultSet, long betInCoins)
    {
        if (m_RoundsLeft > 0)
        {
            m_RoundsLeft--;
            m_CurrentVictimsCount--;
        }

        m_IsGameOver = m_RoundsLeft == 0;
        m_IsWon = m_RoundsLeft != 0 && m_CurrentVictimsCount == 0;
        long payout = 0;
        if (m_IsWon)
        {
            m_IsGameOver = true;
            if (m_WinAmount == 0)
            {
                m_WinAmount = MIN_WIN_BET_MULTIPLIER * Math.Max(0, betInCoins);
            }

            payout = m_WinAmount;
        }

        resultSet.AddSideExperienceResultData(new CluedoSideExperienceResultData(m_IsWon, m_IsGameOver, payout, isNewGame: false));
        if (m_IsGameOver)
        {
            m_Odds.OddsIdentifier = null;
            m_IsDuringGame = false;
            m_HasFollowUpSpin = false;
        }
    }
}
