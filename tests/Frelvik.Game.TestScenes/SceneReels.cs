using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>Five framed reels of a given height with random faces, at a given scale, for the feature scenes.</summary>
public static class SceneReels
{
    public const float SymbolSize = 200f;

    public static ReelSystem Build(SceneObject root, IReadOnlyList<string> faces, int rows, float scale, Color? glass = null, Color? frame = null, float y = -30f)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(faces);
        var height = rows * SymbolSize;
        var window = new SceneObject("ReelWindow", root) { LocalPosition = new Vector3(0f, y, 0f), LocalScale = new Vector3(scale, scale, 1f), SortingOrder = -50 };
        var rim = frame ?? Color.FromBytes(255, 226, 122);
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1180f, height + 60f), CornerRadius = 36f, Color = rim, GradientBottom = Color.FromBytes(150, 80, 10) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1150f, height + 30f), CornerRadius = 26f, Color = glass ?? Color.FromBytes(30, 12, 56), GradientBottom = Color.FromBytes(12, 4, 26) });
        var system = window.Add(new ReelSystem());
        var random = root.Engine.Random;
        for (var column = 0; column < 5; column++)
        {
            var reelObject = new SceneObject($"Reel{column + 1}", window) { LocalPosition = new Vector3((column - 2) * 224f, 0f, 0f), SortingOrder = -48 };
            reelObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(212f, height + 6f), CornerRadius = 18f, Color = Color.FromBytes(250, 246, 255), GradientBottom = Color.FromBytes(196, 184, 226) });
            var reel = new Reel { reelNumber = column, populatedSymbolsStep = rows + 2 };
            for (var row = 0; row < rows; row++)
            {
                var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (((rows - 1) / 2f) - row) * SymbolSize, 0f), SortingOrder = -47 };
                var sprite = cell.Add(new SpriteView { Size = new Vector2(190f, 190f), Sprite = faces.Count == 0 ? string.Empty : faces[random.Next(0, faces.Count)] });
                reel.symbolList.Add(cell.Add(new Symbol { sprite = sprite }));
            }

            reelObject.Add(reel);
            reel.yDistanceBetweenSymbols = SymbolSize;
            reel.xDistanceBetweenSymbols = 212f;
            system.reelsList.Add(reel);
        }

        return system;
    }

    /// <summary>
    /// Shows a grid on the reels a reels template made (its children after the first, one per reel):
    /// each reel's row of 1-based symbol numbers, top first, set on its three cells; the cells, reel by reel.
    /// </summary>
    public static IReadOnlyList<Symbol> Show(SceneObject reels, IReadOnlyList<string> grid, MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(reels);
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(settings);
        var cells = new List<Symbol>();
        for (var reel = 0; reel < grid.Count; reel++)
        {
            var symbols = reels.Children[reel + 1].GetAllInChildren<Symbol>();
            var kinds = grid[reel].Split(' ');
            for (var row = 0; row < 3; row++)
            {
                var kind = (SpinEngine.Odds.OddsData.SYMBOLS)(int.Parse(kinds[row], System.Globalization.CultureInfo.InvariantCulture) - 1);
                symbols[row].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, log), settings.HEIGHT_CONFIGURATION);
            }

            cells.AddRange(symbols);
        }

        return cells;
    }

    /// <summary>
    /// Loads the machine with its symbol art and reel templates, stands its reels on a "Stand" under
    /// <paramref name="parent"/>, adds them to <paramref name="reels"/> and shows <paramref name="grid"/>
    /// in their windows: one string of kinds per reel, top first, each kind's number plus
    /// <paramref name="kindOffset"/>. Answers the machine's settings.
    /// </summary>
    public static MachineSettings Stand(SceneObject root, string machine, ResourceManager resources, SceneObject parent, Vector3 position, Vector3 scale, string[] grid, List<Reel> reels, int kindOffset = 0)
    {
        var log = root.Engine.Log;
        var settings = BuiltInMachines.Load(machine, log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var stand = new SceneObject("Stand", parent) { LocalPosition = position, LocalScale = scale };
        var shown = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, machine, stand)!;
        reels.AddRange(shown.GetAllInChildren<Reel>());
        for (var reel = 0; reel < reels.Count; reel++)
        {
            var kinds = grid[reel].Split(' ');
            for (var row = 0; row < kinds.Length && row < reels[reel].symbolList.Count; row++)
            {
                var kind = (OddsData.SYMBOLS)(int.Parse(kinds[row], CultureInfo.InvariantCulture) - kindOffset);
                reels[reel].symbolList[row].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, log), settings.HEIGHT_CONFIGURATION);
            }
        }

        return settings;
    }
}
