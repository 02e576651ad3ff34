/*
 * Opens flying sack screens directly under the rig's machine object and records what their end
 * callback reports. One test follows a sack that does open, tapped or left alone, through its
 * count-up to its close; the other covers sacks that cannot open. In both, the list of recorded
 * calls is compared whole, so a missing or repeated callback fails as surely as a wrong amount.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>The flying sacks: caught, missed, missing.</summary>
[Collection(GameStatics.Name)]
public sealed class SackAndBonusScreensTests
{
    [Theory]
    [InlineData(SackWinType.SMALL, true, 800L)]
    [InlineData(SackWinType.BIG, true, 800L)]
    [InlineData(SackWinType.PREMIUM, false, 0L)]
    public void A_sack_reports_its_amount_when_caught_and_nothing_when_missed(SackWinType type, bool tap, long expected)
    {
        using var rig = new WinScreenRig();
        var ends = new List<(long Amount, bool Caught, SackWinType Type)>();
        var sack = FlyingSackScreen.Open(WinScreenRig.TAG, type, rig.Machine, null, 800, 100, (a, c, t) => ends.Add((a, c, t)));
        rig.CountUp();
        Assert.NotNull(sack);
        Assert.Contains("800", rig.OpenPanel!.amountLabel!.Text, StringComparison.Ordinal);

        // Without the tap nothing else ends the sack, so the 60 frames below must also cover its
        // leaving by itself.
        if (tap)
        {
            rig.OpenPanel.screenButton!.SimulateClick();
        }

        rig.Host.RunFrames(60);
        Assert.Equal([(expected, tap, type)], ends);
        Assert.Null(rig.OpenPanel);
    }

    [Theory]
    [InlineData(SackWinType.SMALL, true)]
    [InlineData(SackWinType.NONE, true)]
    [InlineData(SackWinType.NONE, false)]
    public void A_sack_that_cannot_be_shown_is_logged_and_reported_missed(SackWinType type, bool withTemplates)
    {
        // SMALL is a type that can open, so its row drops the templates to make it fail; NONE must
        // fail with the templates and without them.
        using var rig = new WinScreenRig(withTemplates: withTemplates && type != SackWinType.SMALL);
        var ends = new List<(long, bool)>();
        Assert.Null(FlyingSackScreen.Open(WinScreenRig.TAG, type, rig.Machine, null, 800, 100, (a, c, _) => ends.Add((a, c))));

        Assert.Equal([(0L, false)], ends);
        Assert.Contains(rig.Errors, e => e.Contains("Could not show flying sack", StringComparison.Ordinal));
    }
}
