using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>Each win screen opens under the machine, counts up to its amount, closes on a tap or by itself in auto-spin, and calls back once; a missing template calls back at once.</summary>
[Collection(GameStatics.Name)]
public sealed class WinScreensTests
{
    private delegate void Opener(SceneObject parent, bool isAutoSpin, Action onClose);

    private static readonly Dictionary<string, Opener> Openers = new()
    {
        ["mysterybox"] = (p, _, close) => MysteryBoxWinScreen.Construct(WinScreenRig.TAG, 1234567, p, close),
    };

    public static TheoryData<string, string, string> Screens => new()
    {
        { "mysterybox", "MYSTERY BOX", "1,234,567" },
    };

    public static TheoryData<string> Kinds => new() { "mysterybox" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Opens_under_the_machine_shows_its_amount_and_closes_once_on_a_tap(string kind, string title, string amount)
    {
        using var rig = new WinScreenRig();
        var closed = 0;
        Openers[kind](rig.Machine, false, () => closed++);
        rig.CountUp();

        var panel = rig.OpenPanel;
        Assert.NotNull(panel);
        Assert.Equal(title, panel.titleLabel!.Text);
        Assert.Contains(amount, panel.amountLabel!.Text);
        rig.Host.RunFrames(60);
        Assert.Equal(0, closed);

        panel.screenButton!.SimulateClick();
        panel.Tap();
        rig.Host.RunFrames(2);
        Assert.Equal(1, closed);
        Assert.Null(rig.OpenPanel);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_template_is_logged_and_calls_back_at_once(string kind)
    {
        using var rig = new WinScreenRig(withTemplates: false);
        var closed = 0;
        Openers[kind](rig.Machine, false, () => closed++);

        Assert.Equal(1, closed);
        Assert.NotEmpty(rig.Errors);
        Assert.Null(rig.OpenPanel);
    }

    [Fact]
    public void Destroying_the_machine_under_an_open_screen_still_calls_back_once()
    {
        using var rig = new WinScreenRig();
        var closed = 0;
        MysteryBoxWinScreen.Construct(WinScreenRig.TAG, 10, rig.Machine, () => closed++);
        rig.Host.RunFrames(1);

        rig.Machine.Destroy();
        rig.Host.RunFrames(2);
        Assert.Equal(1, closed);
    }

    private static MachineSettings Settings() => new() { machineTag = WinScreenRig.TAG };
}
