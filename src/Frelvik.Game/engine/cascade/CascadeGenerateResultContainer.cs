namespace Frelvik.Game.SpinEngine;

/// <summary>What the symbol generator's refill of a collapsed grid returns: the refilled grid and the new cells in the order drawn.</summary>
public sealed class CascadeGenerateResultContainer
{
    public ResultSymbolData?[][] resultSymbols { get; set; } = [];

    public List<ResultSymbolData> cascadedSymbols { get; set; } = [];
}
