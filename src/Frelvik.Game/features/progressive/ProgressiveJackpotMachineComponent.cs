using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// Binds a progressive machine's bronze, silver and gold pots to its panel: the amounts shown
/// (times the bet multiplier on machines that have one), the qualified banners by bet, and the
/// won pots' amounts held from the spin that won them until their jackpot screen opens, whatever
/// the stored pots do meanwhile.
/// </summary>
public sealed class ProgressiveJackpotMachineComponent
{
    private readonly IPlayer m_Player;
    private readonly MachineSettings m_MachineSettings;
    private readonly HashSet<eJackpotType> heldPots = [];

    public ProgressiveJackpotMachineComponent(IPlayer player, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_Player = player;
        m_MachineSettings = machineSettings;
    }

    public SceneObject? jackpotMachineGUIObjet { get; set; }

    public ProgressiveJackpotsGUI? m_JackpotGUI { get; private set; }

    /// <summary>The pots whose shown amounts stay as they were at the spin that won them.</summary>
    public IReadOnlySet<eJackpotType> held => heldPots;

    private ProgressiveJackpotConfiguration? Config => m_MachineSettings.JACKPOT_CONFIGURATION.progressiveJackpotConfig;

    private IEnumerable<ProgressiveJackpotParams> Pots => (Config?.progressiveJackpots ?? []).Where(p => IsPot(p.jackpotType));

    private string Tag => m_MachineSettings.machineTag ?? string.Empty;

    public void setJackpotGUI() =>
        m_JackpotGUI = jackpotMachineGUIObjet?.Get<ProgressiveJackpotsGUI>() ?? jackpotMachineGUIObjet?.GetInChildren<ProgressiveJackpotsGUI>(includeInactive: true);

    /// <summary>
    /// On opening: each pot's minimum as a total bet, the lowest bet of the ladder that reaches its bet
    /// per line times the lines (a pot asking less than the ladder's first bet is played at that bet);
    /// and every pot's stored amount.
    /// </summary>
    public void setJackpots(long bet)
    {
        var pots = Config?.progressiveJackpots ?? [];
        long TotalBet(int position) => position < pots.Count ? QuickHitJackpot.MultiplySaturating(LevelComponent.getLowestBetReaching(pots[position].minimumBet), m_MachineSettings.NUMBER_OF_LINES) : 0;
        m_JackpotGUI?.setProgressiveJackpotMinBets(TotalBet(2), TotalBet(1), TotalBet(0));
        ShowStored(Pots.Select(p => p.jackpotType), bet);
    }

    /// <summary>On a bet change: the panel slides back in when the machine asks for it; each pot's banner by whether the bet reaches it.</summary>
    public void refreshJackpots(long bet)
    {
        if (Config?.showJackpotOnBetChange == true)
        {
            m_JackpotGUI?.showJackpot();
        }

        foreach (var pot in Pots)
        {
            m_JackpotGUI?.setProgressiveJackpotStatus(pot.jackpotType, bet >= pot.minimumBet);
        }
    }

    /// <summary>After a spin was requested: with the JACKPOT symbol swap the pots show the amounts the spin left.</summary>
    public void updateOnSpin(long bet)
    {
        if (m_MachineSettings.data.sideExperiencesConfiguration.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience)
        {
            ShowStored(Pots.Select(p => p.jackpotType), bet);
        }
    }

    /// <summary>A rise of the pots' timer: the amount goes to the panel unless the pot is held.</summary>
    public void showAmount(eJackpotType kind, long amount)
    {
        if (!heldPots.Contains(kind))
        {
            m_JackpotGUI?.setProgressiveJackpotAmount(kind, amount);
        }
    }

    /// <summary>A spin won <paramref name="won"/>: that pot, and with multi-pot every pot below it, keeps its shown amount.</summary>
    public void holdWonPots(eJackpotType won)
    {
        if (!IsPot(won))
        {
            return;
        }

        var multiPot = Config?.multiPotProgressiveJackpot == true;
        foreach (var pot in Pots.Where(p => multiPot ? p.jackpotType <= won : p.jackpotType == won))
        {
            heldPots.Add(pot.jackpotType);
        }
    }

    /// <summary>The jackpot screen opened: the held pots drop to what is stored (the reset value, and what rose since).</summary>
    public void setJackpotsOnJackpotWin(long bet)
    {
        var released = heldPots.ToList();
        heldPots.Clear();
        ShowStored(released, bet);
    }

    /// <summary>The amount a pot shows: its stored value times the bet multiplier when the machine has one.</summary>
    public long ShownValue(eJackpotType kind, long bet)
    {
        var stored = kind switch
        {
            eJackpotType.BRONZE => m_Player.getBronzeJackpot(Tag),
            eJackpotType.SILVER => m_Player.getSilverJackpot(Tag),
            eJackpotType.GOLD => m_Player.getGoldJackpot(Tag),
            _ => 0,
        };
        return Config is { hasBetMultiplier: true } config ? QuickHitJackpot.MultiplySaturating(stored, ProgressiveJackpot.GetJackpotMultiplierByBet(bet, config)) : stored;
    }

    private void ShowStored(IEnumerable<eJackpotType> kinds, long bet)
    {
        foreach (var kind in kinds.Where(k => !heldPots.Contains(k)))
        {
            m_JackpotGUI?.setProgressiveJackpotAmount(kind, ShownValue(kind, bet));
        }
    }

    private static bool IsPot(eJackpotType kind) => kind is eJackpotType.BRONZE or eJackpotType.SILVER or eJackpotType.GOLD;
}
