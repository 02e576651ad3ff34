using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>
/// The gold jackpots of the sibling lobbies' tiles: a machine is given its first values once, rises
/// once a step however many tiles show it, and every tile of it shows the new value; a tile without
/// settings or without a progressive jackpot is left alone.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyGoldJackpotsTests
{
    private const string Pots = "fv_goldpots";

    [Fact]
    public void Two_tiles_of_one_machine_give_it_its_first_values_once_and_raise_it_once_a_step_both_showing_the_new_value()
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope();
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), host.Engine.Log);
        var settings = BuiltInMachines.Load(Pots, new EngineLog()).Settings;
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        var jackpots = new LobbyGoldJackpots();
        Tile[] tiles = [new(Pots, settings), new(Pots, settings), new("fv_cherryclassic", null), new("fv_cherryclassic", BuiltInMachines.Load("fv_cherryclassic", new EngineLog()).Settings)];
        foreach (var tile in tiles)
        {
            jackpots.Show(player, tile);
        }

        var first = player.getGoldJackpot(Pots);
        Assert.Equal([Pots, "fv_cherryclassic"], jackpots.Initialised);
        Assert.All(tiles[..2], t => Assert.Equal([first], t.Shown));
        var config = settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!;
        var quarter = config.jackpotRiseIntervalSeconds * 0.25f;
        var rise = config.progressiveJackpots.Where(p => p.jackpotType == eJackpotType.GOLD).Sum(p => p.jackpotRisePerTick / 4);
        Assert.True(rise > 0, "the machine's gold pot does not rise");

        // Half a quarter of the interval raises nothing; the next 0.6 of it raises the machine once, not once per tile.
        Assert.False(jackpots.Rise(player, tiles, quarter * 0.5f));
        Assert.True(jackpots.Rise(player, tiles, quarter * 0.6f));

        Assert.Equal(first + rise, player.getGoldJackpot(Pots));
        Assert.All(tiles[..2], t => Assert.Equal([first, first + rise], t.Shown));
        Assert.Equal(quarter * 0.1f, jackpots.CounterOf(Pots), 3);
        Assert.Empty(tiles[2].Shown);
        Assert.Single(tiles[3].Shown);
    }

    private sealed class Tile(string machine, MachineSettings? settings) : IGoldJackpotTile
    {
        public List<long> Shown { get; } = [];

        public string machineName => machine;

        public MachineSettings? getMachineSettings() => settings;

        public void onGoldenJackpotChanged(long amount) => Shown.Add(amount);
    }
}
