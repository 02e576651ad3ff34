using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

// least form: the collect button's countdown art comes with the timed rewards
/// <summary>
/// The lobby's collect button: shows whether a collect is ready (or the time until it is) and
/// raises <see cref="OnCollect"/> when pressed while enabled.
/// </summary>
public sealed class CollectButton : Component
{
    /// <summary>The pressed button; the one on the same object when not set.</summary>
    public UiButton? button { get; set; }

    /// <summary>Shows the time until the next collect; optional.</summary>
    public TextLabel? timeLabel { get; set; }

    public bool canCollect { get; private set; }

    public event Action? OnCollect;

    /// <summary>Shows the ready state, or <paramref name="collectTimeString"/> while waiting.</summary>
    public void Display(bool canCollect, string? collectTimeString)
    {
        this.canCollect = canCollect;
        timeLabel?.Text = canCollect ? string.Empty : collectTimeString ?? string.Empty;
    }

    public void setEnabled(bool enabled)
    {
        button?.Enabled = enabled;
    }

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Press;
        }
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Press;
        }
    }

    private void Press(UiButton pressed) => OnCollect?.Invoke();
}
