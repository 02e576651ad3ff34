using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// Operations on the UI items of a subtree. Every real press anywhere is announced by
/// <see cref="Engine.AnyPointerPressed"/> (its <c>Collider</c> tells what was hit); simulated clicks
/// are not presses and are not announced there. Loop thread only.
/// </summary>
public static class UiManager
{
    /// <summary>
    /// Cancels the pending press of every item below <paramref name="parent"/> (not on it): they raise
    /// their release now and no click. A scroll area calls this when a press on one of its children
    /// turns into a drag.
    /// </summary>
    public static void CancelPressesUnder(SceneObject parent)
    {
        var engine = parent.Engine;
        engine.AssertLoopThread();
        foreach (var button in parent.GetAllInChildren<UiButton>())
        {
            if (button.Object != parent)
            {
                button.CancelPress();
            }
        }

        if (engine.PressedCollider is { } pressed && pressed.Object != parent && IsBelow(pressed.Object, parent))
        {
            engine.CancelPress();
        }
    }

    private static bool IsBelow(SceneObject node, SceneObject ancestor)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
