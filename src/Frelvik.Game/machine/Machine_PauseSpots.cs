using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines;

// stub: the pause spots and their screen queue are being written
public sealed partial class Machine
{
    /// <summary>The view reached a pause spot: queued screens open here.</summary>
    public void onPauseSpot(ePauseSpotPosition position, IMachineView view)
    {
        if (view.isPaused())
        {
            view.Continue();
        }
    }

    /// <summary>Queues a screen of the machine tag for the next pause spot.</summary>
    public ScreenLauncher addPauseLauncher(string templateName, Action<Screen>? launchAction)
    {
        var launcher = new ScreenLauncher(templateName, machineTag, launchAction, Object);
        pauseScreenLaunchers.Enqueue(launcher);
        return launcher;
    }
}
