using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A hint shown by a click on <see cref="item"/>: it stays <see cref="StayDuration"/> seconds, then
/// fades out over <see cref="FadeDuration"/>; any press while it shows ends the fade at once. Once
/// faded the hint is hidden and its colour reset to opaque white.
/// </summary>
public sealed class ToolTip : Component
{
    private TweenChain? tween;
    private bool listening;

    public UiButton? item { get; set; }

    public float StayDuration { get; set; } = 2f;

    public float FadeDuration { get; set; } = 5f;

    public Renderable? renderer { get; set; }

    public bool isRunning { get; private set; }

    protected override void OnStart()
    {
        if (renderer != null)
        {
            renderer.Object.SetActive(false);
        }

        if (item != null)
        {
            item.Clicked += Show;
        }

        Engine.AnyPointerPressed += AnyPress;
        listening = true;
    }

    protected override void OnDestroyed()
    {
        if (item != null)
        {
            item.Clicked -= Show;
        }

        if (listening)
        {
            Engine.AnyPointerPressed -= AnyPress;
        }
    }

    private void Show(UiButton source)
    {
        if (renderer == null)
        {
            return;
        }

        renderer.Object.SetActive(true);
        isRunning = true;
        var fade = renderer.Fade(FadeDuration, 0f, Ease.SineIn);
        tween = new TweenChain { OnComplete = _ => Faded() }.AppendDelay(StayDuration).Append(fade);
        tween.Play();
    }

    private void AnyPress(PointerEvent press)
    {
        if (isRunning)
        {
            tween?.CompleteNow();
        }
    }

    private void Faded()
    {
        isRunning = false;
        if (renderer != null)
        {
            renderer.Tint = Color.White;
            renderer.Object.SetActive(false);
        }
    }
}
