/*
 * Plays the fire-making bonus through the StagedGame harness, reading its state from the
 * VivoruvaCrusoeBonusLogics on the scene root rather than from the TwoButtonsBonus that the
 * harness starts. Start splits the score into the strip _bonusResults, and CloseInstructions must
 * follow before the buttons work. Each accepted press then takes the next strip value, moves stick
 * and bow, and the last one starts the ending without further input. A score of 0 has an empty
 * strip and goes straight to that ending.
 */
using Frelvik.Game.Bonuses.FireMaking;

namespace Frelvik.Game.Tests.Bonuses.Staged;

/// <summary>
/// The fire-making game from its built-in template on a stepped clock: right first then
/// alternating, one strip value per press adding up to the score, the bow snapping between two
/// places, the effects growing with the share reached, and the start score handed back once the
/// fire has burnt and the panel risen.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FireMakingTests
{
    private static StagedGame<TwoButtonsBonus> NewGame(int seed) =>
        new(seed, FireMakingTemplates.Register, FireMakingTemplates.SCENE, FireMakingTemplates.TAG);

    private static VivoruvaCrusoeBonusLogics Logic(StagedGame<TwoButtonsBonus> game) => game.Root.Get<VivoruvaCrusoeBonusLogics>()!;

    /// <summary>
    /// Both buttons stay off while the instructions are open. The 0.3 s lets the panel disappear
    /// before a test looks at it or presses.
    /// </summary>
    private static void CloseInstructions(StagedGame<TwoButtonsBonus> game)
    {
        Logic(game).instructionsButton!.SimulateClick();
        game.Run(0.3);
    }

    [Theory]
    [InlineData(1, 75)]
    [InlineData(2, 100)]
    [InlineData(3, 250)]
    [InlineData(4, 1000)]
    [InlineData(5, 4875)]
    public void Presses_alternate_from_the_right_adding_the_strip_up_to_the_score_which_is_handed_back(int seed, int score)
    {
        using var game = NewGame(seed);
        game.Start(score);
        var logic = Logic(game);
        // Taken before the first press as the reference for the running score. Its values are 5,
        // 10, 15 or 20, so the number of presses varies with the seed.
        var strip = logic._bonusResults.Select(e => e.EntryValue).ToList();
        Assert.Equal(score, strip.Sum());
        Assert.All(strip, v => Assert.Contains(v, new[] { 5, 10, 15, 20 }));
        Assert.False(logic.leftButton!.Enabled || logic.rightButton!.Enabled);

        CloseInstructions(game);
        Assert.False(logic.instructions!.ActiveSelf);
        var bowPlaces = new HashSet<float>();
        var shares = new List<(float Before, bool Started)>();
        for (var press = 0; press < strip.Count; press++)
        {
            // Even presses are right and odd ones left, and only the button whose turn it is may
            // be enabled.
            var right = press % 2 == 0;
            Assert.Equal((!right, right), (logic.leftButton!.Enabled, logic.rightButton!.Enabled));
            Assert.Equal(right ? 1f : VivoruvaCrusoeBonusLogics.OFF_ALPHA, logic.rightButton.Object.GetInChildren<Frelvik.Platform.Rendering.Renderable>()!.Tint.A);
            // Read before the click, so that the pair stored below marks the one press that
            // switched the effect on.
            var startedBefore = logic.didStartByLifetimeParticles;
            (right ? logic.rightButton : logic.leftButton).SimulateClick();
            // Checked before a frame runs: the click itself adds the value, not the animation
            // after it.
            Assert.Equal(strip.Take(press + 1).Sum(), logic.scoreProp);
            // Long enough for the stick to settle at 2 after a right press or 0 after a left one,
            // and for the bow to arrive.
            game.Run(0.12);
            Assert.Equal(right ? 2 : 0, logic.stateProp);
            // Rounding to hundredths merges tiny differences, so the set counts real places; more
            // than two would mean the bow drifts.
            bowPlaces.Add(MathF.Round(logic.bow!.Position.X, 2));
            shares.Add((logic.Share, logic.didStartByLifetimeParticles && !startedBefore));
        }

        Assert.Equal(score, logic.scoreProp);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), logic.scoreText!.Text);
        Assert.Equal(strip.Count == 1 ? 1 : 2, bowPlaces.Count);
        Assert.True(bowPlaces.Count == 1 || Math.Abs(bowPlaces.Max() - bowPlaces.Min() - VivoruvaCrusoeBonusLogics.BOW_STEP) < 0.01f);
        // The lifetime effect starts at the first press reaching a quarter of the score, not before.
        var firstQuarter = shares.FindIndex(s => s.Before >= VivoruvaCrusoeBonusLogics.LIFETIME_START_SHARE);
        // If the first press to reach the share is the fourth, both indexes are 3. An effect that
        // starts early or late makes them differ.
        Assert.Equal(firstQuarter, shares.FindIndex(s => s.Started));
        // At the full score the share is 1, for which SizeFactor gives 0, so these particles have
        // shrunk away as the win particles take over.
        Assert.All(logic.sizeByScore, p => Assert.Equal(0f, p.StartSize.Max));
        Assert.True(logic.IsEnding);
        Assert.All(logic.winParticles, p => Assert.True(p.IsPlaying));
        Assert.False(logic.leftButton!.Enabled || logic.rightButton!.Enabled);

        // 0.12 s have passed since the last press, so this stops 0.08 s short of the two waits
        // together. The next 1.5 s leave room for the panel to rise.
        game.Run(VivoruvaCrusoeBonusLogics.FIRE_SECONDS + VivoruvaCrusoeBonusLogics.CLOSE_WAIT_SECONDS - 0.2);
        Assert.Empty(game.Ends);
        game.Run(1.5);
        Assert.Equal([(long)score], game.Ends);
    }

    /// <summary>
    /// The share is cut down to a step of 0.05 before the root is taken: 0.26 becomes 0.25 and
    /// gives 0.5, and 0.99 becomes 0.95 and gives 0.9747. The whole score is a case of its own,
    /// giving 0 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.049f, 0f)]
    [InlineData(0.05f, 0.2236f)]
    [InlineData(0.26f, 0.5f)]
    [InlineData(0.99f, 0.9747f)]
    [InlineData(1f, 0f)]
    public void The_size_follows_the_root_of_the_share_in_steps_of_a_twentieth_and_vanishes_at_the_whole_score(float share, float factor)
    {
        Assert.Equal(factor, VivoruvaCrusoeBonusLogics.SizeFactor(share), 3);
    }

    [Fact]
    public void Presses_quicker_than_the_tweens_snap_the_bow_so_it_never_drifts_and_a_left_press_out_of_turn_does_nothing()
    {
        using var game = NewGame(7);
        // Large enough to outlast the test: 16 presses of at most 20 reach 320, so the ending
        // cannot start in between.
        game.Start(500);
        CloseInstructions(game);
        var logic = Logic(game);
        var start = logic.bow!.Position.X;
        logic.leftButton!.SimulateClick();
        Assert.Equal(0, logic.Presses);

        // One frame separates right from left and none separates left from the next right, so
        // moves are cut short. After an even number of presses the bow must be back where it
        // began.
        for (var i = 0; i < 8; i++)
        {
            logic.rightButton!.SimulateClick();
            game.Host.RunFrames(1);
            logic.leftButton!.SimulateClick();
        }

        game.Run(0.2);
        Assert.Equal(16, logic.Presses);
        Assert.Equal(start, logic.bow.Position.X, 2);
    }

    [Fact]
    public void A_score_of_0_lights_the_fire_at_once_and_hands_back_0()
    {
        using var game = NewGame(3);
        game.Start(0);
        var logic = Logic(game);

        Assert.Empty(logic._bonusResults);
        Assert.True(logic.IsEnding);
        Assert.False(logic.instructions!.ActiveSelf);
        Assert.All(logic.winParticles, p => Assert.True(p.IsPlaying));
        // Called directly, so it is the method's own refusal that is tested and not a disabled
        // button.
        logic.onButtonPressed(isLeft: false);
        Assert.Equal(0, logic.Presses);
        game.Run(VivoruvaCrusoeBonusLogics.FIRE_SECONDS + VivoruvaCrusoeBonusLogics.CLOSE_WAIT_SECONDS + 1);
        Assert.Equal([0L], game.Ends);
    }

    [Fact]
    public void The_stick_shows_its_state_and_ignores_states_outside_0_to_2()
    {
        using var game = NewGame(1);
        var logic = Logic(game);
        Assert.Equal("stick1", logic.stick!.Sprite);

        // A valid state comes first, so the refused 3 and -1 show as an unchanged 1 with its
        // sprite, and not as the initial 0.
        logic.stateProp = 1;
        logic.stateProp = 3;
        logic.stateProp = -1;

        Assert.Equal((1, "stick2"), (logic.stateProp, logic.stick.Sprite));
    }
}
