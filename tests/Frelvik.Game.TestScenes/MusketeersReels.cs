using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The musketeers machine's own reels and symbol art, dealt a grid with three royal seals and the three musketeers, for its feature scenes.</summary>
internal static class MusketeersReels
{
    public const string TAG = "fv_musketeers";

    // Reel by reel, top to bottom: no two neighbouring reels share a symbol.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_7],
        [OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_9],
    ];

    /// <summary>Places the machine's reels where the machine screen shows them; its settings and the window symbols, reel by reel, top to bottom.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root) => MachineReels.Place(root, TAG, Grid, 0.755f, -40f);
}
