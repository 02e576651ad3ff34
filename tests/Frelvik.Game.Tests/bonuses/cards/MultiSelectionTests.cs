/*
 * Plays the multi-selection board through PickRig, either with the strip drawn for a score or with
 * a queue put in by startGameWithResult after Start. A tap that is accepted removes one entry from
 * o_gameResult, so the tests use the length of that queue to tell accepted taps from dropped ones.
 * PlayOut builds on this to finish a whole game and report the entries in the order they were
 * used. Closing is seen in Ends, which collects the scores handed back.
 */
using Frelvik.Game.Bonuses.MultiSelection;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Bonuses.MultiSelection.CommonMultiSelectionBonusItem;
using ItemData = Frelvik.Game.Bonuses.MultiSelection.MultiSelectionItemBonus.ItemData;

namespace Frelvik.Game.Tests.Bonuses.Cards;

[Collection(GameStatics.Name)]
public sealed class MultiSelectionTests
{
    private static PickRig<MultiSelectionItemBonus> Create(ulong seed = 1) =>
        new(MultiSelectionTemplates.Register, MultiSelectionTemplates.NAME, MultiSelectionTemplates.SCENE, MultiSelectionTemplates.TAG, seed);

    /// <summary>
    /// Gives the first item not yet pressed, or null when the whole board is pressed and waits for
    /// a shuffle.
    /// </summary>
    private static CommonMultiSelectionBonusItem? Tappable(PickRig<MultiSelectionItemBonus> rig) =>
        rig.Bonus.o_bonusItems.FirstOrDefault(i => !i.isSelected());

    /// <summary>
    /// Taps until the bonus is ending and returns the entries used. It waits while an item is being
    /// processed, copies the queue, taps, and records the old head only if the queue became exactly
    /// one shorter. A dropped tap thus records nothing and is tried again, and 300 taps is the
    /// limit for a game that does not end.
    /// </summary>
    private static List<ItemData> PlayOut(PickRig<MultiSelectionItemBonus> rig)
    {
        var shown = new List<ItemData>();
        for (var taps = 0; taps < 300 && !rig.Bonus.IsEnding; taps++)
        {
            rig.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed && Tappable(rig) != null, 10);
            var before = rig.Bonus.o_gameResult.ToList();
            rig.Tap(Tappable(rig)!);
            if (rig.Bonus.o_gameResult.Count == before.Count - 1)
            {
                shown.Add(before[0]);
            }
        }

        return shown;
    }

    private static Queue<ItemData> Queue(params ItemData[] items) => new(items);

    [Theory]
    [InlineData(25, 1UL)]
    [InlineData(300, 2UL)]
    [InlineData(600, 3UL)]
    [InlineData(450, 4UL)]
    [InlineData(450, 5UL)]
    [InlineData(450, 6UL)]
    [InlineData(450, 7UL)]
    [InlineData(475, 8UL)]
    public void Every_entry_shows_in_turn_the_total_reaches_the_score_before_the_close_and_the_start_score_goes_back_once(long score, ulong seed)
    {
        using var rig = Create(seed).Start(score);
        var queue = rig.Bonus.o_gameResult.ToList();
        Assert.Equal(e_CommonBonusItemType.ITEM_END, queue[^1].itemType);
        Assert.Equal(score, queue.Sum(e => (long)e.itemValue));
        Assert.True(queue.Count(e => e.itemType == e_CommonBonusItemType.ITEM_X2) <= 1);

        var shown = PlayOut(rig);
        // Equal lists mean that no entry was skipped, repeated or taken out of turn.
        Assert.Equal(queue, shown);
        rig.RunSeconds(2.1);
        Assert.Equal(score, rig.Bonus.displayedScoreProp);
        Assert.Equal(score, rig.Bonus.n_score);
        rig.RunUntil(() => rig.Ends.Count > 0, 4);
        rig.RunSeconds(1);
        Assert.Equal([score], rig.Ends);
        Assert.False(rig.Root.IsAlive);
    }

    [Fact]
    public void After_the_x2_item_a_score_shows_half_its_value_with_x2_adds_the_whole_and_the_board_turns_gold()
    {
        using var rig = Create().Start(150);
        rig.Bonus.startGameWithResult(Queue(new(e_CommonBonusItemType.ITEM_SCORE, 50), new(e_CommonBonusItemType.ITEM_X2, 0), new(e_CommonBonusItemType.ITEM_SCORE, 100), new(e_CommonBonusItemType.ITEM_SHUFFLE, 0), new(e_CommonBonusItemType.ITEM_END, 0)));
        var items = rig.Bonus.o_bonusItems;

        rig.Tap(items[0]);
        rig.RunSeconds(0.3);
        Assert.Equal("+50", items[0].scoreText!.Text);

        rig.Tap(items[1]);
        // This tap comes while the x2 item is still being processed and must be dropped: three
        // entries remain, and there would be two had it been taken.
        rig.Tap(items[2]);
        Assert.Equal(3, rig.Bonus.o_gameResult.Count);
        rig.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 3);
        rig.RunSeconds(0.2);
        // Only the items not yet pressed are looked at for gold; items 0 and 1 keep the pressed
        // look they had before the upgrade.
        Assert.All(items.Skip(2), i => Assert.Equal(GOLD_STATIC, i.s_staticSprite!.Sprite));
        Assert.Equal(NORMAL_SELECTED, items[0].s_pressedSprite!.Sprite);
        Assert.Equal(X2_SELECTED, items[1].s_pressedSprite!.Sprite);

        rig.Tap(items[2]);
        rig.RunSeconds(0.3);
        // The entry holds 100, the value already doubled, so the label shows 100 / 2 = 50 with x2
        // while the total goes from 50 to 150.
        Assert.Equal("50 x2!", items[2].scoreText!.Text);
        Assert.Equal("gold_normal_selected", items[2].s_pressedSprite!.Sprite);
        rig.RunSeconds(1.2);
        Assert.Equal(150, rig.Bonus.displayedScoreProp);

        rig.Tap(items[3]);
        Assert.Equal("gold_shuffle_selected", items[3].s_pressedSprite!.Sprite);
        rig.RunSeconds(1.5);
        // Item 4 is tapped while the shuffle is still running and is ignored, which leaves END
        // alone in the queue.
        rig.Tap(items[4]);
        Assert.Single(rig.Bonus.o_gameResult);
        rig.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 4);
        rig.RunSeconds(0.6);
        Assert.All(items, i => Assert.False(i.isSelected()));
        Assert.All(items, i => Assert.Equal(GOLD_STATIC, i.s_staticSprite!.Sprite));

        rig.Tap(items[0]);
        Assert.Equal("gold_end_selected", items[0].s_pressedSprite!.Sprite);
        rig.RunUntil(() => rig.Ends.Count > 0, 5);
        Assert.Equal([150L], rig.Ends);
    }

    [Fact]
    public void Taps_during_a_score_reveal_are_taken_at_once_and_a_pressed_item_answers_only_after_a_shuffle()
    {
        using var rig = Create().Start(75);
        rig.Bonus.startGameWithResult(Queue(new(e_CommonBonusItemType.ITEM_SCORE, 25), new(e_CommonBonusItemType.ITEM_SCORE, 50), new(e_CommonBonusItemType.ITEM_SHUFFLE, 0), new(e_CommonBonusItemType.ITEM_END, 0)));
        var items = rig.Bonus.o_bonusItems;

        rig.Tap(items[0]);
        // A second tap on a pressed item takes nothing, so three of the four entries remain. Item
        // 1 is tapped without any wait and is accepted, since a score reveal does not block the
        // board.
        rig.Tap(items[0]);
        Assert.Equal(3, rig.Bonus.o_gameResult.Count);
        rig.Tap(items[1]);
        Assert.Equal(2, rig.Bonus.o_gameResult.Count);

        rig.Tap(items[2]);
        rig.Tap(items[0]);
        // The tap on the shuffle entry took the queue from two to one, and the tap on item 0 right
        // after it was dropped.
        Assert.Single(rig.Bonus.o_gameResult);
        rig.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 5);
        rig.RunSeconds(0.6);

        // The shuffle has released item 0, so the same item now answers and takes END.
        rig.Tap(items[0]);
        Assert.Empty(rig.Bonus.o_gameResult);
        Assert.Equal(END_SELECTED, items[0].s_pressedSprite!.Sprite);
    }

    [Fact]
    public void The_tap_sound_is_drawn_from_the_engine_source_and_dropped_taps_play_none()
    {
        using var rig = Create().Start(100);
        rig.Bonus.startGameWithResult(Queue(new(e_CommonBonusItemType.ITEM_X2, 0), new(e_CommonBonusItemType.ITEM_SCORE, 50), new(e_CommonBonusItemType.ITEM_SCORE, 50), new(e_CommonBonusItemType.ITEM_END, 0)));
        // Put in after the start, so the queued numbers go to the tap sounds alone.
        var random = new QueuedRandom(2, 0, 1);
        rig.Engine.Random = random;
        var items = rig.Bonus.o_bonusItems;

        rig.Tap(items[0]);
        rig.Tap(items[1]);
        rig.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 3);
        rig.Tap(items[1]);
        rig.Tap(items[2]);

        // Draws 2, 0 and 1 give clips 3, 1 and 2. Four taps make three sounds: the one dropped
        // during the x2 upgrade neither plays nor uses up a number.
        Assert.Equal(["multiselection_tap_3", "multiselection_tap_1", "multiselection_tap_2"], rig.Bonus.TapSoundsPlayed);
        Assert.All(random.Asked, a => Assert.Equal((0, 3), a));
    }

    [Fact]
    public void A_strip_without_x2_or_shuffle_plays_the_same_way()
    {
        // 125 is 100 + 25, so the display can reach the start score without any doubling.
        using var rig = Create().Start(125);
        rig.Bonus.startGameWithResult(Queue(new(e_CommonBonusItemType.ITEM_SCORE, 100), new(e_CommonBonusItemType.ITEM_SCORE, 25), new(e_CommonBonusItemType.ITEM_END, 0)));

        PlayOut(rig);
        rig.RunUntil(() => rig.Ends.Count > 0, 5);

        Assert.Equal(125, rig.Bonus.displayedScoreProp);
        Assert.False(rig.Bonus.f_isX2WasDrawn);
        Assert.Equal([125L], rig.Ends);
    }
}
