using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The collectors' bet-multiplier view found under the HUD, and the refresh-coin display's forwards.</summary>
public partial class MachineGUI
{
    /// <summary>The collectors' view found under the HUD when it is created, or none.</summary>
    public IHudCollectorsView? m_collectorsBetMultiplierView { get; private set; }

    public void InitCollectorsBetMultiplier<TData>(TData data) => CollectorsView<TData>()?.Init(data);

    public void OnCollectorsBetMultiplierChanged<TData>(TData data) => CollectorsView<TData>()?.OnProgressChanged(data);

    /// <summary>Takes <paramref name="view"/> (a bar the collectors hub laid on this HUD) as the HUD's collectors view.</summary>
    public void SetCollectorsView(IHudCollectorsView view) => m_collectorsBetMultiplierView = view ?? throw new ArgumentNullException(nameof(view));

    public void setPremiumRefreshBalance(long balance) => machinePremiumCurrencyGUI?.setPremiumRefreshBalance(balance);

    public void updateTimer(int nextGems, TimeSpan timeLeft) => machinePremiumCurrencyGUI?.updateTimer(nextGems, timeLeft);

    private void TakeCollectorsView() => m_collectorsBetMultiplierView = Object.GetInChildren<IHudCollectorsView>(includeInactive: true);

    // A view of another data kind is a content mistake: logged, and the view is left alone.
    private IHudCollectorsView<TData>? CollectorsView<TData>()
    {
        if (m_collectorsBetMultiplierView is null)
        {
            return null;
        }

        if (m_collectorsBetMultiplierView is IHudCollectorsView<TData> view)
        {
            return view;
        }

        Engine.Log.Error($"The HUD's collectors view shows no data of type {typeof(TData).Name}");
        return null;
    }
}
