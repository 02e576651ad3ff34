using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The desert lamp machine's own reels and symbol art, dealt a losing grid, for its feature scenes.</summary>
internal static class DesertLampReels
{
    public const string TAG = "fv_desertlamp";

    // Reel by reel, top to bottom: no two neighbouring reels share a symbol.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_8],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_6],
    ];

    /// <summary>Places the machine's reels (another built-in machine's with <paramref name="tag"/>) at the scene's centre; its settings and the window symbols, reel by reel, top to bottom.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root, string tag = TAG) => MachineReels.Place(root, tag, Grid, 0.85f, 40f);
}
