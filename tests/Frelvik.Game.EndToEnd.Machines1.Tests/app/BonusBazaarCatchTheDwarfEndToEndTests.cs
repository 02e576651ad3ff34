using Frelvik.Game.Bonuses.CatchTheDwarf;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the chips, the quick chip (offering the dwarf game alone) is played, the
/// player presses OK and taps dwarves until the picks or the clock run out, and the game's own
/// total is reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarCatchTheDwarfEndToEndTests
{
    [Fact]
    public void The_dwarves_from_the_quick_chip_are_caught_until_the_game_ends_and_its_total_is_paid_once()
    {
        using var run = new BazaarChipRun<CatchTheDwarfBonus>(CatchTheDwarfTemplates.TAG);
        var picks = 0;
        var caught = new List<Dwarf>();
        var seen = new HashSet<Dwarf>();
        var played = run.Play(
            "the dwarves to be caught and the game reported",
            game =>
            {
                if (game.IsPlaying)
                {
                    picks = Math.Max(picks, game.m_numbereOfPicksLeft + caught.Count);
                }

                // Each catch in the order the game counted it.
                foreach (var dwarf in game.m_dwarves.Where(seen.Add))
                {
                    dwarf.OnDwarfCatched += caught.Add;
                }
            });

        Assert.True(played.HasEnded);
        Assert.Contains("OkButton", run.Game.Driver.Tapped);
        Assert.NotEmpty(caught);
        Assert.True(run.Game.Driver.DwarvesTapped >= caught.Count);
        Assert.Equal(picks - caught.Count, played.m_numbereOfPicksLeft);
        // The floor of 150 is taken on the total before the catch that used the last pick.
        var byPicks = played.m_numbereOfPicksLeft == 0;
        var beforeLast = caught.Take(byPicks ? caught.Count - 1 : caught.Count).Sum(d => (long)d.Score);
        var expected = Math.Max(CatchTheDwarfBonus.MIN_REWARD, beforeLast) + (byPicks ? caught[^1].Score : 0);
        Assert.Equal(expected, played.m_currentScore);
        run.AssertPaidOnceAndLeave(played.m_currentScore);
    }
}
