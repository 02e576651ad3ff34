using System.Text.RegularExpressions;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Checks a prepared machine for content faults the engine would trip over later, logging each as
/// an error: identifiers an odds table or reel strip can yield that the symbol dimensions do not
/// define, a composite without sub-machines, sub-machines and variants without tags, presentation
/// colours that are not "#RRGGBB", presentation symbols the machine does not have, constant reel
/// strips that are not served or do not fit the layout, kinds it can show without sprite names,
/// quick-hit pots whose minimum bets fall from one pot to the next, and respin runs without
/// counts, with symbols the machine lacks or with an odds table it does not hold, mystery
/// boxes that can land without a pay-table value to pay them, odds rows out of kind order, wild
/// chess without a knight, moves or a bar that can fill and pay, multiplier wilds that are
/// unknown, not wilds, or without a sane multiplier or weights, and detective games that could
/// never start or end.
/// </summary>
internal static partial class MachineValidator
{
    /// <summary>Checks a machine and everything it holds, logging each fault as an error.</summary>
    public static void Check(MachineSettings settings, StoredFormReader reader) => Check(settings, reader, where: string.Empty, isOddsVariant: false);

    // An odds variant only lends its odds, so it need not be a whole composite.
    private static void Check(MachineSettings settings, StoredFormReader reader, string where, bool isOddsVariant)
    {
        var data = settings.data;
        CheckOddsRowPlaces(settings, where, reader);
        CheckYieldedIdentifiers(settings, where, reader);
        CheckPresentation(settings, where, reader);
        CheckConstantReels(settings, where, reader);
        CheckSpriteNames(settings, where, reader);
        CheckProgressivePots(settings, where, reader);
        CheckQuickHitPots(settings, where, reader);
        CheckRespinRuns(settings, where, reader);
        CheckConsecutiveWins(settings, where, reader);
        CheckSymbolsToWild(settings, where, reader);
        CheckSymbolTransform(settings, where, reader);
        CheckWilds(settings, where, reader);
        CheckWildChess(settings, where, reader);
        CheckLineMultiplierWilds(settings, where, reader);
        CheckStickySymbols(settings, where, reader);
        CheckMysteryBox(settings, where, reader);
        CheckMirrorReels(settings, where, reader);
        CheckWinMultiplier(settings, where, reader);
        CheckRewardFromSymbol(settings, where, reader);
        CheckTornado(settings, where, reader);
        CheckNimbrelWheel(settings, where, reader);
        CheckBunnyHop(settings, where, reader);
        CheckDetectiveGame(settings, where, reader);
        CheckBlankPadding(settings, where, reader);
        CheckFreeSpinAwardTables(settings, where, reader);
        if (data.machineType == MachineType.COMPOSITE && data.multipleMachineSettings.Count == 0 && !isOddsVariant)
        {
            reader.Error($"{where}is COMPOSITE but has no sub-machines");
        }

        CheckEntries(data.multipleMachineSettings, "sub-machine", where, reader, isOddsVariant: false);
        CheckEntries(data.dynamicOddsSettings, "odds variant", where, reader, isOddsVariant: true);
    }

    private static void CheckEntries(List<MachineSettings> entries, string kind, string where, StoredFormReader reader, bool isOddsVariant)
    {
        foreach (var entry in entries)
        {
            if (string.IsNullOrEmpty(entry.machineTag))
            {
                reader.Error($"{where}a {kind} has no machineTag");
            }

            Check(entry, reader, $"{where}{kind} '{entry.machineTag}': ", isOddsVariant);
        }
    }

    private static void CheckYieldedIdentifiers(MachineSettings settings, string where, StoredFormReader reader)
    {
        var symbols = settings.data.heightConfiguration;
        foreach (var (source, identifier) in YieldedIdentifiers(settings))
        {
            if (!symbols.hasItemID(identifier))
            {
                reader.Error($"{where}{source} can yield '{identifier}', which the heightConfiguration does not define");
            }
        }
    }

    private static void CheckPresentation(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (settings.presentation is not { } presentation)
        {
            return;
        }

        var colours = presentation.colours().Concat(presentation.symbols.Select(s => ($"symbol {s.itemIdentifier} colour", s.colour)));
        foreach (var (name, value) in colours.Where(c => !Colour().IsMatch(c.Item2)))
        {
            reader.Error($"{where}presentation {name} '{value}' is not a colour of the form #RRGGBB");
        }

        foreach (var symbol in presentation.symbols.Where(s => !settings.data.heightConfiguration.hasItemID(s.itemIdentifier)))
        {
            reader.Error($"{where}presentation names the symbol '{symbol.itemIdentifier}', which the heightConfiguration does not define");
        }
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex Colour();
}
