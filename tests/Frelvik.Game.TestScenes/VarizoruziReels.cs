using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The thunder-cat machine's own reels and symbol art, dealt a free spin whose thunder cats stand on reels one, three and five.</summary>
internal static class VarizoruziReels
{
    public const string TAG = "fv_varizoruzi";

    // Reel by reel, top to bottom.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_5],
        [OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_8],
        [OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_7],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_9],
    ];

    /// <summary>Places the machine's reels at the scene's centre; its settings and the window symbols, reel by reel, top to bottom.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root) => MachineReels.Place(root, TAG, Grid, 0.85f, 40f);
}
