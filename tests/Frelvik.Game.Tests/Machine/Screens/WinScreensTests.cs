/*
 * Opens a mystery box, destroys its machine object while the box is still up, and counts the close
 * callbacks.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>The mystery box hands its machine back once, also when the machine goes first.</summary>
[Collection(GameStatics.Name)]
public sealed class WinScreensTests
{
    [Fact]
    public void Destroying_the_machine_under_an_open_screen_still_calls_back_once()
    {
        using var rig = new WinScreenRig();
        var closed = 0;
        MysteryBoxWinScreen.Construct(WinScreenRig.TAG, 10, rig.Machine, () => closed++);
        rig.Host.RunFrames(1);

        // Nothing has closed the box yet, so the one call counted below has to come from this
        // destruction.
        rig.Machine.Destroy();
        rig.Host.RunFrames(2);
        Assert.Equal(1, closed);
    }

    private static MachineSettings Settings() => new() { machineTag = WinScreenRig.TAG };
}
