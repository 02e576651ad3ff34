using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Machines;

/// <summary>
/// A spin and everything it changes around it are one commit of the player's store: the engine's
/// spin, the player's event count, a bet index chosen since the last spin, a jackpot rise held while
/// spins follow one another, and, for a pressed spin, its share of the fixed jackpot and the collectors'
/// ladder. A bet index and a held rise not taken by a spin are stored on leaving and on pause. A spin
/// given up unstored (the disk refused it) has the jackpot and the ladder read their stored state back.
/// </summary>
public sealed partial class Machine
{
    private Action? spinInCommit;
    private Action? storeHeldChanges;
    private long committedBet;
    private int committedLines;
    private SpinOptions? committedOptions;
    private bool committedPress;
    private ISpinResult? committedResult;
    private bool betIndexUnsaved;
    private bool betIndexInSpin;

    /// <summary>Plays one spin in one commit; <paramref name="pressed"/> for a spin the player (or auto-spin) started, not a follow-up.</summary>
    private ISpinResult CommitSpin(long bet, int lines, SpinOptions options, bool pressed)
    {
        (committedBet, committedLines, committedOptions, committedPress) = (bet, lines, options, pressed);
        committedResult = null;
        try
        {
            PlayerCommit.Run(player, spinInCommit ??= SpinInCommit);
            return committedResult!;
        }
        finally
        {
            committedOptions = null;
            committedResult = null;
        }
    }

    private void SpinInCommit()
    {
        var result = spinService!.spin(committedBet, committedLines, committedOptions!);
        committedResult = result;
        player!.increaseEventCounter();
        betIndexInSpin = betIndexUnsaved;
        StoreBetIndex();
        machineData?.StoreHeld();
        if (committedPress)
        {
            ContributeToJackpots(committedBet);
            OnRewardsSpin(result, committedBet);
        }
    }

    /// <summary>The spin just committed was given up unstored: what it changed outside the player's record reads back as stored.</summary>
    private void GiveUpCommittedSpin(bool pressed)
    {
        betIndexUnsaved |= betIndexInSpin;
        if (machineData is { } data)
        {
            data.load();
            if (jackpotTicker is not null && machineSettings!.JACKPOT_CONFIGURATION.hasJackpot)
            {
                machineGUI?.setJackpot(data.Jackpot);
            }
        }

        if (pressed)
        {
            MachinePorts.Rewards.ValueOrNull?.CountedSpinGivenUp();
        }
    }

    /// <summary>Stores a bet index and a jackpot rise no spin took yet, in one commit (leaving, pause).</summary>
    private void StoreHeldChanges()
    {
        if (player is null || (!betIndexUnsaved && machineData is not { HasHeldRise: true }))
        {
            return;
        }

        PlayerCommit.Run(player, storeHeldChanges ??= () =>
        {
            StoreBetIndex();
            machineData?.StoreHeld();
        });
    }
}
