/*
 * Extends the base's one-time part search to the reel board, then swaps the board after the
 * backdrop whenever the base changes or restores the look.
 */
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A themed look whose reel board "bg_board" swaps with <see cref="reelsBackgroundToPut"/>.</summary>
public abstract class ReelsBackgroundChanger : ThemedBackgroundChanger
{
    public string? reelsBackgroundToPut { get; set; }

    public string? originalReelsBackground { get; protected set; }

    public SpriteView? reelsBackgroundChildspriteRenderer { get; protected set; }

    protected override void FindParts()
    {
        base.FindParts();
        reelsBackgroundChildspriteRenderer = FindPart(BackgroundPart.BOARD, reelsBackgroundToPut);
        // Read while the base binds, ahead of its first swap; taken later, it could hold the
        // free-spins sprite and the restore would put that back.
        originalReelsBackground = reelsBackgroundChildspriteRenderer?.Sprite;
    }

    protected override void SwapBoard(bool freeSpins) =>
        Swap(reelsBackgroundChildspriteRenderer, reelsBackgroundToPut, freeSpins ? reelsBackgroundToPut : originalReelsBackground);
}
