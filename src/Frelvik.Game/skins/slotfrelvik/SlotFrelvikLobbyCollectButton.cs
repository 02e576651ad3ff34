using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's collect button: the countdown text while the reward is not ready, a pulsing
/// collect sprite, and <see cref="OnCollectPress"/> on the press down. Loop thread only.
/// </summary>
public sealed class SlotFrelvikLobbyCollectButton : Component
{
    public const float PULSE_SECONDS = 0.7f;

    public UiButton? button { get; set; }

    public TextLabel? text { get; set; }

    public SceneObject? collectSprite { get; set; }

    public SceneObject? collectEnabled { get; set; }

    public SceneObject? collectDisabled { get; set; }

    public Action? OnCollectPress { get; set; }

    private Motion? pulse;

    protected override void OnStart()
    {
        button?.Pressed += OnPressed;
        if (collectSprite is { } sprite)
        {
            pulse = new TweenChain { Iterations = Motion.Endless }
                .Append(new Tween(sprite, PULSE_SECONDS).Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 0f))))
                .Append(new Tween(sprite, PULSE_SECONDS).Add(new ScaleProperty(new Vector3(1f, 1f, 0f))))
                .Play();
        }
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= OnPressed;
        pulse?.Destroy();
    }

    private void OnPressed(UiButton pressed) => OnCollectPress?.Invoke();

    /// <summary>No text while the player can collect, otherwise the time left.</summary>
    public void Display(bool canCollect, string newTimeString) => text?.Text = canCollect ? string.Empty : newTimeString ?? string.Empty;

    public void setEnabled(bool isEnabled)
    {
        collectEnabled?.SetActive(isEnabled);
        collectDisabled?.SetActive(!isEnabled);
        button?.Enabled = isEnabled;
    }
}
