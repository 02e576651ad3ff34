/*
 * Drives the lobby button that leads back to the all tab or to the start of its grid.
 * ResetHomeAllButton hides it and picks the sprite for the current tab; UpdateHomeAllButton weighs
 * the grid's position against its length and starts a fade when the result differs from
 * isHomeAllButtonVisible. A click on the all tab blocks screen input and starts a routine that
 * moves the container to zero, then enables input and clears the scroll flag.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The home/all button: shown once the grid is near its far end (or is hardly longer than the
/// screen); on the all tab it scrolls the grid home, on any other tab it switches to the all tab.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string HOME_SPRITE = "home_btn";
    public const string ALL_SPRITE = "all_btn";
    public const float HOME_SCROLL_SECONDS = 1f;
    public const float HOME_FADE_SECONDS = 0.3f;

    private Motion? homeAllButtonTween;

    public UiButton? homeAllButton { get; set; }

    public bool isHomeAllButtonVisible { get; private set; }

    /// <summary>True while the grid scrolls home; builds then leave the button alone.</summary>
    public bool ignoreHomeAllButtonUpdatingFromPopulate { get; private set; }

    public void onHomeAllButtonClick()
    {
        if (CurrentTabType != eTabType.ALL)
        {
            SimlulateClickOnAllTabButton();
            return;
        }

        ScreenManager.Slot.ValueOrNull?.blockInput();
        StartRoutine(ScrollHome(ContainerPosition.X));
        FadeHomeAllButton(false);
        // Set before the build below, so that build already finds the flag up.
        ignoreHomeAllButtonUpdatingFromPopulate = true;
        populateMachines(-100000f, 100000f, null);
    }

    /// <summary>Acts as a click on the all tab.</summary>
    public void SimlulateClickOnAllTabButton()
    {
        if (allTabButton != null)
        {
            onTabClick(allTabButton);
        }
    }

    private IEnumerator ScrollHome(float from)
    {
        var elapsed = 0f;
        while (elapsed < HOME_SCROLL_SECONDS)
        {
            // Linear towards zero: from -1200, a quarter of the way through gives -900.
            MoveContainer(new Vector3(from * (1f - (elapsed / HOME_SCROLL_SECONDS)), 0f, 0f));
            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }

        // The loop ends without drawing its last step, so the exact end position is set here.
        MoveContainer(Vector3.Zero);
        ScreenManager.Slot.ValueOrNull?.enableInput();
        ignoreHomeAllButtonUpdatingFromPopulate = false;
    }

    private void ResetHomeAllButton()
    {
        if (homeAllButton == null)
        {
            return;
        }

        homeAllButtonTween?.CompleteNow();
        homeAllButtonTween = null;
        if (HomeSprite() is { } sprite)
        {
            sprite.Tint = Color.White.WithAlpha(0f);
            sprite.Sprite = CurrentTabType == eTabType.ALL ? HOME_SPRITE : ALL_SPRITE;
        }

        isHomeAllButtonVisible = false;
        SetHomeAllInput(false);
    }

    private void UpdateHomeAllButton()
    {
        var visible = VisibleLength;
        var content = GridContentLength;
        // With 1000 visible and 3000 of content, the button shows once X is -1900 or less; content
        // of up to 1100 shows it at any position.
        var show = visible - content - ContainerPosition.X >= -100f || content - visible <= 100f;
        if (show != isHomeAllButtonVisible)
        {
            FadeHomeAllButton(show);
        }
    }

    private void FadeHomeAllButton(bool show)
    {
        // Flipped as the fade starts, not when it ends, so further updates wanting the same state
        // don't restart it.
        isHomeAllButtonVisible = show;
        homeAllButtonTween?.CompleteNow();
        homeAllButtonTween = null;
        if (HomeSprite() is not { } sprite)
        {
            SetHomeAllInput(show);
            return;
        }

        // Input follows only when the fade completes; without a sprite it is switched at once
        // above.
        var tween = new Tween(sprite, HOME_FADE_SECONDS) { OnComplete = _ => SetHomeAllInput(show) };
        tween.Add(ColorProperty.Fade(show ? 1f : 0f));
        homeAllButtonTween = tween.Play();
    }

    private void SetHomeAllInput(bool enabled)
    {
        // A fade can complete after the button is gone, hence the check.
        if (homeAllButton is not { IsAlive: true })
        {
            return;
        }

        homeAllButton.Enabled = enabled;
        if (homeAllButton.Object.Get<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private SpriteView? HomeSprite() => homeAllButton?.Object.GetInChildren<SpriteView>(includeInactive: true);
}
