using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The musketeers machine's own reels and symbol art, dealt a grid with three royal seals and the three musketeers, for its feature scenes.</summary>
internal static class MusketeersReels
{
    public const string TAG = "fv_musketeers";

    // Reel by reel, top to bottom: no two neighbouring reels share a symbol.
    private static readonly OddsData.SYMBOLS[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_7],
        [OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_9, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_9],
    ];

    /// <summary>Places the machine's reels where the machine screen shows them; its settings and the window symbols, reel by reel, top to bottom.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root)
    {
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(TAG, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, TAG, root)!;
        reels.LocalScale = new Vector3(0.755f);
        reels.LocalPosition = new Vector3(0f, -40f, 0f);
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y).ToList();
        for (var i = 0; i < symbols.Count; i++)
        {
            var kind = Grid[i / 3 % Grid.Length][i % 3];
            symbols[i].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        }

        return (settings, symbols);
    }
}
