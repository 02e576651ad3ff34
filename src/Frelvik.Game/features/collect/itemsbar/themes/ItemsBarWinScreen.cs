using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>
/// The items bar's full-set screen: on its first frame the spin sound fades out and its win sound
/// plays; the reward counts up from 0 over <see cref="COUNT_SECONDS"/>. The first press of either
/// button shows the whole reward, the next closes it (a press after the count closes at once);
/// when the screen has closed the spin sound fades back in and the close action runs, once.
/// </summary>
public sealed class ItemsBarWinScreen : Component, ICollectableSymbolSideBarWinScreen
{
    public const float COUNT_SECONDS = 2f;

    private long shown;
    private long target;
    private Action? onClose;
    private Tween? count;
    private bool closing;

    public TextLabel? winAmountText;

    public UiButton? collectButton;

    public UiButton? closeButton;

    /// <summary>The sound played on the first frame.</summary>
    public string? winSound;

    /// <summary>The amount written now; setting it writes the text.</summary>
    public long shownAmount
    {
        get => shown;
        set
        {
            shown = value;
            winAmountText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public void Show(long winAmount, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        target = Math.Max(0, winAmount);
        this.onClose = onClose;
        shownAmount = 0;
        count?.Destroy();
        count = new Tween(this, COUNT_SECONDS).Add(new LongProperty(nameof(shownAmount), target));
        Engine.Tweens().Play(count);
    }

    protected override void OnCreated()
    {
        shownAmount = 0;
        collectButton?.Clicked += OnPressed;
        closeButton?.Clicked += OnPressed;
    }

    protected override void OnStart() => StartRoutine(Open());

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnPressed;
        closeButton?.Clicked -= OnPressed;
        count?.Destroy();
        Finish();
    }

    private IEnumerator Open()
    {
        SoundManager.instance?.stopSpinSound(1f);
        if (!string.IsNullOrEmpty(winSound))
        {
            SoundManager.instance?.playEffect(winSound);
        }

        yield break;
    }

    private void OnPressed(UiButton _)
    {
        if (shown < target && count is { } running)
        {
            running.CompleteNow();
            return;
        }

        Close();
    }

    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (Object.Get<Screen>() is { IsAlive: true } screen)
        {
            screen.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    private void Closed()
    {
        SoundManager.instance?.playSpinSound(1f);
        Finish();
    }

    private void Finish()
    {
        var action = onClose;
        onClose = null;
        action?.Invoke();
    }
}
