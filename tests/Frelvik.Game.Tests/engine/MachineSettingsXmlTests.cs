/*
 * Covers reading and writing a machine definition as XML through MachineSettingsXml, and through
 * StoredFormWriter and StoredFormReader for single records. Fixture texts supply a valid
 * definition, one with unknown elements, one with bad values and two that are no definition at
 * all. The tests compare the resulting data and the exact messages in the log. The rule they pin
 * down is that a faulty part costs only itself and keeps its default, while a text that cannot be
 * a definition gives null.
 */
using System.Globalization;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineSettingsXmlTests
{
    [Fact]
    public void Stored_definition_reads_back_and_round_trips_in_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // With a decimal comma in force, code that formatted or parsed by the current culture
        // would turn 0.15 into 0,15 and fail the checks below.
        CultureInfo.CurrentCulture = CommaDecimalCulture.Create();
        try
        {
            using var log = new LogCapture();
            var data = MachineSettingsXml.Deserialize(Fixtures.Read("ChangedDefinition.xml"), "fv_fixture", log.Log)!;
            var written = MachineSettingsXml.Serialize(data);
            // The values below are read from this second pass, so a field lost in either reading
            // or writing is noticed.
            var again = MachineSettingsXml.Deserialize(written, "fv_fixture", log.Log)!;

            // Checks all lines and not just errors, so a warning about a skipped element would
            // fail the test as well.
            Assert.Empty(log.Lines);
            Assert.Equal(written, MachineSettingsXml.Serialize(again));
            Assert.Contains("<featureTaxPercentage>0.15</featureTaxPercentage>", written);
            Assert.Equal((0.05f, 0.15, LineQuantity.TWENTY, MachineTableType.TABLE_3X3X3X7X7X7), (again.reelSpinDurationPerSymbol, again.featureTaxPercentage, again.numberOfLines, again.machineTableType));
            Assert.Equal((MachineType.CASCADE, CascadeType.SUPER_BURSTING, 5), (again.machineType, again.cascadeType, again.minimumBet));
            Assert.Equal(0.01f, again.jackpotConfiguration.betDependentJackpotConfig!.percentOfBetToAllocate);
            Assert.Equal(250000, again.jackpotConfiguration.initialJackpot);
            Assert.Equal([SYMBOLS.SCATTER], again.symbolsForContinuousWin);
            Assert.Equal(["spin_a", "spin_b"], again.RandomSpinSounds);
            Assert.Equal("FiveOfAKind", again.fiveOfAKindPrefabName);
            // Larger than an Int32 can hold, whose maximum is 2147483647, so this value has to
            // stay a long all the way through.
            Assert.Equal(5000000000L, again.premiumCoinConfigurations.PremiumCoinValueInCoins);
            Assert.Equal(["NORMAL_1", "WILD"], again.constantReels.Single().reels.Single().symbols);
            Assert.Equal(ConstantReelsDefinitonType.FREESPINS, again.constantReels[0].type);
            var added = again.heightConfiguration.addedSymbols.Single();
            // The lookup must return the very object in the list, so a later edit to it is seen
            // through both ways.
            Assert.Same(added, again.heightConfiguration.getSymbolDimensionByItemId("item_01_4X3", new EngineLog()));
            Assert.Equal(("item_01_4X3", SYMBOLS.NORMAL_1, 4, 3, SYMBOLS.WILD), (added.itemIdentifier, added.symbolIdentifier, added.height, added.width, added.secondaryIdentifiers.Single()));
        }
        finally
        {
            // Restored even after a failed assertion, so that the comma culture does not reach
            // other code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    // A definition's values are properties that count their changes; the stored form keeps them in
    // the places the fields had, around the lists that are still fields, so stored files read and
    // write as before.
    [Fact]
    public void A_symbol_definition_is_stored_in_its_declaration_order_and_read_through_its_setters()
    {
        // The numbers in the constructor are width 2, height 3 and 4 symbols, as the values read
        // back below show. Width comes before height here, while the stored form has height first.
        var kind = new Frelvik.Game.SpinEngine.Presentation.SymbolDimensions("TOWER", 2, 3, 4, SYMBOLS.NORMAL_9) { odds = 5, isStack = true, secondaryIdentifiers = [SYMBOLS.WILD], specificReelsList = [1] };

        var stored = StoredFormWriter.Write(kind, "SymbolDimensions");
        // Taken after the record is built, since its own setters have already counted by then. The
        // rise checked at the end therefore has to come from later changes such as those made
        // while reading.
        var before = Frelvik.Game.SpinEngine.Presentation.SymbolDefinitionEdits.Current;
        var read = new StoredFormReader("fv_fixture", new EngineLog()).ReadRecord<Frelvik.Game.SpinEngine.Presentation.SymbolDimensions>(stored);

        Assert.Equal(
            ["itemIdentifier", "symbolIdentifier", "secondaryIdentifiers", "height", "width", "odds", "NumOfSymbols", "addedStackedSymbols", "specificReelsList", "isStack"],
            stored.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(("TOWER", SYMBOLS.NORMAL_9, 3, 2, 5, 4, true), (read.itemIdentifier, read.symbolIdentifier, read.height, read.width, read.odds, read.NumOfSymbols, read.isStack));
        Assert.Equal([SYMBOLS.WILD], read.secondaryIdentifiers);
        Assert.True(Frelvik.Game.SpinEngine.Presentation.SymbolDefinitionEdits.Current > before);
    }

    // The special-symbol limit rules are properties that count their changes, and the per-symbol
    // limits a list of its own: stored in the places the fields had, read back through the setters.
    [Fact]
    public void The_limit_rules_are_stored_in_their_places_and_read_through_their_setters()
    {
        var data = new MachineSettingsData { limitToOneSpecialSymbolPerReel = false, limitNumberOfSpecialSymbols = true, quantityOfSpecialSymbols = 3 };
        data.symbolGeneratorConfiguration.symbolLimits.Add(new Frelvik.Game.SpinEngine.Config.SymbolLimitConfiguration { symbol = SYMBOLS.BONUS, maxQuantity = 2, limitToOnePerReel = true });
        // Leaves the maximum and the one-per-reel flag unset. The stored text below still spells
        // them out as 0 and false, so defaults are written and not omitted.
        data.symbolGeneratorConfiguration.symbolLimits.Add(new Frelvik.Game.SpinEngine.Config.SymbolLimitConfiguration { symbol = SYMBOLS.SCATTER });

        var stored = StoredFormWriter.Write(data, MachineSettingsXml.RootName);
        // Read after the limits are filled in, so building the data does not account for the rise
        // checked at the end.
        var before = Frelvik.Game.SpinEngine.Config.SymbolLimitEdits.Current;
        var read = MachineSettingsXml.Deserialize(MachineSettingsXml.Serialize(data), "fv_fixture", new EngineLog())!;

        var names = stored.Elements().Select(e => e.Name.LocalName).ToList();
        // Cutting a run of names out of the list checks that these elements directly follow one
        // another, not merely that they are present.
        Assert.Equal(
            ["sixOfAKindPrefabName", "limitToOneSpecialSymbolPerReel", "limitNumberOfSpecialSymbols", "useContinousSpecialSymbolWin"],
            names.Skip(names.IndexOf("sixOfAKindPrefabName")).Take(4));
        Assert.Equal(["quantityOfSpecialSymbols", "symbolGeneratorConfiguration", "enableResultSetMirroring"], names.Skip(names.IndexOf("quantityOfSpecialSymbols")).Take(3));
        Assert.Equal(
            "<symbolLimits><SymbolLimitConfiguration><symbol>BONUS</symbol><maxQuantity>2</maxQuantity><limitToOnePerReel>true</limitToOnePerReel></SymbolLimitConfiguration>"
            + "<SymbolLimitConfiguration><symbol>SCATTER</symbol><maxQuantity>0</maxQuantity><limitToOnePerReel>false</limitToOnePerReel></SymbolLimitConfiguration></symbolLimits>",
            stored.Element("symbolGeneratorConfiguration")!.Element("symbolLimits")!.ToString(System.Xml.Linq.SaveOptions.DisableFormatting));
        // The two switches are the opposite of their defaults and 3 differs from the default 5, so
        // a value that was not read back would show.
        Assert.Equal((false, true, 3), (read.limitToOneSpecialSymbolPerReel, read.limitNumberOfSpecialSymbols, read.quantityOfSpecialSymbols));
        Assert.Equal(
            [(SYMBOLS.BONUS, 2, true), (SYMBOLS.SCATTER, 0, false)],
            read.symbolGeneratorConfiguration.symbolLimits.Select(l => (l.symbol, l.maxQuantity, l.limitToOnePerReel)));
        Assert.True(Frelvik.Game.SpinEngine.Config.SymbolLimitEdits.Current > before);
    }

    /// <summary>
    /// The fixture is read without any message expected about what it leaves out: a missing element
    /// is normal and keeps the value the new record started with, at the top level and inside
    /// nested records.
    /// </summary>
    [Fact]
    public void Missing_fields_keep_their_defaults_nested_ones_too()
    {
        using var log = new LogCapture();
        var data = MachineSettingsXml.Deserialize(Fixtures.Read("ChangedDefinition.xml"), "fv_fixture", log.Log)!;

        Assert.Equal(25, data.lowestBonusDenomination);
        Assert.True(data.enableStopSpin);
        Assert.True(data.jackpotConfiguration.shouldPeekJackpot);
        Assert.Equal(40, data.flyingSackOdds._DEFAULT_SPINS_BETWEEEN_FLYING_SACK);
        Assert.Equal(99, data.flyingSackOdds.DEFAULT_ODDS_FLYING_SACK);
        Assert.Equal("6OfAKind", data.sixOfAKindPrefabName);
        Assert.Equal(8, data.heightConfiguration.regularSymbols.Count);
    }

    [Fact]
    public void Unknown_elements_are_skipped_with_a_warning_and_the_rest_is_read()
    {
        using var log = new LogCapture();
        var data = MachineSettingsXml.Deserialize(Fixtures.Read("UnknownElements.xml"), "fv_later", log.Log)!;

        Assert.Equal((2, true, true), (data.minimumBet, data.sideExperiencesConfiguration.hasCoinRain, data.enableFlyingSack));
        Assert.True(data.sideExperiencesConfiguration.expandedWildsConfiguration.hasExpandedWilds);
        // The entry that could not be used is dropped from the list alone; the valid one beside it
        // is still read and the four default symbols do not come back.
        Assert.Equal([SYMBOLS.BONUS], data.symbolsForContinuousWin);
        Assert.Empty(log.Errors);
        // Needs exactly three warnings in this order. The path in a message starts below the root
        // and names the enclosing record when the element is nested.
        Assert.Collection(
            log.Warnings,
            w => Assert.Equal("Machine 'fv_later': unknown element 'laterFeatureBlock' skipped", w),
            w => Assert.Equal("Machine 'fv_later': unknown element 'sideExperiencesConfiguration/laterFeatureConfiguration' skipped", w),
            w => Assert.Contains("'symbolsForContinuousWin/int'", w));
    }

    [Fact]
    public void Unreadable_values_are_logged_by_machine_and_field_and_keep_their_defaults()
    {
        using var log = new LogCapture();
        var data = MachineSettingsXml.Deserialize(Fixtures.Read("BadValues.xml"), "fv_broken", log.Log)!;

        // The bad bet falls back to 1, yet the 3 beside it is read from the text, so one
        // unreadable value does not stop the reading.
        Assert.Equal((1, 3, MachineTableType.TABLE_3X5, LineQuantity.TWENTY_FIVE), (data.minimumBet, data.minimumBetJackpotEligibility, data.machineTableType, data.numberOfLines));
        Assert.Equal((0.0, true, 2f, true), (data.featureTaxPercentage, data.enableStopSpin, data.scatterConfiguration.showDelay, data.scatterConfiguration.hasRetrigger));
        // Splitting a message at its quotes gives the machine name at index 1 and the field path
        // at index 3. For example, "Machine 'fv_broken': field 'minimumBet' has ..." yields
        // minimumBet. The comparison also fixes the order of the errors.
        Assert.Equal(
            ["minimumBet", "machineTableType", "numberOfLines", "featureTaxPercentage", "enableStopSpin", "scatterConfiguration/showDelay"],
            log.Errors.Select(e => e.Split('\'')[3]));
        Assert.All(log.Errors, e => Assert.StartsWith("Machine 'fv_broken': field '", e));
        Assert.Contains("Machine 'fv_broken': field 'minimumBet' has the value 'ten', which is not a whole number (Int32); the default is kept", log.Errors);
    }

    [Theory]
    [InlineData("Malformed.xml", "MachineSettingsData is not well-formed XML")]
    [InlineData("WrongRoot.xml", "the root element is 'MachineSettings', expected 'MachineSettingsData'")]
    public void Text_that_is_no_definition_gives_none_and_a_logged_error(string fixture, string expected)
    {
        using var log = new LogCapture();

        Assert.Null(MachineSettingsXml.Deserialize(Fixtures.Read(fixture), "fv_broken", log.Log));
        // Exactly one error is allowed. Only its beginning is compared, which leaves room for
        // further detail after the expected text.
        Assert.StartsWith("Machine 'fv_broken': " + expected, Assert.Single(log.Errors));
    }
}
