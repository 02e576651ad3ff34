/*
 * Records the board's sprite when the base binds its parts, so the base's change and restore calls
 * can switch between it and the free-spins one.
 */
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A themed look whose reel board "bg_board" swaps with <see cref="reelsImageToPut"/>.</summary>
public abstract class ReelsImageBackgroundChanger : ThemedBackgroundChanger
{
    public string? reelsImageToPut { get; set; }

    public string? originalReelsSprite { get; protected set; }

    public SpriteView? reelsChildSpriteRenderer { get; protected set; }

    protected override void FindParts()
    {
        base.FindParts();
        reelsChildSpriteRenderer = FindPart(BackgroundPart.BOARD, reelsImageToPut);
        originalReelsSprite = reelsChildSpriteRenderer?.Sprite;
    }

    /// <summary>
    /// The swap rule tests reelsImageToPut on restore too: with it null and SwapsAlways false,
    /// neither direction touches the board.
    /// </summary>
    protected override void SwapBoard(bool freeSpins) =>
        Swap(reelsChildSpriteRenderer, reelsImageToPut, freeSpins ? reelsImageToPut : originalReelsSprite);
}
