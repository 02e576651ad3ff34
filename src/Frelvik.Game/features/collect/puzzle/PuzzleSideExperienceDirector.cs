using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>Raises a spin's postcard piece before the line wins: at most one a spin, carrying the postcard's reward on the spin that completes it.</summary>
public sealed class PuzzleSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => getWin(spinResult);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The first piece of the grid (cells in grid order) with the reward of the spin's last puzzle result record (0 without one); none without a piece.</summary>
    public static PuzzleSideExperienceWin? getWin(ISpinResult? spinResult)
    {
        if (spinResult?.resultSet is not { } grid)
        {
            return null;
        }

        var piece = grid.GetSideExperienceSymbolData().OfType<PuzzleSideExperienceSymbolData>().FirstOrDefault();
        if (piece is null)
        {
            return null;
        }

        var reward = grid.GetSideExperiencesResultData().OfType<PuzzleSideExperienceResultData>().LastOrDefault()?.reward ?? 0;
        return new PuzzleSideExperienceWin(piece.puzzlePieceObject, reward, piece.puzzlePiece, piece.puzzlePieceAtlas);
    }
}
