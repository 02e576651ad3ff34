/*
 * Plays the wolf picking game from its start to its close by simulated clicks on the built-in
 * board, and checks its two pure helpers alone. A game runs in a fixed order: runPickingGameLoop
 * sets it up with the buttons locked, the go button starts it, and each pick locks the board until
 * the next may be made. After the last pick a summary shows the total, and its collect button
 * closes the screen. Clicks are doubled on purpose along the way, to show that a second one has no
 * effect.
 */
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.ThemedBars.NightOfTheWolf;

/// <summary>The wolf picking game on the machine's built-in board: the split, the picks, the decoys, the summary and the close.</summary>
[Collection(GameStatics.Name)]
public sealed class NightOfTheWolfPickingGameTests
{
    /// <summary>
    /// Each part but the last is drawn, and the last takes what is left. With 3 picks for 10 and
    /// draws of 5 and 3 the parts are 5, 3 and 2. Draws of 99 are held to the largest part allowed:
    /// 8 first, as two parts must still get 1 each, then 1 and 1. A draw of 0 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 7, new[] { 0 }, new[] { 7 })]
    [InlineData(4, 4, new[] { 0, 0, 0 }, new[] { 1, 1, 1, 1 })]
    [InlineData(3, 10, new[] { 5, 3 }, new[] { 5, 3, 2 })]
    [InlineData(3, 10, new[] { 99, 99 }, new[] { 8, 1, 1 })]    // each part leaves one for every part still to come
    public void The_multiplier_is_split_into_one_part_of_at_least_one_per_pick(int picks, int multiplier, int[] draws, int[] parts)
    {
        var random = new QueuedRandom(draws);

        var split = NightOfTheWolfPickingGame.SplitMultiplier(picks, multiplier, random);

        Assert.Equal(parts, split);
        Assert.Equal(multiplier, split.Sum());
    }

    /// <summary>
    /// Parts of 1 to 4 play sound 0 and a part of 20 still plays the last one, 4. For 21 the answer
    /// is -1, an index that stands for no sound.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    [InlineData(16, 3)]
    [InlineData(20, 4)]
    [InlineData(21, -1)]
    public void A_revealed_part_plays_the_picking_sound_of_its_size(int part, int sound) =>
        Assert.Equal(sound, NightOfTheWolfPickingGame.PickingSoundIndex(part));

    [Theory]
    [InlineData(3, 7, 3)]
    [InlineData(10, 20, 10)]
    [InlineData(5, 2, 2)]      // more picks than the multiplier holds: cut to the multiplier, logged
    [InlineData(15, 20, 12)]   // more picks than wolves on the board: cut to the board, logged
    public void Picking_wolves_adds_the_parts_up_to_the_multiplier_and_the_summary_shows_the_credited_total(int picks, int multiplier, int played)
    {
        using var rig = new ToolkitRig(0.05);
        NightOfTheWolfTemplates.Register(rig.Engine);
        var shown = rig.Engine.Templates.Instantiate(NightOfTheWolfSideExperienceDisplayer.PICKING_BONUS, NightOfTheWolfTemplates.TAG)!;
        shown.SetActive(true);
        var game = shown.Get<NightOfTheWolfPickingGame>()!;
        var closes = 0;
        shown.Get<Screen>()!.onClose += _ => closes++;
        rig.Host.RunFrames(2);

        game.runPickingGameLoop(picks, multiplier, 251);
        Assert.Equal("251", game.collectedScore!.Text);
        // The board stays locked until the go button is pressed.
        Assert.All(game.buttonsArray, b => Assert.False(b.Enabled));
        game.goButton!.SimulateClick();
        game.goButton.SimulateClick();
        // Loops over the picks really played, which are fewer than those asked for when the game
        // cuts them.
        for (var pick = 0; pick < played; pick++)
        {
            rig.Host.RunUntil(() => game.clickableItems.Exists(b => b.Enabled), 200);
            // A picked wolf leaves clickableItems, so index 0 is a fresh wolf in each round.
            var wolf = game.clickableItems[0];
            wolf.SimulateClick();
            wolf.SimulateClick();
            // Checked before any frame runs: the click itself must lock the board, or the second
            // click could count as another pick.
            Assert.All(game.buttonsArray, b => Assert.False(b.Enabled));
        }

        rig.Host.RunUntil(() => game.summary is not null, 400);
        Assert.Equal(multiplier, game.currentMultiplier);
        Assert.Equal("X" + multiplier, game.multiplierShown!.Text);
        // The board holds 12 wolves, so 3 picks leave 9.
        Assert.Equal(12 - played, game.clickableItems.Count);
        // A log line is expected only when the picks were cut.
        Assert.Equal(played != picks, rig.Lines.Exists(l => l.Message.Contains("wolf picking game", StringComparison.Ordinal)));
        var items = shown.GetAllInChildren<NightOfTheWolfPickingGameItem>();
        // The wolves left over reveal decoys of 1 to 5, which do not count towards the total. The
        // slice drops the leading X before the number is parsed.
        Assert.All(game.clickableItems, b => Assert.InRange(int.Parse(Item(b).ShownMultiplier[1..], System.Globalization.CultureInfo.InvariantCulture), 1, 5));
        // Items whose button is no longer clickable are the picked ones, and their parts must add
        // up to the whole multiplier.
        Assert.Equal(multiplier, items.Where(i => !game.clickableItems.Exists(b => Item(b) == i)).Sum(i => int.Parse(i.ShownMultiplier[1..], System.Globalization.CultureInfo.InvariantCulture)));

        var summary = game.summary!;
        rig.Host.RunUntil(() => summary.collect is { Enabled: true }, 200);
        // For a multiplier of 7 this is 251 × 7 = 1757.
        Assert.Equal(251L * multiplier, summary.TotalWinValue);
        Assert.Equal(("251", "X" + multiplier), (summary.progressive!.Text, summary.multiplier!.Text));
        summary.collect!.SimulateClick();
        summary.collect.SimulateClick();
        rig.Host.RunUntil(() => closes > 0, 200);
        // Two more seconds give a second close, caused by the doubled collect click, time to show
        // up.
        rig.Host.RunFrames(40);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_last_pick_hides_its_keep_picking_hint_and_earlier_picks_keep_theirs()
    {
        using var rig = new ToolkitRig(0.05);
        NightOfTheWolfTemplates.Register(rig.Engine);
        var shown = rig.Engine.Templates.Instantiate(NightOfTheWolfSideExperienceDisplayer.PICKING_BONUS, NightOfTheWolfTemplates.TAG)!;
        var game = shown.Get<NightOfTheWolfPickingGame>()!;
        rig.Host.RunFrames(2);
        game.runPickingGameLoop(2, 5, 10);
        game.goButton!.SimulateClick();
        var first = Pick(rig, game);
        var second = Pick(rig, game);

        // The first wolf keeps its hint after the second pick too, so only the last wolf's is
        // hidden.
        Assert.True(Item(first).keepPickingText!.Object.ActiveSelf);
        Assert.False(Item(second).keepPickingText!.Object.ActiveSelf);
    }

    /// <summary>
    /// Waits until the board is unlocked, clicks the first wolf left and returns its button, since
    /// the wolf can't be found in clickableItems afterwards.
    /// </summary>
    private static UiButton Pick(ToolkitRig rig, NightOfTheWolfPickingGame game)
    {
        rig.Host.RunUntil(() => game.clickableItems.Exists(b => b.Enabled), 200);
        var wolf = game.clickableItems[0];
        wolf.SimulateClick();
        return wolf;
    }

    /// <summary>
    /// The button sits on a child of the wolf, so the item is read from the parent object.
    /// </summary>
    private static NightOfTheWolfPickingGameItem Item(UiButton button) => button.Object.Parent!.Get<NightOfTheWolfPickingGameItem>()!;
}
