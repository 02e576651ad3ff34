using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The common body of the themed free-spins looks, placed on a machine's background object: the
/// backdrop "bg_table" (and, for the members with a reel board, "bg_board") is found when the
/// component is created and keeps its starting sprite; the change puts the free-spins sprite and the
/// restore the starting one. A member that swaps only when the sprite is set (<see cref="SwapsAlways"/>
/// false) leaves a part without a free-spins sprite alone; one that always swaps shows nothing on a
/// part whose sprite is not set. A part the background lacks is logged once and left alone. Each
/// member adds its own decorations in <see cref="ChangeExtras"/> and <see cref="RestoreExtras"/>, which
/// run before the swap. Both calls may repeat, and a restore with nothing changed shows nothing new.
/// </summary>
public abstract class ThemedBackgroundChanger : Component, IBackgroundChanger
{
    private bool bound;

    /// <summary>The backdrop's free-spins sprite.</summary>
    public string? backgroundImageToPut { get; set; }

    public string? originalBackgroundSprite { get; protected set; }

    public SpriteView? backgroundChildSpriteRenderer { get; protected set; }

    /// <summary>True for the members that assign the free-spins sprites even when none is set.</summary>
    protected virtual bool SwapsAlways => false;

    public void ChangeBackground()
    {
        Bind();
        ChangeExtras();
        Swap(backgroundChildSpriteRenderer, backgroundImageToPut, backgroundImageToPut);
        SwapBoard(freeSpins: true);
    }

    public void RestoreBackground()
    {
        Bind();
        RestoreExtras();
        Swap(backgroundChildSpriteRenderer, backgroundImageToPut, originalBackgroundSprite);
        SwapBoard(freeSpins: false);
    }

    protected override void OnCreated() => Bind();

    /// <summary>What the member changes besides the swap, before it.</summary>
    protected virtual void ChangeExtras()
    {
    }

    /// <summary>What the member restores besides the swap, before it.</summary>
    protected virtual void RestoreExtras()
    {
    }

    /// <summary>The board's swap; none for the members without a board.</summary>
    protected virtual void SwapBoard(bool freeSpins)
    {
    }

    /// <summary>Finds the parts and keeps their starting sprites; the board members add the board.</summary>
    protected virtual void FindParts()
    {
        backgroundChildSpriteRenderer = FindPart(BackgroundPart.TABLE, backgroundImageToPut);
        originalBackgroundSprite = backgroundChildSpriteRenderer?.Sprite;
    }

    /// <summary>The member's own set-up when created, after its parts are found.</summary>
    protected virtual void Created()
    {
    }

    /// <summary>The part named <paramref name="partName"/>; its absence is logged when the member would draw on it.</summary>
    protected SpriteView? FindPart(string partName, string? toPut) =>
        BackgroundPart.Find(this, partName, SwapsAlways || !string.IsNullOrEmpty(toPut));

    /// <summary>Puts <paramref name="sprite"/> on <paramref name="renderer"/> under the member's swap rule, tested on <paramref name="toPut"/>.</summary>
    protected void Swap(SpriteView? renderer, string? toPut, string? sprite)
    {
        if (SwapsAlways || !string.IsNullOrEmpty(toPut))
        {
            BackgroundPart.Put(renderer, sprite);
        }
    }

    // Done once, when created (or at the first call, should the machine call before that).
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        FindParts();
        Created();
    }
}
