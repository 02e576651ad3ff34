using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>
/// A pickable item of an item selection bonus: once started, a click of its button raises
/// <see cref="onItemPressed"/> with the item, but only while the component is switched on,
/// <see cref="isEnabled"/> is set and someone listens.
/// </summary>
public sealed class ItemSelectionBonusItem : Component
{
    private UiButton? listened;

    public UiButton? button { get; set; }

    public SpriteView? sprite { get; set; }

    /// <summary>The item's state machine, for theme animations.</summary>
    public Animator? animator { get; set; }

    public event Action<ItemSelectionBonusItem>? onItemPressed;

    public bool isEnabled { get; set; } = true;

    /// <summary>Someone listens to the item's presses.</summary>
    public bool HasListeners => onItemPressed != null;

    /// <summary>What a click of the button does: raises <see cref="onItemPressed"/> when the item is pickable.</summary>
    public void Press()
    {
        if (Enabled && isEnabled && IsAlive)
        {
            onItemPressed?.Invoke(this);
        }
    }

    protected override void OnStart()
    {
        button ??= Object.Get<UiButton>();
        sprite ??= Object.Get<SpriteView>();
        if (button != null && listened == null)
        {
            listened = button;
            button.Clicked += OnClicked;
        }
    }

    protected override void OnCloned(Component original)
    {
        listened = null;
        onItemPressed = null;
    }

    protected override void OnDestroyed()
    {
        if (listened != null)
        {
            listened.Clicked -= OnClicked;
            listened = null;
        }
    }

    private void OnClicked(UiButton _) => Press();
}
