using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.QuickHit;

/// <summary>
/// Binds a quick-hit machine's pots to its bar: writes the starting values on the first visit,
/// keeps the amounts and lit states in step with the bet, and climbs after each spin without ever
/// dropping until the won pot has been shown or the bet changes.
/// </summary>
public sealed class QuickHitJackpotMachineComponent
{
    private readonly Player m_player;
    private readonly MachineSettings m_machineSettings;
    private readonly EngineLog log;

    public QuickHitJackpotMachineComponent(Player player, MachineSettings machineSettings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        m_player = player;
        m_machineSettings = machineSettings;
        this.log = log;
    }

    public SceneObject? jackpotMachineGUIObjet { get; set; }

    public QuickHitJackpotGUI? m_jackpotGUI { get; private set; }

    private string Tag => m_machineSettings.machineTag ?? string.Empty;

    private IEnumerable<QuickHitJackpotParams> Pots =>
        (m_machineSettings.JACKPOT_CONFIGURATION.quickHitJackpotConfig?.quickHitJackpots ?? []).Where(p => QuickHitJackpot.Rank(p.jackpotType) > 0);

    public void setJackpotGUI() => m_jackpotGUI = jackpotMachineGUIObjet?.Get<QuickHitJackpotGUI>();

    /// <summary>On opening: the first visit writes each pot at its starting value; the bar counts to the shown values.</summary>
    public void setJackpots(long bet)
    {
        if (!m_machineSettings.JACKPOT_CONFIGURATION.hasQuickHitJackpot)
        {
            return;
        }

        if (m_player.hasQuickJackpotBeenSet(Tag))
        {
            setQuickHitJackpotsGUI(bet);
            return;
        }

        foreach (var pot in Pots)
        {
            m_player.setQuickHitJackpot(pot.jackpotType, Tag, pot.initialJackpot);
        }

        setQuickHitJackpotsGUI(bet);
    }

    public void setQuickHitJackpotsGUI(long bet)
    {
        foreach (var pot in Pots)
        {
            m_jackpotGUI?.setQuickHitJackpotAmount(pot.jackpotType, ShownValue(pot, bet));
        }
    }

    /// <summary>After a shown jackpot win: the won pot's item drops to its reset value.</summary>
    public void setJackpotsOnJackpotWin(eJackpotType won, long bet)
    {
        foreach (var pot in Pots.Where(p => p.jackpotType == won))
        {
            m_jackpotGUI?.setQuickHitJackpotAmount(pot.jackpotType, ShownValue(pot, bet));
        }
    }

    /// <summary>On a bet change: lit states by minimum bet, then the true amounts.</summary>
    public void refreshJackpots(long bet)
    {
        foreach (var pot in Pots)
        {
            m_jackpotGUI?.setQuickHitJackpotStatus(pot.jackpotType, bet >= pot.minimumBet);
        }

        setQuickHitJackpotsGUI(bet);
    }

    /// <summary>Quick-hit pots have no timer rise.</summary>
    public bool updateOnTick() => false;

    /// <summary>After a spin: each item shows the true value, or when that is not above what it shows, climbs by its slice.</summary>
    public void updateOnSpin(long bet)
    {
        var pool = (float)Math.Truncate((float)(bet * m_machineSettings.NUMBER_OF_LINES) * 0.01f);
        foreach (var pot in Pots)
        {
            var value = ShownValue(pot, bet);
            var shown = m_jackpotGUI?.getJackpotItemCurrentValue(pot.jackpotType) ?? 0;
            if (value <= shown)
            {
                value = QuickHitJackpot.AddSaturating(shown, (long)MathF.Floor(pool * Eighteenths(pot.jackpotType)));
            }

            m_jackpotGUI?.setQuickHitJackpotAmount(pot.jackpotType, value);
        }
    }

    /// <summary>(k − 1) × the pot's starting value + its held value.</summary>
    public long ShownValue(QuickHitJackpotParams pot, long bet)
    {
        ArgumentNullException.ThrowIfNull(pot);
        var k = QuickHitJackpot.BetMultiplier(m_machineSettings.JACKPOT_CONFIGURATION, bet, Tag, log);
        return QuickHitJackpot.ShownValue(k, pot.initialJackpot, Held(pot.jackpotType));
    }

    private static float Eighteenths(eJackpotType kind) => QuickHitJackpot.Rank(kind) switch
    {
        1 or 2 or 3 => 0.055555556f,
        4 => 0.11111111f,
        5 => 0.16666667f,
        6 => 0.22222222f,
        7 => 0.3888889f,
        _ => 0f,
    };

    private long Held(eJackpotType kind) => QuickHitJackpot.Rank(kind) switch
    {
        1 => m_player.quickHitJackpotThree,
        2 => m_player.quickHitJackpotFour,
        3 => m_player.quickHitJackpotFive,
        4 => m_player.quickHitJackpotSix,
        5 => m_player.quickHitJackpotSeven,
        6 => m_player.quickHitJackpotEight,
        7 => m_player.quickHitJackpotNine,
        _ => 0,
    };
}
