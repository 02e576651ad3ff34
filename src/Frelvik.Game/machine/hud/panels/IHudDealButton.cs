namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>
/// A deal button as the machine HUD drives it: it stands in the store button's place while a deal
/// runs, its halves raise their callbacks, and its input follows the spin state. The deal's record
/// belongs to the store, above this floor; <see cref="IHudDealButton{TData}"/> takes it.
/// </summary>
public interface IHudDealButton
{
    void SetButtonEnable(bool shouldEnable);

    /// <summary>Raised when the store half is pressed.</summary>
    Action? OnStoreClick { get; set; }

    /// <summary>Raised when the deal half is pressed.</summary>
    Action? OnDealClick { get; set; }

    /// <summary>Raised when the deal is taken down (bought, ended or removed).</summary>
    Action? OnDealFinished { get; set; }
}

/// <summary>A deal button that shows a deal of record type <typeparamref name="TData"/>.</summary>
public interface IHudDealButton<in TData> : IHudDealButton
{
    /// <summary>Shows the deal and its countdown; nothing while a deal is already shown.</summary>
    void Init(TData data);
}
