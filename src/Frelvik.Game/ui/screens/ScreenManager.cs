using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Helpers;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// The open screens, newest first, with their depths (smaller is nearer the viewer), the back-key
/// routing and the input blocker. Loop thread only.
/// </summary>
public sealed partial class ScreenManager
{
    public const float SCREEN_Z_START = -20f;
    public const float SCREEN_Z_STEP = -20f;
    public const float MAX_Z_ORDER = -190f;

    private readonly List<Screen> screens = [];
    private Screen? blockingScreen;
    private Screen? m_TopCurrentScreen;

    /// <summary>Where the single screen manager is kept.</summary>
    public static readonly ServiceSlot<ScreenManager> Slot = new("ScreenManager.sharedManager");

    /// <summary>The single screen manager; the host and tests install a fresh one.</summary>
    public static ScreenManager sharedManager => Slot.Value;

    public static bool Exists => Slot.IsInstalled;

    /// <summary>The open screens, newest first.</summary>
    public IReadOnlyList<Screen> OpenScreens => screens;

    public bool HasOpenScreens() => screens.Count > 0;

    /// <summary>Raised after a screen joined the stack (<see cref="pushScreen"/>) or left it (<see cref="onScreenClose"/>).</summary>
    public event Action? ScreensChanged;

    /// <summary>
    /// Gives the opening screen its depth: a top screen −190; any other 20 in front of the front-most
    /// open regular screen (−40 for the first), clamped at −190 with an error. Then it is the newest.
    /// </summary>
    public void pushScreen(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var z = SCREEN_Z_START;
        foreach (var open in screens)
        {
            if (!open.isTopScreen && open.IsAlive)
            {
                z = Math.Min(z, open.Object.Position.Z);
            }
        }

        z = screen.isTopScreen ? MAX_Z_ORDER : z + SCREEN_Z_STEP;
        var log = LogManager.sharedManager;
        log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ScreenManager opnened screen{0} at z:{1}", screen.Object.Name, z));
        if (z < MAX_Z_ORDER)
        {
            log.LogError("ScreenManager tried to push screen off bounds, there are open screens in scene please close them");
            z = MAX_Z_ORDER;
        }

        m_TopCurrentScreen = screen;
        var position = screen.Object.Position;
        screen.Object.Position = position with { Z = z };
        screens.Insert(0, screen);
        screen.onClose += onScreenClose;
        ScreensChanged?.Invoke();
    }

    /// <summary>Drops the closed screen; the newest remaining one becomes the top.</summary>
    public void onScreenClose(Screen screen)
    {
        screens.Remove(screen);
        m_TopCurrentScreen = screens.Count > 0 ? screens[0] : null;
        ScreensChanged?.Invoke();
    }

    /// <summary>Shows the blank full-screen blocker unless one is shown.</summary>
    public void blockInput()
    {
        if (blockingScreen is { IsAlive: true })
        {
            return;
        }

        blockingScreen = Platform.Core.Engine.Current.Templates.Instantiate(ToolkitTemplates.BLANK_SCREEN)?.Get<Screen>();
    }

    /// <summary>Closes the blocker when one is shown.</summary>
    public void enableInput()
    {
        blockingScreen?.Close();
        blockingScreen = null;
    }
}
