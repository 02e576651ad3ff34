using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// The game's pause by named holders (the exit dialog, the rating prompt, ads, the Facebook
/// overlay): game time stands still (time scale 0) while at least one holder holds it. Each
/// operation runs under the instance's lock, events included, on the calling thread.
/// </summary>
public sealed class PauseManager
{
    public const string PAUSE_CALLER_UNIRATE = "unirate";
    public const string PAUSE_CALLER_ONEXIT = "exit";
    public const string PAUSE_CALLER_CB = "chartboost";
    public const string PAUSE_CALLER_FB = "FacebookManager";

    private readonly Lock gate = new();
    private readonly List<string> pausingObjects = [];
    private readonly Engine? engine;

    /// <summary>A manager that pauses <paramref name="engine"/> (the loop thread's engine when null).</summary>
    public PauseManager(Engine? engine = null)
    {
        this.engine = engine;
    }

    public event Action? OnPause;

    public event Action? OnUnPause;

    /// <summary>Where the single manager is kept.</summary>
    public static readonly ServiceSlot<PauseManager> Slot = new("PauseManager.sharedManager");

    /// <summary>The single manager; the host installs one for its engine.</summary>
    public static PauseManager sharedManager => Slot.Value;

    public int pauseCount { get; private set; }

    public bool isPaused { get; private set; }

    public IReadOnlyList<string> PausingObjects
    {
        get
        {
            lock (gate)
            {
                return pausingObjects.ToArray();
            }
        }
    }

    public void Pause(string pauserID)
    {
        lock (gate)
        {
            if (pausingObjects.Contains(pauserID))
            {
                return;
            }

            pausingObjects.Add(pauserID);
            pauseCount++;
            if (pauseCount >= 1 && !isPaused)
            {
                LogManager.sharedManager.Log(pauserID + " has paused the game.");
                SetTimeScale(0f);
                OnPause?.Invoke();
                isPaused = true;
            }
        }
    }

    public void UnPause(string pauserID)
    {
        lock (gate)
        {
            if (!pausingObjects.Remove(pauserID))
            {
                return;
            }

            pauseCount--;
            if (pauseCount <= 0 && isPaused)
            {
                pauseCount = 0;
                LogManager.sharedManager.Log(pauserID + " has unpaused the game.");
                SetTimeScale(1f);
                OnUnPause?.Invoke();
                isPaused = false;
            }
        }
    }

    private void SetTimeScale(float scale)
    {
        if ((engine ?? Engine.CurrentOrNull) is { } target)
        {
            target.Time.TimeScale = scale;
        }
    }
}
