using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The free collect bonus's button inside a store screen. The store's opener (the lobby or the
/// machine screen) sets it from the collect extension when the store opens
/// (<see cref="setCollectState"/>, <see cref="setCollectAmount"/>), follows the extension's state
/// changes (<see cref="onStateChange"/>) and takes the bonus when <see cref="onCollect"/> is raised:
/// the button credits nothing itself. While shown, a shine crosses the button every 5.5 s; a player
/// who never took the bonus first sees a darkening layer with the "ready" indication over the store.
/// Every reference is set on the template; any may be missing. Loop thread only.
/// </summary>
public sealed class CoinStoreCollectComponent : Component
{
    public const float INDICATION_FADE_SECONDS = 0.5f;
    public const float COLLECT_FADE_SECONDS = 0.75f;
    public const float SHINE_SECONDS = 0.5f;
    public const float SHINE_PAUSE_SECONDS = 5f;

    /// <summary>How dark the darkening layer stands once faded in.</summary>
    public const float DARK_LAYER_ALPHA = 0.72f;

    private float scrollActualValue = 1f;
    private Routine? idleShine;
    private bool collected;

    /// <summary>The player collects: the opener takes the bonus.</summary>
    public event Action? onCollect;

    public UiButton? collectButton { get; set; }

    /// <summary>The bonus amount, or none.</summary>
    public TextLabel? amountText { get; set; }

    /// <summary>The button's picture; its material carries the shine.</summary>
    public Renderable? buttonRenderer { get; set; }

    /// <summary>The "ready" indication, transparent until the bonus is first offered.</summary>
    public Renderable? indicationRenderer { get; set; }

    /// <summary>The darkening layer's picture, transparent until the bonus is first offered.</summary>
    public Renderable? darkLayerRenderer { get; set; }

    /// <summary>The darkening layer's touch area, hidden until the bonus is first offered.</summary>
    public UiButton? darkLayerButton { get; set; }

    /// <summary>The last availability passed in (false at start).</summary>
    public bool previousCollectState { get; private set; }

    /// <summary>The material float the shine moves.</summary>
    public string ScrollX { get; set; } = Shaders.ScrollX;

    /// <summary>The button picture's own material, taken when the component is created.</summary>
    public Material? shineMaterial { get; private set; }

    /// <summary>The shine's offset; writing it moves the material's float with it.</summary>
    public float scrollProp
    {
        get => scrollActualValue;
        set
        {
            scrollActualValue = value;
            shineMaterial?.SetFloat(ScrollX, value);
        }
    }

    /// <summary>Whether the collect button shows.</summary>
    public bool isCollectShown => collectButton is { Object.ActiveSelf: true };

    /// <summary>Where the collect button stands, where the bonus's coins start.</summary>
    public Vector3 collectButtonPosition => collectButton?.Object.Position ?? Object.Position;

    /// <summary>
    /// The store opened: without a bonus to take the button hides; with one it shows and shines, and
    /// for a player who never took it the darkening layer and the indication fade in over the store.
    /// </summary>
    public void setCollectState(bool canCollect, bool hasCollectedCoinStoreBonusBefore)
    {
        EnsureCreated();

        // The state given is the one later changes are told against, so a bonus taken while the store
        // is open hides its (faded) button when the extension says it is gone.
        previousCollectState = canCollect;
        if (!canCollect)
        {
            collectButton?.Object.SetActive(false);
            return;
        }

        if (!hasCollectedCoinStoreBonusBefore)
        {
            darkLayerButton?.Object.SetActive(true);
            Fade(darkLayerRenderer, INDICATION_FADE_SECONDS, DARK_LAYER_ALPHA);
            Fade(indicationRenderer, INDICATION_FADE_SECONDS, 1f);
        }

        Show();
    }

    /// <summary>Writes the bonus amount in the shared number format.</summary>
    public void setCollectAmount(long bonusAmount) => amountText?.Text = Tools.getNumericFormatString(bonusAmount);

    /// <summary>The collect extension's state changed: acts only on a change from the last state given.</summary>
    public void onStateChange(bool canCollect)
    {
        if (canCollect == previousCollectState)
        {
            return;
        }

        previousCollectState = canCollect;
        if (!canCollect)
        {
            collectButton?.Object.SetActive(false);
            return;
        }

        Show();
        Fade(amountText, COLLECT_FADE_SECONDS, 1f);
        Fade(buttonRenderer, COLLECT_FADE_SECONDS, 1f);
    }

    protected override void OnCreated()
    {
        EnsureCreated();
        collectButton?.Clicked += OnCollectClicked;
        darkLayerButton?.Clicked += OnDarkLayerClicked;
        scrollProp = 1f;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnCollectClicked;
        darkLayerButton?.Clicked -= OnDarkLayerClicked;
        var tweens = Engine.Tweens();
        foreach (var faded in new Renderable?[] { amountText, buttonRenderer, indicationRenderer })
        {
            if (faded is not null)
            {
                tweens.StopAll(faded);
            }
        }

        tweens.StopAll(this);
        onCollect = null;
    }

    private static void Fade(Renderable? target, float seconds, float alpha)
    {
        if (target is { IsAlive: true })
        {
            target.Engine.Tweens().StopAll(target);
            target.Fade(seconds, alpha).Play();
        }
    }

    private void EnsureCreated() => shineMaterial ??= buttonRenderer?.Material;

    private void Show()
    {
        collected = false;
        collectButton?.Object.SetActive(true);
        if (idleShine is not { IsRunning: true } && Object.ActiveInHierarchy)
        {
            idleShine = StartRoutine(IdleShine());
        }
    }

    // The press: the darkening layer goes, the button fades out and the opener takes the bonus. A
    // second tap on the fading button asks nothing more.
    private void OnCollectClicked(UiButton _)
    {
        if (collected)
        {
            return;
        }

        collected = true;
        if (darkLayerButton is { Object.ActiveSelf: true } layer)
        {
            layer.Object.SetActive(false);
            Fade(darkLayerRenderer, INDICATION_FADE_SECONDS, 0f);
        }

        Fade(amountText, COLLECT_FADE_SECONDS, 0f);
        Fade(buttonRenderer, COLLECT_FADE_SECONDS, 0f);
        Fade(indicationRenderer, COLLECT_FADE_SECONDS, 0f);
        onCollect?.Invoke();
    }

    private void OnDarkLayerClicked(UiButton _)
    {
        darkLayerButton?.Object.SetActive(false);
        Fade(indicationRenderer, INDICATION_FADE_SECONDS, 0f);
        Fade(darkLayerRenderer, INDICATION_FADE_SECONDS, 0f);
    }

    private IEnumerator IdleShine()
    {
        while (isCollectShown)
        {
            scrollProp = 1f;
            new Tween(this, SHINE_SECONDS).Add(new FloatProperty(nameof(scrollProp), -1f)).Play();
            yield return Wait.Seconds(SHINE_SECONDS + SHINE_PAUSE_SECONDS);
        }
    }
}
