/*
 * Checks the parts of Tools that depend on time or chance, along with two plain lookups and
 * calculations. Wait tests advance a HeadlessHost by hand, so elapsed time is the number of frames
 * times the frame length and no real waiting takes place. Weighted picks are random, so those
 * tests draw many times and check either an outcome that cannot vary or a share within a
 * tolerance.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI;

/// <summary>Waits, weighted picks and the small calculations of <see cref="Tools"/>.</summary>
public sealed class ToolsHelperTests
{
    /// <summary>
    /// Supplies the weight that getRandomProperty reads; the name only identifies which item was
    /// picked.
    /// </summary>
    private sealed record Item(string Name, int Weight) : IWeightedProperty;

    /// <summary>
    /// An empty component, needed because a routine is started on a component and must end with it.
    /// </summary>
    private sealed class Holder : Component;

    [Fact]
    public void A_wait_runs_its_action_once_after_the_time_and_dies_with_its_component()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var runs = 0;
        var holder = new SceneObject("holder").Add<Holder>();
        holder.StartRoutine(Tools.waitRoutine(1f, () => runs++));
        var orphan = new SceneObject("orphan").Add<Holder>();
        var orphanRuns = 0;
        orphan.StartRoutine(Tools.waitRoutine(1f, () => orphanRuns++));

        // Two frames of 0.25 s make 0.5 s, half of the wait, so neither action may have run and
        // the orphan is destroyed while its wait is pending.
        host.RunFrames(2);
        Assert.Equal(0, runs);
        orphan.Object.Destroy();
        // Ten more frames go well past the 1 s mark, which also shows that the surviving action
        // does not repeat.
        host.RunFrames(10);

        Assert.Equal(1, runs);
        Assert.Equal(0, orphanRuns);
    }

    [Fact]
    public void A_wait_without_a_component_removes_its_runner_after_the_action()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var runs = 0;
        Tools.waitRoutineFromNonMonoBehavior(0.5f, () => runs++);
        host.RunFrames(8);

        Assert.Equal(1, runs);
        // With no component given, the wait needs an object of its own to run on; an empty root
        // list shows that this object is gone afterwards.
        Assert.Empty(host.Engine.RootObjects);
    }

    /// <summary>
    /// Each row has just one possible answer, so 50 random draws must all agree: index 2 holds the
    /// only positive weight, and -1 means nothing can be drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 2)]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0, 0 }, -1)]
    public void Weighted_index_never_draws_a_zero_weight(int[] weights, int expected)
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(expected, Tools.getRandomIndexFromWeightsArray(weights));
        }
    }

    [Fact]
    public void Weighted_items_follow_their_weights_and_all_zero_gives_the_first()
    {
        using var host = new HeadlessHost(seed: 7);
        Item[] items = [new("a", 1), new("b", 0), new("c", 3)];
        var picks = Enumerable.Range(0, 4000).Select(_ => Tools.getRandomProperty(items).Name).ToList();
        Assert.DoesNotContain("b", picks);
        // Weights 1, 0 and 3 give c an expected share of 3/4. Over 4000 draws the standard
        // deviation is about 0.007, so 0.05 either way leaves ample room.
        Assert.InRange(picks.Count(p => p == "c") / 4000.0, 0.7, 0.8);

        List<Item> zeros = [new("x", 0), new("y", 0)];
        // With all weights zero this method still returns an item, the first, where the index
        // method returns -1.
        Assert.Equal("x", Tools.getRandomProperty(zeros).Name);
    }

    /// <summary>
    /// Two digits mean rounding up to a multiple of 100: 1301 goes to 1400, while 1300 already is
    /// one and stays.
    /// </summary>
    [Theory]
    [InlineData(1300, 2, 1300)]
    [InlineData(1301, 2, 1400)]
    [InlineData(1234, 2, 1300)]
    public void Round_up_last_digits(double number, int digits, double expected) =>
        Assert.Equal(expected, Tools.RoundupLastDigits(number, digits));

    /// <summary>
    /// Matching ignores case, and a null or unmatched name gives None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("coins", eRewardedItemType.Coins)]
    [InlineData("GEMS", eRewardedItemType.Gems)]
    [InlineData("LoyaltyPoints", eRewardedItemType.LoyaltyPoints)]
    [InlineData("Multiplier", eRewardedItemType.None)]
    [InlineData(null, eRewardedItemType.None)]
    public void Rewarded_item_type_by_name(string? name, eRewardedItemType type) =>
        Assert.Equal(type, Tools.GetRewardedItemType(name));
}
