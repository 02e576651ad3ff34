namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>The collectors' bet-multiplier view as the machine HUD drives it; its input follows the spin state.</summary>
public interface IHudCollectorsView
{
    void SetButtonEnabled(bool isEnabled);
}

/// <summary>A collectors' view that shows multiplier data of record type <typeparamref name="TData"/> (the collectors' own, above this floor).</summary>
public interface IHudCollectorsView<in TData> : IHudCollectorsView
{
    void Init(TData multiplier);

    void OnProgressChanged(TData multiplier);
}
