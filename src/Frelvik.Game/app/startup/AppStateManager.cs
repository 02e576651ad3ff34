using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>The app-quit flag: when the engine reports the quit, <see cref="onApplicationQuit"/> runs, then the flag is set.</summary>
public sealed class AppStateManager : Component
{
    private static AppStateManager? m_Instance;

    public static event Action? onApplicationQuit;

    public static bool IsApplicationQuiting { get; private set; }

    /// <summary>The instance on its own scene object "AppQuitManager", created on first use.</summary>
    public static AppStateManager sharedManager
    {
        get
        {
            if (m_Instance is not { IsAlive: true })
            {
                m_Instance = new SceneObject("AppQuitManager").Add<AppStateManager>();
            }

            return m_Instance;
        }
    }

    /// <summary>Forgets the instance, the flag and the listeners (between runs in one process).</summary>
    public static void Reset()
    {
        m_Instance = null;
        IsApplicationQuiting = false;
        onApplicationQuit = null;
    }

    protected override void OnAppQuit()
    {
        onApplicationQuit?.Invoke();
        IsApplicationQuiting = true;
    }
}
