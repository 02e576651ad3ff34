using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>The collect bar's instructions: they fade in, and close by themselves after <see cref="m_WaitDuration"/> seconds or at a tap.</summary>
public sealed class LindqualMagicSideBarInstructionsScreen : Component
{
    public const float FADE_SECONDS = 0.4f;

    public float m_WaitDuration = 3f;
    public Renderable? m_Sprite;
    public UiButton? button;

    /// <summary>Raised once the overlay has faded out.</summary>
    public event Action? OnClose;

    public void FadeIn()
    {
        if (m_Sprite is { IsAlive: true } sprite)
        {
            sprite.Tint = sprite.Tint with { A = 0f };
            sprite.Fade(FADE_SECONDS, 1f).Play();
        }
    }

    /// <summary>Fades in, then after the wait a click on its own button closes it.</summary>
    public void Show()
    {
        FadeIn();
        StartRoutine(CloseLater());
    }

    /// <summary>Fades the overlay out, then raises <see cref="OnClose"/> (and forgets its handlers).</summary>
    public void onClose()
    {
        if (m_Sprite is not { IsAlive: true } sprite)
        {
            Closed();
            return;
        }

        var fade = sprite.Fade(FADE_SECONDS, 0f);
        fade.OnComplete = _ => Closed();
        fade.Play();
    }

    protected override void OnCreated()
    {
        FadeIn();
        if (button is not null)
        {
            button.Clicked += _ => onClose();
        }
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(m_WaitDuration);
        if (button is { IsAlive: true } own)
        {
            own.SimulateClick();
        }
        else
        {
            onClose();
        }
    }

    private void Closed()
    {
        var handlers = OnClose;
        OnClose = null;
        handlers?.Invoke();
    }
}
