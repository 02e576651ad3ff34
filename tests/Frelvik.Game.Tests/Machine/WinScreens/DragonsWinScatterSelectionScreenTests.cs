/*
 * Plays the three-dragon scatter pick from opening to settlement. Settings puts the free-spin
 * counts into the machine's feature reel sets, the scatter factory builds the screen from them,
 * and clicks on the named dragon buttons write the result into the ScatterWin passed in. The tests
 * read that win object, the completion callback and the recorded analytics event. One test covers
 * a full choice, the other a machine with too few sets.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The three-dragon pick over the machine's feature reel sets, on the built-in template.</summary>
[Collection(GameStatics.Name)]
public sealed class DragonsWinScatterSelectionScreenTests
{
    /// <summary>
    /// Button names in the order of the first three sets, so an index here is also an index into
    /// the set sizes.
    /// </summary>
    private static readonly string[] Dragons = ["GreenDragon", "RedDragon", "BlueDragon"];

    // the sets' free spins, dragon tapped, its name, free spins given
    public static TheoryData<int[], int, string, int> Picks => new()
    {
        { [8, 12, 20], 1, "RED_DRAGON", 12 },
        { [20, 12, 8], 0, "GREEN_DRAGON", 20 },
        { [20, 12, 8, 30], 2, "BLUE_DRAGON", 8 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_tapped_dragon_settles_the_scatter_at_its_sets_free_spins_reports_it_and_completes_once(int[] sets, int tapped, string dragon, int given)
    {
        using var services = GameServices.Scope();
        var analytics = new RecordingAnalytics();
        // The recorder goes in before the screen is opened, so the pick's event reaches it. The
        // scope is declared before the rig and is therefore disposed after it.
        services.Install<IAnalytics>(GameAnalytics.Slot, analytics);
        using var rig = new CelebrationRig();
        var win = new ScatterWin(10, true);
        var completed = 0;
        var screen = (DragonsWinScatterSelectionScreen)ScatterWinScreenFactory.Create(Settings(sets), win, null, rig.Machine, () => completed++, isAutoSpin: true)!;
        // Thirty seconds in auto-spin without a tap must not complete the pick, as the choice
        // belongs to the player.
        rig.Run(30);
        Assert.Equal(0, completed);
        // Only the first three sets are offered: with 20, 12, 8 and 30 the dragons hold 20, 12 and
        // 8, and the 30 is left out.
        Assert.Equal(sets.Take(3), [screen.m_optOne, screen.m_optTwo, screen.m_optThree]);
        Assert.Equal(sets.Take(3).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)), screen.m_DragonTexts!.Select(t => t!.Text));

        rig.Click(Dragons[tapped]);
        // A tap on a different dragon straight after the first must change nothing; the index
        // wraps, so after the third dragon (2) it is the first (0).
        rig.Click(Dragons[(tapped + 1) % 3]);
        rig.Run(2);

        Assert.Equal(1, completed);
        // The scatter's own 10 spins are taken off and the set's are added, so picking the red
        // dragon over 8, 12, 20 gives minus 10 and plus 12.
        Assert.Equal(10, win.DecreaseFreeSpins);
        Assert.Equal(given, win.AdditionalFreeSpins);
        var chosen = Assert.Single(analytics.Events, e => e.Tag == DragonsWinScatterSelectionScreen.EVENT).Parameters;
        Assert.Equal(dragon, chosen["chosen_free_spins_bonus"]);
        Assert.Equal(given.ToString(System.Globalization.CultureInfo.InvariantCulture), chosen["free_spins"]);
        Assert.Empty(rig.Screens);
    }

    [Fact]
    public void A_machine_with_two_sets_is_logged_and_its_third_dragon_offers_nothing()
    {
        using var rig = new CelebrationRig();
        var win = new ScatterWin(10, true);
        ScatterWinScreenFactory.Create(Settings([8, 12]), win, null, rig.Machine, null, isAutoSpin: false);
        rig.Run(1);

        Assert.Contains(rig.Errors, e => e.Contains("needs 3 feature reel sets but the machine has 2", StringComparison.Ordinal));
        Assert.False(rig.Button("BlueDragon").Enabled);
        // The click on the disabled dragon leaves the win at zero, and the pick stays open: the
        // green dragon afterwards still gives its 8.
        rig.Click("BlueDragon");
        Assert.Equal(0, win.AdditionalFreeSpins);
        rig.Click("GreenDragon");
        Assert.Equal(8, win.AdditionalFreeSpins);
    }

    /// <summary>
    /// Passes no free-spins packages, so the feature reel sets are the only spin counts the test
    /// puts in the settings.
    /// </summary>
    private static Frelvik.Game.SpinEngine.Settings.MachineSettings Settings(int[] sets)
    {
        var settings = CelebrationRig.Settings(DragonsWinScatterSelectionScreen.TEMPLATE);
        settings.data.sideExperiencesConfiguration.featureReels = [.. sets.Select(s => new FeatureReels { fetuareReelsTag = "set_" + s, freeSpins = s })];
        return settings;
    }
}
