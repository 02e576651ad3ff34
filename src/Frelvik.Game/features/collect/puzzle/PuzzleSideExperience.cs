using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// The postcard puzzle: with a chance of one in the odds' <see cref="PuzzleSideExperienceOdds.chanceToGetPiece"/>
/// a spin puts one missing piece of the current postcard on one of its ordinary symbols; the spin
/// that finds the tenth pays a share of every bet played since the postcard began and starts the next
/// postcard with another picture. Nothing is saved: the postcard lives as long as the machine screen.
/// </summary>
public sealed partial class PuzzleSideExperience : SideExperienceAbstract
{
    public const string PUZZLE_EVENT = "PUZZLE";
    public const string EVENT_TYPE_PARAMETER = "eventType";
    public const string PIECES_LEFT_PARAMETER = "piecesLeft";
    public const string REWARD_PARAMETER = "reward";
    public const string GOT_PIECE = "GOT_PIECE";
    public const string COMPLETE = "COMPLETE";
    public const string LEFT_MACHINE = "LEFT_MACHINE";
    public const int NUMBER_OF_PIECES = 10;

    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;

    public PuzzleSideExperience(IReadOnlyList<string> availablePuzzleAtlases, IRandomSource random, EngineLog? log = null, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(availablePuzzleAtlases);
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
        this.analytics = analytics;
        odds = new PuzzleSideExperienceOdds(log);
        this.availablePuzzleAtlases = [.. availablePuzzleAtlases];
        currentPuzzleAtlas = getRandomAtlas();
        resetAvailablePieces();
    }

    public PuzzleSideExperienceOdds odds { get; }

    /// <summary>The total bets paid since the current postcard began.</summary>
    public long currentTotalBets { get; private set; }

    public string currentPuzzleAtlas { get; private set; }

    /// <summary>The item names of the symbols that can carry a piece.</summary>
    public IReadOnlyList<string> availableSymbolsToPlacePeice { get; } =
        ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8"];

    /// <summary>The pieces still missing from the current postcard.</summary>
    public List<string> currentAvailablePieces { get; } = [];

    public IReadOnlyList<string> availablePuzzleAtlases { get; }

    public override bool canCompleteExperience() => currentAvailablePieces.Count == 0;

    public override bool canCompleteExperienceInCascade() => false;

    public override ISideExperienceOdds getSideExperinceOddsParser() => odds;

    /// <summary>The postcard's reward: its bets × the share, in single precision, truncated (0 for a share that is not a positive number).</summary>
    public override long getReward()
    {
        var product = (float)currentTotalBets * odds.totalBetModifier;
        if (float.IsNaN(product) || product <= 0f)
        {
            return 0;
        }

        return product >= long.MaxValue ? long.MaxValue : (long)product;
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (spentTotalBet > 0)
        {
            currentTotalBets = currentTotalBets > long.MaxValue - spentTotalBet ? long.MaxValue : currentTotalBets + spentTotalBet;
        }

        if (random.Next(0, Math.Max(1, odds.chanceToGetPiece)) != 0)
        {
            return;
        }

        var candidates = new List<ResultSymbolData>();
        foreach (var column in resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null && availableSymbolsToPlacePeice.Contains(cell.itemIdentifier))
                {
                    candidates.Add(cell);
                }
            }
        }

        if (candidates.Count > 0 && currentAvailablePieces.Count > 0)
        {
            var cell = candidates[random.Next(0, candidates.Count)];
            var index = random.Next(0, currentAvailablePieces.Count);
            var piece = currentAvailablePieces[index];
            currentAvailablePieces.RemoveAt(index);
            cell.AddSideExperienceData(new PuzzleSideExperienceSymbolData(piece, currentPuzzleAtlas));
            Report(GOT_PIECE, currentAvailablePieces.Count, 0);
        }

        if (currentAvailablePieces.Count == 0)
        {
            resultSet.AddSideExperienceResultData(new PuzzleSideExperienceResultData(getReward()));
        }
    }

    /// <summary>Ends the completed postcard (reported with its reward) and begins the next: no bets, ten pieces, another picture.</summary>
    public override void Reset()
    {
        Report(COMPLETE, currentAvailablePieces.Count, getReward());
        currentTotalBets = 0;
        resetAvailablePieces();
        currentPuzzleAtlas = getRandomAtlas();
    }

    /// <summary>The ten piece names, "item_01" to "item_10", in order.</summary>
    public void resetAvailablePieces()
    {
        currentAvailablePieces.Clear();
        for (var i = 1; i <= NUMBER_OF_PIECES; i++)
        {
            currentAvailablePieces.Add(PieceName(i));
        }
    }

    /// <summary>
    /// A picture other than the current one, drawn uniformly; with only the current picture
    /// configured the postcard repeats it (empty with none, which <see cref="ForMachine"/> refuses).
    /// </summary>
    public string getRandomAtlas()
    {
        var choices = availablePuzzleAtlases.ToList();
        if (currentPuzzleAtlas is { } current)
        {
            choices.Remove(current);
        }

        if (choices.Count == 0)
        {
            return currentPuzzleAtlas ?? availablePuzzleAtlases.FirstOrDefault() ?? string.Empty;
        }

        return choices[random.Next(0, choices.Count)];
    }

    /// <summary>The name of piece <paramref name="number"/> (1 .. 10): "item_01" .. "item_10".</summary>
    public static string PieceName(int number) => "item_" + number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Reports the "PUZZLE" event with its type, the pieces left and the reward.</summary>
    public static void Report(IAnalytics? analytics, string eventType, int piecesLeft, long reward) =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(PUZZLE_EVENT,
        [
            new(EVENT_TYPE_PARAMETER, eventType),
            new(PIECES_LEFT_PARAMETER, piecesLeft.ToString(CultureInfo.InvariantCulture)),
            new(REWARD_PARAMETER, reward.ToString(CultureInfo.InvariantCulture)),
        ]);

    private void Report(string eventType, int piecesLeft, long reward) => Report(analytics, eventType, piecesLeft, reward);
}
