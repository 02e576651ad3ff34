/*
 * Tests the number shuffle in two ways: BuildSequence directly with seeded draws, and the
 * startNumberSequence routine on a stepped host. The second test polls ShownNumbers between 0.05 s
 * frames to learn when each number appeared.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>The number shuffle: numbers 1 to 3 that never repeat, 0.1 s apart, then the landing number.</summary>
[Collection(GameStatics.Name)]
public sealed class RespinNumbersShuffleGraphicScriptTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(20261227)]
    public void A_sequence_holds_only_one_two_and_three_never_the_same_twice_in_a_row_and_uses_all_three(ulong seed)
    {
        var numbers = RespinNumbersShuffleGraphicScript.BuildSequence(new SeededRandom(seed), 500);

        Assert.Equal(500, numbers.Count);
        Assert.All(numbers, n => Assert.InRange(n, 1, 3));
        // Pairs each number with its successor, so 500 numbers give 499 neighbouring pairs.
        Assert.DoesNotContain(numbers.Zip(numbers.Skip(1)), p => p.First == p.Second);
        Assert.Equal([1, 2, 3], numbers.Distinct().Order());
    }

    [Fact]
    public void The_shuffle_shows_nineteen_numbers_a_tenth_of_a_second_apart_then_lands_on_the_last()
    {
        using var rig = new RespinLookRig();
        var root = new SceneObject("Shuffle");
        var text = new SceneObject("Number", root).Add(new TextLabel());
        var star = new SceneObject("Star", root);
        var shuffle = root.Add(new RespinNumbersShuffleGraphicScript { numberTextField = text, spinningStarObject = star });
        var shownAt = new List<double>();
        var from = rig.Now;
        var routine = shuffle.StartRoutine(shuffle.startNumberSequence(3));
        while (routine.IsRunning)
        {
            // Stamps numbers added since the last frame. A loop is used so that several arriving
            // in one frame each get a time and the two lists stay aligned.
            while (shownAt.Count < shuffle.ShownNumbers.Count)
            {
                shownAt.Add(Math.Round(rig.Now - from, 2));
            }

            rig.Host.RunFrames(1);
        }

        Assert.Equal(20, shuffle.ShownNumbers.Count);
        Assert.Equal(3, shuffle.ShownNumbers[^1]);
        // Compares neighbours among the first 19 only. The landing number is set by the caller, so
        // it may equal the one before it.
        Assert.DoesNotContain(shuffle.ShownNumbers.Take(19).Zip(shuffle.ShownNumbers.Skip(1).Take(18)), p => p.First == p.Second);
        Assert.Equal("3", text.Text);
        // Skips the first entry, so the gap between the first and second numbers is not measured.
        var steps = shownAt.Skip(1).Zip(shownAt.Skip(2)).Select(p => Math.Round(p.Second - p.First, 2)).ToList();
        Assert.All(steps, s => Assert.InRange(s, 0.1 - 0.051, 0.1 + 0.051));
        // The upper bound allows two frames instead of one.
        Assert.InRange(Math.Round(rig.Now - from, 2), 2.4 - 0.051, 2.4 + 0.101);
    }
}
