namespace Frelvik.Game.SpinEngine.Presentation;

// least form: the per-reel numbers of symbols to populate are missing.

/// <summary>Per-reel numbers of symbols to populate, when a machine sets them.</summary>
public sealed class ReelPopulationOverrideValues
{
}
