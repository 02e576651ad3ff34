using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Backgrounds;

/// <summary>
/// The jewel machine's free-spins look: "bg_table" shows <see cref="backgroundImageToPut"/> (none
/// draws no backdrop) with the jewels lit and the candles out; the restore puts back the starting
/// backdrop, puts the jewels away and lights the candles. A background without "bg_table" is
/// logged once, when the component is created, and its jewels and candles still change.
/// </summary>
public sealed class RadiVezerovaBackgroundChanger : Component, IBackgroundChanger
{
    private bool bound;

    public string? backgroundImageToPut { get; set; }

    public string? originalBackgroundSprite { get; private set; }

    public SpriteView? backgroundChildSpriteRenderer { get; private set; }

    public SceneObject? jewels { get; set; }

    public SceneObject? candles { get; set; }

    public void ChangeBackground()
    {
        Bind();
        BackgroundPart.Put(backgroundChildSpriteRenderer, backgroundImageToPut);
        SetActive(jewels, true);
        SetActive(candles, false);
    }

    public void RestoreBackground()
    {
        Bind();
        BackgroundPart.Put(backgroundChildSpriteRenderer, originalBackgroundSprite);
        SetActive(jewels, false);
        SetActive(candles, true);
    }

    protected override void OnCreated() => Bind();

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is { IsAlive: true })
        {
            target.SetActive(active);
        }
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        backgroundChildSpriteRenderer = BackgroundPart.Find(this, BackgroundPart.TABLE, needed: true);
        originalBackgroundSprite = backgroundChildSpriteRenderer?.Sprite;
    }
}
