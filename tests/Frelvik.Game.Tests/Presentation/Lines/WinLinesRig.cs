using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>
/// A real 3 x 5 reel system for the line animator, on the line rig (frames of 1/8 s, line content
/// registered) with the win display's content registered too: reel i stands at x = 120·i, its
/// three window symbols (sprites 100 x 100) at y = 100, 0 and −100 from the top row down, all at
/// z = 0; the screen is 1920 pixels wide, so lines are asked 38 wide. The line animator is made
/// by <see cref="Build"/>, after the test has set the machine's data.
/// </summary>
internal sealed class WinLinesRig : IDisposable
{
    public const string Tag = "test_winlines";
    public const float ReelSpacing = 120f;
    public const float Cell = 100f;

    private readonly LineRig rig = new();

    public WinLinesRig(Action<MachineSettingsData>? configure = null)
    {
        LineWinContent.RegisterBuiltIn(Engine);
        var settingsObject = new SceneObject("MachineSettings");
        Settings = settingsObject.Add<MachineSettings>();
        Settings.machineTag = Tag;
        configure?.Invoke(Settings.data);
        Settings.initializaData(Engine.Log);
        Engine.Templates.Register("Symbol", BuildSymbol, Tag);

        var machine = new SceneObject("Machine");
        for (var i = 0; i < 5; i++)
        {
            var reelObject = new SceneObject("Reel" + (i + 1), machine) { LocalPosition = new Vector3(i * ReelSpacing, 0f, 0f) };
            var window = new List<Symbol>();
            for (var row = 0; row < 3; row++)
            {
                var item = Engine.Templates.Instantiate("Symbol", Tag, reelObject)!;
                item.LocalPosition = new Vector3(0f, (1 - row) * Cell, 0f);
                item.Tag = Reel.ResultSymbolTag;
                window.Add(item.Get<Symbol>()!);
            }

            var reel = reelObject.Add<Reel>();
            reel.reelNumber = i + 1;
            reel.symbolList = window;
        }

        Reels = new SceneObject("ReelSystem", machine).Add<ReelSystem>();
        Assert.True(Reels.Construct(Settings, 0));
    }

    public Engine Engine => rig.Engine;

    public MachineSettings Settings { get; }

    public ReelSystem Reels { get; }

    public LineAnimator Animator { get; private set; } = null!;

    public List<WinningSymbolsCombination> Shown { get; } = [];

    public int Completions { get; private set; }

    public LineRig Line => rig;

    /// <summary>The polylines drawn last frame.</summary>
    public IEnumerable<DrawRecord> Polylines => rig.Polylines;

    public WinLinesRig Build()
    {
        Animator = new LineAnimator(Reels, Settings);
        Animator.onLineShown += Shown.Add;
        Animator.onAnimationComplete += () => Completions++;
        return this;
    }

    /// <summary>The centre of cell (reel, row).</summary>
    public static Vector3 CellAt(int reel, int row) => new(reel * ReelSpacing, (1 - row) * Cell, 0f);

    public static WinningSymbolsCombination Win(int line, params (int Reel, int Row)[] cells) =>
        new(line, [.. cells.Select(c => new Vector2(c.Reel, c.Row))], 100, Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_1);

    public int Alive<T>()
        where T : Component => Engine.FindAll<T>().Count(c => !c.Object.IsDestroyRequested);

    public void Dispose() => rig.Dispose();

    private static SceneObject BuildSymbol()
    {
        var root = new SceneObject("Symbol");
        var sprite = new SceneObject("Sprite", root).Add(new SpriteView { Size = new Vector2(Cell, Cell) });
        root.Add(new Symbol { sprite = sprite, graphicsNode = sprite, symbol1x1Width = Cell, symbol1x1Height = Cell });
        return root;
    }
}
