using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>Gives the billing manager its frame (on the root object "BillingManager", kept across stages).</summary>
public sealed class BillingChecks : Component
{
    public Action<double>? Tick { get; set; }

    protected override void OnUpdate() => Tick?.Invoke(Engine.Time.UnscaledTime);
}
