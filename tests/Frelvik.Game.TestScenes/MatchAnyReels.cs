using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The 6 x 6 reels of a match-any machine with a losing grid, and its "MatchAnyExperience" over them.</summary>
internal static class MatchAnyReels
{
    /// <summary>Places the machine's reels and its template; the settings, the window symbols (reel by reel, top to bottom) and the template.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols, SceneObject Template) Place(SceneObject root, string tag)
    {
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        MatchAnyTemplates.Register(root.Engine);
        var settings = BuiltInMachines.Load(tag, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root) { LocalScale = new Vector3(0.62f), LocalPosition = new Vector3(80f, -30f, 0f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, tag, machine)!;
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y).ToList();
        for (var i = 0; i < symbols.Count; i++)
        {
            // The first losing pattern: no run of three in a row or a reel.
            var kind = (OddsData.SYMBOLS)("AABAEEEDBFBCCFDDADDCEFAAFDBBFCEBBABE"[i % 36] - 'A');
            symbols[i].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        }

        var template = root.Engine.Templates.Instantiate(MatchAnySideExperienceDisplayer.TEMPLATE, tag, machine)!;
        return (settings, symbols, template);
    }

    /// <summary>Special-wild records for the given cells, in the order given.</summary>
    public static List<MatchAnySideExperienceSymbolData> Special(List<Symbol> symbols, params int[] cells) =>
        [.. cells.Select(i => new MatchAnySideExperienceSymbolData(symbols[i].symbolIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), symbols[i].symbolIndex, MatchAnySideExperienceSymbolData.matchExperienceType.SPECIAL_WILD) { symbol = symbols[i] })];
}
