namespace Frelvik.Platform.Purchasing;

/// <summary>How the scripted store answers one purchase: after <see cref="Delay"/> seconds it delivers it, or fails it with <see cref="Failure"/>.</summary>
public sealed record StoreStep(double Delay, StorePurchaseFailure? Failure = null)
{
    public bool Approves => Failure is null;
}
