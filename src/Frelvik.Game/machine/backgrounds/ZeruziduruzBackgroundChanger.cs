/*
 * Swaps a background's two sprites and its smoke when free spins start and end. Both public calls
 * run Bind first, which finds the parts and records their starting sprites before anything is
 * replaced; RestoreBackground depends on those records. Smoke has no recorded state, so a restore
 * activates the ordinary smoke whatever was showing before.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Backgrounds;

/// <summary>
/// The pumpkin machine's free-spins look: the backdrop and reel frame swap as with
/// <see cref="FreeSpinBackgroundChanger"/>, and when both smoke objects are set the free-spins
/// smoke takes the place of the ordinary one. With only one of them set, neither smoke is moved.
/// </summary>
public sealed class ZeruziduruzBackgroundChanger : Component, IBackgroundChanger
{
    private bool bound;

    public string? backgroundImageToPut { get; set; }

    public string? originalBackgroundSprite { get; private set; }

    public SpriteView? backgroundChildSpriteRenderer { get; private set; }

    public string? reelsImageToPut { get; set; }

    public string? originalReelsSprite { get; private set; }

    public SpriteView? reelsChildSpriteRenderer { get; private set; }

    public SceneObject? smoke { get; set; }

    public SceneObject? smokeFreeSpins { get; set; }

    public void ChangeBackground()
    {
        Bind();
        if (!string.IsNullOrEmpty(backgroundImageToPut))
        {
            BackgroundPart.Put(backgroundChildSpriteRenderer, backgroundImageToPut);
        }

        if (!string.IsNullOrEmpty(reelsImageToPut))
        {
            BackgroundPart.Put(reelsChildSpriteRenderer, reelsImageToPut);
        }

        ShowSmoke(freeSpins: true);
    }

    public void RestoreBackground()
    {
        Bind();
        // Tests the replacement, not the recorded sprite, so a part that ChangeBackground skips is
        // skipped here too.
        if (!string.IsNullOrEmpty(backgroundImageToPut))
        {
            BackgroundPart.Put(backgroundChildSpriteRenderer, originalBackgroundSprite);
        }

        if (!string.IsNullOrEmpty(reelsImageToPut))
        {
            BackgroundPart.Put(reelsChildSpriteRenderer, originalReelsSprite);
        }

        ShowSmoke(freeSpins: false);
    }

    protected override void OnCreated() => Bind();

    private void ShowSmoke(bool freeSpins)
    {
        // Both objects must be alive, so one smoke is never hidden without the other to take its
        // place.
        if (smoke is { IsAlive: true } ordinary && smokeFreeSpins is { IsAlive: true } free)
        {
            ordinary.SetActive(!freeSpins);
            free.SetActive(freeSpins);
        }
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        // Set before the lookups, so a part that was not found is not searched for again on later
        // calls.
        bound = true;
        // The replacement names count as they stand now; assigning one later does not repeat the
        // lookup.
        backgroundChildSpriteRenderer = BackgroundPart.Find(this, BackgroundPart.TABLE, !string.IsNullOrEmpty(backgroundImageToPut));
        originalBackgroundSprite = backgroundChildSpriteRenderer?.Sprite;
        reelsChildSpriteRenderer = BackgroundPart.Find(this, BackgroundPart.BOARD, !string.IsNullOrEmpty(reelsImageToPut));
        originalReelsSprite = reelsChildSpriteRenderer?.Sprite;
    }
}
