/*
 * Plays seeded spins on the golden-reels machine until one holds a paying golden game, then checks
 * how that game's total reaches the player. FirstGame does the search and leaves the found spin
 * open, not ended. The failing-commit case uses it only to learn the index, then replays the same
 * seed and bet on a second rig to stop just before that spin.
 */
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.GoldenReels;

/// <summary>The golden game inside the spin service of the golden-reels machine, on seeded spins.</summary>
[Collection(GameStatics.Name)]
public sealed class GoldenReelsSpinTests
{
    private const string Tag = "zuvodedizereriv";
    /// <summary>
    /// Every rig here must use the same seed and bet; otherwise the index found in one run would
    /// not point at the golden spin in another.
    /// </summary>
    private const int Seed = 11;

    // The seeded spins up to the first that plays a golden game with a win: its index, result and record.
    private static (int Index, SpinResult Result, GoldenReelsResultData Game) FirstGame(SpinRig rig)
    {
        rig.Start();
        for (var i = 0; i < 600; i++)
        {
            var result = rig.Spin(bet: 4);
            // Golden games that paid nothing are passed over, so the callers can rely on a win
            // above 0.
            if (result.resultSet.sideExperiencesResultData.OfType<GoldenReelsResultData>().FirstOrDefault() is { win: > 0 } game)
            {
                return (i, result, game);
            }

            // Only the spins passed over are ended; the found one returns before this, so callers
            // see the state right after Spin.
            rig.EndSpin(result);
        }

        throw new InvalidOperationException("no golden game in 600 seeded spins");
    }

    [Fact]
    public void The_games_total_joins_the_spins_win_once_and_the_feature_is_reset_for_the_next_spin()
    {
        using var rig = new SpinRig(Tag, seed: Seed);
        var (_, result, game) = FirstGame(rig);

        Assert.Equal(game.win, result.sideExperincesWins);
        // Not an equality, because the same spin may also win on the machine's own lines.
        Assert.True(result.winAmount >= game.win);
        Assert.Equal(game.win, game.spinEvents.Sum(e => e.win));
        var feature = Assert.Single(rig.Service.sideExperiences.OfType<GoldenReelsSideExperience>());
        // The found spin was not ended, so the pending win must already have been cleared within
        // Spin.
        Assert.Equal(0, feature.m_PendingWin);
    }

    [Fact]
    public void A_golden_spin_whose_commit_fails_moves_no_coin()
    {
        int index;
        using (var probe = new SpinRig(Tag, seed: Seed))
        {
            // Only the index is kept; the probe is disposed before the second rig starts.
            index = FirstGame(probe).Index;
        }

        var store = new CrashingStore(new MemorySettingsStore());
        using var rig = new SpinRig(Tag, seed: Seed, store: store);
        rig.Start();
        for (var i = 0; i < index; i++)
        {
            rig.EndSpin(rig.Spin(bet: 4));
        }

        var before = rig.Player.getBalance();
        // Armed only after the earlier spins are stored and the balance is read, so the golden
        // spin is the one that fails.
        store.CrashAt(1);

        Assert.Throws<IOException>(() => rig.Spin(bet: 4));

        // Disarmed before the balance is read; the equality then covers both the stake and the
        // golden win.
        store.CrashAt(0);
        Assert.Equal(before, rig.Player.getBalance());
    }
}
