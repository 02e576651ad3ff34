/*
 * Calls the retrigger popup's factory with a zero and a non-zero count, and looks below the
 * counter's text for what it made. The steps tell the popup's presence by searching the text's
 * children, so both checks for nothing depend on the popup being parented there.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>Free spins added during a series: "+5" rises off the free-spins counter and fades; adding 0 shows nothing.</summary>
public sealed class RetriggerTestScene : Frelvik.Platform.Hosting.TestScene
{
    private CelebrationSceneServices scene = null!;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        var counter = new SceneObject("FreeSpinsCounter", scene.Machine) { LocalPosition = new Vector3(0f, -300f, 0f), SortingOrder = 500 };
        counter.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420f, 110f), CornerRadius = 55f, Color = Color.FromBytes(30, 64, 175), GradientBottom = Color.FromBytes(12, 30, 91) });
        var text = new SceneObject("FreeSpinsText", counter) { SortingOrder = 501 };
        text.Add(new TextLabel { Text = "FREE SPINS 7", FontSize = 52f, Color = Color.White });
        // Null until five spins are added, so the rise check cannot pass before then.
        RetriggerAnimationScreen? popup = null;
        AddStep("add 0 free spins", () => RetriggerAnimationScreen.Consturct(0, text, CelebrationSceneServices.TAG));
        AddAssert("nothing shows", () => text.GetInChildren<RetriggerAnimationScreen>() == null);
        AddStep("add 5 free spins", () => popup = RetriggerAnimationScreen.Consturct(5, text, CelebrationSceneServices.TAG));
        // Height is measured from the text's own position, and more than 60 units above it shows
        // that the popup has moved.
        AddUntilStep("+5 rises over the counter", () => popup is { IsAlive: true } p && p.m_FreeSpins!.Text == "+5" && p.Object.Position.Y > text.Position.Y + 60f);
        // The search finds nothing only once the popup has left the text's children, not merely
        // turned transparent.
        AddUntilStep("it fades and goes", () => text.GetInChildren<RetriggerAnimationScreen>() == null, 300);
    }
}
