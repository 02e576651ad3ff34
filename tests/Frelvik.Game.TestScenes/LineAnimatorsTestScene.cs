using System.Numerics;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine's themed line wins on its own reels, from its stage bundle: fv_frostpeaks circles each
/// winning cell with two icy spark trails, fv_jaguarways turns a golden sun ring on each, and
/// fv_goldenlines bursts gold over its high symbols. A three-of-a-kind across the middle row is
/// shown, then every win together, then the first again; the marks are counted at each moment.
/// </summary>
public sealed class LineAnimatorsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Frames each moment stays on screen.</summary>
    public const int HOLD_FRAMES = 200;

    // The symbol effects of the generic kind last 1.4 s: they are played again this often while a moment holds.
    private const int EFFECT_REPEAT_FRAMES = 70;

    // Frames the symbol effects play alone before a line-drawing machine draws its lines.
    private const int LINES_AFTER_FRAMES = 100;

    private readonly List<Reel> reels = [];
    private MachineSettings settings = null!;
    private ILineAnimator animator = null!;
    private WinningSymbolsCombination middle = null!;
    private WinningSymbolsCombination top = null!;
    private int held;
    private Action? pendingLines;

    public override string? DefaultMachine => "fv_frostpeaks";

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: true, screens: false);
        MachineSceneServices.InstallMissing("lineanimators-scene");
        LineTemplates.Register(root.Engine);
        LineWinContent.RegisterBuiltIn(root.Engine);
        BuildupContent.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Themed line wins", "trails, sprite rings and symbol bursts mark the winning cells");
        var machine = new SceneObject("Machine", root);
        var loaded = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        var scale = ReelsScale(loaded);
        var rows = loaded.MACHINE_TABLE_DIMENSIONS.numOfRows;
        var columns = loaded.MACHINE_TABLE_DIMENSIONS.numOfColumns;
        var grid = Grid(columns, rows);
        settings = SceneReels.Stand(root, Machine, resources, machine, new Vector3(0f, -50f, 0f), new Vector3(scale, scale, 1f), grid, reels);
        var templates = LineWinSceneContent.Place(Engine, Machine, machine);

        // The reels measure their windows as a reel system builds them; the grid is shown again on top.
        var settingsObject = new SceneObject(MachineSettings.PREFAB_NAME, machine).Add(settings);
        var system = new SceneObject("ReelSystem", reels[0].Object.Parent).Add<ReelSystem>();
        system.Construct(settingsObject, 0);
        ShowGrid(grid);
        AttachOverlays();
        middle = new WinningSymbolsCombination(0, [.. Enumerable.Range(0, 3).Select(c => new Vector2(c, 1))], 100, OddsData.SYMBOLS.NORMAL_8);
        top = new WinningSymbolsCombination(1, [.. Enumerable.Range(0, 4).Select(c => new Vector2(c, 0))], 60, OddsData.SYMBOLS.NORMAL_6);
        animator = LineWinThemes.CreateLineAnimator(system, settingsObject);

        AddAssert("the machine's line-win templates come from its bundle", () => templates > 0);
        AddStep("show the middle-row win", () => Show(() => animator.showLineWithSquares(middle, true), middle));
        AddUntilStep("the middle-row win is marked cell by cell", () => Hold(middle) && Marks() == Expected(3) && (animator is not LineAnimator || Effects() > 0), HOLD_FRAMES + 10);
        AddStep("show every win together", () => Show(() => animator.showAllLines([middle, top], 0.7f), middle, top));
        AddUntilStep("every winning cell of both wins is marked", () => Hold(middle, top) && Marks() == Expected(7), HOLD_FRAMES + 10);
        AddStep("show the middle-row win again", () => Show(() => animator.showLineWithSquares(middle), middle));
        AddUntilStep("the marks went back to the pool and three came out again", () => Hold(middle) && Marks() == Expected(3) && Pooled() == Expected((rows * columns) - 3), HOLD_FRAMES + 10);
    }

    // The reels' window fitted as the machine screen fits it.
    private static float ReelsScale(MachineSettings settings)
    {
        var cabinet = ReelTemplates.CabinetSize(settings);
        return MathF.Min(1f, MathF.Min(1800f / cabinet.X, 680f / cabinet.Y));
    }

    // Low symbols everywhere but the middle row's first three (NORMAL_8) and the top row's first four (NORMAL_6).
    private static string[] Grid(int columns, int rows) =>
    [
        .. Enumerable.Range(0, columns).Select(c => string.Join(' ', Enumerable.Range(0, rows).Select(r => r switch
        {
            1 when c < 3 => (int)OddsData.SYMBOLS.NORMAL_8,
            0 when c < 4 => (int)OddsData.SYMBOLS.NORMAL_6,
            _ => (c + (2 * r)) % 4,
        }))),
    ];

    private void ShowGrid(string[] grid)
    {
        for (var reel = 0; reel < reels.Count && reel < grid.Length; reel++)
        {
            var kinds = grid[reel].Split(' ');
            for (var row = 0; row < kinds.Length && row < reels[reel].symbolList.Count; row++)
            {
                var kind = (OddsData.SYMBOLS)int.Parse(kinds[row], System.Globalization.CultureInfo.InvariantCulture);
                reels[reel].symbolList[row].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log), settings.HEIGHT_CONFIGURATION);
            }
        }
    }

    // Each window symbol that animates gets its overlay from the reel's pool, as a result does.
    private void AttachOverlays()
    {
        foreach (var reel in reels)
        {
            foreach (var symbol in reel.symbolList)
            {
                if (symbol.dimensions is { } kind && reel.animatedSymbolPool.Instantiate(kind, settings) is { } overlay)
                {
                    overlay.getTransform.SetParent(reel.Object, true);
                    overlay.getTransform.Position = symbol.getSymbolPosition();
                    overlay.setResourceRequestString(Machine);
                    symbol.setAnimatedSymbol(overlay);
                    overlay.AnimationGameObject = overlay.getTransform;
                }
            }
        }
    }

    // The symbol effects play as the win display starts; a machine that draws its lines shows them after the effects, as its spin does.
    private void Show(Action show, params WinningSymbolsCombination[] wins)
    {
        animator.clearLine();
        held = 0;
        pendingLines = null;
        if (animator is LineAnimator)
        {
            pendingLines = show;
        }
        else
        {
            show();
        }

        PlayEffects(wins);
    }

    // Holds the moment, playing the wins' symbol effects again as they end.
    private bool Hold(params WinningSymbolsCombination[] wins)
    {
        if (++held % EFFECT_REPEAT_FRAMES == 0)
        {
            PlayEffects(wins);
        }

        if (held == LINES_AFTER_FRAMES && pendingLines is { } lines)
        {
            pendingLines = null;
            lines();
        }

        return held >= HOLD_FRAMES;
    }

    private void PlayEffects(WinningSymbolsCombination[] wins)
    {
        foreach (var win in wins)
        {
            foreach (var effect in animator.showAnimationForLineWin(win, SymbolAnimationEvents.ON_LINE_DISPLAY_WIN))
            {
                Engine.Routines.Start(effect);
            }
        }
    }

    // A machine whose wins are marked by its symbols' effects has no pooled marks.
    private int Expected(int marks) => animator is LineAnimator ? 0 : marks;

    private int Marks() => animator switch
    {
        ParticleDistanceTrailLineAnimator trails => trails.ActiveLineAnimations.Count(t => t.Object.ActiveInHierarchy),
        SpriteAnimationLineAnimator sprites => sprites.ActiveLineAnimations.Count(s => s.Object.ActiveInHierarchy && s.IsPlaying),
        _ => 0,
    };

    // The symbol effects on show: copies of "{sprite}_SymbolEventAnimation" under the symbols' overlays.
    private int Effects() => reels.Sum(r => r.Object.Children.Sum(overlay => overlay.Children.Count(c => c.Name.EndsWith(SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX + "(Clone)", StringComparison.Ordinal) && !c.IsDestroyRequested)));

    private int Pooled() => animator switch
    {
        ParticleDistanceTrailLineAnimator trails => trails.PoolLineAnimations.Count(t => !t.Object.ActiveSelf),
        SpriteAnimationLineAnimator sprites => sprites.PoolLineAnimations.Count(s => !s.Object.ActiveSelf),
        _ => 0,
    };
}
