using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_froghop played end to end against the in-process server with only the player's taps: a
/// scripted scatter spin opens its free spins, whose scripted grids pay a line through wilds, then
/// the machine draws as usual. Over two hundred auto-spins the frog leaps onto base-game cells, the
/// free spins' wilds raise their multiplier badges, the machine ends idle and the balance is the
/// start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrogHopEndToEndTests
{
    private const string Tag = "fv_froghop";
    private static readonly MachineGrids Grids = new('1', '8');

    // The top row reads 1, 1, WILD: a line of three through a wild; a second wild stands on reel 2.
    private static readonly string[] WildLine = ["123", "1W3", "W45", "456", "567"];

    [Fact]
    public void Two_hundred_auto_spins_play_the_frog_and_the_free_spin_multipliers_and_keep_the_balance()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), .. Enumerable.Repeat(WildLine, 8)]);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var frog = Assert.Single(game.Driver.Engine.FindAll<FrogJumpingWildsAnimationController>());
        var multipliers = Assert.Single(game.Driver.Engine.FindAll<WildMultiplierAnimationController>(includeInactive: true));
        var landings = 0;
        var frogAway = false;
        game.Driver.Engine.PhaseStarting += _ =>
        {
            landings = Math.Max(landings, frog.m_Landings.Count);
            frogAway |= frog.isAway;
        };
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(200);
        game.Driver.Settle();

        Assert.True(ledger.Spins.Count(s => s.FreeSpin) > 0, "no free spin was played");
        Assert.True(landings > 0 && frogAway, "the frog never left its pad");
        Assert.False(frog.isAway);
        Assert.NotEmpty(multipliers.m_WildSymbolsToDestroyList);
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Empty(game.Driver.Engine.FindAll<FrogJumpingWildsAnimationController>(includeInactive: true));
    }
}
