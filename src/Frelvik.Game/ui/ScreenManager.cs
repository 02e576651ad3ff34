using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.UI;

// least form: the z-ordered stack, queues and transitions come with the UI toolkit
/// <summary>The open screens, newest on top, and the routing of the back key. Loop thread only.</summary>
public sealed class ScreenManager
{
    private static ScreenManager? instance;
    private readonly List<Screen> screens = [];
    private readonly List<IBackButtonListener> backButtonListeners = [];
    private SceneObject? blocker;

    /// <summary>The single screen manager, created on first use; tests may install another.</summary>
    public static ScreenManager sharedManager
    {
        get => instance ??= new ScreenManager();
        set => instance = value;
    }

    public static bool Exists => instance != null;

    public IReadOnlyList<Screen> OpenScreens => screens;

    /// <summary>Puts <paramref name="screen"/> on top; it leaves the stack when it closes.</summary>
    public void AddScreen(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screens.Add(screen);
        screen.onClose += s => screens.Remove(s);
    }

    public void RegisterBackButtonListener(IBackButtonListener listener) => backButtonListeners.Add(listener);

    public void UnregisterBackButtonListener(IBackButtonListener listener) => backButtonListeners.Remove(listener);

    /// <summary>
    /// With a top screen open, hands the back key to its <see cref="IBackButtonListener"/> and
    /// returns true when it has one; with none open, to the last registered listener. False when nobody took it.
    /// </summary>
    public bool CloseTopScreenByBackButton()
    {
        var top = screens.LastOrDefault(s => s.IsAlive && s.IsTopScreen);
        if (top != null)
        {
            var listener = top.Object.Get<IBackButtonListener>();
            listener?.onBackButtonPress();
            return listener != null;
        }

        if (backButtonListeners.Count == 0)
        {
            return false;
        }

        backButtonListeners[^1].onBackButtonPress();
        return true;
    }

    /// <summary>Blocks every press by opening one blank screen over everything.</summary>
    public void blockInput()
    {
        if (blocker is { IsAlive: true })
        {
            return;
        }

        var engine = Engine.Current;
        blocker = new SceneObject("InputBlocker") { LocalPosition = new Vector3(0, 0, -1000) };
        blocker.Add(new BoxCollider { Size = new Vector2(engine.Screen.Width * 4f, engine.Screen.Height * 4f) });
    }

    /// <summary>Closes the blocking screen when it is open.</summary>
    public void enableInput()
    {
        blocker?.Destroy();
        blocker = null;
    }
}
