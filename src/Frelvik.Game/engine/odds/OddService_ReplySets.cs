/*
 * Turns one set entry of a server reply into an OddsTypeData and files it by kind or by
 * identifier. ReadSetEntry stores the new set first and then fills it with a table per reel row
 * and the flying-sack odds. Faults in kinds, rows and weights throw OddsReplyException, which
 * makes onGameConstantsReply drop all the sets, whereas a missing or incomplete sack block is only
 * logged.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Json;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    private static readonly string[] SackFields =
        ["prob", "interval", "minwin", "maxwin", "diamond_prob", "diamond_interval", "diamond_minwin", "diamond_maxwin"];

    // One set entry of the reply: its kind, duration, reel rows (the twelve columns, then the
    // reel's added symbols), the wild rule of the 4x4x4x3x2 layout and its flying-sack odds.
    private void ReadSetEntry(JsonObject entry, JsonArray? addedSymbols, bool hasAddedSymbols)
    {
        var kind = ReadKind(entry);
        // The duration matters for an overriding set: 0 means it is never chosen, while 10 keeps
        // it in force until its CurrentSpinCount reaches 10.
        var set = new OddsTypeData(machineSettings.data.flyingSackOdds)
        {
            Type = kind,
            MaxSpinsDuration = entry.IsNumber("maxSpinsDuration")
                ? Truncate(entry["maxSpinsDuration"])
                : throw new OddsReplyException("\"maxSpinsDuration\" missing or not a number"),
        };
        // The set is filed before its rows are read, so a later throw leaves an unfinished set in
        // the dictionary; the caller's reset removes it.
        Store(entry, set);
        log.Info(string.Format(CultureInfo.InvariantCulture, "oddsType={0}, maxSpinsDuration={1}", kind, set.MaxSpinsDuration));

        var rows = entry.ReadArray("probabilitiesArray") ?? throw new OddsReplyException("\"probabilitiesArray\" missing or not an array");
        if (rows.Count == 0)
        {
            throw new OddsReplyException("a " + kind + " set without reel rows cannot be drawn from");
        }

        if (!hasAddedSymbols)
        {
            throw new OddsReplyException("\"addedsymbols\" is missing");
        }

        for (var reel = 0; reel < rows.Count; reel++)
        {
            set.Odds.Add(ReadRow(rows[reel] as JsonArray ?? throw new OddsReplyException("reel row " + reel + " is not an array"), reel, addedSymbols));
        }

        // Indexes 3 and 4 are reels 4 and 5. Whatever WILD weight the server sent for them is
        // overwritten with 0, as in the built-in Tall4X4X4X3X2 table, and the length check keeps
        // both indexes valid.
        if (tableType == MachineTableType.TABLE_4X4X4X3X2)
        {
            if (set.Odds.Count < 5)
            {
                throw new OddsReplyException("a TABLE_4X4X4X3X2 set needs five reel rows, this one has " + set.Odds.Count);
            }

            set.Odds[3].setOddForSymbol(OddsData.SYMBOLS.WILD, 0);
            set.Odds[4].setOddForSymbol(OddsData.SYMBOLS.WILD, 0);
        }

        ReadSack(entry, set.FlyingSackOdds);
    }

    /// <summary>
    /// The accepted texts come from nameof and must match exactly, including case. Renaming an
    /// OddsType member would therefore change what the server has to send.
    /// </summary>
    private static OddsType ReadKind(JsonObject entry)
    {
        var name = entry.IsString("oddsType") ? entry.ReadString("oddsType") : throw new OddsReplyException("\"oddsType\" missing or not a string");
        return name switch
        {
            nameof(OddsType.RegularSpinsOdds) => OddsType.RegularSpinsOdds,
            nameof(OddsType.FreeSpinsOdds) => OddsType.FreeSpinsOdds,
            nameof(OddsType.OverridingOdds) => OddsType.OverridingOdds,
            nameof(OddsType.AdditionalOdds) => OddsType.AdditionalOdds,
            _ => throw new OddsReplyException("\"" + name + "\" is not an odds type"),
        };
    }

    private void Store(JsonObject entry, OddsTypeData set)
    {
        if (set.Type != OddsType.AdditionalOdds)
        {
            if (!_oddTypesDictionary.TryAdd(set.Type, set))
            {
                throw new OddsReplyException("a second " + set.Type + " set");
            }

            // Additional sets do not raise the version, because KeptChoice keeps only the sets by
            // kind.
            setsVersion++;

            return;
        }

        var identifier = entry.IsString("oddsIdentifier") ? entry.ReadString("oddsIdentifier") : throw new OddsReplyException("an AdditionalOdds set without \"oddsIdentifier\"");
        if (!_additioanlOddTypesDictionary.TryAdd(identifier, set))
        {
            throw new OddsReplyException("a second additional set \"" + identifier + "\"");
        }
    }

    private OddsData ReadRow(JsonArray row, int reel, JsonArray? addedSymbols)
    {
        // The twelfth number is the jackpot weight, so a row of 11 is enough only on a machine
        // without a regular jackpot.
        var columns = hasJackpot ? 12 : 11;
        if (row.Count < columns)
        {
            throw new OddsReplyException("reel row " + reel + " holds " + row.Count + " numbers, at least " + columns + " needed");
        }

        var table = new OddsData();
        // The column number is cast straight to SYMBOLS, so the enum's order up to WILD is part of
        // the reply format; reordering its members would give weights to the wrong symbols.
        for (var column = 0; column <= (int)OddsData.SYMBOLS.WILD; column++)
        {
            table.setOddForSymbol((OddsData.SYMBOLS)column, Weight(row[column]));
        }

        // Without a regular jackpot the weight is 0 even when the row carries a twelfth number.
        table.setOddForSymbol(OddsData.SYMBOLS.JACKPOT, hasJackpot ? Weight(row[11]) : 0);
        if (addedSymbols != null && reel < addedSymbols.Count && addedSymbols[reel] is JsonObject added)
        {
            foreach (var (itemName, value) in added)
            {
                // Item names unknown to the machine's height configuration are skipped before
                // their weight is read, so a bad weight under such a name does not reject the
                // reply.
                if (heightConfiguration.getFullSymbolDimensionList().TryGetValue(itemName, out var symbol))
                {
                    table.setOddsForSymbol(symbol.symbolIdentifier, itemName, Weight(value));
                }
            }
        }

        return table;
    }

    private void ReadSack(JsonObject entry, FlyingSackData sack)
    {
        if (entry.ReadObject("sackprob") is not { } values)
        {
            log.Error("No Sack Dict Found!");
            return;
        }

        // All eight fields are checked before the first is assigned, so one missing number gives
        // the defaults for the whole block and not a mix of both.
        if (!SackFields.All(values.IsNumber))
        {
            log.Error("flying sack failed getting odds");
            sack.LoadDefaults();
            return;
        }

        sack.probability = Truncate(values["prob"]);
        sack.minIntervalBetweenSacks = Truncate(values["interval"]);
        sack.minWinAmount = Truncate(values["minwin"]);
        sack.maxWinAmount = Truncate(values["maxwin"]);
        sack.diamond_probability = Truncate(values["diamond_prob"]);
        sack.diamond_minIntervalBetweenSacks = Truncate(values["diamond_interval"]);
        sack.diamond_minWinAmount = Truncate(values["diamond_minwin"]);
        sack.diamond_maxWinAmount = Truncate(values["diamond_maxwin"]);
    }

    // A weight: a number, read in single precision and truncated; a negative one cannot be drawn with.
    private static int Weight(JsonNode? value)
    {
        // Truncation comes before the sign check: 2.9 becomes 2 and -0.5 becomes 0 and passes,
        // while -1 throws.
        var weight = value.IsNumber() ? Truncate(value) : throw new OddsReplyException("a weight is not a number: " + JsonTree.Write(value));
        return weight >= 0 ? weight : throw new OddsReplyException("a negative weight: " + weight);
    }

    private static int Truncate(JsonNode? value)
    {
        // Single precision can shift a value before truncation: 0.99999999 rounds to 1 and stays
        // 1, and 16777217 becomes 16777216. A number such as 1e39 turns into infinity and is
        // rejected.
        var single = (float)value.ReadDouble();
        return float.IsFinite(single) ? (int)Math.Clamp(single, int.MinValue, int.MaxValue) : throw new OddsReplyException("a number out of range");
    }
}
