using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The bunny-hop board game. Now and then a dice symbol is placed on the grid; a dice on the grid
/// after the win calculation rolls a die of 1 to 5 and the bunny hops round the board: a coin,
/// money-sack or bunny cell pays bets per line, a carrot (boost) hops on fast, a basket (shuffle)
/// deals the board again, and reaching or passing the start pays the lap bonus and deals it again.
/// The board and the bunny are saved with the spin, under one key every such machine shares.
/// Draws come from the spin service's random source. Main thread, inside the spin's hooks.
/// </summary>
public sealed partial class BunnyHopSideExperience : SideExperienceAbstract
{
    /// <summary>Moves after which a roll is cut short, so content that keeps boosting cannot hang a spin.</summary>
    public const int MAX_MOVES_PER_ROLL = 64;

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly string machineTag;

    public BunnyHopSideExperience(BunnyHopSideExperienceConfiguration configuration, int numOfLines, IRandomSource random, EngineLog log, string? machineTag = null)
    {
        m_Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.machineTag = machineTag ?? string.Empty;
        m_NumOfLines = numOfLines;
        m_Board = new BunnyHopSideExperienceBoard(configuration.boardSize, configuration.bunnyHopCellPopulateOdds ?? []);
        if (configuration.Refusal(numOfLines) is { } refusal)
        {
            log.Error($"{this.machineTag}: the bunny-hop board is refused: {refusal}; no dice is placed or rolled");
            IsPlayable = false;
            return;
        }

        IsPlayable = true;
        m_Board.ShuffleBoard(random);
        m_OddsForDice = configuration.diceSymbolOdds;
        readPrevGameSession();
    }

    public BunnyHopSideExperienceConfiguration m_Configuration { get; }

    public BunnyHopSideExperienceBoard m_Board { get; private set; }

    /// <summary>The bunny's cell, 0 to the board size − 1.</summary>
    public int m_BunnyPosition { get; private set; }

    public int m_OddsForDice { get; }

    public int m_NumOfLines { get; }

    /// <summary>The coins of this spin's roll until the spin has taken them.</summary>
    public long m_Reward { get; private set; }

    public bool m_InFreeSpins { get; private set; }

    /// <summary>The latest roll's moves; every roll clears and refills this one list.</summary>
    public List<BunnyHopSideExperienceMove> bunnyMoves { get; } = [];

    /// <summary>False for content the rules cannot play (logged at creation): the feature then does nothing.</summary>
    public bool IsPlayable { get; }

    public override bool canCompleteExperience() => m_Reward > 0;

    public override bool canCompleteExperienceInCascade() => true;

    public override long getReward() => m_Reward;

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => m_Reward > 0;

    public override void Reset() => m_Reward = 0;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!IsPlayable)
        {
            return;
        }

        resultSet.AddSideExperienceResultData(new BunnyHopSideExperienceResultData { m_Board = m_Board, m_BunnyPosition = m_BunnyPosition });
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_InFreeSpins = inFreeSpins;
        if (!IsPlayable || m_OddsForDice < random.Next(0, 100))
        {
            return;
        }

        var cells = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions();
        if (cells.Count < 2)
        {
            return;
        }

        if (cells[random.Next(0, cells.Count - 1)] is { } cell)
        {
            cell.itemIdentifier = m_Configuration.diceSymbol.ToString();
            cell.symbolIdentifier = (int)m_Configuration.diceSymbol;
            cell._secondarySymbols.Clear();
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!IsPlayable)
        {
            return;
        }

        var dice = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .FirstOrDefault(cell => cell is not null && cell.symbolIdentifier == (int)m_Configuration.diceSymbol);
        if (dice is null)
        {
            return;
        }

        // The store holds what the last spin that got through committed; a spin that failed to
        // commit must not have moved the bunny.
        readPrevGameSession();
        var betPerLine = Math.Max(0, totalBet) / m_NumOfLines;
        bunnyMoves.Clear();
        var die = random.Next(1, 6);
        moveSteps(die, BunnyHopSideExperienceMove.eBunnyHopStep.NORMAL, betPerLine);
        dice.AddSideExperienceData(new BunnyHopSideExperienceSymbolData());
        resultSet.AddSideExperienceResultData(new BunnyHopSideExperienceResultData { m_BunnyMoves = bunnyMoves, m_DiceResult = die, m_InFreeSpins = m_InFreeSpins });
        foreach (var move in bunnyMoves)
        {
            m_Reward = m_Reward > long.MaxValue - move.Reward ? long.MaxValue : m_Reward + move.Reward;
        }

        saveGameSession();
    }

    /// <summary>
    /// Hops <paramref name="steps"/> cells and on through every boost and start pass, appending
    /// one move per run, at most <see cref="MAX_MOVES_PER_ROLL"/> (logged when cut short).
    /// </summary>
    public void moveSteps(int steps, BunnyHopSideExperienceMove.eBunnyHopStep stepType, long betPerLine)
    {
        var size = m_Board.BoardSize;
        while (true)
        {
            if (bunnyMoves.Count >= MAX_MOVES_PER_ROLL)
            {
                log.Error($"{machineTag}: a bunny-hop roll was cut short after {MAX_MOVES_PER_ROLL} moves");
                return;
            }

            var move = new BunnyHopSideExperienceMove { StepType = stepType };
            bunnyMoves.Add(move);
            if (m_BunnyPosition + steps < size)
            {
                move.Steps = steps;
                m_BunnyPosition += steps;
                var type = m_Board.getCellType(m_BunnyPosition);
                switch (type)
                {
                    case eBunnyHopCellType.BOOST:
                        steps = random.Next(m_Configuration.minBoostSteps, m_Configuration.maxBoostSteps);
                        m_Board.setCellType(m_BunnyPosition, eBunnyHopCellType.NONE);
                        stepType = BunnyHopSideExperienceMove.eBunnyHopStep.FAST;
                        continue;
                    case eBunnyHopCellType.COIN or eBunnyHopCellType.MONEY_SACK or eBunnyHopCellType.BUNNY:
                        move.Reward = Prize(betPerLine, MultiplierOf(type));
                        m_Board.setCellType(m_BunnyPosition, eBunnyHopCellType.NONE);
                        move.Board = new BunnyHopSideExperienceBoard(m_Board);
                        return;
                    case eBunnyHopCellType.SHUFFLE:
                        m_Board.ShuffleBoard(random);
                        m_Board.setCellType(m_BunnyPosition, eBunnyHopCellType.NONE);
                        move.Board = new BunnyHopSideExperienceBoard(m_Board);
                        return;
                    default:
                        return;
                }
            }

            var over = (m_BunnyPosition + steps) % size;
            move.Steps = steps - over;
            m_BunnyPosition = (m_BunnyPosition + move.Steps) % size;
            move.Reward = Prize(betPerLine, m_Configuration.roundBonusBetMultiplier);
            m_Board.ShuffleBoard(random);
            move.Board = new BunnyHopSideExperienceBoard(m_Board);
            steps = over;
        }
    }

    /// <summary>Bets per line times a multiplier in 64 bits; a negative multiplier pays nothing.</summary>
    public static long Prize(long betPerLine, int multiplier)
    {
        if (betPerLine <= 0 || multiplier <= 0)
        {
            return 0;
        }

        return betPerLine > long.MaxValue / multiplier ? long.MaxValue : betPerLine * multiplier;
    }

    private int MultiplierOf(eBunnyHopCellType type) => type switch
    {
        eBunnyHopCellType.COIN => m_Configuration.coinPrizeBetMultiplier,
        eBunnyHopCellType.MONEY_SACK => m_Configuration.moneyPrizeBetMultiplier,
        eBunnyHopCellType.BUNNY => m_Configuration.bunnyPrizeBetMultiplier,
        _ => 0,
    };
}
