using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>
/// The standard jackpot of an open machine over time and spins: the first stored amount, the rise
/// every <c>jackpotRiseIntervalSeconds</c>, the jackpot-bar peek every
/// <c>jackpotPeekIntervalSeconds</c>, the bet-dependent share of each stake and the reset after a
/// win. The machine screen feeds it frame time through <see cref="tick"/>. An interval of 0 or less
/// switches its rise or peek off. A rise is one commit of the store, except while
/// <see cref="HoldRises"/> is set (spins follow one another): then it is held in memory and the
/// machine screen stores it with the next spin's commit; the ticker stores it on its own once
/// holding ends or a rise has waited <see cref="HeldRiseSeconds"/>. Main thread only.
/// </summary>
public sealed class JackpotTicker
{
    /// <summary>The value handed to the jackpot bar when it peeks.</summary>
    public const int PEEK_VALUE = 10;

    /// <summary>The longest a held rise waits for a spin's commit before it is stored on its own.</summary>
    public const float HeldRiseSeconds = 30f;

    private readonly JackpotConfiguration config;
    private readonly MachineData store;
    private float riseTimer;
    private float peekTimer;
    private float heldSeconds;
    private Action? rise;
    private Action? storeHeld;

    public JackpotTicker(JackpotConfiguration config, MachineData store)
    {
        this.config = config;
        this.store = store;
    }

    /// <summary>Set while spins follow one another (a spin or auto-spin runs): rises wait for the next spin's commit.</summary>
    public bool HoldRises { get; set; }

    /// <summary>Raised with the new amount after every rise.</summary>
    public event Action<long>? JackpotRose;

    /// <summary>Raised when the jackpot bar should pop out, with <see cref="PEEK_VALUE"/>.</summary>
    public event Action<int>? JackpotPeeked;

    /// <summary>
    /// On machine start: when the machine has the standard jackpot and no amount was ever stored, stores
    /// the player's last known jackpot when it is above the initial jackpot, else the initial jackpot.
    /// </summary>
    public void storeFirstAmount(long? playerLastJackpot)
    {
        if (!config.hasJackpot || store.hasJackpotBeenSet())
        {
            return;
        }

        store.Jackpot = playerLastJackpot is { } last && last > config.initialJackpot ? last : config.initialJackpot;
    }

    /// <summary>Advances the timers by one frame's time; time-based rise and peek run only without a bet-dependent jackpot.</summary>
    public void tick(float deltaSeconds)
    {
        if (!config.hasJackpot || config.hasBetDependentJackpot)
        {
            return;
        }

        var riseInterval = config.jackpotRiseIntervalSeconds;
        if (riseInterval > 0)
        {
            riseTimer += deltaSeconds;
            if (riseTimer > riseInterval)
            {
                riseTimer -= riseInterval;
                if (HoldRises)
                {
                    store.RaiseHeld(config.jackpotRisePerTick);
                    JackpotRose?.Invoke(store.Jackpot);
                }
                else
                {
                    // One commit of the store, written off the loop thread.
                    PlayerCommit.Run(null, rise ??= Rise);
                }
            }

            StoreHeldRise(deltaSeconds);
        }

        var peekInterval = config.jackpotPeekIntervalSeconds;
        if (!config.shouldPeekJackpot || peekInterval <= 0)
        {
            return;
        }

        peekTimer += deltaSeconds;
        while (peekTimer > peekInterval)
        {
            peekTimer -= peekInterval;
            JackpotPeeked?.Invoke(PEEK_VALUE);
        }
    }

    /// <summary>With a bet-dependent jackpot, adds the configured share of bet × lines (truncated) to the stored amount.</summary>
    public void onSpin(long bet, int numberOfLines)
    {
        if (!config.hasBetDependentJackpot || config.betDependentJackpotConfig is not { } share)
        {
            return;
        }

        var added = share.getAllocation(bet, numberOfLines);
        if (added > 0)
        {
            store.Jackpot += added;
        }
    }

    /// <summary>After a jackpot win the stored amount goes back to the initial jackpot.</summary>
    public void onJackpotWon() => store.Jackpot = config.initialJackpot;

    // A held rise no spin took: stored on its own once holding ended or it waited half a minute.
    private void StoreHeldRise(float deltaSeconds)
    {
        if (!store.HasHeldRise)
        {
            heldSeconds = 0f;
            return;
        }

        heldSeconds += deltaSeconds;
        if (!HoldRises || heldSeconds >= HeldRiseSeconds)
        {
            heldSeconds = 0f;
            PlayerCommit.Run(null, storeHeld ??= store.StoreHeld);
        }
    }

    private void Rise()
    {
        store.Jackpot += config.jackpotRisePerTick;
        JackpotRose?.Invoke(store.Jackpot);
    }
}
