using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.HighVoltage;

/// <summary>
/// The high-voltage end screen: counts the win up over two seconds and waits for collect. A collect
/// during the count only finishes it; the next one closes the screen. Main thread only.
/// </summary>
public sealed class HighVoltageEndScreen : Component
{
    private int shown;

    public Screen? screen { get; private set; }

    public int scoreValue { get; private set; }

    public TextLabel? score { get; set; }

    public UiButton? collectButton { get; set; }

    public Tween? tween { get; private set; }

    public bool isAnimating { get; private set; }

    public string winScreenSound { get; set; } = string.Empty;

    /// <summary>Where its sound is looked up: the game's own tag, as the screen stands beside the game rather than under it.</summary>
    public string resourceRequestTag { get; set; } = string.Empty;

    /// <summary>The counted win, written as plain digits.</summary>
    public int scoreProp
    {
        get => shown;
        set
        {
            shown = value;
            scoreValue = value;
            score?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated()
    {
        score ??= Object.GetInChildren<TextLabel>();
        collectButton?.Clicked += onCollect;
    }

    protected override void OnStart() => screen = Object.Get<Screen>();

    public void startWinRoutine(int winAmount)
    {
        if (winScreenSound.Length > 0)
        {
            SoundManager.instance?.playEffect(winScreenSound, resourceRequestTag);
        }

        isAnimating = true;
        scoreProp = 0;
        tween = new Tween(this, 2f) { OnComplete = _ => isAnimating = false }
            .Add(new IntProperty(nameof(scoreProp), winAmount, isRelative: true));
        Engine.Tweens().Play(tween);
    }

    private void onCollect(UiButton button)
    {
        if (isAnimating)
        {
            tween?.CompleteNow();
            return;
        }

        button.Enabled = false;
        (screen ?? Object.Get<Screen>())?.Close();
    }

    protected override void OnDestroyed()
    {
        tween?.Destroy();
        collectButton?.Clicked -= onCollect;
    }
}
