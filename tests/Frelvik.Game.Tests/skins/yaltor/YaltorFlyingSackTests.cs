/*
 * The tests open the sack screen through `FlyingSackScreens` on a `YaltorRig`, let simulated time
 * pass in 0.05-second frames and inspect the lanterns it has launched. `Open` fixes the win at
 * 12,500 and seeds the random source, so start positions and decoy amounts repeat between runs.
 * The first-time instructions depend on a key in the player preferences, which each rig starts
 * with an empty store.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>The lantern sack screen: how the lanterns rise, the decoys of the lanterns not picked, the end reported once, and the first-time instructions.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorFlyingSackTests
{
    /// <summary>
    /// The first lantern is up after a single frame. Thirty seconds at one a second allow about
    /// thirty starts, so the demand for 25 leaves some slack.
    /// </summary>
    [Fact]
    public void Lanterns_rise_one_a_second_never_nine_at_once_and_never_starting_within_100_of_the_last()
    {
        using var rig = new YaltorRig();
        var sack = Open(rig, SackWinType.SMALL, 500, (_, _, _) => { });

        rig.Run(0.05);
        Assert.Single(sack.Lanterns);
        rig.Run(30);

        Assert.Equal(8, sack.MostInTheAir);
        Assert.True(sack.StartXs.Count >= 25);
        Assert.All(sack.StartXs, x => Assert.InRange(x, -375f, 374f));
        // Zipping the list with itself shifted by one compares neighbours only: starts at 10, 120
        // and 15 would pass, because 10 and 15 are not consecutive.
        Assert.All(sack.StartXs.Zip(sack.StartXs.Skip(1)), pair => Assert.True(MathF.Abs(pair.First - pair.Second) >= 100f));
        Assert.All(sack.Lanterns, l => Assert.InRange(l.SizeFactor, 0.5f, 1.25f));
    }

    // sack kind
    [Theory]
    [InlineData(SackWinType.SMALL)]
    [InlineData(SackWinType.BIG)]
    [InlineData(SackWinType.PREMIUM)]
    public void The_picked_lantern_pays_the_sack_and_the_others_show_4_to_7_times_the_bet_and_the_end_is_reported_once(SackWinType kind)
    {
        using var rig = new YaltorRig();
        var reports = new List<(long Amount, bool Caught, SackWinType Kind)>();
        var sack = Open(rig, kind, 500, (a, c, k) => reports.Add((a, c, k)));
        // Four seconds put enough lanterns in the air for indexes 1 and 2 to exist.
        rig.Run(4);
        var lanterns = sack.Lanterns.ToList();
        var picked = lanterns[1];

        picked.button!.SimulateClick();
        // A second pick straight after the first must not count: this lantern has to show a decoy
        // amount like the rest.
        lanterns[2].button!.SimulateClick();
        rig.Run(0.1);

        Assert.Equal("+12,500", picked.scoreText!.Text);
        foreach (var other in lanterns.Where(l => l != picked))
        {
            // Decoys are whole multiples of the bet of 500: 4 × 500 = 2,000 up to 7 × 500 = 3,500.
            Assert.Contains(other.scoreText!.Text, new[] { "2,000", "2,500", "3,000", "3,500" });
        }

        // Brackets the report: none 1.35 seconds after the pick, one by 2.85 seconds, and still
        // one five seconds later.
        rig.Run(1.25);
        Assert.Empty(reports);
        rig.Run(1.5);
        Assert.Equal([(12_500L, true, kind)], reports);
        rig.Run(5);
        Assert.Single(reports);
    }

    [Fact]
    public void The_instructions_show_only_while_the_key_is_absent()
    {
        using var rig = new YaltorRig();
        var first = Open(rig, SackWinType.SMALL, 500, null);
        Assert.True(first.instructions!.ActiveSelf);
        // The key is written as soon as the instructions are shown, not when the screen closes, so
        // the second open finds it although the first screen is still there.
        Assert.True(PlayerPreferencesWriter.HasKey(YaltorFlyingSack.FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG));

        var second = Open(rig, SackWinType.SMALL, 500, null);
        Assert.False(second.instructions!.ActiveSelf);
    }

    /// <summary>
    /// Opens a sack worth 12,500 that starts at y = -400. `Looks` can only be replaced once the
    /// screen exists, so the seed governs the draws made from then on.
    /// </summary>
    private static YaltorFlyingSack Open(YaltorRig rig, SackWinType kind, long totalBet, Action<long, bool, SackWinType>? onClosed)
    {
        var sack = (YaltorFlyingSack)FlyingSackScreens.Open(YaltorRig.TAG, kind, rig.Machine, null, 12_500, totalBet, new Vector3(0f, -400f, 0f), onClosed)!;
        sack.Looks = new SeededRandom(42);
        return sack;
    }
}
