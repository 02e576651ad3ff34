namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Per-reel numbers of strip symbols, when a machine fixes them instead of the reels' own counts.</summary>
public sealed class ReelPopulationOverrideValues
{
    /// <summary>When set, reel index i adds exactly <see cref="reelsNumberOfSymbols"/>[i] symbols: no per-reel step, no build-up.</summary>
    public bool hasPopulationOverride;

    public List<int> reelsNumberOfSymbols = [];
}
