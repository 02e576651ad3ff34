using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

// stub: records the call; the premium-currency refill timer comes with the store
/// <summary>The premium-currency refill timer.</summary>
public sealed class GemRefreshComponent : Component
{
    public void Init(ICurrencyGetter playerCurrency) => StubCalls.Record("GemRefreshComponent.Init");
}
