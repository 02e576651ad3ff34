using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Rewards;

// least form: no collect is ever available; the hourly collect and the store collect come with the timed rewards
/// <summary>The hourly collect as the lobby sees it, one instance for the run.</summary>
public class CollectAppEnvironmentExtension
{
    private static CollectAppEnvironmentExtension current = new();

    /// <summary>The run's collect extension.</summary>
    public static CollectAppEnvironmentExtension instance
    {
        get => current;
        set => current = value ?? new CollectAppEnvironmentExtension();
    }

    /// <summary>A collect is available now.</summary>
    public virtual bool canCollect() => false;

    /// <summary>Refreshes the collect state; the app's collect events follow.</summary>
    public virtual void initiateCollectUpdate() => StubCalls.Record("CollectAppEnvironmentExtension.initiateCollectUpdate");
}
