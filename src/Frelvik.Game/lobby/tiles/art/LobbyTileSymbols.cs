using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// Picks the symbols a machine's tile shows: the kinds its presentation names, each in the look
/// its reels draw it in, best first. A kind drawn as a picture beats one drawn as a card, a plaque
/// or a bare glyph; a kind named by a word of the machine's title beats the others (it is what the
/// machine is about; the word itself more than a word it starts or that starts it); then the wild,
/// the bonus and scatter kinds, and the regular kinds by their best pay; the stock symbols many
/// machines share count a little less. The picks differ in silhouette where the machine has enough
/// silhouettes, else in cut or colour; past the first three only kinds that show what they are;
/// blank kinds are never picked. A machine whose title names none of its symbols leads with one of
/// its best three chosen by its tag, so that machines made from one template differ. A pure
/// function of the settings.
/// </summary>
public static class LobbyTileSymbols
{
    // Silhouettes that read as a generic reel symbol rather than as the machine's theme.
    private static readonly HashSet<SymbolMotif> Plain =
        [SymbolMotif.Card, SymbolMotif.Medallion, SymbolMotif.Shield, SymbolMotif.Lozenge, SymbolMotif.Glyph];

    // The stock symbols many machines share: a machine's own symbols say more of it.
    private static readonly HashSet<string> Stock = new(StringComparer.OrdinalIgnoreCase)
    {
        "Treasure Chest", "Chest", "Golden Seven", "Seven", "Crown", "Lucky Star", "Star", "Gold Bar", "Bell", "Horseshoe", "Diamond", "Fire Wild", "Star Wild",
    };

    // Title words that say nothing of a machine's theme.
    private static readonly HashSet<string> Filler = new(StringComparer.OrdinalIgnoreCase) { "the", "of", "and", "er" };

    /// <summary>At most <paramref name="most"/> key symbols of the machine, the best first; none when it names no kind.</summary>
    public static IReadOnlyList<SymbolLook> Pick(MachineSettings settings, EngineLog log, int most)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        var ranked = Candidates(settings, log).OrderByDescending(c => c.Score).ThenBy(c => c.Index).ToList();
        var picked = new List<Candidate>();

        // First round: a new silhouette each; second: a new cut or colour of one already shown.
        foreach (var round in new Func<Candidate, bool>[]
        {
            c => picked.All(p => p.Look.Motif != c.Look.Motif),
            c => picked.All(p => p.Look.Motif != c.Look.Motif || p.Look.Glyph != c.Look.Glyph || p.Look.Colour != c.Look.Colour),
        })
        {
            foreach (var candidate in ranked)
            {
                // Past the first three, only symbols that show what they are.
                if (picked.Count < most && !picked.Contains(candidate) && round(candidate) && (picked.Count < 3 || IsThemed(candidate.Look)))
                {
                    picked.Add(candidate);
                }
            }
        }

        // Machines made from one template list the same symbols: one whose title names none of them
        // leads with one of its best three chosen by its tag, so that they do not all lead alike.
        var leads = picked.Take(3).Count(c => IsThemed(c.Look));
        if (leads > 1 && !picked.Exists(c => c.NamedByTitle))
        {
            var lead = (int)(StableHash(settings.machineTag ?? string.Empty) % (uint)leads);
            var first = picked.Take(3).Where(c => IsThemed(c.Look)).ElementAt(lead);
            picked.Remove(first);
            picked.Insert(0, first);
        }

        return [.. picked.Select(c => c.Look with { Banner = string.Empty, Badge = string.Empty })];
    }

    /// <summary>Whether a look is drawn as a picture of the machine's theme (not a card, plaque, glyph or blank).</summary>
    public static bool IsPicture(SymbolLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return look.Motif != SymbolMotif.Blank && !Plain.Contains(look.Motif);
    }

    /// <summary>
    /// Whether a look shows what its symbol is: a picture, or a plaque or glyph whose mark its name
    /// gives (not a playing card, a blank, or a plaque with the name's initial).
    /// </summary>
    public static bool IsThemed(SymbolLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return IsPicture(look) || (look.Motif is not (SymbolMotif.Card or SymbolMotif.Blank) && SymbolMotifTable.For(look.Label).Known);
    }

    // Pictures first, then plaques with a mark of their own, then cards, and plaques with an initial last.
    private static float Art(SymbolLook look) =>
        IsPicture(look) ? 100f : IsThemed(look) ? 70f : look.Motif == SymbolMotif.Card ? 20f : 0f;

    private static IEnumerable<Candidate> Candidates(MachineSettings settings, EngineLog log)
    {
        var presentation = settings.presentation;
        if (presentation is null || presentation.symbols.Count == 0)
        {
            yield break;
        }

        var titleWords = (presentation.title ?? string.Empty)
            .Split([' ', '-', '\''], StringSplitOptions.RemoveEmptyEntries)
            .Where(w => w.Length >= 3 && !Filler.Contains(w))
            .ToList();
        var entries = Entries(settings);
        var pays = BestPays(settings);
        var bestPay = Math.Max(1, pays.Values.DefaultIfEmpty(0).Max());
        var index = 0;
        foreach (var entry in entries)
        {
            if (!presentation.symbols.Exists(s => s.itemIdentifier == entry.itemIdentifier || s.itemIdentifier == entry.symbol.ToString()))
            {
                continue;
            }

            var look = MachineSymbolArt.LookOf(settings, entry, log);
            if (look.Motif == SymbolMotif.Blank)
            {
                continue;
            }

            // The title's own word counts more than one it starts or that starts it.
            var named = titleWords.Exists(w => Names(look.Label, w, exact: false));
            var title = titleWords.Exists(w => Names(look.Label, w, exact: true)) ? 60f : named ? 40f : 0f;
            var score = Art(look) + title - (Stock.Contains(look.Label) ? 20f : 0f);

            score += entry.symbol switch
            {
                SYMBOLS.WILD => 28f,
                SYMBOLS.BONUS => 18f,
                SYMBOLS.SCATTER => 16f,
                SYMBOLS.JACKPOT => 14f,
                _ => 30f * (pays.GetValueOrDefault(entry.symbol) / (float)bestPay),
            };
            yield return new Candidate(look, score, named, index++);
        }
    }

    // A composite's kinds are its sub-machines' when it lists none of its own; each kind once.
    private static List<SymbolSpriteNames> Entries(MachineSettings settings)
    {
        var own = settings.data.symbolSpritesDefinitions.symbolsList ?? [];
        var all = own.Count > 0 || settings.MACHINE_TYPE != MachineType.COMPOSITE
            ? own
            : [.. settings.MACHINE_SETTINGS_LIST.SelectMany(s => s.data.symbolSpritesDefinitions.symbolsList ?? [])];
        return [.. all.Where(e => e is not null).DistinctBy(e => e.itemIdentifier)];
    }

    private static Dictionary<SYMBOLS, int> BestPays(MachineSettings settings)
    {
        var pays = new Dictionary<SYMBOLS, int>();
        foreach (var row in settings.payTableData?.data ?? [])
        {
            if (row?.pay is { Length: > 0 } pay)
            {
                pays[row.symbolIdentifier] = Math.Max(pays.GetValueOrDefault(row.symbolIdentifier), pay.Max());
            }
        }

        return pays;
    }

    // A word of the label is the title's word, or (not exact) one starts the other and the shorter
    // has four letters or more ("Race" names "Racer", "Dragons" a "Dragon").
    private static bool Names(string label, string word, bool exact) =>
        label.Split([' ', '-', '\''], StringSplitOptions.RemoveEmptyEntries).Any(w => string.Equals(w, word, StringComparison.OrdinalIgnoreCase)
            || (!exact && Math.Min(w.Length, word.Length) >= 4 && (w.StartsWith(word, StringComparison.OrdinalIgnoreCase) || word.StartsWith(w, StringComparison.OrdinalIgnoreCase))));

    // The same for every run (string.GetHashCode is not).
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }

        return hash;
    }

    private sealed record Candidate(SymbolLook Look, float Score, bool NamedByTitle, int Index);
}
