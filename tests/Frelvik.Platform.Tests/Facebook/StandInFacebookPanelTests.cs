using Frelvik.Platform.Facebook;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Facebook;

/// <summary>The stand-in's log-in panel answers a pointer tap on its buttons, as a player in the window taps them.</summary>
public sealed class StandInFacebookPanelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_button_answers_once_and_closes_the_panel(bool proceed)
    {
        var panel = new StandInFacebookPanel();
        var answers = new List<bool>();
        panel.Show(["email"], answers.Add);
        host.RunFrames(1);
        var button = proceed ? panel.ContinueButton! : panel.CancelButton!;
        var at = button.Object.Position;

        host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        host.RunFrames(3);

        Assert.Equal([proceed], answers);
        Assert.False(panel.IsShown);
    }
}
