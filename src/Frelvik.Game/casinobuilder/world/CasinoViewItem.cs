using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// A touchable part of a placed item (on the object of each part of an item template that reacts
/// to touch, beside its <see cref="UiButton"/>): reports presses and releases to the world view.
/// Being selected is a flag only; the item shows nothing by itself. Loop thread only.
/// </summary>
public class CasinoViewItem : Component
{
    private bool isSelected;
    private ICasinoViewItemHost? view;
    private CasinoViewPlacement? placement;
    private UiButton? ui;
    private bool subscribed;

    /// <summary>Whether a press may select the item; switched by the world view when world clicks are turned off.</summary>
    public bool canBeSelected { get; set; } = true;

    /// <summary>The touch control on the same object (taken when the object is created).</summary>
    public UiButton? UI => ui ??= Object.Get<UiButton>();

    public CasinoViewPlacement? Placement => placement;

    /// <summary>The world view given to <see cref="Init"/>.</summary>
    public ICasinoViewItemHost? View => view;

    /// <summary>The item's own object.</summary>
    public virtual SceneObject DisplayElement => Object;

    public virtual bool IsSelected
    {
        get => isSelected;
        set
        {
            if (isSelected != value)
            {
                isSelected = value;
            }
        }
    }

    /// <summary>Keeps the view and the spot and subscribes to the touch control's press and release (once, however often it is called).</summary>
    public void Init(ICasinoViewItemHost casinoView, CasinoViewPlacement owner)
    {
        view = casinoView;
        placement = owner;
        if (!subscribed && UI is { } control)
        {
            control.Pressed += OnPressed;
            control.Released += OnReleased;
            control.Clicked += OnClicked;
            subscribed = true;
        }
    }

    protected override void OnCreated() => ui ??= Object.Get<UiButton>();

    protected override void OnDestroyed()
    {
        if (subscribed && ui is { } control)
        {
            control.Pressed -= OnPressed;
            control.Released -= OnReleased;
            control.Clicked -= OnClicked;
            subscribed = false;
        }
    }

    private void OnPressed(UiButton button) => view?.OnItemPressHandler(this);

    private void OnReleased(UiButton button) => view?.OnItemReleaseHandler(this);

    // A click means nothing of itself: the world view makes a tap out of the press and release.
    private static void OnClicked(UiButton button)
    {
    }
}
