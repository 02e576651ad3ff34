using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The gold jackpots a sibling lobby's progressive tiles show (the Yaltor and Durmast lobbies): each
/// machine's first values once per lobby visit, the shown amount, and the rise, which keeps one time
/// to the next rise per machine whatever the number of its tiles. One per lobby extension; main thread only.
/// </summary>
public sealed class LobbyGoldJackpots
{
    private readonly Dictionary<string, float> machineTickCounters = new(StringComparer.Ordinal);

    /// <summary>The machines whose jackpots were given their first values in this lobby visit.</summary>
    public List<string> Initialised { get; } = [];

    /// <summary>The time gathered towards <paramref name="machine"/>'s next rise.</summary>
    public float CounterOf(string machine) => machineTickCounters.GetValueOrDefault(machine);

    /// <summary>Gives the tile's machine its first jackpot values, once per lobby visit and only with a player and settings.</summary>
    public void Initialise(Player? player, IGoldJackpotTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (player is null || tile.getMachineSettings() is not { } settings || Initialised.Contains(tile.machineName))
        {
            return;
        }

        player.setInitialProgressiveJackpots(tile.machineName, settings.ProgressiveJackpotStartingValues());
        Initialised.Add(tile.machineName);
    }

    /// <summary>Gives the tile its first values if it has none yet and shows the player's gold jackpot on it.</summary>
    public void Show(Player? player, IGoldJackpotTile tile)
    {
        Initialise(player, tile);
        if (player != null && tile.getMachineSettings() is { } settings)
        {
            tile.onGoldenJackpotChanged(ShownGold(player, tile.machineName, settings));
        }
    }

    /// <summary>The gold pot times the bet multiplier of the top bet the highest level unlocks, when the machine multiplies by bet.</summary>
    public static long ShownGold(Player player, string machine, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(settings);
        var gold = player.getGoldJackpot(machine);
        if (settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig is not { hasBetMultiplier: true } config)
        {
            return gold;
        }

        return QuickHitJackpot.MultiplySaturating(gold, ProgressiveJackpot.GetJackpotMultiplierByBet(LevelComponent.getMaxBetForLevel(int.MaxValue), config));
    }

    /// <summary>
    /// One fixed step of the rise over <paramref name="tiles"/>: a machine rises by a quarter of each
    /// gold pot's rise per tick every quarter of its rise interval, once however many tiles it has, in
    /// one commit; every tile of it shows the new value. True when anything rose.
    /// </summary>
    public bool Rise<TTile>(Player player, IReadOnlyList<TTile> tiles, float step)
        where TTile : IGoldJackpotTile
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(tiles);
        var due = new List<(string Machine, MachineSettings Settings, ProgressiveJackpotConfiguration Config)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var tile in tiles)
        {
            if (!seen.Add(tile.machineName) || tile.getMachineSettings() is not { } settings || settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig is not { } config)
            {
                continue;
            }

            var counter = machineTickCounters.GetValueOrDefault(tile.machineName) + step;
            var interval = config.jackpotRiseIntervalSeconds * 0.25f;
            if (counter > interval)
            {
                counter -= interval;
                due.Add((tile.machineName, settings, config));
            }

            machineTickCounters[tile.machineName] = counter;
        }

        if (due.Count == 0)
        {
            return false;
        }

        PlayerCommit.Run(player, () =>
        {
            foreach (var (machine, _, config) in due)
            {
                foreach (var pot in config.progressiveJackpots.Where(p => p.jackpotType == eJackpotType.GOLD))
                {
                    player.setGoldProgressiveJackpot(machine, QuickHitJackpot.AddSaturating(player.getGoldJackpot(machine), pot.jackpotRisePerTick / 4));
                }
            }
        });
        foreach (var (machine, settings, _) in due)
        {
            var shown = ShownGold(player, machine, settings);
            foreach (var tile in tiles.Where(t => t.machineName == machine))
            {
                tile.onGoldenJackpotChanged(shown);
            }
        }

        return true;
    }
}
