/*
 * Plays two pick games through a PickRig, from the first click to the score in Ended. Results are
 * dealt in strip order whichever item is clicked, so pick i is compared with strip value i. Each
 * loop waits for f_isProcessingItemPressed to clear before the next click, and the final total is
 * read only after the hand-back.
 */
using Frelvik.Game.Bonuses.CoinPicks;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.ItemSelection;

/// <summary>The treasure-chest and dancer games from their built-in templates: pictures by value class, floating values, the count-up and the hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinPickTests
{
    /// <summary>
    /// The class grows by one with each doubling of the denomination: at 25, the values 25, 50, 100
    /// and 200 give 0 to 3. A value in between takes the lower class, as 75 does with 1, and one
    /// below the denomination gives -1.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 0)]
    [InlineData(50, 25, 1)]
    [InlineData(100, 25, 2)]
    [InlineData(75, 25, 1)]
    [InlineData(200, 25, 3)]
    [InlineData(30, 15, 1)]
    [InlineData(10, 25, -1)]
    public void A_value_shows_the_picture_of_its_class(long value, int denomination, int picture)
    {
        Assert.Equal(picture, FixedLengthItemSelectionAnimator.ValueClass(value, denomination));
    }

    [Theory]
    [InlineData(175)]
    [InlineData(600)]
    public void Every_chest_shows_its_coin_and_value_and_the_total_counts_up_to_the_score(long score)
    {
        using var rig = new PickRig(5);
        rig.Start(CoinPickTemplates.COIN_VALUES, CoinPickTemplates.COIN_VALUES, score);
        var animator = rig.Object!.Get<FixedLengthItemSelectionAnimator>()!;
        var strip = rig.Bonus.resultsAsList.Select(e => e.EntryValue).ToList();
        Assert.Equal(score, strip.Sum());
        var items = rig.Bonus.bonusItems;

        for (var i = 0; i < strip.Count; i++)
        {
            rig.Host.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 120);
            rig.Click(items[i]);
            // Looks at active labels only, so a label still hidden does not end the wait; the plus
            // sign shows that the value has been written.
            rig.Host.RunUntil(() => items[i].Object.GetInChildren<TextLabel>(includeInactive: false) is { Text: var t } && t.StartsWith('+'), 120);
            // The same class picks the coin: a strip value of 100 at denomination 25 must show
            // entry 2 of the coin pictures.
            Assert.Equal(CoinPickArt.Coins[FixedLengthItemSelectionAnimator.ValueClass(strip[i], 25)], items[i].sprite!.Sprite);
            Assert.Equal("+" + strip[i], items[i].Object.GetInChildren<TextLabel>()!.Text);
        }

        rig.Host.RunUntil(() => rig.Ended.Count > 0, 900);
        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), animator.scoreText!.Text);
        Assert.Equal([score], rig.Ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_dancer_pays_after_her_finish_and_one_without_it_pays_at_once(bool withFinish)
    {
        using var rig = new PickRig(9);
        rig.Start(CoinPickTemplates.DANCERS, CoinPickTemplates.DANCERS, 300, adjust: tree =>
        {
            if (!withFinish)
            {
                // The clips are removed from the prefabs within the adjust step, so the dancers on
                // stage come without a finish.
                foreach (var dancer in tree.Get<PickADancerBonusAnimator>()!.m_DancersPrefabs)
                {
                    dancer.Get<SpriteAnimation>()!.Clips.RemoveAll(c => c.Name == PickADancerBonusAnimator.FINISH_CLIP);
                }
            }
        });
        var animator = rig.Object!.Get<PickADancerBonusAnimator>()!;
        var items = rig.Bonus.bonusItems;
        Assert.All(items, i => Assert.NotNull(i.Object.GetInChildren<SpriteAnimation>()));

        rig.Click(items[0]);
        // With the clip the first pick is still being processed right after the click; without it
        // the pick is already done, and a log line says why.
        Assert.Equal(!withFinish, !rig.Bonus.f_isProcessingItemPressed);
        Assert.Equal(!withFinish, rig.Lines.Any(l => l.Contains("has no \"finish\" clip", StringComparison.Ordinal)));
        // Starts at 1 because the first dancer was clicked above.
        for (var i = 1; i < rig.Bonus.resultsAsList.Count; i++)
        {
            rig.Host.RunUntil(() => !rig.Bonus.f_isProcessingItemPressed, 240);
            rig.Click(items[i]);
        }

        rig.Host.RunUntil(() => rig.Ended.Count > 0, 900);
        Assert.Equal("300", animator.m_ScoreTextComponent!.Text);
        Assert.Equal([300L], rig.Ended);
    }
}
