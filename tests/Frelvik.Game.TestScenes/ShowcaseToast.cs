/*
 * Shows a small panel that slides in, waits and slides out, driven by one tween chain. Build makes
 * the toast inactive; displayScreen activates it, plays the chain and reports through onCloseEvent
 * at the end.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.TestScenes;

/// <summary>A small notification of the minimized queue: slides in at the top right, stays a moment, slides out and reports its close.</summary>
internal sealed class ShowcaseToast : AbstractMinimizedScreen
{
    /// <summary>
    /// Seconds at rest between the slides; with 0.35 in and 0.3 out, a toast takes 1.55 seconds.
    /// </summary>
    public const float Stay = 0.9f;

    public bool WasShown { get; private set; }

    /// <summary>
    /// The toast has no buttons, so both overrides stay empty.
    /// </summary>
    public override void disableButtons()
    {
    }

    public override void enableButtons()
    {
    }

    public override void displayScreen()
    {
        WasShown = true;
        Object.SetActive(true);
        // The resting place is read before the shift, as both slides are measured from it.
        var home = Object.LocalPosition;
        Object.LocalPosition = home + new Vector3(520, 0, 0);
        var slideIn = new Tween(Object, 0.35f) { Ease = Ease.BackOut }.Add(new LocalPositionProperty(home));
        var slideOut = new Tween(Object, 0.3f) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(home + new Vector3(520, 0, 0)));
        new TweenChain
        {
            OnComplete = _ =>
            {
                // Hides the toast before reporting, so a listener that shows the next one finds
                // this one gone.
                Object.SetActive(false);
                onCloseEvent?.Invoke();
            },
        }.Append(slideIn).AppendDelay(Stay).Append(slideOut).Play();
    }

    /// <summary>A toast with a badge colour and its text.</summary>
    public static ShowcaseToast Build(Frelvik.Platform.Core.SceneObject root, string name, string text, Color badge)
    {
        // From x 700 the 520 shift puts the left edge at 990, outside a view that ends at 960.
        var toast = ToolkitArt.Panel(root, name, new Vector2(460, 110), new Vector3(700, 300, -300));
        var dot = new Frelvik.Platform.Core.SceneObject("Badge", toast) { LocalPosition = new Vector3(-180, 0, -1) };
        dot.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(64, 64), Color = badge, GradientBottom = badge.WithAlpha(0.6f), Gradient = ShapeGradient.Radial });
        ToolkitArt.Label(toast, "Text", text, 30, new Vector3(40, 0, -1), box: new Vector2(330, 90));
        toast.SetActive(false);
        return toast.Add<ShowcaseToast>();
    }
}
