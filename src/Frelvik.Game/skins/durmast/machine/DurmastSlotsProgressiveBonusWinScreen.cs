using System.Collections;
using System.Globalization;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The coins won on the Durmast collect-bonus wheel: the amount counts up over 2 s; a press (or the
/// back key) while it counts shows the whole amount, the next press closes the screen through its
/// <see cref="Screen"/>. The amount is a 64-bit coin count. Loop thread only.
/// </summary>
public sealed class DurmastSlotsProgressiveBonusWinScreen : Component, IProgressiveBonusWinScreen, IBackButtonListener
{
    public const float COUNT_SECONDS = 2f;

    private long shown;
    private bool collectBound;
    private bool closeBound;

    public UiButton? collectButton { get; set; }

    public TextLabel? amountText { get; set; }

    public SoundClip? winSound { get; set; }

    public Tween? countTween { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The amount shown, written with group separators.</summary>
    public long winAmount
    {
        get => shown;
        set
        {
            shown = value;
            amountText?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>This skin shows nothing before the count.</summary>
    public IEnumerator RunAnimationBeforeWinCount(long winAmountBeforeMultiplierCalculation, float multiplier)
    {
        yield break;
    }

    public void runWinCount(long winAmount)
    {
        SoundManager.instance?.playEffect(winSound);
        countTween?.Destroy();
        countTween = Engine.Tweens().Play(this, COUNT_SECONDS, new TweenConfig { OnComplete = _ => Counted() }.Long(nameof(this.winAmount), winAmount));
        if (collectButton is not null && !collectBound && !closeBound)
        {
            collectButton.Clicked += OnCollect;
            collectBound = true;
        }
    }

    public void onBackButtonPress() => collectButton?.SimulateClick();

    protected override void OnCreated() => screen = Object.Get<Screen>();

    protected override void OnDestroyed()
    {
        countTween?.Destroy();
        Unbind();
    }

    private void OnCollect(UiButton button)
    {
        if (countTween is { State: MotionState.Running or MotionState.Idle } running)
        {
            running.CompleteNow();
        }
    }

    // counted: the next press closes
    private void Counted()
    {
        countTween = null;
        if (collectButton is null || closeBound)
        {
            return;
        }

        if (collectBound)
        {
            collectButton.Clicked -= OnCollect;
            collectBound = false;
        }

        collectButton.Clicked += OnClose;
        closeBound = true;
    }

    private void OnClose(UiButton button)
    {
        Unbind();
        if (screen is { IsAlive: true } open)
        {
            open.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void Unbind()
    {
        if (collectButton is null)
        {
            return;
        }

        if (collectBound)
        {
            collectButton.Clicked -= OnCollect;
        }

        if (closeBound)
        {
            collectButton.Clicked -= OnClose;
        }

        collectBound = false;
        closeBound = false;
    }
}
