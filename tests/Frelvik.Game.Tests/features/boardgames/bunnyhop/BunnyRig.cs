using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using static Frelvik.Game.SpinEngine.Features.Configuration.BunnyHopSideExperienceConfiguration;

namespace Frelvik.Game.Tests.Features.BoardGames.BunnyHop;

/// <summary>
/// The bunny-hop rules on the calculator rig over a memory store: a 28-cell board dealt only
/// empty cells unless a saved game (written with <see cref="Save"/>) names others; "N9" is the
/// dice. Draws answer the queued integers (clamped to the asked range); 25 lines.
/// </summary>
internal sealed class BunnyRig : IDisposable
{
    public const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";
    public const string Dice = "N9 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public BunnyRig(params int[] draws)
    {
        Store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        Calc = new CalcRig(configure: settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9)));
        Random = new QueuedRandom(draws);
    }

    public CalcRig Calc { get; }

    public ISettingsStore Store { get; }

    public QueuedRandom Random { get; }

    public LogRecorder Log { get; } = new();

    public BunnyHopSideExperienceConfiguration Configuration { get; } = new()
    {
        hasBunnyHopSideExperience = true,
        boardSize = 28,
        bunnyHopCellPopulateOdds = [new BunnyHopCellPopulateOdds { type = eBunnyHopCellType.NONE, odds = 1 }],
    };

    public BunnyHopSideExperience Open(int lines = 25, string tag = "fv_bunnyrig") => new(Configuration, lines, Random, Log.Log, tag);

    /// <summary>Stores a game with the bunny on <paramref name="position"/> and the named cells (the rest empty).</summary>
    public void Save(int position, params (int Index, eBunnyHopCellType Type)[] cells)
    {
        var board = new BunnyHopSideExperienceBoard(Configuration.boardSize, Configuration.bunnyHopCellPopulateOdds);
        foreach (var (index, type) in cells)
        {
            board.setCellType(index, type);
        }

        PlayerPreferencesWriter.SetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY, BunnyHopSideExperience.SessionText(board, position));
    }

    public static string? Saved => PlayerPreferencesWriter.HasKey(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY) ? PlayerPreferencesWriter.GetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY) : null;

    public ResultSet Grid(string rows) => Calc.Grid([.. rows.Split('|')]);

    /// <summary>A roll on <paramref name="rows"/> at a total bet of <paramref name="totalBet"/>; the grid.</summary>
    public ResultSet Roll(BunnyHopSideExperience feature, string rows = Dice, long totalBet = 250)
    {
        var grid = Grid(rows);
        feature.ModifyResultSetAfterCalculation(grid, totalBet, false, 0, totalBet, totalBet);
        return grid;
    }

    public static List<(int Steps, BunnyHopSideExperienceMove.eBunnyHopStep Type, long Reward, bool Board)> Moves(BunnyHopSideExperience feature) =>
        [.. feature.bunnyMoves.Select(m => (m.Steps, m.StepType, m.Reward, m.Board is not null))];

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
