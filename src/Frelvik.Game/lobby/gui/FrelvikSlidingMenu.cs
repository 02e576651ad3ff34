/*
 * Shows or hides a menu's content on a button press or a direct call to Toggle. Toggle raises the
 * transition flag and starts the arrow and content tweens, then leaves the new state to Finish,
 * which runs when the content tween ends. Button, arrow and content are each optional, but OnStart
 * wires the button and hides the content only if they are set by then.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// A menu that opens by growing its content from nothing and closes by shrinking it back, while its
/// arrow flips over. A press during the 0.24 s of a transition is ignored.
/// </summary>
public sealed class FrelvikSlidingMenu : Component
{
    public const float CONTENT_SECONDS = 0.24f;
    public const float ARROW_HALF_SECONDS = 0.12f;

    /// <summary>
    /// Changes only in Finish, so it still holds the old state while a transition runs.
    /// </summary>
    public bool m_IsActive { get; private set; }

    public bool m_IsInTransition { get; private set; }

    public SceneObject? arrowSprite { get; set; }

    public SceneObject? contentHolderObject { get; set; }

    public UiButton? toggleButton { get; set; }

    /// <summary>
    /// Set once OnStart has subscribed, so OnDestroyed doesn't touch a button that was never wired.
    /// </summary>
    private bool bound;

    protected override void OnStart()
    {
        if (toggleButton != null)
        {
            toggleButton.Clicked += Pressed;
            bound = true;
        }

        if (contentHolderObject != null)
        {
            contentHolderObject.LocalScale = Vector3.Zero;
            contentHolderObject.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (bound)
        {
            toggleButton!.Clicked -= Pressed;
        }
    }

    /// <summary>Opens a closed menu or closes an open one; nothing during a transition.</summary>
    public void Toggle()
    {
        if (m_IsInTransition)
        {
            return;
        }

        m_IsInTransition = true;
        var opening = !m_IsActive;
        var pulse = arrowSprite?.Get<FrelvikTrailBottomMenuScaleAnimation>();
        pulse?.SetAnimate(false);
        if (arrowSprite != null)
        {
            var arrow = arrowSprite;
            var shrink = new Tween(arrow, ARROW_HALF_SECONDS).Add(new ScaleProperty(Vector3.Zero));
            // The half turn is made at zero scale, where it can't be seen. Two toggles add 360
            // degrees, which brings the arrow back to its first angle.
            shrink.OnComplete = _ => arrow.LocalEulerAngles += new Vector3(0f, 0f, 180f);
            new TweenChain().Append(shrink).Append(new Tween(arrow, ARROW_HALF_SECONDS).Add(new ScaleProperty(Vector3.One))).Play();
        }

        // Without content there is no tween to wait for, so the state changes at once.
        if (contentHolderObject == null)
        {
            Finish(opening, pulse);
            return;
        }

        // Activated before the tween so the growth shows; closing deactivates in Finish, after the
        // shrink.
        if (opening)
        {
            contentHolderObject.SetActive(true);
        }

        var grow = new Tween(contentHolderObject, CONTENT_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(opening ? Vector3.One : Vector3.Zero));
        grow.OnComplete = _ => Finish(opening, pulse);
        grow.Play();
    }

    private void Finish(bool opened, FrelvikTrailBottomMenuScaleAnimation? pulse)
    {
        m_IsActive = opened;
        m_IsInTransition = false;
        pulse?.SetAnimate(true);
        if (!opened)
        {
            contentHolderObject?.SetActive(false);
        }

        Engine.Log.Info(opened ? "onOpen" : "onClose");
    }

    private void Pressed(UiButton pressed) => Toggle();
}
