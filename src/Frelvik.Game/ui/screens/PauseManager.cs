using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// The game's pause by named holders (the exit dialog, the rating prompt, ads, the Facebook
/// overlay): game time stands still (time scale 0) while at least one holder holds it, and the
/// unpause gives back <see cref="RunningTimeScale"/> (1, or a fast-forward's). Each operation runs
/// under the instance's lock, events included, on the calling thread.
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

    /// <summary>The time scale the game runs at while nobody holds it (1 unless a fast-forward set another).</summary>
    public float RunningTimeScale { get; private set; } = 1f;

    /// <summary>True when this manager pauses <paramref name="target"/>.</summary>
    public bool Governs(Engine target) => (engine ?? Engine.CurrentOrNull) == target;

    /// <summary>Sets the running time scale: at once while not paused, otherwise when the last holder lets go; a pause is never lifted by it.</summary>
    public void SetRunningTimeScale(float scale)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(scale);
        lock (gate)
        {
            RunningTimeScale = scale;
            if (!isPaused)
            {
                SetTimeScale(scale);
            }
        }
    }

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
                SetTimeScale(RunningTimeScale);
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
