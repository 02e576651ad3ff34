namespace Frelvik.Game.Machines.Ports;

/// <summary>A deep-link gift as the server checked it; <see cref="Source"/> is the gift the road received.</summary>
public sealed record MachineDeepLinkGift(long CoinsAmount, long PremiumCoinsAmount, string Status)
{
    public object? Source { get; init; }

    /// <summary>Run inside the machine's commit that credits the gift (its credited mark is set there).</summary>
    public Action? OnCredited { get; init; }
}
