using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Backgrounds;

/// <summary>
/// The general free-spins look of a machine's background, placed on its background object: while
/// free spins run, "bg_table" shows <see cref="backgroundImageToPut"/> and "bg_board" shows
/// <see cref="reelsBackgroundToPut"/>; the restore puts back the sprites they had when the
/// component was created. A part whose replacement is not set is never touched, and a part whose
/// replacement is set but which the background lacks is logged once, when the component is
/// created, and left alone. The calls may repeat: each only puts the sprite of its look.
/// </summary>
public sealed class FreeSpinBackgroundChanger : Component, IBackgroundChanger
{
    private bool bound;

    /// <summary>The backdrop's free-spins sprite; none leaves "bg_table" alone.</summary>
    public string? backgroundImageToPut { get; set; }

    public string? originalBackgroundSprite { get; private set; }

    public SpriteView? backgroundChildSpriteRenderer { get; private set; }

    /// <summary>The reel frame's free-spins sprite; none leaves "bg_board" alone.</summary>
    public string? reelsBackgroundToPut { get; set; }

    public string? originalReelsBackground { get; private set; }

    public SpriteView? reelsBackgroundChildspriteRenderer { get; private set; }

    public void ChangeBackground()
    {
        Bind();
        if (!string.IsNullOrEmpty(backgroundImageToPut))
        {
            BackgroundPart.Put(backgroundChildSpriteRenderer, backgroundImageToPut);
        }

        if (!string.IsNullOrEmpty(reelsBackgroundToPut))
        {
            BackgroundPart.Put(reelsBackgroundChildspriteRenderer, reelsBackgroundToPut);
        }
    }

    public void RestoreBackground()
    {
        Bind();
        if (!string.IsNullOrEmpty(backgroundImageToPut))
        {
            BackgroundPart.Put(backgroundChildSpriteRenderer, originalBackgroundSprite);
        }

        if (!string.IsNullOrEmpty(reelsBackgroundToPut))
        {
            BackgroundPart.Put(reelsBackgroundChildspriteRenderer, originalReelsBackground);
        }
    }

    protected override void OnCreated() => Bind();

    // Done once, when created (or at the first call, should the machine call before that).
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        backgroundChildSpriteRenderer = BackgroundPart.Find(this, BackgroundPart.TABLE, !string.IsNullOrEmpty(backgroundImageToPut));
        originalBackgroundSprite = backgroundChildSpriteRenderer?.Sprite;
        reelsBackgroundChildspriteRenderer = BackgroundPart.Find(this, BackgroundPart.BOARD, !string.IsNullOrEmpty(reelsBackgroundToPut));
        originalReelsBackground = reelsBackgroundChildspriteRenderer?.Sprite;
    }
}
