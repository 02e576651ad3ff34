using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Five reels of three of a machine's own symbols (its art baked first; the streak machine's unless
/// another is named) in a dark reel frame, for the scenes of the wild path, the streak bar and the
/// knights' walk.
/// </summary>
internal sealed class StreakSceneReels
{
    public const float Cell = 150f;

    public StreakSceneReels(SceneObject root, string[] grid, Vector3 centre, string machineTag = ConsecutiveWinsTemplates.STREAK_TAG)
    {
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        Settings = BuiltInMachines.Load(machineTag, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(Settings);
        var frame = new SceneObject("ReelFrame", root) { Position = centre, SortingOrder = 2 };
        frame.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell * 5) + 60f, (Cell * 3) + 60f), CornerRadius = 30f, Color = Color.FromBytes(255, 138, 61), GradientBottom = Color.FromBytes(140, 40, 20) });
        var well = new SceneObject("Well", frame) { SortingOrder = 3 };
        well.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell * 5) + 20f, (Cell * 3) + 20f), CornerRadius = 22f, Color = Color.FromBytes(40, 18, 60), GradientBottom = Color.FromBytes(18, 8, 30) });
        Reels = new Reel[5];
        Symbols = new Symbol[5][];
        for (var c = 0; c < 5; c++)
        {
            Reels[c] = new SceneObject($"Reel{c}", root) { Position = centre + new Vector3((c - 2) * Cell, 0f, 0f), SortingOrder = 10 }.Add(new Reel());
            Symbols[c] = new Symbol[3];
            for (var r = 0; r < 3; r++)
            {
                var holder = new SceneObject($"Symbol{c}{r}", Reels[c].Object) { LocalPosition = new Vector3(0f, (1 - r) * Cell, 0f) };
                var sprite = new SceneObject(Symbol.SpriteObjectName, holder) { SortingOrder = 12 }.Add(new SpriteView { Size = new Vector2(Cell - 8f, Cell - 8f) });
                var symbol = holder.Add(new Symbol { sprite = sprite });
                Show(symbol, grid[c][r]);
                Symbols[c][r] = symbol;
            }
        }
    }

    public MachineSettings Settings { get; }

    public Reel[] Reels { get; }

    public Symbol[][] Symbols { get; }

    /// <summary>
    /// Shows the symbol of a grid code ("1" to "9" NORMAL_1 to _9, "W" wild, "S" scatter, "X", "Y"
    /// and "R" the multiplier wilds WILD_X2, WILD_X3 and WILD_XR) with its first sprite, or with its wild look.
    /// </summary>
    public void Show(Symbol symbol, char code, bool wildLook = false)
    {
        var kind = code switch
        {
            'W' or 'X' or 'Y' or 'R' => OddsData.SYMBOLS.WILD,
            'S' => OddsData.SYMBOLS.SCATTER,
            '9' => OddsData.SYMBOLS.NORMAL_9,
            _ => (OddsData.SYMBOLS)(code - '1'),
        };
        var item = code switch { 'X' => "WILD_X2", 'Y' => "WILD_X3", 'R' => "WILD_XR", _ => null };
        var names = item is null
            ? Settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, symbol.Engine.Log)
            : Settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList.Find(e => e.itemIdentifier == item)?.spriteNames;
        List<string>? shown = wildLook && names is { Count: > 0 } ? [names[0] + MachineSymbolArt.WILD_SUFFIX] : names;
        symbol.setSymbol((int)kind, shown, Settings.HEIGHT_CONFIGURATION);
    }
}
