using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Machines;

/// <summary>
/// The crates on the machine screen, headless with a stepped clock over real spins (fv_goldenlines,
/// a real player with its crate storage): a near miss only refreshes the counter; a won crate's
/// frames, its win screen 2 s later, closable after 1.5 s and closed once, the win ended once; a
/// machine without the screen's template; frames cut at the reel window.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CrateDisplayTests
{
    private const string Tag = "fv_goldenlines";

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void The_win_of_a_spin_with_crates_is_raised_before_the_lines_and_only_a_won_crate_holds_it(float experience, float almost, bool holds)
    {
        using var rig = Rig(experience, almost);
        var (displayer, ends) = Displayer(rig, Tag);
        var win = Win(rig.Spin(1));

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        RunSeconds(rig, 0.5);

        Assert.Equal(holds ? [] : [0L], ends);
        Assert.Equal(holds ? -1 : 0, displayer.CratesAmount);
        Assert.Null(displayer.winScreen);
    }

    [Fact]
    public void A_won_crate_opens_its_screen_after_two_seconds_closable_after_one_and_a_half_and_ends_once_with_the_counter_one_higher()
    {
        using var rig = Rig(1f, 0f);
        var (displayer, ends) = Displayer(rig, Tag);
        // The first spin's crate is in the storage when the machine shows its first grid.
        displayer.DisplayInitialState(rig.Spin(1).resultSet);
        Assert.Equal(1, displayer.CratesAmount);

        displayer.DisplaySideExperience(Win(rig.Spin(1)), false, ends.Add);
        RunSeconds(rig, 1.9);
        Assert.Null(displayer.winScreen);
        RunSeconds(rig, 0.2);
        var screen = Assert.IsType<CrateWinScreen>(displayer.winScreen);
        Assert.Same(displayer.Object, screen.Object.Parent);

        // Within the skip delay the button is off and a close does nothing.
        RunSeconds(rig, 1.3);
        Assert.False(screen.m_CloseButton!.Enabled);
        screen.onClose();
        RunSeconds(rig, 0.5);
        Assert.Empty(ends);

        RunSeconds(rig, 0.2);
        Assert.True(screen.m_CloseButton.Enabled && screen.CanClose);
        screen.m_CloseButton.SimulateClick();
        screen.m_CloseButton.SimulateClick();
        screen.onClose();
        rig.Host.RunUntil(() => !screen.IsAlive, 600);
        RunSeconds(rig, 0.5);

        Assert.Equal([0L], ends);
        Assert.Equal(2, displayer.CratesAmount);
        Assert.Null(displayer.winScreen);
    }

    [Fact]
    public void A_machine_without_the_win_screen_ends_a_won_crate_after_its_frames_and_logs_it()
    {
        using var rig = Rig(1f, 0f);
        var (displayer, ends) = Displayer(rig, "fv_cratesnoscreen");

        displayer.DisplaySideExperience(Win(rig.Spin(1)), false, ends.Add);
        RunSeconds(rig, 2.5);

        Assert.Equal([0L], ends);
        Assert.Equal(1, displayer.CratesAmount);
        Assert.Null(displayer.winScreen);
    }

    [Fact]
    public void A_spin_without_crate_records_raises_no_crate_win()
    {
        using var rig = Rig(0f, 0f);

        Assert.Null(new CrateSideExperienceDirector(3).getExperienceWinBeforeLineDisplay(rig.Spin(1)));
    }

    // A crate half above the window: its frame stops at the window's top and is the reel's symbol
    // distance wide, a hair in front of the symbol.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_frame_is_cut_at_the_reel_window(float cellsAboveTop)
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[1];
        var symbol = reel.symbolList[0];
        var (centre, size) = reel.getViewportBounds();
        var top = centre.Y + (size.Y / 2f);
        var h = reel.getSymbolHeight();
        var at = symbol.getSymbolPosition() with { Y = top + (cellsAboveTop * h) - (h / 2f) };
        symbol.Object.Position = at;
        var displayer = new SceneObject("Machine").Add(new CrateSideExperienceDisplayer());
        displayer.Init(ReelRig.Tag, null);

        displayer.drawWinAnimation([new CrateSideExperienceSymbolData(new Crate()) { Symbol = symbol, reel = reel }, new CrateSideExperienceSymbolData(new Crate())]);

        var (topLeft, bottomRight) = Assert.Single(displayer.lastFrames);
        var p = symbol.getSymbolPosition();
        Assert.Equal(Math.Min(top, p.Y + (h / 2f)), topLeft.Y, 3);
        Assert.Equal(p.Y - (h / 2f), bottomRight.Y, 3);
        Assert.True(topLeft.Y <= top + 0.001f);
        Assert.Equal(reel.xDistanceBetweenSymbols, bottomRight.X - topLeft.X, 3);
        Assert.Equal(p.Z - CrateSideExperienceDisplayer.Z_VALUE_OFFSET, topLeft.Z, 4);
    }

    private static SpinRig Rig(float experience, float almost)
    {
        var rig = new SpinRig(seed: 31, configure: s =>
        {
            var crates = s.data.sideExperiencesConfiguration.crateConfiguration;
            (crates.HasCreateExeperience, crates.ExperienceOdds, crates.AlmostOdds) = (true, experience, almost);
            crates.Crates = [new Crate(eCrateType.COMMON, 1, 0)];
        });
        rig.Start();
        CrateMachineTemplates.Register(rig.Host.Engine);
        return rig;
    }

    private static (CrateSideExperienceDisplayer Displayer, List<long> Ends) Displayer(SpinRig rig, string tag)
    {
        var displayer = new SceneObject("Machine").Add(new CrateSideExperienceDisplayer());
        displayer.player = rig.Player;
        displayer.Init(tag, null);
        rig.Host.RunFrames(1);
        return (displayer, []);
    }

    private static IWin Win(Frelvik.Game.SpinEngine.Spins.SpinResult spin) =>
        new CrateSideExperienceDirector(3).getExperienceWinBeforeLineDisplay(spin) ?? throw new Xunit.Sdk.XunitException("the spin showed no crates");

    private static void RunSeconds(SpinRig rig, double seconds) => rig.Host.RunFrames((int)Math.Ceiling(seconds / rig.Host.FrameSeconds));
}
