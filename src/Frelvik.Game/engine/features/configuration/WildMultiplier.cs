namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A multiplier wild: its item identifier and a fixed multiplier, or weights drawn each spin.</summary>
public sealed class WildMultiplier
{
    public string itemIdentifier = string.Empty;
    public int multiplier;
    public bool useMultiplierWeights;
    public WildMultiplierWeight[] multiplierWeights = [];
}
