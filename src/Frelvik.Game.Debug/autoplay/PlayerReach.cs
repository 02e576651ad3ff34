using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>
/// What a player's finger reaches: a touch area whose buttons are all enabled and that is hit first
/// at its centre. The automatic player clicks only such buttons, and the tests' player driver
/// taps only them.
/// </summary>
public static class PlayerReach
{
    /// <summary>Active and enabled, with every button on its object enabled.</summary>
    public static bool IsPressable(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.IsActiveAndEnabled && collider.Object.GetAll<UiButton>().All(b => b.Enabled);
    }

    /// <summary>Some button on the touch area's object is active and enabled: a tap there is answered.</summary>
    public static bool Listens(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.Object.GetAll<UiButton>().Exists(b => b.IsActiveAndEnabled);
    }

    /// <summary>What is hit first at the touch area's centre instead of it, or null when it is hit first.</summary>
    public static Collider? CoverOf(Collider button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var top = button.Engine.HitTest(WorldPointOf(button))?.Collider;
        return top == button ? null : top ?? button;
    }

    /// <summary>The button's touch area when a tap at its centre would press it now; null otherwise.</summary>
    public static Collider? Tappable(UiButton? button) =>
        button is { IsAlive: true } && button.Object.Get<Collider>() is { } area && IsPressable(area) && CoverOf(area) is null ? area : null;

    /// <summary>Whether a player could click <paramref name="button"/> now: enabled, on the screen and the top hit at its place.</summary>
    public static bool CanClick(UiButton? button) =>
        button is { IsActiveAndEnabled: true } && Tappable(button) is { } area && IsOnScreen(area);

    /// <summary>Clicks <paramref name="button"/> as a tap would, when a player could; says whether it did.</summary>
    public static bool TryClick(UiButton? button)
    {
        if (!CanClick(button))
        {
            return false;
        }

        button!.SimulateClick();
        return true;
    }

    /// <summary>The button on <paramref name="obj"/> or, without one, the first under it.</summary>
    public static UiButton? ButtonOf(SceneObject? obj) =>
        obj is null ? null : obj.Get<UiButton>() ?? obj.GetInChildren<UiButton>();

    /// <summary>The first button under <paramref name="root"/> a player could click whose touch area shows <paramref name="label"/>.</summary>
    public static UiButton? Labelled(SceneObject root, string label)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.GetAllInChildren<UiButton>().FirstOrDefault(b => CanClick(b) && b.Object.GetAllInChildren<TextLabel>().Exists(t => t.Text == label));
    }

    /// <summary>The touch area's centre in the world.</summary>
    public static Vector2 WorldPointOf(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var world = collider.Object.TransformPoint(new Vector3(collider.Offset, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether the touch area's centre lies on the screen, where a finger can reach it.</summary>
    public static bool IsOnScreen(Collider area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var engine = area.Engine;
        var at = engine.WorldToScreen(WorldPointOf(area));
        return at.X >= 0 && at.Y >= 0 && at.X <= engine.Screen.Width && at.Y <= engine.Screen.Height;
    }
}
