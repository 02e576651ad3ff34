/*
 * Plays the bucket games through a PickRig, which builds the template, clicks items and gathers
 * the hand-backs in Ended. Dismiss must run first, as picks do not count while the instructions
 * are up; PickAll then opens items one at a time until the results run out. Each result names the
 * bucket to fill, so the tests compare the drawn strip with what the animator's buckets hold.
 */
using Frelvik.Game.Bonuses.Buckets;
using Frelvik.Game.Bonuses.Strips;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.ItemSelection;

/// <summary>The bucket games from their built-in templates: instructions first, each pick into its bucket, the winner filled last and pulsing.</summary>
[Collection(GameStatics.Name)]
public sealed class BucketGameTests
{
    private static void Dismiss(PickRig rig, BucketFillingAnimatorBase animator)
    {
        animator.instructions!.GetInChildren<UiButton>(includeInactive: true)!.SimulateClick();
        rig.Host.RunUntil(() => !animator.instructions.ActiveSelf, 120);
    }

    private static void PickAll(PickRig rig)
    {
        // Only items known to the bonus are clicked, each once. A click must take exactly one
        // result from the queue, and the wait before it matters because a pick made while another
        // is processed might not count.
        var next = 0;
        var items = rig.Items().Where(i => rig.Bonus.bonusItems.Contains(i)).ToList();
        while (rig.Ended.Count == 0 && rig.Bonus.o_gameResult.Count > 0 && next < items.Count)
        {
            var left = rig.Bonus.o_gameResult.Count;
            rig.Host.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 120);
            rig.Click(items[next++]);
            Assert.Equal(left - 1, rig.Bonus.o_gameResult.Count);
        }
    }

    [Theory]
    [InlineData(BucketGameTemplates.BUCKETS, 75, 0)]
    [InlineData(BucketGameTemplates.BUCKETS, 600, 2)]
    [InlineData(BucketGameTemplates.HORSES, 300, 1)]
    [InlineData(BucketGameTemplates.RINGS, 450, 2)]
    public void The_winning_bucket_fills_with_the_last_pick_pulses_and_the_score_goes_back(string game, long score, int winner)
    {
        using var rig = new PickRig(3);
        rig.Start(game, game, score);
        var animator = rig.Object!.Get<BucketFillingAnimatorBase>()!;
        var first = rig.Bonus.bonusItems[0];

        // Clicked with the instructions still showing: the queue must keep its full length.
        rig.Click(first);
        Assert.Equal(rig.Bonus.resultsAsList.Count, rig.Bonus.o_gameResult.Count);
        Dismiss(rig, animator);
        PickAll(rig);
        rig.Host.RunUntil(() => animator.winningBucket >= 0, 300);
        // The score is shown after the winner is known, so the two waits follow that order.
        rig.Host.RunUntil(() => animator.displayedScoreProp == score, 600);

        Assert.Equal(winner, animator.winningBucket);
        Assert.Equal(winner, rig.Bonus.resultsAsList[^1].EntryValue);
        for (var b = 0; b < animator.buckets.Count; b++)
        {
            var filled = animator.buckets[b].numberOfItemsInBuck;
            // Only the winner may reach BUCKET_SLOTS. A second full bucket would make the outcome
            // ambiguous, so the others must stay below it.
            Assert.True(b == winner ? filled == BucketGameTemplates.BUCKET_SLOTS : filled < BucketGameTemplates.BUCKET_SLOTS, $"bucket {b} holds {filled}");
        }

        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), animator.scoreText!.Text);
        rig.Host.RunUntil(() => rig.Ended.Count > 0, 900);
        Assert.Equal([score], rig.Ended);
    }

    [Fact]
    public void A_wild_ring_box_fills_one_slot_of_every_bucket_and_stays_open()
    {
        // Even at a wildRatio of 99 a strip may hold no wild, so seeds 1 to 39 are tried and the
        // first strip with one is used.
        for (ulong seed = 1; seed < 40; seed++)
        {
            using var rig = new PickRig(seed);
            rig.Start(BucketGameTemplates.RINGS, BucketGameTemplates.RINGS, 450, adjust: tree => tree.Get<BucketFillingResultGeneratorComponet>()!.wildRatio = 99);
            var strip = rig.Bonus.resultsAsList;
            // Here value 3 stands for the wild, where the other values name a single bucket.
            var wildAt = strip.FindIndex(e => e.EntryValue == 3);
            if (wildAt < 0)
            {
                continue;
            }

            var animator = rig.Object!.Get<BeverlyBucketFillingAnimatorScript>()!;
            Dismiss(rig, animator);
            var items = rig.Bonus.bonusItems;
            for (var i = 0; i <= wildAt; i++)
            {
                rig.Host.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 120);
                // Counted after the previous pick has settled, so that the difference belongs to
                // this pick alone.
                var before = animator.buckets.Select(b => b.numberOfItemsInBuck).ToList();
                rig.Click(items[i]);
                rig.Host.RunFrames(150);
                if (i == wildAt)
                {
                    // If the buckets held 1, 0 and 2 before the wild, they must hold 2, 1 and 3
                    // after it.
                    Assert.Equal(before.Select(n => n + 1), animator.buckets.Select(b => b.numberOfItemsInBuck));
                    Assert.Equal(BeverlyBucketFillingAnimatorScript.OPEN_BOX, items[i].sprite!.Sprite);
                    Assert.True(items[i].Object.ActiveSelf);
                }
            }

            return;
        }

        // Fails rather than passing unnoticed when no seed gave a wild to check.
        Assert.Fail("no seed drew a wild");
    }
}
