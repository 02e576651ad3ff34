/*
 * Plays the game show through the StagedGame harness, which builds the scene from a template and
 * collects hand-backs in Ends. Play carries a whole show: it passes the welcome screen, answers
 * the choice at each door by taking or going on, and collects at the end screen, where the last
 * door leads without a choice. Tests then compare the result with what the bonus recorded: Prizes,
 * the clips played, SoundsPlayed and HostTriggers. The seed fixes the draws, and arrange lets a
 * test remove doors or clips from the scene.
 */
using System.Globalization;
using Frelvik.Game.Bonuses.GameShow;

namespace Frelvik.Game.Tests.Bonuses.Staged;

/// <summary>
/// The game show from its built-in template on a stepped clock with seeded draws: a prize drawn
/// per door, the take-or-next choice, the last door's prize that must be taken, the clips and
/// sounds of each step, the reminder only without a choice within 2 s, and exactly one prize
/// handed back whatever the start score; a template without doors plays one, logged.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameShowTests
{
    private static StagedGame<YaltorGameShowBonus> NewGame(int seed, Action<Frelvik.Platform.Core.SceneObject>? arrange = null) =>
        new(seed, GameShowTemplates.Register, GameShowTemplates.SCENE, GameShowTemplates.TAG, arrange);

    /// <summary>
    /// The button counts once the welcome screen awaits it, hence the wait of up to 3 s before the
    /// click.
    /// </summary>
    private static void Welcome(StagedGame<YaltorGameShowBonus> game)
    {
        game.RunUntil(() => game.Bonus.AwaitsWelcome, 3, "the welcome screen");
        game.Bonus.m_WelcomePlayBtn!.SimulateClick();
    }

    /// <summary>Plays the show taking the prize at door <paramref name="takeAt"/> (never, past the last); gives the prize handed back.</summary>
    private static long Play(StagedGame<YaltorGameShowBonus> game, int takeAt) => Play(game, takeAt, out _);

    /// <summary>As above; <paramref name="passed"/> gets the texts of the passed doors' markers as the end screen shows.</summary>
    private static long Play(StagedGame<YaltorGameShowBonus> game, int takeAt, out List<string> passed)
    {
        var bonus = game.Bonus;
        Welcome(game);
        while (!bonus.AwaitsCollect)
        {
            // A door ends in one of two states: a choice, or the collect screen when its prize had
            // to be taken. Waiting for either lets one loop serve both.
            game.RunUntil(() => bonus.AwaitsChoice || bonus.AwaitsCollect, 12, "a door to open");
            if (bonus.AwaitsChoice)
            {
                Assert.Equal(bonus.Prizes[^1].ToString(CultureInfo.InvariantCulture), bonus.m_RewardText!.Text);
                (bonus.CurrentDoor == takeAt ? bonus.m_TakeWinBtn! : bonus.m_NextDoorBtn!).SimulateClick();
                // Gives the bonus time to leave the choice, so the next round does not answer the
                // same door twice.
                game.Host.RunFrames(2);
            }
        }

        Assert.Empty(game.Ends);
        // Read before collecting, while the end screen still stands, and limited to children that
        // are alive.
        passed = [.. bonus.m_PreviousRewardsHolder!.Children.Where(c => c.IsAlive).Select(m => m.GetInChildren<Frelvik.Platform.Rendering.TextLabel>()!.Text)];
        bonus.m_EndRewardCollectBtn!.SimulateClick();
        game.RunUntil(() => game.Ends.Count > 0, 3, "the prize to be handed back");
        // Runs on after the first hand-back so that Assert.Single would catch a second.
        game.Run(1);
        return Assert.Single(game.Ends);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 9)]
    [InlineData(5, 9)]
    [InlineData(6, 0)]
    public void The_prize_of_the_door_taken_or_else_of_the_last_door_is_handed_back_once(int seed, int takeAt)
    {
        using var game = NewGame(seed);
        game.Start(100_000);
        var handed = Play(game, takeAt, out var passed);
        var bonus = game.Bonus;

        // A takeAt of 9 lies past the last door, so no offer is taken and the last door's prize
        // counts.
        var taken = Math.Min(takeAt, GameShowTemplates.DOORS - 1);
        // Prizes are drawn as doors open, not in advance: taking at door 0 leaves exactly one.
        Assert.Equal(taken + 1, bonus.Prizes.Count);
        Assert.Equal(bonus.Prizes[taken], handed);
        Assert.All(bonus.Prizes, p => Assert.True(p is >= 100 and <= 610 && p % 10 == 0));
        Assert.Equal(handed.ToString(CultureInfo.InvariantCulture), bonus.m_EndRewardText!.Text);
        // The door in play still counts as left, so taking at the first door leaves the full
        // number.
        Assert.Equal(GameShowTemplates.DOORS - taken, bonus.DoorsLeft);
        // Every door opened with its clip; the last door shows its prize without buttons, the others with them.
        for (var i = 0; i <= taken; i++)
        {
            // A passed door opens and closes again; the one whose prize is taken stays open.
            Assert.Equal(i < taken ? [YaltorGameShowBonus.DOOR_OPEN, YaltorGameShowBonus.DOOR_CLOSE] : [YaltorGameShowBonus.DOOR_OPEN], bonus.m_SectionAnimations[i].Played);
        }

        var gui = bonus.m_GuiAnimation!.Played;
        Assert.Equal(taken == GameShowTemplates.DOORS - 1 ? 1 : 0, gui.Count(c => c == YaltorGameShowBonus.REWARD_SHOW));
        // Buttons appear once for each door reached except the last. Taking at door 0 gives 1, and
        // passing every offer gives one less than the number of doors.
        Assert.Equal(Math.Min(takeAt + 1, GameShowTemplates.DOORS - 1), gui.Count(c => c == YaltorGameShowBonus.SHOW_BUTTONS));
        Assert.Equal(YaltorGameShowBonus.SHOW_END, gui[^1]);
        // The scene content shifts by one WalkStep per passed door, so taking at the first door
        // leaves it in place.
        Assert.Equal(taken * YaltorGameShowBonus.WalkStep.X, bonus.m_MovingContentObject!.LocalPosition.X, 1);
        // Markers show the passed prizes in door order, without the one taken.
        Assert.Equal(bonus.Prizes.Take(taken).Select(p => p.ToString(CultureInfo.InvariantCulture)), passed);
    }

    /// <summary>
    /// Each limit belongs to the higher tier: 399 is tier 1 and 400 is tier 2. Prizes are multiples
    /// of ten, so 399, 524 and 525 cannot be drawn and serve to pin the limits exactly.
    /// </summary>
    [Theory]
    [InlineData(240, 0)]
    [InlineData(250, 1)]
    [InlineData(399, 1)]
    [InlineData(400, 2)]
    [InlineData(524, 2)]
    [InlineData(525, 3)]
    [InlineData(610, 3)]
    public void Prizes_fall_in_tiers_at_250_400_and_525(int prize, int tier) => Assert.Equal(tier, YaltorGameShowBonus.TierOf(prize));

    /// <summary>
    /// The two ends of the range that the prize check above allows, 100 to 610.
    /// </summary>
    [Theory]
    [InlineData(10, 100)]
    [InlineData(61, 610)]
    public void A_door_pays_ten_times_its_draw(int draw, int prize) => Assert.Equal(prize, YaltorGameShowBonus.PrizeOf(draw));

    [Theory]
    [InlineData(1.5, false)]
    [InlineData(2.2, true)]
    public void The_reminder_plays_only_without_a_choice_within_two_seconds(double wait, bool reminded)
    {
        using var game = NewGame(3);
        game.Start(250);
        Welcome(game);
        game.RunUntil(() => game.Bonus.AwaitsChoice, 12, "the first choice");
        game.Run(wait);
        game.Bonus.m_NextDoorBtn!.SimulateClick();
        // In the 1.5 s row this brings the time since the offer to 2.5 s, so a reminder that the
        // click failed to cancel would be heard.
        game.Run(1);

        Assert.Equal(reminded ? 1 : 0, game.Bonus.SoundsPlayed.Count(s => s == game.Bonus.m_ChooseSound));
    }

    [Fact]
    public void Passing_the_door_before_the_last_always_plays_the_last_door_sound()
    {
        using var game = NewGame(8);
        game.Start(250);
        // Going on at every offer leads through the door before the last, where the sound must
        // play exactly once. The walk between doors is recorded as a trigger on the host, not as a
        // clip.
        Play(game, takeAt: 9);

        Assert.Equal(1, game.Bonus.SoundsPlayed.Count(s => s == game.Bonus.m_LastDoorSound));
        Assert.Contains(YaltorGameShowBonus.WALK, game.Bonus.HostTriggers);
    }

    [Fact]
    public void A_template_without_doors_plays_one_logged()
    {
        // Empties the door list before the show starts, so the bonus has to fall back on a single
        // door.
        using var game = NewGame(4, root => root.GetInChildren<YaltorGameShowBonus>()!.m_SectionAnimations.Clear());
        game.Start(250);
        var handed = Play(game, takeAt: 0);

        Assert.Contains(game.Log.Errors, e => e.Contains("no doors", StringComparison.Ordinal));
        Assert.Equal([handed], game.Bonus.Prizes.Select(p => (long)p));
        // The single door is also the last, so its prize is shown outright and takeAt never comes
        // into use.
        Assert.Contains(YaltorGameShowBonus.REWARD_SHOW, game.Bonus.m_GuiAnimation!.Played);
        Assert.DoesNotContain(YaltorGameShowBonus.SHOW_BUTTONS, game.Bonus.m_GuiAnimation.Played);
    }

    [Fact]
    public void A_clip_the_template_lacks_is_logged_and_the_show_goes_on_without_waiting_for_it()
    {
        // The bonus still asks for this clip. Welcome allows 3 s for the welcome screen, so a show
        // stuck waiting for the missing clip would fail there.
        using var game = NewGame(5, root => root.GetInChildren<YaltorGameShowBonus>()!.m_GuiAnimation!.Clips.Remove(YaltorGameShowBonus.SHOW_WELCOME));
        game.Start(250);

        var handed = Play(game, takeAt: 0);

        Assert.Contains(game.Log.Errors, e => e.Contains(YaltorGameShowBonus.SHOW_WELCOME, StringComparison.Ordinal));
        Assert.Equal(game.Bonus.Prizes[0], handed);
    }
}
