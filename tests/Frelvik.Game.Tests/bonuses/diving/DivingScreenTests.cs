/*
 * Opens the dive as a screen through ToolkitRig and steps its headless host frame by frame. One
 * test checks that the back button is reported as handled while the dive stays alive, active and
 * in its Start state; the other that the win comes back a single time. Both pass a list's Add to
 * StartBonus, so an empty list means nothing has been paid yet.
 */
using Frelvik.Game.Bonuses.Diving;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Bonuses.Diving;

/// <summary>The dive as the top screen: the back key is taken and changes nothing.</summary>
[Collection(GameStatics.Name)]
public sealed class DivingScreenTests
{
    [Fact]
    public void The_back_key_is_taken_by_the_dive_and_leaves_it_playing()
    {
        using var rig = new ToolkitRig();
        DivingUnderwaterBonus bonus = null!;
        var ends = new List<long>();
        var screen = rig.Open("Dive", build: o => bonus = o.Add(new DivingUnderwaterBonus()));
        bonus.StartBonus(300, ends.Add);
        rig.Host.RunFrames(2);
        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
        rig.Host.RunFrames(5);
        Assert.True(screen.IsAlive);
        Assert.True(screen.Object.ActiveSelf);
        Assert.Empty(ends);
        Assert.Equal(DivingUnderwaterBonus.eGameState.Start, DivingUnderwaterBonus.GameState);
    }

    [Fact]
    public void The_win_is_handed_back_once_when_the_screen_has_closed()
    {
        using var rig = new ToolkitRig();
        DivingUnderwaterBonus bonus = null!;
        var ends = new List<long>();
        var screen = rig.Open("Dive", build: o => bonus = o.Add(new DivingUnderwaterBonus()));
        bonus.StartBonus(300, ends.Add);
        rig.Host.RunFrames(2);
        var closed = false;
        screen.onClose += _ => closed = true;
        bonus.onPopupOkButtonClicked(new Frelvik.Platform.Ui.UiButton());
        // This is 340 frames, by which nothing may be paid; the 60 after it make 400, so the close
        // and the payment must land in between.
        rig.Host.RunFrames(10 * (30 + 3 + 3) - 20);
        Assert.Empty(ends);
        rig.Host.RunFrames(60);
        Assert.True(closed);
        Assert.Equal([150L], ends);
    }
}
