using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>A spin's piece, shown before the lines: its overlay, its name and picture, and the postcard's reward when the piece completed it (else 0).</summary>
public sealed class PuzzleSideExperienceWin(SceneObject? puzzlePiece, long winAmount, string itemID, string atlasName) : IWin, ISideExperienceWin
{
    public SceneObject? puzzlePiece { get; } = puzzlePiece;

    public long winAmount { get; } = winAmount;

    public string itemID { get; } = itemID ?? string.Empty;

    public string atlasName { get; } = atlasName ?? string.Empty;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.PUZZLE_WIN;

    public long getWinAmount() => winAmount;

    public SceneObject? getPuzzlePieceObject() => puzzlePiece;

    public string getItemID() => itemID;

    public string getAtlasName() => atlasName;
}
