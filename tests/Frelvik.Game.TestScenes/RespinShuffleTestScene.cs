/*
 * Assembles the shuffle graphic by hand from a disc, a star and a number label, then runs its
 * routine and reads back the numbers it recorded. Create wires the star and the number into the
 * script before any step starts it; the steps share the script and the routine handle through the
 * two fields.
 */
using System.Numerics;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.Respin;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The respin number shuffle: under a turning star, 19 numbers from 1 to 3 flick by 0.1 s apart,
/// never the same twice in a row, and the shuffle lands on 2; then it fades away.
/// </summary>
public sealed class RespinShuffleTestScene : Frelvik.Platform.Hosting.TestScene
{
    private RespinNumbersShuffleGraphicScript shuffle = null!;
    /// <summary>
    /// Null until the first step starts the shuffle, which the landing check treats as not
    /// finished.
    /// </summary>
    private Routine? routine;

    protected override void Create(SceneObject root)
    {
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        SceneSetup.CameraAndBackdrop(root);
        var holder = new SceneObject("Shuffle", root) { SortingOrder = 100 };
        holder.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(360f, 360f), Color = Color.FromBytes(255, 243, 176), GradientBottom = Color.FromBytes(184, 107, 10) });
        new SceneObject("Face", holder) { SortingOrder = 101 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(330f, 330f), Color = Color.FromBytes(42, 26, 110), GradientBottom = Color.FromBytes(12, 6, 48) });
        var star = new SceneObject("Star", holder) { SortingOrder = 102 };
        star.Add(new TextLabel { Text = "\u2605", FontSize = 420f, Color = Color.FromBytes(255, 213, 74), Font = "bold", WordWrap = false }).Tint = Color.White with { A = 0f };
        // The number starts with zero alpha in Color, the same value the last step waits for once
        // the shuffle is ended.
        var number = new SceneObject("Number", holder) { SortingOrder = 110, LocalPosition = new Vector3(0f, -6f, 0f) }
            .Add(new TextLabel { Text = "1", FontSize = 200f, Color = Color.White with { A = 0f }, Font = "bold", WordWrap = false, OutlineWidth = 8f, OutlineColor = Color.FromBytes(90, 42, 0) });
        number.Gradient = new TextGradient(Color.FromBytes(255, 251, 224), Color.FromBytes(255, 230, 128), Color.FromBytes(255, 213, 74), Color.FromBytes(224, 138, 0));
        shuffle = holder.Add(new RespinNumbersShuffleGraphicScript { spinningStarObject = star, numberTextField = number });

        AddStep("start the shuffle to land on 2", () => routine = shuffle.StartRoutine(shuffle.startNumberSequence(2)));
        // The text alone is not enough, since 2 may also flick by during the shuffle; the routine
        // must have stopped too.
        AddUntilStep("the shuffle lands on 2", () => routine is { IsRunning: false } && shuffle.numberTextField!.Text == "2", 300);
        // ShownNumbers holds 20 entries: 19 shuffled and the landing number at index 19. The zip
        // pairs index 0 with 1 up to 17 with 18, so the landing number is left out and may equal
        // the one before it.
        AddAssert("19 numbers from 1 to 3 came before it, never twice the same in a row", () =>
            shuffle.ShownNumbers.Count == 20 && shuffle.ShownNumbers.All(n => n is >= 1 and <= 3) && !shuffle.ShownNumbers.Take(19).Zip(shuffle.ShownNumbers.Skip(1).Take(18)).Any(p => p.First == p.Second));
        AddStep("end the shuffle", () => shuffle.endNumbersRoutine());
        AddUntilStep("the number fades away", () => shuffle.numberTextField!.Color.A == 0f, 60);
    }
}
