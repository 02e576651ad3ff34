/*
 * Builds a still reel window by hand and plays one respins run over it, with the machine's real
 * templates on top. Create first builds the stage: Window fills the two grids of cell faces and
 * symbols, Show paints letters onto the faces, and Place instantiates the animators. The queued
 * steps then drive the counter and the sticky animator, and each wait reads what their callbacks
 * left in ended and stickyEnds. Those two tallies run on through the scene, so every wait expects
 * the running total and not a fresh count.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The alien machine's run on a still 5 × 3 reel window: the saucer lands on the middle cell, the
/// respins counter pops up in its first, spins-left and last looks, the winning top row sticks
/// under green tractor beams one cell after another (the saucer's cell keeps its ship), and the
/// saucer takes off at the end. Every counter and sticky win ends once.
/// </summary>
public sealed class AlienRespinsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Cell = MachineSymbolArt.CELL_SIZE;
    private readonly List<long> ended = [];
    /// <summary>
    /// Indexed [column, row] like faces, with row 0 at the top. Both grids hold nulls until Window
    /// has run, so Show, Held and the ship's placement must come after it.
    /// </summary>
    private readonly Symbol[,] symbols = new Symbol[5, 3];
    private readonly SpriteView[,] faces = new SpriteView[5, 3];
    private RespinsLeftDisplayer counter = null!;
    private YaltorAliensStickyAnimator aliens = null!;
    private YaltorAlienMiddleWild ship = null!;
    private MachineSettings settings = null!;
    /// <summary>
    /// Raised once per finished sticky run, so the scene expects 1 after the opening line and 2
    /// after the closing spin.
    /// </summary>
    private int stickyEnds;

    public override string? DefaultMachine => YaltorAlienTemplates.ALIEN_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        Window(machine);
        Show("N1 N1 N1 N6 N3", "N4 N5 W N2 N7", "N3 N8 N2 N5 N4");
        aliens = Place<YaltorAliensStickyAnimator>(machine, StickySymbolsSideExperienceDisplayer.TEMPLATE, resources);
        ship = Place<YaltorAlienMiddleWild>(machine, AlienRewardTemplates.SPACESHIP_TEMPLATE, resources);
        // Takes the position of column 2, row 1, the cell that Show has just painted with W, and
        // moves only along z, so the ship covers that symbol without shifting on the reel.
        ship.Object.Position = symbols[2, 1].Object.Position + new Vector3(0f, 0f, YaltorAlienRewardOnTriggerAnimationController.SPACESHIP_Z_OFFSET);
        var indication = Place<YaltorAlienRespinIndication>(machine, RespinsLeftDisplayer.TEMPLATE_NAME, resources);
        counter = new RespinsLeftDisplayer(Machine, indication, Engine);

        AddStep("the saucer on the middle cell starts 3 respins; the top row's line sticks under the beams", () =>
        {
            counter.DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(3, true)), false, ended.Add);
            // The list runs along the top row from left to right and ends with the ship's own
            // cell, [2, 1]. Held passes the live Symbol objects, so the overlays belong to the
            // cells on screen.
            aliens.RunStickySymbolsAnimation([Held(0, 0), Held(1, 0), Held(2, 0), Held(2, 1)], () => stickyEnds++);
        });
        // Waits for both callbacks, so the next count starts only when the counter and the sticky
        // run have ended. The test is for equality: a callback that came twice before the check
        // would step past 1 and the wait would not pass.
        AddUntilStep("the first count ends once", () => ended.Count == 1 && stickyEnds == 1, 400);
        AddStep("respin 1: two respins left", () =>
        {
            // Repaints the faces but keeps N1 in the first three top cells and W in the middle, so
            // the symbols under the held overlays do not change between respins.
            Show("N1 N1 N1 N2 N7", "N6 N3 W N8 N4", "N5 N2 N3 N2 N6");
            counter.DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(2, false)), false, ended.Add);
        });
        AddUntilStep("the second count ends once", () => ended.Count == 2, 400);
        AddStep("respin 2: the last respin", () => counter.DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(1, false)), false, ended.Add));
        AddUntilStep("the last count ends once", () => ended.Count == 3, 400);
        AddStep("the run's last spin pays; the saucer takes off", () =>
        {
            // With held false, Held turns both negated flags true, and end marks the closing spin.
            // One entry is enough here; the wait below then looks for the second callback and an
            // empty prefabReelDict.
            aliens.RunStickySymbolsAnimation([Held(0, 0, held: false, end: true)], () => stickyEnds++);
            ship.StartRoutine(ship.playSpaceShipAnimation());
        });
        AddUntilStep("the overlays go to their reels", () => stickyEnds == 2 && aliens.prefabReelDict.Count == 0, 300);
    }

    /// <summary>
    /// Takes column before row, while the data's constructor takes row before column, so the two
    /// are swapped in the call. Both flags after the 0 are the opposite of held.
    /// </summary>
    private StickySymbolsSideExperienceSymbolData Held(int column, int row, bool held = true, bool end = false) =>
        new(held, "NORMAL_1_STICKY", 0, !held, !held, row, column, end) { symbol = symbols[column, row] };

    /// <summary>
    /// Loads the template for this scene's machine, hangs it under the machine object and returns
    /// the T found in it. The search includes inactive children, so a part that starts switched off
    /// is found too. The template must contain a T.
    /// </summary>
    private T Place<T>(SceneObject machine, string template, ResourceManager resources)
        where T : Component
    {
        var placed = Engine.Instantiate(resources.LoadPrefab(template, Machine)!);
        placed.SetParent(machine, true);
        return placed.GetInChildren<T>(includeInactive: true)!;
    }

    /// <summary>
    /// Expects three rows from top to bottom, each with five tokens parted by single spaces. It
    /// changes only the face sprites; the Symbol objects and their positions stay as they are.
    /// </summary>
    private void Show(params string[] rows)
    {
        for (var row = 0; row < 3; row++)
        {
            var tokens = rows[row].Split(' ');
            for (var column = 0; column < 5; column++)
            {
                // A numbered token loses its letter and counts down by one to reach the enum
                // value: "N6" gives 6, then 5. This relies on the numbered symbols starting at 0
                // in the enum, in order.
                var kind = tokens[column] == "W" ? OddsData.SYMBOLS.WILD : (OddsData.SYMBOLS)(int.Parse(tokens[column][1..], System.Globalization.CultureInfo.InvariantCulture) - 1);
                faces[column, row].Sprite = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            }
        }
    }

    // A deep-space reel window: a cyan chrome frame, a starry glass and violet-lit reels.
    private void Window(SceneObject machine)
    {
        var window = new SceneObject("ReelWindow", machine) { SortingOrder = -50 };
        // The frame is 30 larger than the glass in both directions, which leaves a rim of 15 on
        // each side. Sorting orders climb from -50 for the frame to -47 for the cells, so each
        // layer covers the one before.
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 40f, (Cell * 3f) + 60f), CornerRadius = 36f, Color = Color.FromBytes(165, 243, 252), GradientBottom = Color.FromBytes(21, 94, 117) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 10f, (Cell * 3f) + 30f), CornerRadius = 26f, Color = Color.FromBytes(30, 27, 75), GradientBottom = Color.FromBytes(5, 3, 26) });
        for (var column = 0; column < 5; column++)
        {
            // Centres the five reels on the window: column 0 sits at -2 steps, column 2 at 0 and
            // column 4 at +2. A step is Cell + 12 and a reel is Cell + 4 wide, so a gap of 8 shows
            // between neighbours.
            var x = (column - 2) * (Cell + 12f);
            new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Cell + 4f, (Cell * 3f) + 6f), CornerRadius = 18f, Color = Color.FromBytes(49, 46, 129), GradientBottom = Color.FromBytes(11, 10, 42) });
            for (var row = 0; row < 3; row++)
            {
                // Row 0 goes one cell up, row 1 to the centre and row 2 one cell down, which
                // matches the top-to-bottom order of the rows given to Show.
                var cell = new SceneObject($"Cell{column}{row}", window) { LocalPosition = new Vector3(x, (1 - row) * Cell, 0f), SortingOrder = -47 };
                faces[column, row] = cell.Add(new SpriteView { Size = new Vector2(Cell - 24f, Cell - 24f) });
                symbols[column, row] = cell.Add(new Symbol());
                // Symbol and face share one scene object; this link gives code that holds only the
                // Symbol a way to reach its picture.
                symbols[column, row].graphicsNode = faces[column, row];
            }
        }
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: false, screens: false);
        YaltorAlienTemplates.Register(engine);
        AlienRewardTemplates.Register(engine);
        return resources;
    }
}
