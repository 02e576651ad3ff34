using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    /// <summary>
    /// Every kind the machine can show (each kind its heightConfiguration defines, and each defined
    /// identifier its odds tables and strips yield) must have sprite names: an entry of
    /// symbolSpritesDefinitions with its item identifier, or else with its symbol value, as the
    /// reels look them up, and a non-empty list of names. Without one the reels would show nothing.
    /// A definition with neither a presentation nor any sprite names is not meant to be shown
    /// (engine-only content: simulations, server tables) and is not checked.
    /// </summary>
    private static void CheckSpriteNames(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (settings.presentation is null && settings.data.symbolSpritesDefinitions.symbolsList.Count == 0)
        {
            return;
        }

        var kinds = settings.data.heightConfiguration.getFullSymbolDimensionList();
        var shown = kinds.Keys.Concat(YieldedIdentifiers(settings).Select(y => y.Identifier).Where(kinds.ContainsKey)).Distinct(StringComparer.Ordinal);
        var entries = settings.data.symbolSpritesDefinitions.symbolsList;
        foreach (var identifier in shown)
        {
            var kind = kinds[identifier];
            var entry = entries.Find(e => string.Equals(e.itemIdentifier, identifier, StringComparison.Ordinal))
                ?? entries.Find(e => e.symbol == kind.symbolIdentifier);
            if (entry?.spriteNames is not { Count: > 0 } names || names.All(string.IsNullOrEmpty))
            {
                reader.Error($"{where}the symbol '{identifier}' has no sprite names in symbolSpritesDefinitions");
            }
        }
    }
}
