using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// The glowing wild laid over a cell a path turns: the glow swells and settles, the burst gives way
/// to the wild's face and the glow fades out over it.
/// </summary>
public sealed class WildSymbolWildPathScript : Component
{
    public SceneObject? wildGlow { get; set; }

    public SceneObject? wildSymbol { get; set; }

    public SceneObject? glowExplosionObject { get; set; }

    public Renderable? wildGlowRenderer { get; private set; }

    protected override void OnCreated() => wildGlowRenderer = wildGlow?.Get<Renderable>();

    protected override void OnCloned(Component original) => wildGlowRenderer = wildGlow?.Get<Renderable>();

    public void startWildAnimation()
    {
        if (wildGlow is not { IsAlive: true } glow)
        {
            wildSymbol?.SetActive(true);
            return;
        }

        var chain = new TweenFlow();
        chain.Insert(0f, new Tween(glow, 0.4f) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))));
        var settle = new Tween(glow, 0.1f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One));
        settle.OnComplete = _ =>
        {
            glowExplosionObject?.SetActive(false);
            wildSymbol?.SetActive(true);
        };
        chain.Insert(0.4f, settle);
        if (wildGlowRenderer is { } renderer)
        {
            chain.Insert(0.5f, new Tween(renderer, 1f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
        }

        Engine.Tweens().Play(chain);
    }
}
