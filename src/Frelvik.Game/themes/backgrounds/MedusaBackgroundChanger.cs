using System.Numerics;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The temple-trail look, whose parts are named objects rather than children: the backdrop
/// (<see cref="backgroundTable"/>) and reel board (<see cref="backgroundBoard"/>) swap, always; the top
/// bar rises by <see cref="yOffestForTopBarOnChange"/> and shows <see cref="topBarToPut"/>; the
/// background shakes and the free-spins particles take over from the regular ones. The restore puts
/// the top bar back where it was made, however often the change came.
/// </summary>
public sealed class MedusaBackgroundChanger : ReelsBackgroundChanger
{
    private Motion? shake;

    public SceneObject? backgroundTable { get; set; }

    public SceneObject? backgroundBoard { get; set; }

    public SceneObject? topBar { get; set; }

    public SpriteView? TopBarRenderer { get; private set; }

    public string? topBarToPut { get; set; }

    /// <summary>The top bar's sprite after free spins; none keeps the one it was made with.</summary>
    public string? originalTopBar { get; set; }

    public Vector3 originalTopBarPos { get; private set; }

    public float yOffestForTopBarOnChange { get; set; }

    public ParticleSystem? freeSpinsSystemOne { get; set; }

    public ParticleSystem? freeSpinsSystemTwo { get; set; }

    public ParticleSystem? regularSpinsSystemOne { get; set; }

    public ParticleSystem? regularSpinsSystemTwo { get; set; }

    protected override bool SwapsAlways => true;

    protected override void FindParts()
    {
        backgroundChildSpriteRenderer = Renderer(backgroundTable, nameof(backgroundTable));
        originalBackgroundSprite = backgroundChildSpriteRenderer?.Sprite;
        reelsBackgroundChildspriteRenderer = Renderer(backgroundBoard, nameof(backgroundBoard));
        originalReelsBackground = reelsBackgroundChildspriteRenderer?.Sprite;
        TopBarRenderer = Renderer(topBar, nameof(topBar));
        originalTopBar ??= TopBarRenderer?.Sprite;
        originalTopBarPos = topBar?.LocalPosition ?? Vector3.Zero;
    }

    protected override void ChangeExtras()
    {
        if (topBar is { IsAlive: true } bar)
        {
            bar.LocalPosition += new Vector3(0f, yOffestForTopBarOnChange, 0f);
            BackgroundPart.Put(TopBarRenderer, topBarToPut);
        }

        shake = Scenery.Shake(Object, shake);
        Scenery.Play(freeSpinsSystemOne);
        Scenery.Play(freeSpinsSystemTwo);
        Scenery.Stop(regularSpinsSystemOne);
        Scenery.Stop(regularSpinsSystemTwo);
    }

    protected override void RestoreExtras()
    {
        if (topBar is { IsAlive: true } bar)
        {
            bar.LocalPosition = originalTopBarPos;
            BackgroundPart.Put(TopBarRenderer, originalTopBar);
        }

        Scenery.Stop(freeSpinsSystemOne);
        Scenery.Stop(freeSpinsSystemTwo);
        Scenery.Play(regularSpinsSystemOne);
        Scenery.Play(regularSpinsSystemTwo);
    }

    // The part's sprite view; a part not set, or one without a sprite, is logged once and left alone.
    private SpriteView? Renderer(SceneObject? part, string field)
    {
        var renderer = part?.Get<SpriteView>();
        if (renderer is null)
        {
            Engine.Log.Error($"{nameof(MedusaBackgroundChanger)} on '{Object.Name}': {field} has no sprite; its free-spins look leaves that part as it is.");
        }

        return renderer;
    }
}
