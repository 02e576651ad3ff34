using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// A video-poker lobby button placed in the lobby's template, naming the stage it opens
/// (<see cref="machineName"/>, "jacksorbetter" or "duceswild"); its click raises
/// <see cref="onMachinePress"/> with that name. It shows no lock: its locked text is kept only.
/// Loop thread only.
/// </summary>
public sealed class VideoPokerLobbyMachineButton : Component
{
    public const float POP_STEP_SECONDS = 0.15f;

    public UiButton? button { get; set; }

    /// <summary>The stage the button opens.</summary>
    public string machineName { get; set; } = string.Empty;

    /// <summary>Raised with <see cref="machineName"/> when the button is clicked.</summary>
    public Action<string>? onMachinePress { get; set; }

    public string lockedString { get; private set; } = string.Empty;

    /// <summary>The first sprite among the button's children (taken when created).</summary>
    public SpriteView? themeSprite { get; private set; }

    public void init(string lockedText) => lockedString = lockedText ?? string.Empty;

    public void setButtonStatus(bool enabled) => button?.Enabled = enabled;

    public void OnMachineLockedPopupClose() => setButtonStatus(true);

    public void ShowMachineLockedPopup()
    {
    }

    /// <summary>Pops the button out of nothing: scale 0, then 1.05, 0.95 and 1 in three linear steps.</summary>
    public void RunPopOutAnimation()
    {
        Engine.Tweens().StopAll(Object);
        Object.LocalScale = Vector3.Zero;
        new TweenChain().Append(Step(1.05f)).Append(Step(0.95f)).Append(Step(1f)).Play();
    }

    /// <summary>Pops the button away: 1.05, then 0, in two linear steps.</summary>
    public void RunPopInAnimation()
    {
        Engine.Tweens().StopAll(Object);
        new TweenChain().Append(Step(1.05f)).Append(Step(0f)).Play();
    }

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        themeSprite = Object.GetInChildren<SpriteView>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (button is { } own)
        {
            own.Clicked += Click;
            own.Enabled = true;
        }

        if (themeSprite is { } sprite)
        {
            sprite.Tint = sprite.Tint.WithAlpha(1f);
        }
    }

    protected override void OnDestroyed()
    {
        if (button is { } own)
        {
            own.Clicked -= Click;
        }
    }

    private void Click(UiButton pressed) => onMachinePress?.Invoke(machineName);

    private Tween Step(float to) => new Tween(Object, POP_STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(to, to, 1f)));
}
