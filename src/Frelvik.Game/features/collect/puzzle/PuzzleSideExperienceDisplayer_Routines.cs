using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.Puzzle;

public sealed partial class PuzzleSideExperienceDisplayer
{
    public const float GLOW_SECONDS = 1f;
    public const float FLIGHT_SECONDS = 1.5f;
    public const float FLIGHT_WAIT_SECONDS = 1.7f;
    public const float FLASH_WAIT_SECONDS = 0.2f;
    public const float SETTLE_SECONDS = 1f;

    public const string PIECE_FLY_SOUND = "PuzzleBag_piece_fly";
    public const string PIECE_STICKS_SOUND = "PuzzleBag_piece_sticks";
    public const string COMPLETE_SOUND = "PuzzleBag_complete";

    /// <summary>The flying piece draws above the open frame.</summary>
    public const int FLIGHT_SORTING_ORDER = 900;

    /// <summary>How much the piece grows on its way, from its reel size toward its slot's.</summary>
    public const float FLIGHT_GROWTH = 1.8f;

    /// <summary>How far in front of the frame the piece flies.</summary>
    public const float FLIGHT_DEPTH = 5f;

    /// <summary>
    /// One piece win: the piece glows on its reel, after 1 s the bag opens, the piece flies to its
    /// slot (and, on a completed postcard, the player collects), the bag closes and the win ends with
    /// its amount; a completed postcard then leaves an empty frame on its instructions.
    /// </summary>
    public IEnumerator ShowPiece(PuzzleBag bag, PuzzleSideExperienceWin win, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(bag);
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(end);
        // The bag answers no click while it shows a piece: the player's clicks go to the postcard's collect.
        var wasEnabled = bag.isEnabled;
        bag.setIsEnabled(false);
        var frame = bag.puzzleFrame;
        frame?.SetAtlas(win.atlasName, resourceRequestTag, puzzleRequestTag);
        frame?.HideInstructions();
        var overlay = win.puzzlePiece is { IsAlive: true } alive ? alive.Get<PuzzlePiece>() : null;
        overlay?.Flash();
        overlay?.FadeBackground();
        yield return Wait.Seconds(GLOW_SECONDS);

        var opened = false;
        bag.Open(() => opened = true);
        yield return Wait.Until(() => opened);

        if (frame is null || !frame.HasItem(win.itemID))
        {
            // A piece the frame has no slot for cannot fly anywhere: it ends with its amount.
            TemplateSideExperience.Error(Engine, $"{resourceRequestTag}: {PuzzleFrame.NO_SLOT}{win.itemID}; the piece's win ends with its amount");
            if (win.puzzlePiece is { IsAlive: true } stray)
            {
                stray.Destroy();
            }

            didWinPuzzle = win.winAmount > 0;
        }
        else
        {
            var flown = false;
            yield return AddPieceExperience(overlay, win.puzzlePiece, win.itemID, win, () => flown = true);
            yield return Wait.Until(() => flown);
        }

        var closed = false;
        bag.Close(() => closed = true);
        yield return Wait.Until(() => closed);
        bag.setIsEnabled(wasEnabled);
        end.End();

        if (didWinPuzzle)
        {
            bag.Reset();
            frame?.ShowInstructions();
            frame?.frameOverlay?.SetActive(true);
        }
        else if (frame is not null && bag.currentPieces >= frame.getTotalNumberOfPieces())
        {
            // A postcard completed for no coins is shown like a piece, but the next postcard still starts empty.
            bag.Reset();
        }
    }

    /// <summary>
    /// The flight: along a curve from the piece past the nearest frame edge into its slot in 1.5 s,
    /// wait 1.7 s, the frame flashes, 0.2 s, the piece sticks in its slot, 1 s; then
    /// <paramref name="onEnd"/>, or on a completed postcard the reward on the postcard's back,
    /// <paramref name="onEnd"/> following the collect.
    /// </summary>
    public IEnumerator AddPieceExperience(PuzzlePiece? piece, SceneObject? pieceObject, string itemID, PuzzleSideExperienceWin win, Action onEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onEnd);
        if (puzzleBag is not { } bag || bag.puzzleFrame is not { } frame)
        {
            onEnd();
            yield break;
        }

        var completed = win.winAmount > 0;
        var onReel = piece?.puzzlePieceObject ?? pieceObject;
        SceneObject? flying = null;
        if (onReel is { IsAlive: true })
        {
            // A copy flies from the reel over the open frame; the piece on the reel is hidden meanwhile.
            flying = Engine.Instantiate(onReel, bag.Object);
            flying.Position = onReel.Position;
            flying.LocalScale = Vector3.One;
            onReel.SetActive(false);
            // The piece flies in front of the open frame: its whole path at a depth just before the frame's.
            var depth = new Vector3(1f, 1f, 0f);
            var front = new Vector3(0f, 0f, frame.Object.Position.Z - FLIGHT_DEPTH);
            var start = (flying.Position * depth) + front;
            var slot = (bag.getPuzzleItemPosition(itemID) * depth) + front;
            var edge = (findClosestFrameEdge(start) * depth) + front;
            flying.Position = start;
            Raise(flying, FLIGHT_SORTING_ORDER);
            var path = new CatmullRomPath([start, start, edge, slot, slot]);
            Engine.Tweens().Play(new Tween(flying, FLIGHT_SECONDS) { Ease = Ease.SineInOut }
                .Add(new PathProperty(path))
                .Add(new ScaleProperty(new Vector3(FLIGHT_GROWTH, FLIGHT_GROWTH, 1f)))
                .Add(new RotationProperty(Vector3.Zero)));
        }

        PlaySound(PIECE_FLY_SOUND);
        yield return Wait.Seconds(FLIGHT_WAIT_SECONDS);

        frame.Flash();
        yield return Wait.Seconds(FLASH_WAIT_SECONDS);

        PlaySound(PIECE_STICKS_SOUND);
        foreach (var gone in new[] { flying, pieceObject })
        {
            if (gone is { IsAlive: true })
            {
                gone.Destroy();
            }
        }

        bag.AddItem(itemID);
        if (completed)
        {
            frame.ShowCompletePuzzle();
        }

        yield return Wait.Seconds(SETTLE_SECONDS);

        if (!completed)
        {
            onEnd();
            yield break;
        }

        PlaySound(COMPLETE_SOUND);
        didWinPuzzle = true;
        frame.frameOverlay?.SetActive(false);
        bag.ShowCompleteExperience(win.winAmount, onEnd);
    }

    /// <summary>The frame edge point nearest <paramref name="position"/> (the first of equals); the origin without edge points.</summary>
    public Vector3 findClosestFrameEdge(Vector3 position) => ClosestEdge(puzzleBag?.puzzleFrame?.puzzleFrameEdges.Where(e => e.IsAlive).Select(e => e.Position) ?? [], position);

    /// <summary>Of <paramref name="edges"/>, the one nearest <paramref name="position"/> in a straight line; the first of equals; the origin for none.</summary>
    public static Vector3 ClosestEdge(IEnumerable<Vector3> edges, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(edges);
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        foreach (var edge in edges)
        {
            var distance = Vector3.Distance(edge, position);
            if (distance < bestDistance)
            {
                best = edge;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void PlaySound(string name)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadSound(name, puzzleRequestTag, false) is { } clip)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    // Lifts a subtree's drawing order to start at order, keeping its layers' order among themselves,
    // and draws it on its new parent's layer (a reel symbol's layer may be drawn before the frame's).
    private static void Raise(SceneObject root, int order) => Shift(root, order - root.SortingOrder, root.Parent?.Layer ?? root.Layer);

    private static void Shift(SceneObject node, int by, int layer)
    {
        node.SortingOrder += by;
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            Shift(child, by, layer);
        }
    }
}
