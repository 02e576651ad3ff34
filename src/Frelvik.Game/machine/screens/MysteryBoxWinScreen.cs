using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The mystery box: it opens closed, the first tap opens it (the box shrinks away and the prize
/// grows in), a tap while it opens ends the opening and closes at once, a tap once open closes;
/// after the close animation the spin sound returns and the callback runs. The prize was credited
/// with the spin; the screen only shows it. Template "MysteryBoxWinScreen" of the machine tag, with a <see cref="Screen"/>.
/// </summary>
public sealed class MysteryBoxWinScreen : Component
{
    public const string TEMPLATE = "MysteryBoxWinScreen";
    public const float OPEN_STEP_SECONDS = 0.4f;

    private Action? onComplete;

    /// <summary>The closed box.</summary>
    public SceneObject? m_openTheBoxScreen { get; set; }

    /// <summary>The prize view.</summary>
    public SceneObject? m_winScreen { get; set; }

    /// <summary>The object whose child text shows the prize; optional.</summary>
    public SceneObject? amountObject { get; set; }

    public SoundClip? m_soundEffect { get; set; }

    public TextLabel? amountText { get; private set; }

    public UiButton? closeButton { get; private set; }

    public Screen? screen { get; private set; }

    public TweenChain? m_currentTweenChain { get; private set; }

    public bool m_isAnimated { get; private set; }

    public bool m_winScreenAnimationPlayed { get; private set; }

    /// <summary>
    /// Opens the box of <paramref name="winAmount"/> under <paramref name="parent"/> at the view's
    /// centre. Without the template it logs the tag and calls <paramref name="onClose"/> at once.
    /// </summary>
    public static MysteryBoxWinScreen? Construct(string resourceRequestTag, long winAmount, SceneObject? parent, Action? onClose)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, resourceRequestTag ?? string.Empty);
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<MysteryBoxWinScreen>() is not { } box)
        {
            LogManager.sharedManager.LogError("Could not show the mystery box of " + (resourceRequestTag ?? string.Empty));
            root?.Destroy();
            onClose?.Invoke();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        box.Create(winAmount, onClose);
        return box;
    }

    /// <summary>Shows the prize with thousands separators behind the closed box and stops the spin sound.</summary>
    public void Create(long winAmount, Action? onClose)
    {
        Prepare();
        amountText?.Text = Tools.getNumericFormatString(winAmount);
        onComplete = onClose;
        m_winScreen?.SetActive(false);
        SoundManager.instance?.stopSpinSound();
    }

    /// <summary>The button's handler: open, finish opening and close, or close.</summary>
    public void OnCloseClick()
    {
        if (m_isAnimated)
        {
            m_currentTweenChain?.CompleteNow();
            m_isAnimated = false;
        }

        if (!m_winScreenAnimationPlayed)
        {
            Open();
            return;
        }

        if (!m_isAnimated && screen != null)
        {
            screen.Close(() =>
            {
                if (onComplete is { } callback)
                {
                    onComplete = null;
                    SoundManager.instance?.playSpinSound();
                    callback();
                }
            });
        }
    }

    protected override void OnCreated() => Prepare();

    // A box taken down with the machine under it still hands the presentation back, once.
    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= OnClicked;
        m_currentTweenChain?.Destroy();
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    // Once: the screen, the prize view shown, the amount's text and the first button found.
    private void Prepare()
    {
        if (screen != null || closeButton != null)
        {
            return;
        }

        screen = Object.Get<Screen>();
        m_winScreen?.SetActive(true);
        amountText = amountObject?.GetInChildren<TextLabel>(includeInactive: true);
        closeButton = Object.GetInChildren<UiButton>(includeInactive: true);
        closeButton?.Clicked += OnClicked;
    }

    private void OnClicked(UiButton _) => OnCloseClick();

    private void Open()
    {
        m_winScreenAnimationPlayed = true;
        m_isAnimated = true;
        var chain = new TweenChain { OnComplete = _ => m_isAnimated = false };
        if (m_openTheBoxScreen is { } box)
        {
            chain.Append(new Tween(box, OPEN_STEP_SECONDS) { Ease = Ease.SineOut, OnComplete = _ => ShowPrize() }.Add(new ScaleProperty(Vector3.Zero)));
        }
        else
        {
            ShowPrize();
        }

        if (m_winScreen is { } shown)
        {
            chain.Append(new Tween(shown, OPEN_STEP_SECONDS) { Ease = Ease.SineOut }.Add(new ScaleProperty(Vector3.One)));
        }

        m_currentTweenChain = chain;
        chain.Play();
    }

    // The closed box goes, the prize view comes in from nothing with the box's sound.
    private void ShowPrize()
    {
        m_openTheBoxScreen?.SetActive(false);
        if (m_winScreen is { } prize)
        {
            prize.LocalScale = Vector3.Zero;
            prize.SetActive(true);
        }

        SoundManager.instance?.playEffect(m_soundEffect);
    }
}
