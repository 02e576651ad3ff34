using System.Numerics;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Dresses a HUD template's jackpot bar as a pull-down tab for the tab's scenes and tests: the bar's
/// face under one tab object with a handle and an arrow hanging below it, a touch area over both,
/// and the product's <see cref="FVJackpotBarGuiExtension"/> on the bar. The built-in HUD's bar
/// carries no tab; a HUD that tucks its bar under its top bar would.
/// </summary>
public static class JackpotTabFixture
{
    public static void AddTo(SceneObject hudTemplate)
    {
        ArgumentNullException.ThrowIfNull(hudTemplate);
        if (Find(hudTemplate, "JackpotBar") is not { } bar)
        {
            return;
        }

        var order = bar.SortingOrder;
        var tab = new SceneObject("JackpotTab", bar) { SortingOrder = order };
        foreach (var child in bar.Children.Where(c => c != tab).ToList())
        {
            child.SetParent(tab, keepWorldPosition: false);
        }

        var handle = new SceneObject("Handle", tab) { LocalPosition = new Vector3(0f, -58f, 0f), SortingOrder = order + 4 };
        handle.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(92f, 34f), CornerRadius = 14f, Color = new Color(1f, 0.945f, 0.66f, 1f) });
        var arrow = new SceneObject("Arrow", handle) { LocalPosition = new Vector3(0f, -1f, 0f), SortingOrder = order + 6 };
        arrow.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(24f, 8f), CornerRadius = 4f, Color = new Color(0.66f, 0.38f, 0.05f, 1f) });
        tab.Add(new BoxCollider { Size = new Vector2(540f, 140f) });
        var button = tab.Add(new UiButton { PressScaleEnabled = false });
        bar.Add(new FVJackpotBarGuiExtension { m_JackpotTab = button, m_JackpotArrow = arrow });
    }

    private static SceneObject? Find(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => Find(c, name)).FirstOrDefault(found => found is not null);
}
