using Frelvik.Game.Kernel;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>An app root whose open stage the test sets; it runs in no engine and records the stages asked for.</summary>
internal sealed class FakeAppEnvironment(string? stageName) : IAppEnvironment
{
    public List<(string Stage, StageOpenTriggerType Trigger)> Replaced { get; } = [];

    public Engine Engine => throw new NotSupportedException("A fake app root runs in no engine.");

    public bool IsAlive => false;

    public string getStageName() => stageName ?? "N/A";

    public void unloadUnusedAssets()
    {
    }

    public void ReplaceStageAsync(string stageName, StageOpenTriggerType trigger, Action? completion)
    {
        Replaced.Add((stageName, trigger));
        completion?.Invoke();
    }
}
