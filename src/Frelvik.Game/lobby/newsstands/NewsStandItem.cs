using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// A news stand's page: its picture, its button and whether the carousel may leave it. An
/// open-machine page sets <see cref="lockOnSwipe"/> while its machine downloads, so the carousel
/// neither slides on by itself nor swipes away from it.
/// </summary>
public abstract class NewsStandItem : Component, ISwipeableAnimationObject
{
    private readonly List<Action> clicks = [];
    private UiButton? boundButton;

    /// <summary>The page's picture.</summary>
    public SpriteView? sprite { get; set; }

    /// <summary>The page's button; the page's tap actions run on its click.</summary>
    public UiButton? button { get; set; }

    public bool lockOnSwipe { get; set; }

    public bool canBeSkipped() => !lockOnSwipe;

    /// <summary>Adds a tap action; a null one adds nothing.</summary>
    public void AddClick(Action? action)
    {
        if (action == null)
        {
            return;
        }

        clicks.Add(action);
        if (button != null && boundButton != button)
        {
            boundButton = button;
            button.Clicked += OnClicked;
        }
    }

    /// <summary>Runs the page's tap actions, as a click on its button does.</summary>
    public void Tap()
    {
        foreach (var click in clicks.ToList())
        {
            click();
        }
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        clicks.Clear();
        boundButton = null;
        lockOnSwipe = false;
    }

    protected override void OnDestroyed()
    {
        boundButton?.Clicked -= OnClicked;
    }

    private void OnClicked(UiButton pressed) => Tap();
}
