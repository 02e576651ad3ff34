/*
 * Plays the lantern festival's display graph without a screen and checks the prize it hands back.
 * The test puts node data on a grid, announces the spin start, asks for the display after the
 * lines and collects what the callback receives.
 */
using Frelvik.Game.Features.Graph;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Features.Graph;

/// <summary>The lantern festival's two graphs as shipped: the built-in logic graph and the display graph of its stage bundle.</summary>
[Collection(GameStatics.Name)]
public sealed class LanternFestivalGraphsTests : IDisposable
{
    private readonly GraphFeatureRig rig = new();

    public void Dispose() => rig.Dispose();

    private static string DisplayJson => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "src", "fv_lanternfest", "LanternFestivalDisplay.graph.json"));

    private static string LogicJson => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "fv_lanternfest", "LanternFestival.graph.json"));

    /// <summary>
    /// An ordinary prize, even 0, is returned during the call itself; a grand one arrives only
    /// after some frames.
    /// </summary>
    [Theory]
    [InlineData(5000L, false)]
    [InlineData(0L, false)]
    [InlineData(125000L, true)]
    public void The_display_hands_the_spins_prize_to_the_win_box_after_the_lines(long prize, bool grand)
    {
        var graph = rig.Display(DisplayJson);
        var grid = rig.Grid();
        var data = new NodeSideExperienceResultData();
        data.data["prize"] = prize;
        if (grand)
        {
            data.data["grand"] = true;
        }

        grid.sideExperiencesResultData.Add(data);
        var returned = new List<long>();

        graph.DisplaySideExperienceOnSpinStart(new SpinResult(grid));
        graph.DisplaySideExperience(new NodeSideExperienceWin(data.data, [], SideExperienceWinPosition.AFTER_LINE_DISPLAY), false, returned.Add);
        // A copy, because the callback may still add to the list during the frames that follow.
        var atOnce = returned.ToList();
        rig.Host.RunFrames(90);

        Assert.Equal(grand ? [] : [prize], atOnce);
        // After 90 frames the prize must have come exactly once in both cases.
        Assert.Equal([prize], returned);
        Assert.Empty(rig.Errors);
    }
}
