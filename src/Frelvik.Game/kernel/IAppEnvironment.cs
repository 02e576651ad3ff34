using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel;

/// <summary>The app root as the floors below the app see it (installed in <see cref="AppEnvironmentHook"/>).</summary>
public interface IAppEnvironment
{
    /// <summary>The open stage's name, or "N/A" while no stage is open.</summary>
    string getStageName();

    /// <summary>The engine the root runs in (a screen of another world leaves it alone).</summary>
    Engine Engine { get; }

    /// <summary>False once the root is destroyed.</summary>
    bool IsAlive { get; }

    /// <summary>Frees what closed screens and stages left behind, at the end of the frame.</summary>
    void unloadUnusedAssets();

    /// <summary>Closes the current stage and opens <paramref name="stageName"/>; <paramref name="completion"/> runs once it is open.</summary>
    void ReplaceStageAsync(string stageName, StageOpenTriggerType trigger, Action? completion);

    /// <summary>The timed collect's countdown label changed, or whether it can be taken: the root tells the stages listening to it (a root without stages ignores it).</summary>
    void OnCollectChange(string newLabel, bool canCollect)
    {
    }

    /// <summary>The same for the coin store's timed collect.</summary>
    void OnCoinStoreCollectChange(string newLabel, bool canCollect)
    {
    }
}
