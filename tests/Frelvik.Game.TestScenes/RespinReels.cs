/*
 * Builds a framed reel window without spinning it, and hands back the reel system together with
 * one respin part per reel. Everything hangs below the given root, so it goes when the root's tree
 * goes. Callers index the reels and the parts side by side.
 */
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A still window of five reels of three symbols for the respin scenes: a real <see cref="ReelSystem"/>
/// with measured reels, each with its respin part, the first reel's cells showing the run's symbol.
/// </summary>
public static class RespinReels
{
    public const float SymbolSize = 200f;

    /// <summary>
    /// Both lists grow in the same pass, so Parts[i] always wraps System.reelsList[i]. Column 0
    /// takes respinFace in each row; the other columns draw from faces with the engine's random
    /// source.
    /// </summary>
    public static (ReelSystem System, List<ReelRespinSideExperience> Parts) Build(SceneObject root, IReadOnlyList<string> faces, MachineSettings settings, string respinFace)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(faces);
        var window = new SceneObject("ReelWindow", root) { LocalPosition = new Vector3(0f, -10f, 0f), SortingOrder = -50 };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1180f, 660f), CornerRadius = 36f, Color = Color.FromBytes(255, 226, 122), GradientBottom = Color.FromBytes(150, 80, 10) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1150f, 630f), CornerRadius = 26f, Color = Color.FromBytes(30, 12, 56), GradientBottom = Color.FromBytes(12, 4, 26) });
        var system = window.Add(new ReelSystem());
        var parts = new List<ReelRespinSideExperience>();
        var random = root.Engine.Random;
        for (var column = 0; column < 5; column++)
        {
            // Centres the five columns on the window: column 0 stands at -448, column 2 at 0 and
            // column 4 at 448.
            var x = (column - 2) * 224f;
            var reelObject = new SceneObject($"Reel{column + 1}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 };
            reelObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(212f, 606f), CornerRadius = 18f, Color = Color.FromBytes(250, 246, 255), GradientBottom = Color.FromBytes(196, 184, 226) });
            var reel = new Reel { reelNumber = column + 1, populatedSymbolsStep = 5 };
            for (var row = 0; row < 3; row++)
            {
                // Row 0 is the top: its y is 200, row 1 is at 0 and row 2 at -200, the same order
                // as symbolList.
                var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (1 - row) * SymbolSize, 0f), SortingOrder = -47 };
                // An empty faces list gives an empty sprite name instead of indexing into nothing;
                // column 0 never reads the list.
                var face = column == 0 ? respinFace : faces.Count == 0 ? string.Empty : faces[random.Next(0, faces.Count)];
                var sprite = cell.Add(new SpriteView { Size = new Vector2(190f, 190f), Sprite = face });
                var symbol = cell.Add(new Symbol { sprite = sprite });
                reel.symbolList.Add(symbol);
            }

            reelObject.Add(reel);
            reel.yDistanceBetweenSymbols = SymbolSize;
            reel.xDistanceBetweenSymbols = 212f;
            // Takes the world position of the bottom cell, so it has to come after the row loop
            // has filled symbolList.
            reel.positionToAdd = reel.symbolList[^1].Object.Position;
            system.reelsList.Add(reel);
            parts.Add(new ReelRespinSideExperience(settings.machineTag ?? string.Empty, settings, reel));
        }

        return (system, parts);
    }
}
