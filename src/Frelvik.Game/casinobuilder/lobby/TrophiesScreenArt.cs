/*
 * Composes four small pictures out of vector shapes and hands them to the sprite baker, which
 * turns them into named sprites. Build pairs each name with a size and a drawing method; the baker
 * receives that list and the drawing methods fill the scene object they are given. Coordinates are
 * relative to that root, with (0, 0) as the picture's centre and y pointing up. Overlap is settled
 * by the sorting order passed with each shape, where a higher number lies in front, so the order
 * numbers matter more than the sequence of calls. No state is kept between calls.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The trophies screen's pictures, drawn in code and baked once into <see cref="GROUP"/>: the
/// diamond beside a task's cost, the green done mark, a task's own picture (a gold star on a
/// violet medallion, shown when the icons are not loaded) and the chapter's picture (a little
/// casino under a night sky with searchlights). Loop thread only.
/// </summary>
public static class TrophiesScreenArt
{
    public const string GROUP = "CasinoTrophies";
    public const string DIAMOND = "CasinoTrophies_Diamond";
    public const string DONE = "CasinoTrophies_Done";
    public const string TASK = "CasinoTrophies_Task";
    public const string CHAPTER = "CasinoTrophies_Chapter";

    /// <summary>
    /// The size given to the baker for each sprite. Done, Task and Chapter derive their discs or
    /// panels from these, but ticks, stars, the building and the whole gem use literal coordinates,
    /// so changing a size alone does not rescale the picture.
    /// </summary>
    public static readonly Vector2 DiamondSize = new(48f, 48f);
    public static readonly Vector2 DoneSize = new(84f, 84f);
    public static readonly Vector2 TaskSize = new(78f, 78f);
    public static readonly Vector2 ChapterSize = new(230f, 230f);

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A new picture needs an entry here as well as its name and size. The drawing methods are
        // only referenced at this point, not run.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (DIAMOND, DiamondSize, Diamond),
            (DONE, DoneSize, Done),
            (TASK, TaskSize, Task),
            (CHAPTER, ChapterSize, Chapter),
        };
        return SpriteBakes.Bake(engine, GROUP, "CasinoTrophiesBakes", jobs, string.Empty);
    }

    // A cut gem: a bright crown over a deep pavilion, with facet lines and a glint.
    private static void Diamond(SceneObject root)
    {
        var crown = SceneArt.Stroke(root, "Crown", [new Vector2(-20f, 6f), new Vector2(-11f, 17f), new Vector2(11f, 17f), new Vector2(20f, 6f)], 3f, SceneArt.Hex("#c9f4ff"), 2);
        // The four points run from the left girdle over the top to the right one; closing the path
        // adds the bottom edge at y = 6.
        crown.Closed = true;
        SceneArt.Rounded(root, "Top", new Vector2(36f, 12f), 3f, SceneArt.Hex("#e8fbff"), SceneArt.Hex("#6fd6ff"), new Vector3(0f, 11f, 0f), 1);
        // A 29 unit square turned by 45 degrees has a half diagonal of about 20.5, close to the
        // crown's half width of 20, so its lower corner becomes the gem's point.
        var pavilion = new SceneObject("Pavilion", root) { LocalPosition = new Vector3(0f, -4f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f), LocalScale = new Vector3(1f, 0.9f, 1f), SortingOrder = 1 };
        pavilion.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(29f, 29f), CornerRadius = 3f, Color = SceneArt.Hex("#56c8ff"), GradientBottom = SceneArt.Hex("#0d4fb8") });
        // Spans y 0.5 to 9.5 at order 2, hiding the band where the turned square (order 1) would
        // show behind the crown.
        SceneArt.Shape(root, "Cover", ShapeKind.Rectangle, new Vector2(40f, 9f), SceneArt.Hex("#8fe2ff"), new Vector3(0f, 5f, 0f), 2);
        SceneArt.Line(root, "FacetL", new Vector2(-10f, 5f), new Vector2(0f, -20f), 1.5f, SceneArt.Hex("#e8fbff").WithAlpha(0.8f), 3);
        SceneArt.Line(root, "FacetR", new Vector2(10f, 5f), new Vector2(0f, -20f), 1.5f, SceneArt.Hex("#e8fbff").WithAlpha(0.8f), 3);
        SceneArt.Line(root, "Girdle", new Vector2(-20f, 5f), new Vector2(20f, 5f), 2f, Color.White, 3);
        SceneArt.Ball(root, "Glint", new Vector2(7f, 7f), Color.White, SceneArt.Hex("#c9f4ff"), new Vector3(-9f, 12f, 0f), 4);
    }

    // A green medal with a white tick, ringed in gold.
    private static void Done(SceneObject root)
    {
        // 76 wide and lowered by 4, so its bottom edge lands at -42, exactly half of the 84 unit
        // picture; a larger offset would leave the picture's bounds.
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, DoneSize - new Vector2(8f, 8f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Ball(root, "Rim", DoneSize - new Vector2(10f, 10f), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 2);
        // The rim is 74 across and the face 62, which leaves a gold ring 6 units wide.
        SceneArt.Ball(root, "Face", DoneSize - new Vector2(22f, 22f), SceneArt.Hex("#8dff7a"), SceneArt.Hex("#138a22"), Vector3.Zero, 3);
        // The same path as the tick, 3 units lower and 2 wider; move both together.
        SceneArt.Stroke(root, "TickShadow", [new Vector2(-17f, -1f), new Vector2(-5f, -14f), new Vector2(19f, 13f)], 10f, SceneArt.Hex("#0b5a14"), 4);
        SceneArt.Stroke(root, "Tick", [new Vector2(-17f, 2f), new Vector2(-5f, -11f), new Vector2(19f, 16f)], 8f, Color.White, 5);
        SceneArt.Shine(root, new Vector2(36f, 12f), new Vector3(-10f, 20f, 0f), 6, 0.45f);
    }

    // A violet medallion with a gold star: a task of its own.
    private static void Task(SceneObject root)
    {
        SceneArt.Ball(root, "Rim", TaskSize - new Vector2(6f, 6f), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", TaskSize - new Vector2(18f, 18f), SceneArt.Hex("#b06bff"), SceneArt.Hex("#3a0b6e"), Vector3.Zero, 2);
        Star(root, Vector2.Zero, 22f, CasinoFrelvikLobbyGUIArt.Gold, 3);
        SceneArt.Shine(root, new Vector2(32f, 10f), new Vector3(-8f, 20f, 0f), 5, 0.4f);
    }

    // A domed casino with a lit doorway under a night sky, searchlights crossing over it.
    private static void Chapter(SceneObject root)
    {
        SceneArt.Rounded(root, "Sky", ChapterSize - new Vector2(8f, 8f), 26f, SceneArt.Hex("#2a1466"), SceneArt.Hex("#b04a9a"), Vector3.Zero, 1);
        // The beams mirror each other about x = 0 in offset and angle. Half a beam's length times
        // sin 24° is about 41, nearly the offset of 40, so one end of each comes close to the
        // middle.
        var beamL = SceneArt.Shape(root, "BeamL", ShapeKind.Rectangle, new Vector2(22f, 200f), Color.White.WithAlpha(0.16f), new Vector3(-40f, 30f, 0f), 2);
        beamL.Object.LocalEulerAngles = new Vector3(0f, 0f, 24f);
        var beamR = SceneArt.Shape(root, "BeamR", ShapeKind.Rectangle, new Vector2(22f, 200f), Color.White.WithAlpha(0.16f), new Vector3(40f, 30f, 0f), 2);
        beamR.Object.LocalEulerAngles = new Vector3(0f, 0f, -24f);
        foreach (var (x, y) in new[] { (-80f, 80f), (-30f, 92f), (60f, 84f), (86f, 50f), (-92f, 30f) })
        {
            SceneArt.Ball(root, "Star", new Vector2(6f, 6f), Color.White, SceneArt.Hex("#ffe9a8"), new Vector3(x, y, 0f), 3);
        }

        SceneArt.Rounded(root, "Ground", new Vector2(222f, 46f), 12f, SceneArt.Hex("#3b1a5e"), SceneArt.Hex("#1a0830"), new Vector3(0f, -88f, 0f), 3);
        // A full ellipse from y -35 to 35; the hall in front, whose top is at y = 1, hides the
        // lower half and leaves a dome.
        SceneArt.Ball(root, "Dome", new Vector2(84f, 70f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(0f, 0f, 0f), 4);
        SceneArt.Rounded(root, "Hall", new Vector2(150f, 82f), 6f, SceneArt.Hex("#ff7aa8"), SceneArt.Hex("#9c0f3a"), new Vector3(0f, -40f, 0f), 5);
        // Covers y -4 to 8, and so the seam between dome and hall.
        SceneArt.Rounded(root, "Cornice", new Vector2(164f, 12f), 4f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, new Vector3(0f, 2f, 0f), 6);
        foreach (var x in new[] { -56f, -30f, 30f, 56f })
        {
            SceneArt.Rounded(root, "Window", new Vector2(16f, 26f), 8f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#ffc24a"), new Vector3(x, -30f, 0f), 6);
        }

        // 42 high around y = -60, so its foot at -81 is flush with the hall's.
        SceneArt.Rounded(root, "Door", new Vector2(30f, 42f), 14f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#ff9a2a"), new Vector3(0f, -60f, 0f), 6);
        // Starts at y 32, behind the dome's top at 35, so no gap shows at its foot.
        SceneArt.Rounded(root, "Flag", new Vector2(4f, 26f), 1f, CasinoFrelvikLobbyGUIArt.Gold, CasinoFrelvikLobbyGUIArt.DeepGold, new Vector3(0f, 45f, 0f), 3);
        SceneArt.Ball(root, "Bulb", new Vector2(12f, 12f), Color.White, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(0f, 58f, 0f), 4);
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, ChapterSize - new Vector2(8f, 8f), 6f, CasinoFrelvikLobbyGUIArt.Gold, Vector3.Zero, 8, 26f);
    }

    // A five-pointed star of the given outer radius: a thick outline round a glowing core.
    private static void Star(SceneObject root, Vector2 centre, float radius, Color color, int order)
    {
        var points = new List<Vector2>();
        // Eleven points at 36 degree steps, starting straight up and alternating outer tip and
        // inner notch at 0.45 of the radius. With radius 22, point 0 is (0, 22) and point 1, at
        // 126 degrees, about (-5.8, 8.0); point 10 falls on point 0 again.
        for (var i = 0; i <= 10; i++)
        {
            var reach = i % 2 == 0 ? radius : radius * 0.45f;
            var angle = float.DegreesToRadians(90f + (i * 36f));
            points.Add(centre + new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach));
        }

        SceneArt.Stroke(root, "Star", points, 7f, color, order).Closed = true;
        // The diameter equals the star's radius, so for 22 the core reaches 11 from the centre,
        // past the notches at 9.9, and fills the hollow inside the outline.
        SceneArt.Ball(root, "StarCore", new Vector2(radius, radius), Color.White, color, new Vector3(centre, 0f), order);
    }
}
