/*
 * Plays spin starts and wins on the Easter side reel and checks where its highlight stops, how
 * long the symbols take to turn and how often the sound starts. OnSpinStart is started without
 * waiting, as the highlight goes on cycling, while OnSpinEnd is run to its end through rig.Run,
 * which returns the frames it took. The tests then read the controller's own fields. xUnit makes a
 * new instance for each test, so none of this state is shared.
 */
using System.Numerics;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.SymbolsToWild;

/// <summary>The Easter side reel of the built-in template: its cards, its stops, the turning of the symbols and its sound.</summary>
[Collection(GameStatics.Name)]
public sealed class EasterSideReelTests : IDisposable
{
    private readonly SideReelRig rig = new();
    private readonly YaltorEasterSideExperienceAnimationController reel;

    /// <summary>
    /// Attach must come first, since it puts the controller searched for on the next line under the
    /// machine. One frame then passes before a test begins.
    /// </summary>
    public EasterSideReelTests()
    {
        rig.Attach();
        reel = rig.Machine.GetInChildren<YaltorEasterSideExperienceAnimationController>()!;
        rig.Host.RunFrames();
    }

    /// <summary>
    /// The first three symbols have their own cards, 0 to 2. NORMAL_2 stops on card 3, and so does
    /// a tag with no card of its own, including an empty or null one.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_5", 0)]
    [InlineData("NORMAL_6", 1)]
    [InlineData("NORMAL_7", 2)]
    [InlineData("NORMAL_2", 3)]
    [InlineData("WILD", 3)]
    [InlineData("", 3)]
    [InlineData(null, 3)]
    public void A_win_stops_the_highlight_on_the_card_of_its_symbol(string? tag, int card)
    {
        reel.StartRoutine(reel.OnSpinStart());
        // Sixty frames are half a second, enough to have the cycle under way before the win stops
        // it.
        rig.Host.RunFrames(60);
        rig.Run(reel.OnSpinEnd(SideReelRig.Win(tag!), false));

        Assert.Equal(card, reel.m_SideReelIndex);
        Assert.False(reel.m_SideReelAnimationRunning);
        Assert.Equal(Color.White, reel.m_SideBarSymbols[card]!.tint);
        Assert.All(Enumerable.Range(0, 4).Where(i => i != card), i => Assert.Equal(YaltorEasterSideReelSymbol.Grey, reel.m_SideBarSymbols[i]!.tint));
    }

    [Fact]
    public void A_win_whose_card_is_lit_moves_nothing_and_the_next_cycle_goes_to_the_a_card_first()
    {
        rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_6"), false));
        Assert.Equal(1, reel.m_SideReelIndex);
        Assert.False(reel.m_ShouldEndSideReelAnimationNow);

        var frames = rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_6"), false));
        Assert.Equal(1, reel.m_SideReelIndex);
        Assert.True(reel.m_ShouldEndSideReelAnimationNow);
        // The card is already lit, so the call has nothing to wait for and must end almost at
        // once.
        Assert.InRange(frames, 1, 3);

        var seen = new List<int>();
        reel.StartRoutine(reel.OnSpinStart());
        for (var i = 0; i < 120; i++)
        {
            rig.Host.RunFrames();
            // Notes the index only when it changes, which leaves the path of the highlight. From
            // card 1 it has to go to card 0, not on to card 2.
            if (seen.Count == 0 || seen[^1] != reel.m_SideReelIndex)
            {
                seen.Add(reel.m_SideReelIndex);
            }
        }

        Assert.Equal([1, 0], seen.Take(2));
        Assert.False(reel.m_ShouldEndSideReelAnimationNow);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// A press sets the coefficient to 0.5 whatever it was before: 3 becomes 0.5, not 1.5. The old
    /// value must be back when the win ends.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(true, 3f, 0.5f)]
    public void A_stop_press_halves_the_transformation_for_that_win_only(bool stopPressed, float coefficient, float during)
    {
        reel.m_WildTransformationDurationCoefficient = coefficient;
        var symbol = rig.Symbol("Turned");
        var seen = new HashSet<float>();
        // The lowered value exists only while the win plays, so it is sampled after every frame.
        var frames = rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_5", symbols: symbol), stopPressed), () => seen.Add(reel.m_WildTransformationDurationCoefficient));

        Assert.Contains(during, seen);
        Assert.Equal(coefficient, reel.m_WildTransformationDurationCoefficient);
        // Shrink and regrow take 0.5 × c seconds each; the side reel's steps come on top.
        Assert.InRange(frames * SideReelRig.Frame, during, during + 0.35);
        Assert.Equal((int)WILD, symbol.symbolIndex);
        Assert.Equal(Vector3.One, symbol.Object.LocalScale);
    }

    [Fact]
    public void A_win_without_turned_symbols_stops_the_reel_and_turns_nothing()
    {
        rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_7"), false));

        Assert.Equal(2, reel.m_SideReelIndex);
        Assert.Equal(0, rig.TransitionSounds);
        Assert.DoesNotContain(rig.Machine.Engine.FindAll<SceneObject>(), o => o.Name.StartsWith("WildGlare(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_transformations_within_a_second_sound_once_and_a_later_one_again()
    {
        // Pressing stop shortens each turning to about half a second, which lets the second one
        // start within a second of the first sound.
        rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_5", symbols: rig.Symbol("One")), true));
        rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_6", symbols: rig.Symbol("Two")), true));
        Assert.Equal(1, rig.TransitionSounds);

        // 130 frames at 120 a second are about 1.08 s, just past the second in which the sound is
        // held back.
        rig.Host.RunFrames(130);
        rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_7", symbols: rig.Symbol("Three")), true));
        Assert.Equal(2, rig.TransitionSounds);
    }

    [Fact]
    public void A_win_right_after_a_spin_start_still_stops_the_cycle_and_ends()
    {
        reel.StartRoutine(reel.OnSpinStart());
        // No frame runs between the two calls, so the win arrives before the cycle has made any
        // progress. The limit of 60 frames below catches a reel that never stops.
        var frames = rig.Run(reel.OnSpinEnd(SideReelRig.Win("NORMAL_7"), false));

        Assert.InRange(frames, 1, 60);
        Assert.Equal(2, reel.m_SideReelIndex);
        Assert.False(reel.m_ShouldAnimateSideReel);
    }

    public void Dispose() => rig.Dispose();
}
