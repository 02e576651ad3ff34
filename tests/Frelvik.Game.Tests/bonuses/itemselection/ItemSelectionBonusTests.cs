/*
 * Plays the item selection bonus through PickRig on boards built in code, so strip, items and
 * animator are all chosen by the test. A test passes a Board to rig.Start, presses items with
 * rig.Click and ends each reveal itself with CompleteLast, which puts the moment a reveal finishes
 * under its control. ScriptedStrip supplies the values, and RecordingAnimator keeps the call order
 * and the entry and item pairs that the assertions read. The score given to Start comes back
 * through rig.Ended when the bonus closes.
 */
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.ItemSelection;

/// <summary>The item selection game's rules, with a scripted strip and an animator that completes each reveal when told.</summary>
[Collection(GameStatics.Name)]
public sealed class ItemSelectionBonusTests
{
    /// <summary>
    /// Puts the screen, the bonus and, unless switched off, the strip and animator on one root,
    /// then hangs a clickable item below it for each index. The item at index inactive starts
    /// switched off; the default -1 matches no index, so all of them start active.
    /// </summary>
    private static SceneObject Board(int items, int[] strip, bool withStrip = true, bool withAnimator = true, int inactive = -1)
    {
        var root = new SceneObject("Board");
        root.Add(new Screen { timeToFade = 0.1f });
        root.Add(new ItemSelectionBonus());
        if (withStrip)
        {
            root.Add(new ScriptedStrip { Values = strip });
        }

        if (withAnimator)
        {
            root.Add(new RecordingAnimator());
        }

        for (var i = 0; i < items; i++)
        {
            var obj = new SceneObject("Item" + i, root);
            obj.Add(new BoxCollider { Size = new System.Numerics.Vector2(100f, 100f) });
            var button = obj.Add(new UiButton());
            obj.Add(new ItemSelectionBonusItem { button = button });
            obj.SetActive(i != inactive);
        }

        return root;
    }

    [Theory]
    [InlineData(new[] { 2, 0, 1 })]
    [InlineData(new[] { 1, 1, 0 })]
    [InlineData(new[] { 0, 1, 2 })]
    public void Picks_reveal_the_strip_in_order_whatever_is_pressed_and_hand_back_the_64_bit_score(int[] presses)
    {
        using var rig = new PickRig();
        rig.Start(Board(3, [10, 20, 30]), 5_000_000_000L);
        var animator = rig.Object!.Get<RecordingAnimator>()!;
        var items = rig.Items();

        // Each reveal is completed before the next click, because a press made during a reveal is
        // dropped. Presses 2, 0, 1 reveal 10 on item 2, 20 on item 0 and 30 on item 1; in the 1,
        // 1, 0 case the same item answers twice.
        foreach (var press in presses)
        {
            rig.Click(items[press]);
            animator.CompleteLast();
            rig.Host.RunFrames(1);
        }

        Assert.Equal([10, 20, 30], animator.Revealed.Select(r => r.Entry.EntryValue));
        Assert.Equal(presses.Select(p => items[p]), animator.Revealed.Select(r => r.Item));
        Assert.Equal(["init", "start", "reveal", "reveal", "reveal", "over"], animator.Calls);
        rig.Host.RunUntil(() => rig.Ended.Count > 0, 120);
        // The extra frames leave time for a second hand-back, so the equality below also proves
        // there was just one. 5,000,000,000 is above int.MaxValue, so a score narrowed to 32 bits
        // would not match.
        rig.Host.RunFrames(30);
        Assert.Equal([5_000_000_000L], rig.Ended);
        Assert.False(rig.Object.IsAlive);
    }

    [Fact]
    public void Presses_during_a_reveal_or_after_the_last_are_dropped()
    {
        using var rig = new PickRig();
        rig.Start(Board(3, [40, 60]), 100);
        var animator = rig.Object!.Get<RecordingAnimator>()!;
        var items = rig.Items();

        rig.Click(items[0]);
        rig.Click(items[1]);
        rig.Click(items[2]);
        Assert.Single(animator.Revealed);

        animator.CompleteLast();
        // This press takes 60, the last value, and completing it ends the game. The click on item
        // 2 that follows must add neither a reveal nor a second "over".
        rig.Click(items[1]);
        animator.CompleteLast();
        rig.Click(items[2]);

        Assert.Equal([40, 60], animator.Revealed.Select(r => r.Entry.EntryValue));
        Assert.Equal(1, animator.Calls.Count(c => c == "over"));
    }

    [Fact]
    public void A_strip_of_one_ends_after_its_reveal_and_hidden_or_switched_off_items_never_answer()
    {
        using var rig = new PickRig();
        rig.Start(Board(3, [75], inactive: 1), 75);
        var animator = rig.Object!.Get<RecordingAnimator>()!;
        var items = rig.Items();
        var bonus = rig.Bonus;

        Assert.DoesNotContain(items[1], bonus.bonusItems);
        Assert.Equal(2, bonus.bonusItems.Count);
        // Item 1 is active from here on, so its press can only be ignored because it was left out
        // of bonusItems at the start.
        items[1].Object.SetActive(true);
        rig.Click(items[1]);
        items[2].isEnabled = false;
        rig.Click(items[2]);
        Assert.Empty(animator.Revealed);

        rig.Click(items[0]);
        // The last value has been shown but its reveal is still pending, and the game over
        // animation has to wait for it.
        Assert.DoesNotContain("over", animator.Calls);
        animator.CompleteLast();

        Assert.Contains("over", animator.Calls);
        rig.Host.RunUntil(() => rig.Ended.Count > 0, 120);
        Assert.Equal([75L], rig.Ended);
    }

    [Theory]
    [InlineData(false, true, "no strip component")]
    [InlineData(true, false, "no animator")]
    public void A_game_without_its_strip_or_its_animator_hands_the_score_back_at_once(bool withStrip, bool withAnimator, string logged)
    {
        using var rig = new PickRig();

        rig.Start(Board(3, [25, 50], withStrip, withAnimator), 75);

        // No frames are run here beyond the ones inside rig.Start, so the hand-back must come by
        // the first frame after StartBonus.
        Assert.Equal([75L], rig.Ended);
        Assert.Contains(rig.Lines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>A strip component that gives the values it is told.</summary>
    private sealed class ScriptedStrip : Component, IResultGeneretorComponent
    {
        public int[] Values { get; set; } = [];

        /// <summary>
        /// Ignores bonusScore, so a test's strip need not add up to the score it starts with.
        /// </summary>
        public List<BonusResultEntry> generate(int bonusScore) => [.. Values.Select(v => new BonusResultEntry(BonusEntryType.DecimalValue, v))];
    }

    /// <summary>An animator that records its calls and completes a reveal only when the test says.</summary>
    private sealed class RecordingAnimator : Component, IItemSelectionAnimationComponent
    {
        /// <summary>
        /// Completion callbacks of the reveals not yet finished, newest last.
        /// </summary>
        private readonly List<Action> pending = [];

        public List<string> Calls { get; } = [];

        public List<(BonusResultEntry Entry, ItemSelectionBonusItem Item)> Revealed { get; } = [];

        public void init()
        {
            Calls.Add("init");
            // Looks through inactive items too but switches on just those in bonusItems, so an
            // item the bonus left out stays hidden.
            foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true).Where(i => Object.Get<ItemSelectionBonus>()!.bonusItems.Contains(i)))
            {
                item.Object.SetActive(true);
            }
        }

        /// <summary>
        /// Leaves onComplete uncalled, so the tests also show that picking does not wait for the
        /// start animation to finish.
        /// </summary>
        public void PlayGameStartAnimation(Action onComplete) => Calls.Add("start");

        public void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete)
        {
            Calls.Add("reveal");
            Revealed.Add((entry, item));
            pending.Add(onComplete);
        }

        /// <summary>
        /// Completes at once, so the bonus can close without any further step by the test.
        /// </summary>
        public void playGameOverAnimation(Action onComplete)
        {
            Calls.Add("over");
            onComplete();
        }

        public void CompleteLast()
        {
            if (pending.Count > 0)
            {
                // The callback leaves the list before it runs, so anything it adds to the list is
                // not removed by mistake.
                var last = pending[^1];
                pending.RemoveAt(pending.Count - 1);
                last();
            }
        }
    }
}
