using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

// stub: records the calls; the refill timer that raises its events comes with the store, tests raise them
/// <summary>The premium-currency refill timer.</summary>
public sealed class GemRefreshComponent : Component
{
    /// <summary>How long one refill period lasts.</summary>
    // least form: one fixed period; the store's refill settings come with its timer
    public static readonly TimeSpan REFRESH_PERIOD = TimeSpan.FromMinutes(10);

    /// <summary>Premium coins were refilled: the amount and the whole periods it stands for.</summary>
    public event Action<long, int>? onAddGems;

    /// <summary>The timer ticked: the amount of the next refill and the time left until it.</summary>
    public event Action<int, TimeSpan>? onTimerUpdate;

    public void Init(ICurrencyGetter playerCurrency) => StubCalls.Record("GemRefreshComponent.Init");

    /// <summary>Asks the timer to report its state now.</summary>
    public void PollTimer() => StubCalls.Record("GemRefreshComponent.PollTimer");

    public void RaiseAddGems(long amount, int periods) => onAddGems?.Invoke(amount, periods);

    public void RaiseTimerUpdate(int nextAmount, TimeSpan timeLeft) => onTimerUpdate?.Invoke(nextAmount, timeLeft);
}
