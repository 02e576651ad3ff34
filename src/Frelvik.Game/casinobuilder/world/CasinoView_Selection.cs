using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The long press on placed items and the selected placement.</summary>
public sealed partial class CasinoView
{
    /// <summary>How long a finger must stay on an item for its placement to be selected.</summary>
    public const float LONG_PRESS_SECONDS = 1.35f;

    /// <summary>When the indicator appears after the press began.</summary>
    public const float INDICATOR_DELAY_SECONDS = 0.5f;

    /// <summary>How long the indicator takes to turn from black to white (it is white when the press ends).</summary>
    public const float INDICATOR_FADE_SECONDS = LONG_PRESS_SECONDS - INDICATOR_DELAY_SECONDS;

    /// <summary>How far above the touch point the indicator stands, in its parent's units.</summary>
    public const float INDICATOR_RISE = 150f;

    private CasinoViewPlacement? selectedPlacement;
    private CasinoViewItem? pressedItem;

    /// <summary>The long press in progress; none when there is none.</summary>
    public Routine? currentSelectionRoutine { get; private set; }

    /// <summary>True while a long press is in progress.</summary>
    public bool isSelecting => currentSelectionRoutine is { IsRunning: true };

    /// <summary>A placed item's control went down: starts a long press when the item may be selected.</summary>
    public void OnItemPressHandler(CasinoViewItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.canBeSelected)
        {
            return;
        }

        // A second press while one is held starts nothing and leaves the first one running.
        if (isSelecting)
        {
            return;
        }

        pressedItem = item;
        currentSelectionRoutine = StartRoutine(selectionRoutine(item));
    }

    /// <summary>A placed item's control reported a release: ends any long press; a release of a still-pressed control is a click.</summary>
    public void OnItemReleaseHandler(CasinoViewItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        CancelSelectionRoutine();
        if (item.UI is { IsPressed: true })
        {
            OnItemClicked?.Invoke(item);
        }
    }

    /// <summary>Stops the long press in progress (when there is one) and hides its indicator.</summary>
    public void CancelSelectionRoutine()
    {
        if (currentSelectionRoutine is null)
        {
            return;
        }

        currentSelectionRoutine.Stop();
        currentSelectionRoutine = null;
        pressedItem = null;
        HideIndicator();
    }

    /// <summary>
    /// Makes <paramref name="placement"/> the selected one: the old one is reported deselected, the
    /// new one selected (none included); with <paramref name="withAnimation"/> the items' selected
    /// flags follow. Selecting the selected placement does nothing.
    /// </summary>
    public void SelectPlacement(CasinoViewPlacement? placement, bool withAnimation)
    {
        if (placement == selectedPlacement)
        {
            return;
        }

        var old = selectedPlacement;
        OnPlacementDeselected?.Invoke(old);
        if (withAnimation && old is not null)
        {
            foreach (var item in old.Items)
            {
                item.IsSelected = false;
            }
        }

        selectedPlacement = placement;
        OnPlacementSelected?.Invoke(placement);
        if (withAnimation && placement is not null)
        {
            foreach (var item in placement.Items)
            {
                item.IsSelected = true;
            }
        }
    }

    // The long press: the indicator turns from black to white from 0.5 s to 1.35 s; a finger still
    // on the item then selects its placement.
    private IEnumerator selectionRoutine(CasinoViewItem item)
    {
        ShowIndicatorFor(item);
        yield return Wait.Seconds(LONG_PRESS_SECONDS);
        if (item.UI is not { IsPressed: true } control || !item.IsAlive)
        {
            currentSelectionRoutine = null;
            pressedItem = null;
            yield break;
        }

        OnItemSelected?.Invoke(item);
        SelectPlacement(item.Placement, withAnimation: true);
        currentSelectionRoutine = null;
        pressedItem = null;

        // Let go of the finger: the release this reports finds no long press to cancel; the held
        // finger must not go on dragging the world either.
        control.CancelPress();
        camera?.ResetInput();
    }

    private void ShowIndicatorFor(CasinoViewItem item)
    {
        var sprite = selectionRoutineSprite;
        if (sprite is null)
        {
            return;
        }

        var tweens = Tweener.For(Engine);
        tweens.StopAll(sprite);
        sprite.Tint = Color.Black;
        var fade = new Tween(sprite, INDICATOR_FADE_SECONDS) { Ease = Ease.Linear, Delay = INDICATOR_DELAY_SECONDS }
            .Add(new ColorProperty(Color.White));
        fade.OnBegin = _ => PlaceIndicator(sprite, item);
        fade.OnComplete = _ => sprite.Object.SetActive(false);
        tweens.Play(fade);
    }

    // The indicator goes 150 units above the finger, in the space of its parent.
    private void PlaceIndicator(SpriteView sprite, CasinoViewItem item)
    {
        if (item.UI is not { } control)
        {
            return;
        }

        var world = camera?.HostCamera?.ScreenToWorld(control.TouchScreenPosition) ?? control.TouchPosition;
        var local = sprite.Object.Parent is { } parent ? parent.InverseTransformPoint(new Vector3(world, 0f)) : new Vector3(world, 0f);
        sprite.Object.LocalPosition = new Vector3(local.X, local.Y + INDICATOR_RISE, 0f);
        sprite.Object.SetActive(true);
    }

    private void HideIndicator()
    {
        if (selectionRoutineSprite is { } sprite)
        {
            Tweener.For(Engine).StopAll(sprite);
            sprite.Object.SetActive(false);
        }
    }

    // A finger that slides off the held item lets go of it: the control reports a release, which
    // cancels the long press. The control itself keeps a press that wanders, so the view checks.
    private void ReleaseSlidOffPress()
    {
        if (pressedItem is not { } item || item.UI is not { IsPressed: true } control || !item.IsAlive)
        {
            return;
        }

        var collider = item.Object.Get<Collider>();
        if (collider is not null && !collider.Contains(control.TouchPosition))
        {
            control.CancelPress();
        }
    }

    private void OnGroundPressed(UiButton ground) => SelectPlacement(null, withAnimation: true);

    private void OnGroundClicked(UiButton ground) => OnGroundClick?.Invoke();
}
