using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// A reel's part of the puzzle: every landed cell that carries a piece gets the "PuzzlePiece"
/// overlay (loaded for the puzzle's content tag) on its symbol's sprite, showing the piece of its
/// picture, and the record keeps it. The reel's reset destroys the overlays still present.
/// </summary>
public sealed class ReelPuzzleSideExperience(string machineTag, string puzzleRequestTag) : ISideExperienceOnReel
{
    public const string PUZZLE_PIECE_PREFAB = "PuzzlePiece";

    /// <summary>Where the overlay sits on the symbol's sprite: its centre, just in front.</summary>
    public static readonly Vector3 PIECE_LOCAL_POSITION = new(0f, 0f, -0.1f);

    private bool reportedMissing;

    public List<SceneObject> puzzlePieces { get; } = [];

    public string resourceRequestTag { get; } = machineTag ?? string.Empty;

    public string puzzleRequestTag { get; } = string.IsNullOrEmpty(puzzleRequestTag) ? PuzzleSideExperienceDisplayer.DEFAULT_PUZZLE_TAG : puzzleRequestTag;

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<PuzzleSideExperienceSymbolData>())
        {
            if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(PUZZLE_PIECE_PREFAB, puzzleRequestTag) is not { } prefab)
            {
                if (!reportedMissing)
                {
                    reportedMissing = true;
                    TemplateSideExperience.Error(symbol.Engine, $"{resourceRequestTag}: no template \"{PUZZLE_PIECE_PREFAB}\" for \"{puzzleRequestTag}\"; pieces land without their overlay");
                }

                continue;
            }

            var piece = symbol.Engine.Instantiate(prefab);
            piece.SetParent(symbol.sprite?.Object ?? symbol.Object, false);
            piece.LocalPosition = PIECE_LOCAL_POSITION;
            piece.SetActive(true);
            piece.Get<PuzzlePiece>()?.setPuzzlePiece(record.puzzlePiece, record.puzzlePieceAtlas);
            puzzlePieces.Add(piece);
            record.puzzlePieceObject = piece;
        }
    }

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    /// <summary>Destroys every overlay this part made that is still present.</summary>
    public void Reset()
    {
        foreach (var piece in puzzlePieces)
        {
            if (piece.IsAlive)
            {
                piece.Destroy();
            }
        }

        puzzlePieces.Clear();
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;
}
