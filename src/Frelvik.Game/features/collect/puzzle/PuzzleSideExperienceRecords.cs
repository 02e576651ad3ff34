using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>A postcard piece on one cell: its name, its picture and, once the reel has laid the cell, the piece overlay drawn on the symbol.</summary>
public sealed class PuzzleSideExperienceSymbolData(string puzzlePiece, string puzzlePieceAtlas) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.PUZZLE_EXPERIENCE;

    public string puzzlePiece { get; } = puzzlePiece ?? string.Empty;

    public string puzzlePieceAtlas { get; } = puzzlePieceAtlas ?? string.Empty;

    /// <summary>Set by the reel part when it draws the piece on the cell's symbol.</summary>
    public SceneObject? puzzlePieceObject { get; set; }
}

/// <summary>The record of the spin that completes a postcard: the coins it pays.</summary>
public sealed class PuzzleSideExperienceResultData(long reward) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.PUZZLE_EXPERIENCE;

    public long reward { get; } = reward;
}
