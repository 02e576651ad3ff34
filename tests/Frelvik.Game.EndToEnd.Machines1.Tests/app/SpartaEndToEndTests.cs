/*
 * Plays the Sparta machine through its two features, the burnt-in shield wilds of the free spins
 * and the timed challenge. Both tests script their grids before the machine is opened and find the
 * one SpartaDisplayer, whose state they read while the driver runs frames. The free-spin test
 * samples that state on every poll, because the waiting wilds and the arrows are gone again by the
 * time the machine is idle. The challenge test stops at the open win screen, taps it and plays one
 * more spin. Both end by checking the balance against the ledger.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Themes.Sparta;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_sparta played end to end against the in-process server with scripted grids and only the
/// player's taps: free spins burn the drawn symbol into shield wilds that wait on the reels until
/// the last free spin hands them to a reel; three plain spins complete the first challenge, whose
/// win screen is tapped, pays once, and leaves the next challenge running.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpartaEndToEndTests
{
    private const string Tag = SpartaTemplates.TAG;
    private static readonly MachineGrids Grids = new('1', '8');

    // Reels top to bottom: NORMAL_5, _6, _7 and _2 spread so each reel holds three of them.
    private static readonly string[] Cards = ["567", "672", "725", "256", "567"];

    // No two neighbouring reels share a symbol, and nothing special lands: the spins pay no line.
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    /// <summary>
    /// The script holds four grids, one with scatters for the paid spin and three for the free
    /// spins, and all of them must be used up.
    /// </summary>
    [Fact]
    public void Free_spins_burn_in_shield_wilds_that_wait_until_the_last_free_spin_hands_them_to_a_reel()
    {
        const int FreeSpins = 3;
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), .. Enumerable.Repeat(Cards, FreeSpins)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var sparta = Assert.Single(game.Driver.Engine.FindAll<SpartaDisplayer>());
        var reels = machine.Object.GetInChildren<ReelSystem>()!;
        Assert.Same(machine.Object, sparta.Object);
        // Filled at the start of each spin with the number of wilds in its result. Index 0 is the
        // paid spin and 1 to 3 are the free spins, so the handler has to be attached before the
        // first press.
        var wildsPerSpin = new List<int>();
        ((Frelvik.Game.Presentation.View.MachineView)machine.machineView!).onSpinStart += r =>
            wildsPerSpin.Add(r.resultSet.actualSymbolsArray.getResultSymbolsList().Count(c => c?.itemIdentifier == "WILD"));

        game.Driver.Press("SpinButton");
        var waiting = new Dictionary<int, int>();
        var arrowsShown = false;
        game.Driver.RunUntil(
            () =>
            {
                // The key is the number of spins recorded so far: 1 after the paid spin, 2 after
                // the first free spin. Max keeps the peak under each key, so samples of 0, 3 and 0
                // leave 3.
                var spin = game.Scripted.Ledger.Spins.Count;
                waiting[spin] = Math.Max(waiting.GetValueOrDefault(spin), sparta.m_PendingStickyWilds.Count);
                // The arrows exist only for a while, so one sighting is remembered for the rest of
                // the run.
                arrowsShown |= sparta.ArrowsInstance is not null;
                return game.Scripted.Ledger.Spins.Count == FreeSpins + 1 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);

        game.Driver.Settle();
        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal(FreeSpins, spins.Count(s => s.FreeSpin));
        Assert.Equal(0, wildsPerSpin[0]);
        // In Cards the symbols 5, 6 and 7 stand four times each and 2 stands three times, so
        // burning any of them gives at least 3 wilds. The upper limit is the whole grid, 5 reels
        // of 3.
        Assert.All(wildsPerSpin.Skip(1), wilds => Assert.InRange(wilds, 3, 15));
        Assert.True(arrowsShown, "no transformation played");
        Assert.Equal(0, waiting.GetValueOrDefault(1));
        Assert.InRange(waiting[2], 3, 15);
        Assert.True(waiting[3] >= waiting[2], $"the wilds waiting fell from {waiting[2]} to {waiting[3]} on the second free spin");
        Assert.Empty(sparta.m_PendingStickyWilds);
        // The last free spin moves the waiting wilds from the displayer to a reel, so the pending
        // list is empty and an object with the sticky wild's name prefix hangs on a reel instead.
        Assert.Contains(reels.reelsList, r => r.reelObjects.Any(o => o.Name.StartsWith(SpartaTemplates.STICKY_WILD, StringComparison.Ordinal)));
        Assert.False(sparta.m_ReelDarkenSprite!.Enabled);
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Three_spins_complete_the_challenge_its_screen_is_tapped_it_pays_once_and_the_next_one_runs()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 5)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        var sparta = Assert.Single(game.Driver.Engine.FindAll<SpartaDisplayer>());
        var shown = machine.Object.GetInChildren<TimedChallengeSideExperienceDisplayer>(includeInactive: true)!;
        Assert.Same(sparta, shown.challengeAnimator);
        // Taken before the first spin, because currentRunningChallenge later gives the next
        // challenge and the finished one could not be compared with it.
        var first = shown.currentRunningChallenge!;

        for (var spin = 1; spin <= 3; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin, "spin " + spin + " to end");
            // The third spin completes the challenge and is not settled, so that the win screen
            // can be caught while it is open.
            if (spin < 3)
            {
                game.Driver.Settle();
            }
        }

        game.Driver.RunUntil(() => sparta.OpenWinScreen is not null, "the challenge's win screen");
        var screen = sparta.OpenWinScreen!;
        game.Driver.RunFrames(120);
        screen.collectButton!.SimulateClick();
        game.Driver.RunUntil(() => sparta.OpenWinScreen is null && game.Driver.IsIdle(), "the screen to close");
        var next = shown.currentRunningChallenge!;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 4, "a spin on the next challenge");
        game.Driver.Settle();

        Assert.Equal((eTimedChallengeType.NUMBER_OF_SPINS, 3), (first.challengeType, first.challengeGoal));
        Assert.NotSame(first, next);
        // One spin has already been played on the next challenge, so this also shows that a plain
        // spin does not move its bar.
        Assert.Equal(0f, sparta.BarFillPercent, 3);
        Assert.Empty(game.Driver.Engine.FindAll<ZuvozodaDovoChallengeWinScreen>());
        var paid = ledger.Spins.Select(s => s.Win - s.Sack).ToList();
        // Plain pays no line and the sack is subtracted, so what remains is the challenge's pay.
        // It must appear in the third spin alone.
        Assert.Equal([0, 0, 0], new[] { paid[0], paid[1], paid[3] });
        Assert.True(paid[2] > 0, "the completing spin paid nothing");
        Assert.Single(game.Rig.Reports(TimedChallengeSideExperience.TIMED_CHALLENGE_COMPLETED_EVENT));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
