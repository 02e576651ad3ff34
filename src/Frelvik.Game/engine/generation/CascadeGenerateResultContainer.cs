using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// What a refill hands back: the grid it was given (cells per reel), its empty cells now filled,
/// and the new cells in the order they were drawn.
/// </summary>
public sealed class CascadeGenerateResultContainer
{
    public CascadeGenerateResultContainer()
    {
    }

    public CascadeGenerateResultContainer(ResultSymbolData?[][] resultSymbols, List<ResultSymbolData> cascadedSymbols)
    {
        this.resultSymbols = resultSymbols;
        this.cascadedSymbols = cascadedSymbols;
    }

    public ResultSymbolData?[][] resultSymbols { get; set; } = [];

    public List<ResultSymbolData> cascadedSymbols { get; set; } = [];
}
