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

/// <summary>A built-in machine's own reels and symbol art, placed in a feature scene and dealt a fixed window.</summary>
internal static class MachineReels
{
    /// <summary>
    /// Places the reels of <paramref name="tag"/> under <paramref name="root"/> at <paramref name="scale"/>,
    /// <paramref name="y"/> units above the centre, and deals <paramref name="grid"/> (reel by reel, top to
    /// bottom, repeated over more reels); a null cell shows the named symbol <paramref name="named"/> (and keeps its face without one). The
    /// machine's settings and the window symbols in the same order.
    /// </summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root, string tag, OddsData.SYMBOLS?[][] grid, float scale, float y, (string Name, OddsData.SYMBOLS Kind)? named = null)
    {
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(tag, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, tag, root)!;
        reels.LocalScale = new Vector3(scale);
        reels.LocalPosition = new Vector3(0f, y, 0f);
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y).ToList();
        var definitions = settings.SYMBOL_SPRITES_DEFINITIONS;
        for (var i = 0; i < symbols.Count; i++)
        {
            if (grid[i / 3 % grid.Length][i % 3] is { } kind)
            {
                symbols[i].setSymbol((int)kind, definitions.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
            }
            else if (named is { } other)
            {
                symbols[i].setSymbol((int)other.Kind, definitions.GetSymbolSpriteNames(other.Name, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
            }
        }

        return (settings, symbols);
    }
}
