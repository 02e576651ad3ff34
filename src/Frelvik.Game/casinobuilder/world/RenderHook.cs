using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// Reports what the engine does with the renderer on its object: <see cref="OnWillRender"/> each time
/// a camera is about to draw it (once per camera per frame), <see cref="onBecameInvisble"/> when no
/// camera draws it any longer and <see cref="onBecameVisible"/> when one does again. The characters
/// switch their own render cameras with the two visibility events. The renderer is looked up when
/// the hook is enabled (it may be added after the hook). Loop thread, draw phase.
/// </summary>
public sealed class RenderHook : Component
{
    private Renderable? watched;

    public event Action? OnWillRender;

    public event Action? onBecameInvisble;

    public event Action? onBecameVisible;

    protected override void OnEnabled() => Watch();

    protected override void OnStart() => Watch();

    protected override void OnDestroyed()
    {
        if (watched is { } renderable)
        {
            renderable.WillRender -= WillRender;
            renderable.BecameVisible -= BecameVisible;
            renderable.BecameInvisible -= BecameInvisible;
            watched = null;
        }
    }

    private void Watch()
    {
        if (watched is not null || Object.Get<Renderable>() is not { } renderable)
        {
            return;
        }

        watched = renderable;
        renderable.WillRender += WillRender;
        renderable.BecameVisible += BecameVisible;
        renderable.BecameInvisible += BecameInvisible;
    }

    private void WillRender(Camera camera) => OnWillRender?.Invoke();

    private void BecameVisible() => onBecameVisible?.Invoke();

    private void BecameInvisible() => onBecameInvisble?.Invoke();
}
