/*
 * Asks the machine for the rating window during a spin, lets the pause queue open it at the
 * end-of-spin spot, then follows its contact offer. Requests are made while isDuringSpin is set so
 * that both are still waiting when the queue is inspected.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.UI.Rating;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The machine's answer to the rating prompt (the end-to-end test covers its subscription): one window through the pause queue, told who and where, its contact offer opening the form.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineRateWindowTests
{
    [Fact]
    public void Asked_twice_in_a_spin_it_queues_one_window_whose_contact_offer_opens_the_form_with_the_rating_context()
    {
        using var rig = new MachineRig(displayers: new RecordingDisplayer("feature", []));
        RatingTemplates.Register(rig.Engine);
        rig.Machine.isDuringSpin = true;

        rig.Machine.ShowRateWindow();
        rig.Machine.ShowRateWindow();
        // Assert.Single with a predicate fails on zero matches as well as on two, so the second
        // request must be dropped and the first kept.
        Assert.Single(rig.Machine.pauseScreenLaunchers, l => l.getPrefabName() == RateUsScreen.TEMPLATE_NAME);

        rig.Machine.isDuringSpin = false;
        rig.Machine.onPauseSpot(ePauseSpotPosition.END_SPIN_ROUTINE, rig.View);
        rig.Host.RunFrames(3);
        var window = rig.Machine.Object.GetInChildren<RateUsScreen>()!;
        Assert.Same(rig.Player, window.m_Player);
        Assert.Equal(rig.Machine.machineTag, window.m_RequestTag);
        Assert.Contains("rate was prompted", rig.Analytics.Tags);

        window.OnContactUs();
        // The press alone must not open the form; the call is recorded only after the frames in
        // which the window goes away.
        Assert.DoesNotContain("Machine.onContactUsPressed", StubCalls.Calls);
        rig.Host.RunFrames(10);

        Assert.False(window.IsAlive);
        Assert.Contains("Machine.onContactUsPressed", StubCalls.Calls);
    }
}
