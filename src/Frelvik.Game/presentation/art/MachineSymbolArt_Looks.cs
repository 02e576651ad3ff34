using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Art;

public static partial class MachineSymbolArt
{
    /// <summary>
    /// How a listed kind is drawn: the label and colour its presentation gives it (found by item
    /// identifier, then by symbol value), the silhouette its label names, and a banner naming the
    /// special kinds (wild, scatter, bonus, jackpot) and kinds drawn from their initial. A kind
    /// the presentation does not name is logged and drawn from its identifier in the text colour.
    /// </summary>
    public static SymbolLook LookOf(MachineSettings settings, SymbolSpriteNames entry, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(log);
        var presentation = settings.presentation ?? new MachinePresentation();
        var shown = presentation.symbols.Find(s => string.Equals(s.itemIdentifier, entry.itemIdentifier, StringComparison.Ordinal))
            ?? presentation.symbols.Find(s => string.Equals(s.itemIdentifier, entry.symbol.ToString(), StringComparison.Ordinal));
        if (shown is null)
        {
            log.Warning($"Machine '{settings.machineTag}': the presentation does not name the symbol '{entry.itemIdentifier}'; it is drawn from its identifier");
        }

        var label = shown?.label is { Length: > 0 } named ? named : entry.itemIdentifier;
        var colour = SceneArt.Hex(shown?.colour ?? presentation.textColour);
        var (motif, glyph, known) = SymbolMotifTable.For(label);
        var banner = entry.symbol switch
        {
            SYMBOLS.WILD => "WILD",
            SYMBOLS.SCATTER => "SCATTER",
            SYMBOLS.BONUS => "BONUS",
            SYMBOLS.JACKPOT => "JACKPOT",
            _ when !known => label.ToUpperInvariant(),
            _ => string.Empty,
        };
        return new SymbolLook(label, motif, glyph, colour, banner, SceneArt.Hex(presentation.frameColour), SceneArt.Hex(presentation.textColour), LineMultiplierBadge(settings, entry.itemIdentifier));
    }

    /// <summary>
    /// The badge of a wild whose lines the wild line multiplier multiplies: "×" and its multiplier,
    /// or "×?" for one that draws its multiplier by weight; empty for any other kind.
    /// </summary>
    public static string LineMultiplierBadge(MachineSettings settings, string itemIdentifier)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var lines = settings.data.sideExperiencesConfiguration.wildLineWinMultiplierSideExperienceConfiguration;
        var wild = lines is { hasWildWinLineMultiplierExperience: true }
            ? (lines.wildMultiplierList ?? []).FirstOrDefault(w => w is not null && string.Equals(w.itemIdentifier, itemIdentifier, StringComparison.Ordinal))
            : null;
        return wild switch
        {
            null => string.Empty,
            { useMultiplierWeights: true } => "×?",
            _ => "×" + wild.multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// The look of one sprite of a kind. A JACKPOT kind's pot sprites each wear their pot's metal
    /// and name: "jackpot" bronze, "jackpot_mega" silver, "jackpot_frelvik" gold (each baked with
    /// its grey twin, so below the bronze bet the symbol shows "jackpot_grayout"); other sprites
    /// keep the kind's look.
    /// </summary>
    public static SymbolLook PotLook(SymbolSpriteNames entry, string spriteName, SymbolLook look)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(look);
        if (entry.symbol != SYMBOLS.JACKPOT)
        {
            return look;
        }

        return spriteName switch
        {
            "jackpot" => look with { Colour = SceneArt.Hex("#CD7F32"), Banner = "BRONZE", Frame = SceneArt.Hex("#8C4A1C") },
            "jackpot_mega" => look with { Colour = SceneArt.Hex("#D8DEE9"), Banner = "SILVER", Frame = SceneArt.Hex("#7B8794") },
            "jackpot_frelvik" => look with { Colour = SceneArt.Hex("#FFD23F"), Banner = "GOLD", Frame = SceneArt.Hex("#B8860B") },
            _ => look,
        };
    }
}
