/*
 * Builds the object tree of the memory screen in code and registers the builder as a template, so
 * MemoryUsageScreen can load it by name. Register only stores Build. Build sizes the panel from
 * the number of counted kinds, adds one row per kind, then hands the rows and both buttons to the
 * MemoryUsageScreen on the root. That component reads them once in OnCreated, so they must be set
 * before it runs.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Panels;

/// <summary>
/// The built-in "MemoryUsageLayer": a dimmed screen with a slate panel, the title, one line per
/// counted kind (name left, count right aligned in the same label) and the sample-again and close
/// buttons under them. A tester's overlay, drawn above the menus.
/// </summary>
public static class MemoryUsageTemplate
{
    public const float RowStep = 52f;

    private static readonly Color Slate = Color.FromBytes(22, 28, 48, 245);
    private static readonly Color SlateBottom = Color.FromBytes(10, 12, 24, 250);
    private static readonly Color RowTint = Color.FromBytes(255, 255, 255, 18);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A template already registered under this name stays in place, so calling this again
        // changes nothing.
        if (!engine.Templates.Contains(MemoryUsageScreen.TEMPLATE))
        {
            engine.Templates.Register(MemoryUsageScreen.TEMPLATE, Build);
        }
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(MemoryUsageScreen.TEMPLATE) { SortingOrder = 500, LocalPosition = new Vector3(0f, 0f, -70f) };
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        var dim = shade.Add(new ShapeView { Size = new Vector2(5000f, 3000f), Color = new Color(0f, 0f, 0.02f, 0.75f) });
        shade.Add(new BoxCollider { Size = new Vector2(5000f, 3000f) });

        var rows = MemoryCounts.Kinds.Count;
        // The panel grows by one RowStep per kind, and the title and buttons hang from its edges.
        // With 4 kinds the height is 408, the title sits at 154, the rows run from 84 down to -72
        // and the buttons sit at -148; the 76 between last row and buttons is the same for any
        // count.
        var height = 200f + (RowStep * rows);
        var panel = new SceneObject("Panel", root);
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(620f, height), CornerRadius = 28f, Color = Slate, GradientBottom = SlateBottom });
        new SceneObject("Rim", panel) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(620f, height), CornerRadius = 28f, Filled = false, LineWidth = 3f, Color = Color.FromBytes(150, 170, 220) });
        var top = (height / 2f) - 50f;
        ToolkitArt.Label(panel, "Title", "MEMORY", 36f, new Vector3(0f, top, -0.2f), Color.FromBytes(255, 214, 90));

        root.Add(new Screen { fadeLayer = dim, fadesOut = true, timeToFade = 0.2f });
        var memory = root.Add<MemoryUsageScreen>();
        for (var i = 0; i < rows; i++)
        {
            var y = top - 70f - (RowStep * i);
            var row = new SceneObject("Stat_" + MemoryCounts.Kinds[i], panel) { LocalPosition = new Vector3(0f, y, -0.2f) };
            if (i % 2 == 0)
            {
                // Rows 0, 2, 4 and so on get the tint, 6 shorter than the step so that
                // neighbouring rows never touch.
                row.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(540f, RowStep - 6f), CornerRadius = 10f, Color = RowTint });
            }

            new SceneObject("Text", row) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
                .Add(new TextLabel { Text = MemoryCounts.LabelOf(MemoryCounts.Kinds[i]) + ": 0", FontSize = 28f, Color = Color.White, Box = new Vector2(500f, RowStep - 8f), WordWrap = false });
            // The row itself goes in the list, not its label: OnCreated finds the label among the
            // row's children. The order must match MemoryCounts.Kinds, because Sample pairs texts
            // and kinds by index.
            memory.statsTextsObj.Add(row);
        }

        var buttonsY = -(height / 2f) + 56f;
        var again = Machines.DebugMenuTemplate.Chip(panel, "sampleAgainButton", "Sample again", new Vector3(-140f, buttonsY, -0.3f), new Vector2(240f, 56f));
        var exit = Machines.DebugMenuTemplate.Chip(panel, "exitButton", "Close", new Vector3(140f, buttonsY, -0.3f), new Vector2(240f, 56f));
        memory.sampleAgainButton = again.Add<UiButton>();
        memory.exitButton = exit.Add<UiButton>();
        return root;
    }
}
