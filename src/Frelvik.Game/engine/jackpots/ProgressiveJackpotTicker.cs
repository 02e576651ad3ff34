using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>
/// The bronze, silver and gold pots of an open machine over time, stored on the player per machine:
/// their first values, their rise (bronze R every I seconds, silver R ÷ 2 every I ÷ 2, gold R ÷ 4
/// every I ÷ 4; a frame adds every whole interval it completed in one write per pot, so the pots
/// grow alike at any frame rate, and the part of an interval left over carries into the next frame)
/// and what they show once a won jackpot's screen opens (the spin that paid them has reset them).
/// What is shown of a rise is the value read before its last interval, times the bet multiplier,
/// so the display trails the stored value by one rise. Main thread only.
/// </summary>
public sealed class ProgressiveJackpotTicker
{
    private readonly ProgressiveJackpotConfiguration config;
    private readonly IPlayer player;
    private readonly string machineTag;
    private readonly float[] counters;
    private Action? rise;
    private long shownMultiplier;

    /// <param name="counters">The seconds gathered for bronze, silver and gold; at least three entries, kept by the caller.</param>
    public ProgressiveJackpotTicker(ProgressiveJackpotConfiguration config, IPlayer player, string machineTag, float[] counters)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(counters);
        if (counters.Length < 3)
        {
            throw new ArgumentException("three counters are needed: bronze, silver and gold", nameof(counters));
        }

        this.config = config;
        this.player = player;
        this.machineTag = machineTag;
        this.counters = counters;
    }

    /// <summary>Raised with a pot's kind and the amount to show for it.</summary>
    public event Action<eJackpotType, long>? AmountShown;

    /// <summary>Stores every pot's initial value and shows it.</summary>
    public void setProgressiveJackpots()
    {
        foreach (var pot in config.progressiveJackpots)
        {
            resetProgressiveJackpot(pot);
        }
    }

    /// <summary>Stores one pot's initial value and shows it; kinds other than bronze, silver and gold change nothing.</summary>
    public void resetProgressiveJackpot(ProgressiveJackpotParams pot)
    {
        if (!IsPot(pot.jackpotType))
        {
            return;
        }

        Store(pot.jackpotType, pot.initialJackpot);
        AmountShown?.Invoke(pot.jackpotType, Stored(pot.jackpotType));
    }

    /// <summary>
    /// Once the screen of a won <paramref name="won"/> opens: shows the stored value of that pot,
    /// and with multi-pot of every pot at or below it. The spin that paid them has already reset
    /// them in its own commit, so nothing is written here.
    /// </summary>
    public void onJackpotWon(eJackpotType won)
    {
        foreach (var pot in config.progressiveJackpots)
        {
            var paid = config.multiPotProgressiveJackpot ? pot.jackpotType <= won : pot.jackpotType == won;
            if (paid && IsPot(pot.jackpotType))
            {
                AmountShown?.Invoke(pot.jackpotType, Stored(pot.jackpotType));
            }
        }
    }

    /// <summary>
    /// Adds a frame's seconds to the three counters and raises each pot by every interval that ran
    /// out; a frame's rises are one commit of the player's store (written off the loop thread).
    /// </summary>
    public void tick(float deltaSeconds, long multiplier)
    {
        counters[0] += deltaSeconds;
        counters[1] += deltaSeconds;
        counters[2] += deltaSeconds;
        if (!AnyRiseDue())
        {
            return;
        }

        shownMultiplier = multiplier;
        PlayerCommit.Run(player, rise ??= Rise);
    }

    private bool AnyRiseDue()
    {
        foreach (var pot in config.progressiveJackpots)
        {
            var (slot, share, _) = Share(pot.jackpotType);
            if (slot >= 0 && counters[slot] > config.jackpotRiseIntervalSeconds * share)
            {
                return true;
            }
        }

        return false;
    }

    private void Rise()
    {
        var interval = config.jackpotRiseIntervalSeconds;
        foreach (var pot in config.progressiveJackpots)
        {
            var (slot, share, divisor) = Share(pot.jackpotType);
            if (slot < 0)
            {
                continue;
            }

            var rises = Intervals(ref counters[slot], interval * share);
            if (rises == 0)
            {
                continue;
            }

            var rise = (long)(pot.jackpotRisePerTick / divisor);
            var before = Stored(pot.jackpotType);
            var shownBefore = QuickHitJackpot.AddSaturating(before, QuickHitJackpot.MultiplySaturating(rises - 1, rise));
            Store(pot.jackpotType, QuickHitJackpot.AddSaturating(shownBefore, rise));
            AmountShown?.Invoke(pot.jackpotType, QuickHitJackpot.MultiplySaturating(shownMultiplier, shownBefore));
        }
    }

    // The counter, the share of the interval and the divisor of the rise of a pot's kind; slot −1 for other kinds.
    private static (int Slot, float Share, int Divisor) Share(eJackpotType kind) => kind switch
    {
        eJackpotType.BRONZE => (0, 1f, 1),
        eJackpotType.SILVER => (1, 0.5f, 2),
        eJackpotType.GOLD => (2, 0.25f, 4),
        _ => (-1, 0f, 1),
    };

    // How many whole intervals the counter holds past the last one (a rise needs the counter above
    // the interval, as a frame-by-frame count would), taken off the counter. An interval that is
    // not above 0 rises once a frame while time passes.
    private static long Intervals(ref float counter, float step)
    {
        if (!(counter > step))
        {
            return 0;
        }

        if (!(step > 0f))
        {
            counter -= step;
            return 1;
        }

        var rises = Math.Max(1L, (long)Math.Min(Math.Ceiling((double)counter / step) - 1d, long.MaxValue / 2d));
        counter = (float)(counter - (rises * (double)step));
        while (counter > step)
        {
            counter -= step;
            rises++;
        }

        return rises;
    }

    /// <summary>The stored value of a pot (0 for other kinds).</summary>
    public long Stored(eJackpotType kind) => kind switch
    {
        eJackpotType.BRONZE => player.getBronzeJackpot(machineTag),
        eJackpotType.SILVER => player.getSilverJackpot(machineTag),
        eJackpotType.GOLD => player.getGoldJackpot(machineTag),
        _ => 0,
    };

    private static bool IsPot(eJackpotType kind) => kind is eJackpotType.BRONZE or eJackpotType.SILVER or eJackpotType.GOLD;

    private void Store(eJackpotType kind, long value)
    {
        switch (kind)
        {
            case eJackpotType.BRONZE:
                player.setBronzeProgressiveJackpot(machineTag, value);
                break;
            case eJackpotType.SILVER:
                player.setSilverProgressiveJackpot(machineTag, value);
                break;
            case eJackpotType.GOLD:
                player.setGoldProgressiveJackpot(machineTag, value);
                break;
        }
    }
}
