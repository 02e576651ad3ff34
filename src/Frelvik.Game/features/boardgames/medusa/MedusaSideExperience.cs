using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The medusa trail. Every medusa (<c>NORMAL_1</c>) turns its four neighbours into stone wilds
/// before the win calculation. Every paid spin steps one tile along a trail of 50 hidden rewards
/// (a coin sack, extra medusas, free spins or a multiplier on the spin's win) that pays in the same
/// spin, and puts 4 or 8 percent of its total bet into a chest; the step past the last tile pays
/// the chest and starts a new trail. Free spins only petrify. Runs inside the spin service's hooks
/// on the main thread; every draw comes from the spin's random source.
/// </summary>
public sealed partial class MedusaSideExperience : SideExperienceAbstract
{
    public const string POSITION_IN_TRAIL = "MedusaPositionInTrail";
    public const string REWARDS_DICTIONARY = "MedusaRewardsDictionary";
    public const string LAST_CHEST_REWARD = "MedusaLastChestReward";

    /// <summary>The analytics event of a paid chest.</summary>
    public const string BAR_COMPLETED = "BAR_COMPLETED";

    /// <summary>Tiles of a trail.</summary>
    public const int TRAIL_LENGTH = 50;

    /// <summary>The fewest reels and rows the extra medusas can land on.</summary>
    public const int MIN_REELS = 4;

    public const int MIN_ROWS = 2;

    public const string MEDUSA_ITEM = "NORMAL_1";

    /// <summary>Tile codes.</summary>
    public const int NONE = 0;
    public const int COIN_SACK = 1;
    public const int EXTRA_MEDUSAS = 2;
    public const int FREE_SPINS_5 = 3;
    public const int FREE_SPINS_10 = 4;
    public const int FREE_SPINS_15 = 5;
    public const int MULTIPLIER_2 = 6;
    public const int MULTIPLIER_40 = 10;

    private static readonly string[] Unpetrified = ["BONUS", "SCATTER", "JACKPOT", "WILD", MEDUSA_ITEM];

    private readonly IRandomSource random;
    private readonly EngineLog log;

    public MedusaSideExperience(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The weights of the tile codes 0 to 10 on a new trail.</summary>
    public int[] weightsForRewards { get; } = [127, 16, 4, 3, 2, 2, 20, 12, 8, 4, 2];

    /// <summary>The coin sack's shares of the total bet, with their weights.</summary>
    public static IReadOnlyList<(int Weight, float Share)> CoinSackShares { get; } = [(1, 0.3f), (2, 0.2f), (3, 0.15f), (4, 0.1f), (5, 0.05f)];

    /// <summary>The multipliers of the codes 6 to 10.</summary>
    public static IReadOnlyList<long> Multipliers { get; } = [2, 3, 5, 10, 40];

    public MachineSettings settings { get; }

    public int positionInTrail { get; private set; }

    /// <summary>The trail: 50 tile codes, tile 0 always 0.</summary>
    public int[] rewardsArray { get; private set; } = new int[TRAIL_LENGTH];

    public MedusaSideExperienceResultData? resultData { get; private set; }

    public int pendingFreeSpins { get; private set; }

    public long pendingMultiplier { get; private set; }

    public bool isLastTile { get; private set; }

    public long pendingSackWin { get; private set; }

    /// <summary>The coins this spin adds: the multiplied part of its win, the sack or the chest.</summary>
    public long pendingReward { get; private set; }

    /// <summary>The chest's content.</summary>
    public long pendingLastChestValueToSave { get; private set; }

    public void setMultiplier(long multiplier) => pendingMultiplier = multiplier;

    public void setFreeSpins(int freeSpins) => pendingFreeSpins = freeSpins;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override long getReward() => pendingReward;

    public override int GetAdditionalFreeSpins() => pendingFreeSpins;

    public override bool shouldRewardScatter(ResultSet resultSet) => (resultSet?.hasScatter ?? false) || pendingFreeSpins > 0;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!loadTrail())
        {
            startFirstTrail();
        }

        pendingLastChestValueToSave = loadChest();
        resultData = new MedusaSideExperienceResultData { playerPosition = positionInTrail, rewardsArray = rewardsArray };
        resultSet.AddSideExperienceResultData(resultData);
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var record = new MedusaSideExperienceResultData();
        resultData = record;
        pendingFreeSpins = 0;
        pendingMultiplier = 0;
        pendingSackWin = 0;
        pendingReward = 0;
        isLastTile = false;
        if (inFreeSpins)
        {
            evaluteWildsFromMedusa(resultSet);
            return;
        }

        syncWithStore();
        var totalBet = betInCoins * settings.NUMBER_OF_LINES;
        CalculatePendingLastChestReward(totalBet);
        evaluateRewardAndSetInData();
        applyTile(rewardsArray[positionInTrail], resultSet, totalBet);
        record.rewardsArray = rewardsArray;
        record.playerPosition = positionInTrail;
        record.isLastTile = isLastTile;
        evaluteWildsFromMedusa(resultSet);
        resultSet.AddSideExperienceResultData(record);
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (pendingFreeSpins == 0 || specialWins is null)
        {
            return;
        }

        foreach (var win in specialWins)
        {
            if (win is not null && win.symbolType == OddsData.SYMBOLS.SCATTER)
            {
                win.winAmount += pendingFreeSpins;
            }
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (pendingMultiplier >= 1)
        {
            pendingReward = (pendingMultiplier - 1) * Math.Max(0, winAmount);
            resultData?.pendingReward = pendingReward;
        }

        if (pendingSackWin > 0)
        {
            pendingReward = pendingSackWin;
            resultData?.pendingReward = pendingReward;
        }

        if (isLastTile)
        {
            resultData?.pendingReward = pendingReward;
        }
    }

    /// <summary>Grows the chest by 4 or 8 percent of <paramref name="totalBet"/> (single precision, cut toward zero) and saves it.</summary>
    public void CalculatePendingLastChestReward(long totalBet)
    {
        var share = random.Next(0, 2) == 0 ? 0.04f : 0.08f;
        var grown = (long)(share * (float)Math.Max(0, totalBet));
        pendingLastChestValueToSave = pendingLastChestValueToSave > long.MaxValue - grown ? long.MaxValue : pendingLastChestValueToSave + grown;
        saveChest();
    }

    /// <summary>One step along the trail; past the last tile the chest pays and a new trail starts. Saves the position.</summary>
    public void evaluateRewardAndSetInData()
    {
        isLastTile = false;
        if (positionInTrail + 1 == rewardsArray.Length)
        {
            positionInTrail = 0;
            isLastTile = true;
            addLastChestReward();
            generateRewardsArray();
        }
        else
        {
            positionInTrail++;
        }

        savePosition();
    }

    /// <summary>Puts the chest's content into this spin's reward, empties and saves the chest, reports the completed trail.</summary>
    public void addLastChestReward()
    {
        pendingReward = pendingLastChestValueToSave;
        pendingLastChestValueToSave = 0;
        saveChest();
        GameAnalytics.Reporter?.reportEventWithStandardParameters(BAR_COMPLETED,
            [new("win_amount", pendingReward.ToString(CultureInfo.InvariantCulture))]);
    }

    /// <summary>A new trail: tile 0 empty, tiles 1 to 49 drawn by <see cref="weightsForRewards"/>; saves its text.</summary>
    public void generateRewardsArray()
    {
        var trail = new int[TRAIL_LENGTH];
        for (var tile = 1; tile < TRAIL_LENGTH; tile++)
        {
            trail[tile] = DrawIndex(weightsForRewards);
        }

        rewardsArray = trail;
        saveTrail();
    }

    /// <summary>Drops 2 to 4 medusas on the first two rows of the first four reels; a cell drawn twice takes one.</summary>
    public void setMedusaZorrin(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var count = random.Next(2, 5);
        var rows = new int[count];
        var reels = new int[count];
        for (var i = 0; i < count; i++)
        {
            rows[i] = random.Next(0, MIN_ROWS);
        }

        for (var i = 0; i < count; i++)
        {
            reels[i] = random.Next(0, MIN_REELS);
        }

        var grid = resultSet.actualSymbols;
        for (var i = 0; i < count; i++)
        {
            if (reels[i] < grid.Length && grid[reels[i]] is { } column && rows[i] < column.Length && column[rows[i]] is { } cell)
            {
                cell.itemIdentifier = MEDUSA_ITEM;
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_1;
                cell._secondarySymbols.Clear();
            }
        }
    }

    /// <summary>Every medusa of the visible grid turns its neighbours (reel before, row above, row below, reel after) into wilds.</summary>
    public void evaluteWildsFromMedusa(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var reel = 0; reel < grid.Length; reel++)
        {
            for (var row = 0; row < grid[reel].Length; row++)
            {
                if (grid[reel][row] is not { } cell || cell.itemIdentifier != MEDUSA_ITEM)
                {
                    continue;
                }

                setTransformToWild(At(grid, reel - 1, row));
                setTransformToWild(At(grid, reel, row - 1));
                setTransformToWild(At(grid, reel, row + 1));
                setTransformToWild(At(grid, reel + 1, row));
                cell.AddSideExperienceData(new MedusaSideExperienceSymbolData
                {
                    isMedusa = true,
                    originalItemIdentifier = cell.itemIdentifier,
                    originalSymbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_1,
                });
            }
        }
    }

    /// <summary>Turns <paramref name="cell"/> into a stone wild that remembers its symbol; specials, wilds and medusas stay.</summary>
    public static void setTransformToWild(ResultSymbolData? cell)
    {
        if (cell is null || Array.IndexOf(Unpetrified, cell.itemIdentifier) >= 0)
        {
            return;
        }

        cell.AddSideExperienceData(new MedusaSideExperienceSymbolData
        {
            originalItemIdentifier = cell.itemIdentifier,
            originalSymbolIdentifier = cell.symbolIdentifier,
        });
        cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
        cell._secondarySymbols.Clear();
    }

    private static ResultSymbolData? At(ResultSymbolData?[][] grid, int reel, int row) =>
        reel >= 0 && reel < grid.Length && row >= 0 && row < grid[reel].Length ? grid[reel][row] : null;

    private void applyTile(int code, ResultSet resultSet, long totalBet)
    {
        switch (code)
        {
            case COIN_SACK:
                var share = CoinSackShares[DrawIndex([.. CoinSackShares.Select(s => s.Weight)])].Share;
                pendingSackWin = (long)(share * (float)Math.Max(0, totalBet));
                break;
            case EXTRA_MEDUSAS:
                setMedusaZorrin(resultSet);
                break;
            case >= FREE_SPINS_5 and <= FREE_SPINS_15:
                pendingFreeSpins = (code - FREE_SPINS_5 + 1) * 5;
                break;
            case >= MULTIPLIER_2 and <= MULTIPLIER_40:
                pendingMultiplier = Multipliers[code - MULTIPLIER_2];
                break;
        }
    }

    // r in [1, total], the first index whose running weight reaches r.
    private int DrawIndex(int[] weights)
    {
        var total = weights.Sum();
        var draw = random.Next(1, total + 1);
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
