/*
 * Runs the scatter build-up over five hand-built reels, without a real machine. Create draws a
 * cabinet and the reels, then the steps create the executor from the twin's template and, for the
 * third to fifth reel, stop the previous build-up, start the next and wait for its frame to glow.
 * The executor and the reels are shared by the steps, and the executor lives under the machine
 * object, which is where the last step looks for leftover frames. The helpers at the end only draw
 * shapes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Durmast scatter build-up over five reels: two scatters have landed, and the glowing frame
/// steps from the third reel to the fourth and the fifth as each keeps spinning, the previous one
/// fading out; then the last one goes.
/// </summary>
public sealed class DurmastAnticipationTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float ReelWidth = 220f;
    private const float SymbolHeight = 190f;

    private readonly List<Reel> reels = [];
    private DurmastAnticipationExcecutor executor = null!;

    public override string Name => "DurmastAnticipation";

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        // Takes the first Durmast twin; its tag must be the one registered, set in the settings
        // and used to instantiate the executor, or the template lookup would not match.
        var tag = BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).First().Tag;
        DurmastMachineTemplates.RegisterTwin(root.Engine, tag);
        var machine = new SceneObject("Machine", root);
        Cabinet(machine);
        for (var i = 0; i < 5; i++)
        {
            reels.Add(ReelAt(machine, i));
        }

        var settings = new MachineSettings { machineTag = tag };
        settings.data.scatterBuildupConfiguration.offsetFromReel = -6f;
        AddStep("the build-up executor", () =>
        {
            executor = root.Engine.Templates.Instantiate(BuildupContent.EXECUTOR_TEMPLATE, tag, machine)!.Get<DurmastAnticipationExcecutor>()!;
            // Init hands over the settings, including the frame offset set above, before any
            // build-up is started.
            executor.Init(settings, new LineDrawer(tag, false));
        });
        // Starts at index 2 because reels 0 and 1 already show their scatters.
        for (var i = 2; i < 5; i++)
        {
            // A for loop shares one variable between its passes, and the steps run after it ends;
            // without this copy each step would read 5 and index past the last reel.
            var reel = i;
            AddStep("reel " + (reel + 1) + " builds up", () =>
            {
                // Stopping comes first so that the earlier frame is already leaving when the new
                // one starts; on the first pass there is none yet.
                executor.StopPreviousBuildups();
                executor.StartScatterBuildup(reels[reel], reel - 1, 1.5f);
            });
            // Passes once the active frame's tint is practically opaque, which means its fade-in
            // has finished.
            AddUntilStep("its frame glows", () => executor.m_ActiveAnticipation is { } f && f.m_FrameMesh!.Material.GetColor(Material.TintColorProperty).A > 0.99f, 60);
            // Declared inside the loop so that each reel counts its own wait from zero.
            var frames = 0;
            AddUntilStep("the reel keeps spinning", () => ++frames > 50, 60);
        }

        AddStep("the reels stop", () => executor.StopPreviousBuildups());
        // Stopping does not have to remove the frame at once, so this waits until none is left
        // under the machine.
        AddUntilStep("the last frame goes", () => !machine.GetAllInChildren<DurmastAnticipationFrame>().Any(), 60);
    }

    private static void Cabinet(SceneObject machine)
    {
        var gold = Hex("#ffcf4a");
        // The rim is 24 units larger than the face in both directions and drawn one order below
        // it, which leaves a 12-unit gold border.
        Rounded(machine, "CabinetRim", new Vector2((ReelWidth * 5f) + 60f, (SymbolHeight * 3f) + 60f), 36f, gold, Hex("#9a5a08"), Vector3.Zero, 2);
        Rounded(machine, "CabinetFace", new Vector2((ReelWidth * 5f) + 36f, (SymbolHeight * 3f) + 36f), 28f, Hex("#3a0f66"), Hex("#12022a"), Vector3.Zero, 3);
    }

    // One reel: a dark well with three gems, two of the reels showing a scatter star.
    private static Reel ReelAt(SceneObject machine, int index)
    {
        // Centres the five reels on zero, from -440 to 440. The holder itself stays at the origin,
        // so the well and the cells each carry this x.
        var x = (index - 2) * ReelWidth;
        var holder = new SceneObject("Reel" + index, machine) { SortingOrder = 4 };
        Rounded(holder, "Well", new Vector2(ReelWidth - 14f, SymbolHeight * 3f), 16f, Hex("#1c0636"), Hex("#07010f"), new Vector3(x, 0f, 0f), 4);
        string[] colours = ["#e0284c", "#22d3d0", "#5ef08a", "#ffcf4a", "#c86aff"];
        var reel = holder.Add(new Reel { positionToAdd = new Vector3(x, -SymbolHeight, 0f), xDistanceBetweenSymbols = ReelWidth });
        reel.yDistanceBetweenSymbols = SymbolHeight;
        for (var row = 0; row < 3; row++)
        {
            var cell = new SceneObject("Symbol" + row, holder) { LocalPosition = new Vector3(x, (row - 1) * SymbolHeight, 0f), SortingOrder = 5 };
            // Puts one scatter in the middle row of each of the first two reels.
            var scatter = index < 2 && row == 1;
            if (scatter)
            {
                Shape(cell, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), Hex("#fff3a0").WithAlpha(0.5f), 5).Feather = 40f;
                Ball(cell, "Coin", new Vector2(130f, 130f), Hex("#fff3a0"), Hex("#c07a08"), Vector3.Zero, 6);
                // Eleven points 36 degrees apart alternate between radius 52 and 22, giving five
                // tips. The eleventh lands back on the first at the top, which closes the outline.
                var star = Enumerable.Range(0, 11).Select(p => p * MathF.PI / 5f).Select((a, p) => new Vector2(MathF.Sin(a), MathF.Cos(a)) * (p % 2 == 0 ? 52f : 22f));
                var line = Shape(cell, "Star", ShapeKind.Polyline, Vector2.Zero, Hex("#e0284c"), 7);
                line.Points.AddRange(star);
                line.LineWidth = 8f;
                line.Filled = false;
            }
            else
            {
                // Steps two colours per row so that neighbours differ: reel 3, row 2 gives 7 mod
                // 5, the third colour.
                var colour = Hex(colours[(index + (row * 2)) % colours.Length]);
                Ball(cell, "Gem", new Vector2(120f, 120f), Color.Lerp(colour, Color.White, 0.35f), Color.Lerp(colour, Color.Black, 0.5f), Vector3.Zero, 6);
                var shine = Shape(cell, "Shine", ShapeKind.Ellipse, new Vector2(50f, 22f), Color.White.WithAlpha(0.55f), 7);
                shine.Object.LocalPosition = new Vector3(-18f, 28f, 0f);
                shine.Object.LocalEulerAngles = new Vector3(0f, 0f, -30f);
            }

            // Rows are added from the bottom up, so index 0 in the list is the lowest symbol.
            reel.symbolList.Add(cell.Add(new Symbol()));
        }

        return reel;
    }

    /// <summary>
    /// Text that does not parse as a colour gives white instead of an error.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, int order) =>
        new SceneObject(name, parent) { SortingOrder = order }.Add(new ShapeView { Kind = kind, Size = size, Color = color });

    private static void Rounded(SceneObject parent, string name, Vector2 size, float radius, Color top, Color bottom, Vector3 at, int order)
    {
        var shape = Shape(parent, name, ShapeKind.RoundedRectangle, size, top, order);
        shape.CornerRadius = radius;
        shape.GradientBottom = bottom;
        shape.Object.LocalPosition = at;
    }

    private static void Ball(SceneObject parent, string name, Vector2 size, Color light, Color dark, Vector3 at, int order)
    {
        var ball = Shape(parent, name, ShapeKind.Ellipse, size, light, order);
        ball.GradientBottom = dark;
        ball.Gradient = ShapeGradient.Radial;
        ball.Object.LocalPosition = at;
    }
}
