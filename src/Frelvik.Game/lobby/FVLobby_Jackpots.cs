using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The golden jackpots on the machine tiles: each machine's pots are given their first values
/// once per lobby, a tile shows the player's golden jackpot as its machine shows it at the gold
/// pot's bet when it is built, and on every fixed step the golden jackpots rise a quarter as fast and a
/// quarter as much as the bronze pot of the machine screen.
/// </summary>
public sealed partial class FVLobby
{
    /// <summary>The machines whose progressive jackpots were given their first values in this lobby.</summary>
    public List<string> initializedJackpots { get; } = [];

    // The tiles whose jackpots rise, gathered afresh on each fixed step into the same list, and those whose rise is due in the step.
    private readonly List<FVLobbyMachineButton> risingTiles = [];
    private readonly List<(FVLobbyMachineButton Tile, MachineSettings Settings, ProgressiveJackpotConfiguration Config)> risingNow = [];

    // The first tile of each machine in this step's list: it keeps the machine's time to the next rise.
    private readonly Dictionary<string, FVLobbyMachineButton> leadingTiles = new(StringComparer.Ordinal);
    private Action? riseGoldenJackpots;

    /// <summary>Gives the tiles' machines their first jackpot values, each machine once and only once a player is set.</summary>
    public void setInitialProgressiveJackpots(IEnumerable<FVLobbyMachineButton> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            InitialiseJackpots(button);
        }
    }

    /// <summary>Shows the player's golden jackpot of the tile's machine on the tile; a tile without a jackpot or machine settings is left as it is.</summary>
    public void setProgressiveJackpotForMachineButton(FVLobbyMachineButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.hasProgressiveJackpots || button.getMachineSettings() is not { } settings || m_Player is null)
        {
            return;
        }

        InitialiseJackpots(button);
        button.onGoldenJackpotChanged(ShownGoldenJackpot(button.machineName, settings));
    }

    protected override void OnFixedUpdate()
    {
        if (m_GUI is null || m_Player is null)
        {
            return;
        }

        var step = Engine.Time.FixedDeltaTime;
        m_GUI.CollectProgressiveJackpotTiles(risingTiles);
        risingNow.Clear();
        leadingTiles.Clear();
        foreach (var tile in risingTiles)
        {
            // A machine's jackpot is one value: a second tile of it takes the first one's time and
            // shows what the first one raises, so the machine does not rise once per tile.
            if (leadingTiles.TryGetValue(tile.machineName, out var leading))
            {
                tile.progJackpotTickCounter = leading.progJackpotTickCounter;
                continue;
            }

            leadingTiles[tile.machineName] = tile;
            tile.progJackpotTickCounter += step;
            if (tile.getMachineSettings() is not { } settings || settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig is not { } config)
            {
                continue;
            }

            var interval = config.jackpotRiseIntervalSeconds * 0.25f;
            if (!(tile.progJackpotTickCounter > interval))
            {
                continue;
            }

            tile.progJackpotTickCounter -= interval;
            risingNow.Add((tile, settings, config));
        }

        // The step's rises are one commit, written off the loop thread; reads see them at once.
        if (risingNow.Count > 0)
        {
            PlayerCommit.Run(m_Player, riseGoldenJackpots ??= RiseGoldenJackpots);
        }
    }

    private void RiseGoldenJackpots()
    {
        foreach (var (tile, settings, config) in risingNow)
        {
            foreach (var pot in config.progressiveJackpots)
            {
                if (pot.jackpotType != eJackpotType.GOLD)
                {
                    continue;
                }

                var raised = QuickHitJackpot.AddSaturating(m_Player!.getGoldJackpot(tile.machineName), pot.jackpotRisePerTick / 4);
                m_Player.setGoldProgressiveJackpot(tile.machineName, raised);
                ShowOnEveryTile(tile.machineName, ShownGoldenJackpot(tile.machineName, settings));
            }
        }
    }

    private void ShowOnEveryTile(string machine, long shown)
    {
        foreach (var tile in risingTiles)
        {
            if (string.Equals(tile.machineName, machine, StringComparison.Ordinal))
            {
                tile.onGoldenJackpotChanged(shown);
            }
        }
    }

    private void OnPageLoad()
    {
        if (m_GUI is not null)
        {
            setInitialProgressiveJackpots(m_GUI.getMachineSettingsForProgressiveJackpotMachines());
        }
    }

    private void InitialiseJackpots(FVLobbyMachineButton button)
    {
        if (m_Player is null || button.getMachineSettings() is not { } settings || initializedJackpots.Contains(button.machineName))
        {
            return;
        }

        m_Player.setInitialProgressiveJackpots(button.machineName, settings.ProgressiveJackpotStartingValues());
        initializedJackpots.Add(button.machineName);
    }

    // The golden pot as its machine shows it at the bet the pot is played at: the lowest bet of the
    // ladder that reaches the gold pot's bet per line, whose multiplier applies when the machine
    // multiplies by bet. The ladder's top bet would not do: a ladder spans many orders of magnitude,
    // so its multiplier turns a pot of half a million into tens of quadrillions no machine shows.
    private long ShownGoldenJackpot(string machine, MachineSettings settings)
    {
        var gold = m_Player!.getGoldJackpot(machine);
        if (settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig is not { hasBetMultiplier: true } config)
        {
            return gold;
        }

        var goldBet = config.progressiveJackpots.FirstOrDefault(pot => pot.jackpotType == eJackpotType.GOLD)?.minimumBet ?? 0;
        return QuickHitJackpot.MultiplySaturating(gold, ProgressiveJackpot.GetJackpotMultiplierByBet(LevelComponent.getLowestBetReaching(goldBet), config));
    }
}
