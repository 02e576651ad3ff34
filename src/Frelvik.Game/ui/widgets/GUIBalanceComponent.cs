using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A coin balance label that counts up to new values (quadratic ease-out) and never counts down.</summary>
public sealed class GUIBalanceComponent : Component
{
    public const string HOLDER_NAME = "GUIBalanceComponent";

    private long displayedBalance;

    // Where the running count-up ends; the shown value when none runs.
    private long countTarget;

    public bool _shouldDisable { get; set; }

    public TextLabel? balanceTextComponent { get; private set; }

    /// <summary>The shown value; setting it rewrites the label grouped.</summary>
    public long balance
    {
        get => displayedBalance;
        set
        {
            displayedBalance = value;
            balanceTextComponent?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>A new balance component on the shared holder object "GUIBalanceComponent" (made when missing), moved under <paramref name="parent"/>.</summary>
    public static GUIBalanceComponent Create(TextLabel balanceLabel, SceneObject? parent, bool shouldDisable)
    {
        var holder = Engine.Current.Find(HOLDER_NAME) ?? new SceneObject(HOLDER_NAME);
        holder.SetParent(parent);
        var component = holder.Add(new GUIBalanceComponent { _shouldDisable = shouldDisable });
        component.Construct(balanceLabel);
        return component;
    }

    public void Construct(TextLabel label) => balanceTextComponent = label;

    public void setImmediate(long value)
    {
        Engine.Tweens().StopAll(this);
        ShowFor(value);
        balance = value;
        countTarget = value;
    }

    /// <summary>Counts up from the shown value over <paramref name="riseAnimationDuration"/>; a lower or equal value shows at once.</summary>
    public void setBalance(long value, float riseAnimationDuration)
    {
        Engine.Tweens().StopAll(this);
        ShowFor(value);
        countTarget = value;
        if (displayedBalance >= value)
        {
            balance = value;
            return;
        }

        new Tween(this, riseAnimationDuration) { OnComplete = _ => balance = value }
            .Add(new LongProperty(nameof(balance), value)).Play();
    }

    /// <summary>Counts up by <paramref name="change"/> over <paramref name="time"/>, on top of what a running count-up still has to add.</summary>
    public void addToDisplayedBalance(long change, float time) => setBalance((Engine.Tweens().IsTweening(this) ? countTarget : displayedBalance) + change, time);

    private void ShowFor(long value)
    {
        if (_shouldDisable && balanceTextComponent != null)
        {
            balanceTextComponent.Object.SetActive(value != 0);
        }
    }
}
