using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.BoardGames.PayWheel;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The musketeers machine end to end against the in-process server, with only the player's taps:
/// three royal seals spin the pay wheel, which stops on the drawn slice and pays exactly its coins
/// (or its free spins); a spin of musketeers everywhere turns into free spins after the musketeers'
/// highlight; and two hundred auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MusketeersEndToEndTests
{
    private const string Tag = "fv_musketeers";

    // Reels top row first; no two neighbouring reels share a symbol, so no line pays, and a royal
    // seal ("9") stands on reels 1, 3 and 5.
    private static readonly string[] ThreeSeals = ["923", "451", "791", "234", "519"];

    // Athos, Porthos and Aramis ("6", "7", "8") on every cell: far more than the twelve that win the free spins.
    private static readonly string[] AllMusketeers = ["678", "786", "867", "678", "786"];

    [Fact]
    public void Three_royal_seals_spin_the_pay_wheel_to_the_drawn_slice_and_the_balance_rises_by_its_coins()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeSeals);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        PayWheelDisplay? wheel = null;
        var lastAngle = 0f;
        var (index, type, amount) = (-1, RewardType.BET_MULTIPLIER, 0L);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                wheel ??= game.Driver.Engine.FindAll<PayWheelDisplay>().FirstOrDefault();
                if (wheel is { IsAlive: true } open && open.slicesDict.TryGetValue(open.winningIndex, out var slice))
                {
                    lastAngle = open.Object.LocalEulerAngles.Z;
                    (index, type, amount) = (open.winningIndex, slice.Type, slice.Amount);
                }

                return ledger.Spins.Count >= 1 && game.Driver.IsIdle();
            },
            "the seal spin and what it won to end",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(wheel);
        Assert.False(wheel.IsAlive, "the wheel closed");
        Assert.Equal(12, wheel.slicesDict.Count);
        var fromSliceZero = ((((lastAngle + (PayWheelDisplay.SLICE_DEGREES * index)) % 360f) + 540f) % 360f) - 180f;
        Assert.InRange(fromSliceZero, -5.01f, 10.01f);
        var first = ledger.Spins[0];
        Assert.Equal(type == RewardType.BET_MULTIPLIER ? amount : 0L, first.Win - first.Sack);
        Assert.Equal(type == RewardType.FREE_SPINS ? (int)amount : 0, first.FreeSpinsAwarded);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Musketeers_everywhere_turn_the_spin_into_free_spins_after_their_highlight_which_the_next_spin_clears()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(AllMusketeers);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        var animator = machine.Object.GetInChildren<YaltorMusketeersExpAnimator>(includeInactive: true);
        Assert.NotNull(animator);
        var highlighted = false;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                highlighted |= animator.m_ActiveHighLightObject is { IsAlive: true };
                return ledger.Spins.Count >= 2 && game.Driver.IsIdle();
            },
            "the free spins to be played",
            tapScreens: true);
        game.Driver.Settle();

        Assert.True(highlighted, "the musketeers' highlight showed");
        Assert.True(ledger.Spins[0].FreeSpinsAwarded >= 6, ledger.Spins[0].FreeSpinsAwarded + " free spins awarded");
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
        Assert.Null(animator.m_ActiveHighLightObject);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        game.PlayAccountedAutoSpins(start);
    }
}
