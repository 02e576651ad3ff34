using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The win box of the Brackmere zorrin machines' HUD: a win counts up from the amount shown to the
/// win over 0.8 s (cubic out) while the lights blink four times; every spin start empties it, so
/// the first win of a spin counts from 0 and a further win counts on. Loop thread only.
/// </summary>
public sealed class BrackMereZorrinSlotsMachineGUIWinBoxComponent : Component, IMachineGUIWinBoxComponent
{
    public const float COUNT_SECONDS = 0.8f;
    public const float BLINK_SECONDS = 0.1f;
    public const int BLINKS = 4;

    private long amount;

    public Renderable? winLights1 { get; set; }

    public Renderable? winLights2 { get; set; }

    public TextLabel? winText { get; set; }

    public Tween? amountTween { get; private set; }

    public Routine? winningLightsAnimation { get; private set; }

    /// <summary>How many times the second light has come on since the last win began.</summary>
    public int blinksShown { get; private set; }

    /// <summary>The amount shown, written group-separated.</summary>
    public long winAmountProp
    {
        get => amount;
        set
        {
            amount = value;
            winText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public long winAmount => amount;

    public void initializeWinBoxComponent(MachineSettings settings) => Lights(false, false);

    public void setWinTextComponent(TextLabel? text) => winText = text;

    public void setInitialWinLabelText() => winText?.Text = string.Empty;

    public void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType)
    {
        if (win != 0)
        {
            StopCount(complete: false);
        }

        if (win > 0)
        {
            StopLights();
            winningLightsAnimation = StartRoutine(LightRoutine());
            amountTween = new Tween(this, COUNT_SECONDS) { Ease = Ease.CubicOut, OnComplete = _ => amountTween = null };
            amountTween.Add(new LongProperty(nameof(winAmountProp), win));
            amountTween.Play();
        }
        else if (win == 0 && amountTween == null)
        {
            winText?.Text = string.Empty;
        }
    }

    public void onSpinStart()
    {
        StopCount(complete: true);
        amount = 0;
        StopLights();
        winText?.Text = string.Empty;
    }

    public void onSpinEnd()
    {
    }

    public void resetWinAmount(long win)
    {
    }

    protected override void OnDestroyed() => amountTween?.Destroy();

    private IEnumerator LightRoutine()
    {
        blinksShown = 0;
        Lights(true, false);
        for (var i = 0; i < BLINKS; i++)
        {
            winLights2?.Object.SetActive(true);
            blinksShown++;
            yield return Wait.Seconds(BLINK_SECONDS);
            winLights2?.Object.SetActive(false);
            yield return Wait.Seconds(BLINK_SECONDS);
        }

        winLights1?.Object.SetActive(false);
        winningLightsAnimation = null;
    }

    private void StopLights()
    {
        StopRoutine(winningLightsAnimation);
        winningLightsAnimation = null;
        Lights(false, false);
    }

    private void Lights(bool first, bool second)
    {
        winLights1?.Object.SetActive(first);
        winLights2?.Object.SetActive(second);
    }

    private void StopCount(bool complete)
    {
        if (amountTween is not { } running)
        {
            return;
        }

        amountTween = null;
        if (complete)
        {
            running.CompleteNow();
        }

        running.Destroy();
    }
}
