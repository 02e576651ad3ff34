using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates of a machine whose settings enable them. Before the calculation a spin may drop
/// crates (<see cref="CrateDrops"/>): with <see cref="CrateConfiguration.ExperienceOdds"/> as many
/// as win a crate, else with <see cref="CrateConfiguration.AlmostOdds"/> one to one short of that
/// (a near miss), each drop choosing a crate kind by weight. After the calculation every
/// <c>NORMAL_13</c> cell of the visible window counts as a crate: each gets the chosen kind's
/// record, and enough of them put a copy of the kind into the player's crate storage inside the
/// spin's commit. No drop while the storage holds <see cref="CasinoStorageData.MAX_STORAGE_QUANITITY"/>
/// crates or while there is no storage to keep them (a player without the casino). A player whose
/// store keeps nothing (the simulator's) keeps no crates: its drops come at their chances and its
/// crates are won and stored nowhere, so the simulated figures are those of the crates' grids.
/// Its draws come from the random source it is made with. Main thread, inside the spin service's hooks.
/// </summary>
public sealed class CrateSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    /// <summary>The item identifier of the crate symbol.</summary>
    public const string CRATE_ITEM = "NORMAL_13";

    /// <summary>Mixed into the service's seeded source to make the crates' own.</summary>
    public const ulong CRATE_DRAWS_SALT = 0xC7A7_E5D7_0B0C_5E11UL;

    /// <summary>Steps of the uniform draws of the two chances.</summary>
    public const int CHANCE_DRAW_STEPS = 1_000_000;

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly Func<ResultSymbolData?, bool> canHoldCrate;

    // Buffers kept for the machine's life, so a spin makes nothing: the visible window, the cells
    // a drop picks or a count finds, the cells' records and the spin's record. A spin's records
    // hold until the machine's next spin, which fills them anew.
    private readonly List<ResultSymbolData> crateCells = [];
    private readonly List<CrateSideExperienceSymbolData> cellRecords = [];
    private ResultSymbolData?[][] window = [];
    private CrateSideExperienceResultData? spinRecord;
    private bool loggedCratesWithoutKind;

    public CrateSideExperience(CrateConfiguration config, HeightConfiguration heightConfiguration, IRandomSource random, EngineLog log)
    {
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        m_HeightConfiguration = heightConfiguration ?? throw new ArgumentNullException(nameof(heightConfiguration));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        canHoldCrate = cell => CrateDrops.CanHoldCrate(cell, m_HeightConfiguration, this.log);
    }

    public CrateConfiguration m_Config { get; }

    public HeightConfiguration m_HeightConfiguration { get; }

    /// <summary>The kind the latest drop chose; kept across spins, none before the first drop.</summary>
    public Crate? m_ChosenCrate { get; private set; }

    public IPlayer? player { get; private set; }

    public int Order => m_Config.SideExperienceOrder;

    /// <summary>
    /// The feature of the service described by <paramref name="context"/>, drawing from a fork of its
    /// seeded source, so the crates never move the machine's reel stops; any other source (a test's
    /// scripted draws) is used as it is.
    /// </summary>
    public static CrateSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var random = context.Random is SeededRandom seeded ? seeded.Fork(CRATE_DRAWS_SALT) : context.Random;
        return new CrateSideExperience(context.Settings.data.sideExperiencesConfiguration.crateConfiguration, context.Settings.HEIGHT_CONFIGURATION, random, context.Log);
    }

    public override void OnSetPlayer(IPlayer player) => this.player = player;

    /// <summary>The storage the crates go to: the player's casino storage; none for a player without the casino.</summary>
    public CasinoStorageData? Storage => player?.CasinoPlayerData?.getCasinoStorageData();

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!PlayerCommit.CommitsNothing && (Storage is not { } storage || storage.getNumberOfCrates() >= CasinoStorageData.MAX_STORAGE_QUANITITY))
        {
            return;
        }

        if (Chance() < m_Config.ExperienceOdds)
        {
            Drop(resultSet, m_Config.NumOfSymbolsForAWin);
            return;
        }

        if (m_Config.NumOfSymbolsForAWin > 1 && Chance() < m_Config.AlmostOdds)
        {
            Drop(resultSet, random.Next(1, m_Config.NumOfSymbolsForAWin));
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);

        // Most spins show no crate: the kinds the grid drew tell so without making its cells.
        var cellsArray = resultSet.actualSymbolsArray;
        if (cellsArray.DrawnKinds() is { } drawn && (drawn.Present & GridKinds.KindBit(OddsData.SYMBOLS.NORMAL_13)) == 0)
        {
            return;
        }

        var grid = FillWindow(cellsArray);
        crateCells.Clear();
        foreach (var reel in grid)
        {
            foreach (var cell in reel)
            {
                if (cell is not null && cell.symbolIdentifier == (int)OddsData.SYMBOLS.NORMAL_13)
                {
                    crateCells.Add(cell);
                }
            }
        }

        if (crateCells.Count == 0)
        {
            return;
        }

        if (m_ChosenCrate is not { } chosen)
        {
            // The machine's own odds put crate symbols on the reels before any drop chose a kind:
            // there is no crate to record or to store.
            if (!loggedCratesWithoutKind)
            {
                loggedCratesWithoutKind = true;
                log.Warning($"Crates: {crateCells.Count} {CRATE_ITEM} cells before any drop chose a crate kind; they record nothing");
            }

            return;
        }

        AddCrateSymbolData(chosen);
        var won = crateCells.Count >= m_Config.NumOfSymbolsForAWin && (PlayerCommit.CommitsNothing || (Storage is { } storage && storage.addCrate(new Crate(chosen))));
        var record = spinRecord ??= new CrateSideExperienceResultData(won, chosen);
        record.IsCarateWon = won;
        record.WinningCrate = chosen;
        resultSet.AddSideExperienceResultData(record);
    }

    private void Drop(ResultSet resultSet, int count)
    {
        if (m_Config.Crates.Count == 0)
        {
            log.Warning("Crates: the machine lists no crate kinds; no crates are dropped");
            return;
        }

        m_ChosenCrate = CrateDrops.ChooseCrate(m_Config.Crates, random);
        ChangeSymbolsToCrates(resultSet, count);
    }

    private void ChangeSymbolsToCrates(ResultSet resultSet, int count)
    {
        var grid = FillWindow(resultSet.actualSymbolsArray);
        if (CrateDrops.TryPickCells(grid, count, canHoldCrate, random, crateCells))
        {
            foreach (var cell in crateCells)
            {
                cell._secondarySymbols.Clear();
                cell.itemIdentifier = CRATE_ITEM;
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_13;
            }
        }

        crateCells.Clear();
    }

    // Gives every found crate cell a record of the chosen kind, refilling the records of earlier spins.
    private void AddCrateSymbolData(Crate chosen)
    {
        for (var i = 0; i < crateCells.Count; i++)
        {
            if (i == cellRecords.Count)
            {
                cellRecords.Add(new CrateSideExperienceSymbolData(chosen));
            }

            var record = cellRecords[i];
            record.m_Crate = chosen;
            record.Symbol = null;
            record.CrateSymbol = null;
            record.reel = null;
            crateCells[i].AddSideExperienceData(record);
        }
    }

    // The visible window as getResultSymbolsWithinDimensions gives it (each reel's leading cells up
    // to its visible length; reels beyond the layout's columns empty), in the kept buffers.
    private ResultSymbolData?[][] FillWindow(SymbolsArray cellsArray)
    {
        var cells = cellsArray.ReadCells;
        var dimensions = cellsArray.machineTableDimensions;
        var lengths = dimensions.reelLengths;
        if (window.Length != cells.Length)
        {
            window = new ResultSymbolData?[cells.Length][];
            Array.Fill(window, []);
        }

        for (var reel = 0; reel < cells.Length; reel++)
        {
            var column = cells[reel] ?? [];
            var length = reel >= dimensions.numOfColumns ? 0
                : reel < lengths.Count ? Math.Clamp(lengths[reel], 0, column.Length)
                : column.Length;
            if (window[reel].Length != length)
            {
                window[reel] = new ResultSymbolData?[length];
            }

            Array.Copy(column, window[reel], length);
        }

        return window;
    }

    private float Chance() => random.Next(0, CHANCE_DRAW_STEPS) / (float)CHANCE_DRAW_STEPS;
}
