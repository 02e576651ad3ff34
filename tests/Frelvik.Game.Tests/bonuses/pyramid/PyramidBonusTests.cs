/*
 * Runs the pyramid bonus from start to hand-back on two rigs. Board builds it from its registered
 * templates and taps through the pointer, while PyramidRig builds a small pyramid by hand, clicks
 * buttons directly and can replace the drawn strip with known values. A typical test starts the
 * bonus, waits until it is picking and not sinking, picks, and reads the value from the change in
 * score. It then runs past END_SECONDS and checks Ends, the list that the end callback fills. The
 * class joins the GameStatics collection, so xUnit does not run it in parallel with other tests of
 * that collection.
 */
using Frelvik.Game.Bonuses.Pyramid;
using Frelvik.Game.Content;
using Frelvik.Game.Tests.Bonuses.Cards;

namespace Frelvik.Game.Tests.Bonuses.Pyramid;

/// <summary>
/// The pyramid bonus on a stepped clock with a seeded source: the strip drawn from the start
/// score, one brick per layer revealing the next value, the sink between layers, the cash-out or
/// the top layer that ends the game, and the start score handed back once, 3 s after the end.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PyramidBonusTests
{
    /// <summary>
    /// Only builds the rig; the bonus does not run until the caller calls Start with a score.
    /// </summary>
    private static PickRig<PyramidBonus> Board(ulong seed) =>
        new(PyramidBonusTemplates.Register, PyramidBonusTemplates.NAME, PyramidBonusTemplates.SCENE, PyramidBonusTemplates.TAG, seed);

    // The built-in pyramid, tapped through the pointer: a strip of five reaches the capstone,
    // a shorter one cashes out on the pick after its last value; either way the total shown is
    // the start score and the start score goes back once, after the 3 s end and the screen's close.
    [Theory]
    [InlineData(75L, 1UL)]
    [InlineData(125L, 2UL)]
    [InlineData(300L, 3UL)]
    [InlineData(600L, 4UL)]
    [InlineData(600L, 5UL)]
    [InlineData(625L, 6UL)]
    [InlineData(25L, 7UL)]
    public void The_built_in_pyramid_reveals_its_strip_a_layer_a_pick_and_hands_back_the_start_score_once(long score, ulong seed)
    {
        using var rig = Board(seed).Start(score);
        var strip = rig.Bonus.winResults.ToList();
        Assert.Equal(score, strip.Sum());
        // Four values are ruled out: a strip either fills all five layers or has one to three
        // values and leaves room for a cash-out pick.
        Assert.True(strip.Count is 5 or (>= 1 and <= 3), $"a strip of {strip.Count}");
        // Compares the strip with its sorted self, so values may repeat but never fall from one
        // layer to the next.
        Assert.Equal(strip.Order(), strip);

        var revealed = new List<long>();
        var picks = 0;
        // The cap of ten picks makes a game that never ends fail on the checks below instead of
        // looping forever. Since picks is raised in the condition, it is already 1 in the first
        // pass.
        while (!rig.Bonus.HasEndStarted && picks++ < 10)
        {
            rig.RunUntil(() => rig.Bonus.IsPicking && !rig.Bonus.IsSinking);
            var layer = rig.Bonus.brickLayers[rig.Bonus.brickLayerIndex];
            // Bricks outside the layer in play must be disabled, whether their layer was already
            // picked or is still to come.
            Assert.All(rig.Bonus.brickLayers.Where(l => l != layer).SelectMany(l => l.bricks), b => Assert.False(b.isEnabled));
            var before = rig.Bonus.score;
            rig.Tap(layer.bricks[picks % layer.bricks.Length]);
            // Without this check a tap that missed its brick would be recorded as 0 and look like
            // a cash-out.
            Assert.True(rig.Bonus.HasEndStarted || rig.Bonus.IsSinking, "the tap was not taken");
            revealed.Add(rig.Bonus.score - before);
        }

        // A full strip of five is revealed as it stands. A shorter one gains a final 0 for the
        // cash-out, so 25, 50 is revealed as 25, 50, 0.
        Assert.Equal(strip.Count == 5 ? strip.Select(v => (long)v) : [.. strip.Select(v => (long)v), 0L], revealed);
        // Stops 0.2 s short of the end time to show that the score is not handed back early.
        rig.RunSeconds(PyramidBonus.END_SECONDS - 0.2);
        Assert.Empty(rig.Ends);
        rig.RunUntil(() => rig.Ends.Count > 0, 2);
        Assert.Equal([score], rig.Ends);
        Assert.Equal(score, rig.Bonus.displayedScoreProp);
    }

    /// <summary>
    /// Tries forty seeds because the strip is drawn at random and one seed would prove little.
    /// </summary>
    [Fact]
    public void A_score_of_75_never_reaches_the_top()
    {
        for (var seed = 1UL; seed <= 40; seed++)
        {
            using var rig = new PyramidRig(5, seed).Start(75);
            Assert.InRange(rig.Bonus.winResults.Count, 1, 3);
            Assert.Equal(75, rig.Bonus.winResults.Sum());
        }
    }

    [Fact]
    public void Five_values_show_one_a_layer_and_the_unlit_top_lights_on_its_pick_with_the_last_win_clip()
    {
        using var rig = new PyramidRig(5).Start(400, [25, 50, 75, 100, 150]);

        var shown = new List<long>();
        for (var k = 0; k < 4; k++)
        {
            shown.Add(rig.Pick());
            Assert.DoesNotContain("win_top", rig.Bonus.SoundsPlayed);
        }

        var top = rig.Bonus.brickLayers[4];
        // The top must already take picks when its sprites are read, so the plain sprite means
        // unlit rather than not yet reached.
        rig.Host.RunUntil(() => top.bricks[0].isEnabled, 200);
        Assert.All(top.bricks, b => Assert.Equal(PyramidRig.BRICK, PyramidRig.SpriteOf(b)));
        shown.Add(rig.Pick(1));

        Assert.Equal([25L, 50L, 75L, 100L, 150L], shown);
        // Both top bricks light up, though only brick 1 was picked.
        Assert.All(top.bricks, b => Assert.Equal(PyramidRig.BRICK + Brick.ACTIVE_SUFFIX, PyramidRig.SpriteOf(b)));
        Assert.Equal("win_top", rig.Bonus.SoundsPlayed[^1]);
        Assert.Equal("150", top.bricks[1].scoreText!.Text);
        Assert.DoesNotContain("cashout", rig.Bonus.SoundsPlayed);
        // Four picks below the top sink the pyramid four times; the pick on the top adds no
        // further sink.
        Assert.Equal(4 * rig.Bonus.yValueToLowerPyramid, rig.Pyramid.LocalPosition.Y, 1f);
        rig.RunSeconds(PyramidBonus.END_SECONDS + 1);
        Assert.Equal([400L], rig.Ends);
        Assert.Equal(400L, rig.Bonus.displayedScoreProp);
    }

    // n values on five layers: the pick after the last value cashes out on the next layer.
    [Theory]
    [InlineData(new[] { 25, 50, 100 }, 4)]
    [InlineData(new[] { 75 }, 2)]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 25, 25, 25, 25 }, 5)]
    public void The_pick_after_the_last_value_is_a_cash_out_that_shows_the_cat_and_ends(int[] strip, int cashOutPick)
    {
        using var rig = new PyramidRig(5).Start(strip.Sum(), strip);

        var shown = rig.PickUntilTheEnd();

        Assert.Equal([.. strip.Select(v => (long)v), 0L], shown);
        // cashOutPick counts from one. With 25, 50, 100 the fourth pick cashes out, on the layer
        // at index 3.
        var brick = rig.Bonus.brickLayers[cashOutPick - 1].currentSelectedBrick!;
        Assert.False(brick.brickSprite!.ActiveSelf);
        Assert.True(brick.catObject!.ActiveSelf);
        Assert.Equal("cashout", rig.Bonus.SoundsPlayed[^1]);
        // Matters most for the strip of four, whose cash-out falls on the top layer and still must
        // not play the top win clip.
        Assert.DoesNotContain("win_top", rig.Bonus.SoundsPlayed);
        Assert.All(rig.Bonus.brickLayers.SelectMany(l => l.bricks), b => Assert.False(b.isEnabled));
        rig.RunSeconds(PyramidBonus.END_SECONDS + 1);
        Assert.Equal([(long)strip.Sum()], rig.Ends);
    }

    /// <summary>
    /// The top layer takes the sum of the values that are left: on three layers the third pick
    /// shows 75 + 100 + 150 = 325. With one value on two layers nothing is left over, so the second
    /// pick is a plain cash-out of 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 25, 50, 75, 100, 150 }, new[] { 25L, 50L, 325L })]
    [InlineData(1, new[] { 25, 50 }, new[] { 75L })]
    [InlineData(2, new[] { 100 }, new[] { 100L, 0L })]
    public void A_pyramid_of_fewer_layers_than_values_shows_the_rest_on_its_top_and_never_waits(int layers, int[] strip, long[] expected)
    {
        using var rig = new PyramidRig(layers).Start(strip.Sum(), strip);

        var shown = rig.PickUntilTheEnd();

        Assert.Equal(expected, shown);
        // The warning is expected exactly when values outnumber layers, as with five on three but
        // not with one on two.
        Assert.Equal(strip.Length > layers, rig.Warnings.Any(w => w.Contains("values left on the top layer", StringComparison.Ordinal)));
        rig.RunSeconds(PyramidBonus.END_SECONDS + 1);
        Assert.Equal([(long)strip.Sum()], rig.Ends);
        Assert.Equal(strip.Sum(), rig.Bonus.displayedScoreProp);
    }

    [Fact]
    public void The_light_sweep_lights_each_layer_in_turn_and_no_brick_takes_a_pick_until_the_first_layer_is_lit()
    {
        using var rig = new PyramidRig(3).Start(100, [25, 75]);
        var lit = new List<int>();
        for (var step = 0; step < 3; step++)
        {
            // FindIndex gives the lowest lit layer, so a result of 1 also shows that layer 0 has
            // gone dark again.
            lit.Add(Array.FindIndex(rig.Bonus.brickLayers, l => PyramidRig.SpriteOf(l.bricks[0]).EndsWith(Brick.ACTIVE_SUFFIX, StringComparison.Ordinal)));
            // Clicks the layer the sweep is on; the score of 0 checked below shows that none of
            // these clicks counted.
            rig.Bonus.brickLayers[step].bricks[0].button!.SimulateClick();
            rig.RunSeconds(PyramidBonus.LIGHT_SWEEP_SECONDS);
        }

        Assert.Equal([0, 1, 2], lit);
        Assert.Equal(0L, rig.Bonus.score);
        rig.RunSeconds(0.1);
        Assert.True(rig.Bonus.IsPicking);
        Assert.All(rig.Bonus.brickLayers[0].bricks, b => Assert.True(b.isEnabled && PyramidRig.SpriteOf(b) == PyramidRig.BRICK + Brick.ACTIVE_SUFFIX));
        Assert.All(rig.Bonus.brickLayers.Skip(1).SelectMany(l => l.bricks), b => Assert.False(b.isEnabled));
    }

    [Fact]
    public void Taps_during_the_sink_and_on_other_bricks_of_a_picked_layer_are_dropped()
    {
        using var rig = new PyramidRig(5).Start(150, [25, 50, 75]);

        Assert.Equal(25L, rig.Pick(0));
        // Two clicks before the sink begins: the other brick of the picked layer, then a brick of
        // the next layer.
        rig.Bonus.brickLayers[0].bricks[1].button!.SimulateClick();
        rig.Bonus.brickLayers[1].bricks[0].button!.SimulateClick();
        rig.RunSeconds(PyramidBonus.SINK_DELAY_SECONDS);
        // The delay has now passed, so this click comes while the pyramid is moving.
        rig.Bonus.brickLayers[1].bricks[0].button!.SimulateClick();
        rig.RunSeconds(0.1);

        Assert.Equal(25L, rig.Bonus.score);
        Assert.Equal(["crack"], rig.Bonus.SoundsPlayed.Where(s => s == "crack"));
        // The dropped clicks must not use up strip values, so 50 and 75 are still to come before
        // the cash-out.
        Assert.Equal([50L, 75L, 0L], rig.PickUntilTheEnd());
    }

    // A pick below the top plays the crack and a win clip other than the top one, then after 2 s
    // the sink, moving the pyramid one layer down over 1 s before the next layer takes picks.
    [Fact]
    public void A_pick_below_the_top_cracks_plays_a_lower_win_clip_and_sinks_the_pyramid_one_layer_after_two_seconds()
    {
        using var rig = new PyramidRig(5, seed: 3).Start(150, [25, 50, 75]);

        rig.Pick();
        Assert.Equal("crack", rig.Bonus.SoundsPlayed[0]);
        // The range leaves out the last clip, win_top, and accepts any of the other three.
        Assert.Contains(rig.Bonus.SoundsPlayed[1], PyramidRig.WinClips[..^1]);
        rig.RunSeconds(PyramidBonus.SINK_DELAY_SECONDS - 0.1);
        Assert.Equal(0f, rig.Pyramid.LocalPosition.Y);
        Assert.DoesNotContain("sink", rig.Bonus.SoundsPlayed);
        // Goes from 0.1 s before the sink is due to 0.1 s after it, so the clip has played but the
        // next layer is still closed.
        rig.RunSeconds(0.2);
        Assert.Contains("sink", rig.Bonus.SoundsPlayed);
        Assert.False(rig.Bonus.brickLayers[1].bricks[0].isEnabled);
        rig.RunSeconds(PyramidBonus.SINK_SECONDS);

        Assert.Equal(rig.Bonus.yValueToLowerPyramid, rig.Pyramid.LocalPosition.Y, 0.5f);
        Assert.Equal(1, rig.Bonus.brickLayerIndex);
        Assert.True(rig.Bonus.brickLayers[1].bricks[0].isEnabled);
        rig.RunSeconds(1.1);
        Assert.Equal("25", rig.Bonus.scoreText!.Text);
    }

    /// <summary>
    /// 3,000,000,000 is above the int limit of 2,147,483,647 and -25 is below zero. With no strip
    /// the first pick adds 0, yet the hand-back is the full long score, so it cannot come from
    /// summing the strip.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L)]
    [InlineData(-25L)]
    public void A_score_no_strip_takes_is_logged_the_first_pick_cashes_out_and_the_full_score_comes_back(long score)
    {
        using var rig = new PyramidRig(5).Start(score);

        Assert.Equal([0L], rig.PickUntilTheEnd());
        rig.RunSeconds(PyramidBonus.END_SECONDS + 1);

        Assert.Contains(rig.Errors, e => e.Contains("outside the range a pick strip takes", StringComparison.Ordinal));
        Assert.Equal([score], rig.Ends);
    }

    // A chosen game plays under the machine's tag, whose bundles do not hold the pyramid's aliases.
    [Fact]
    public void The_pyramids_clips_are_found_under_a_machines_tag()
    {
        // The bonus is never started; building the rig is enough for the sound lookups below.
        using var rig = Board(1);

        Assert.All(PyramidBonusTemplates.Sounds, s => Assert.NotNull(ResourceManager.Slot.Value.LoadSound(s.Name, "fv_bonusbazaar", false)));
        Assert.DoesNotContain(rig.Errors, e => e.Contains("could not find audio clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no brick to pick, the bonus must reach its end by itself, or the caller would never get
    /// the score back.
    /// </summary>
    [Fact]
    public void A_pyramid_without_layers_is_logged_and_hands_back_its_score()
    {
        using var rig = new PyramidRig(0).Start(200);
        rig.RunSeconds(PyramidBonus.END_SECONDS + 1);

        Assert.Contains(rig.Errors, e => e.Contains("no brick layers", StringComparison.Ordinal));
        Assert.Equal([200L], rig.Ends);
    }
}
