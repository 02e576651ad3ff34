/*
 * Drives the reel parts of five features, mostly by constructing a part directly and calling its
 * hooks with hand-made spins and cells. The spin helper attaches feature records to a fixed grid,
 * and the part's answer says whether the reel spins. The cell tests pass one result cell and one
 * reel symbol to the part, then read the symbol's face and the links written into the cell's
 * record. One test goes through the whole reel system instead, with the raccoon switch turned on.
 */
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience.RaccoonExperienceType;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>The reel parts of the tall-symbol lock, raccoon hood, scatter to sticky wild, mirror reels and symbols to wild: which reels spin and which face a cell shows.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelHookTests
{
    /// <summary>
    /// Records are added in the order given, which matters to the rows where a spin carries two of
    /// them. The grid is the same for every spin, so only the records can change an answer.
    /// </summary>
    private static ISpinResult Spin(ReelRig rig, params ISideExperienceResultData[] records)
    {
        var spin = ReelSystemStripTests.Spin(rig, rig.Uniform("NORMAL_1", "NORMAL_2", "NORMAL_3"));
        foreach (var record in records)
        {
            spin.resultSet.AddSideExperienceResultData(record);
        }

        return spin;
    }

    private static TallSymbolLockSideExperienceResultData Locked(params int[] reels) => new(reels);

    /// <summary>
    /// Only the hammer type gets hammer data; for other types the data is null and the first flag
    /// has no effect.
    /// </summary>
    private static RaccoonHoodSideExperienceResultData Raccoon(RaccoonHoodSideExperience.RaccoonExperienceType type, bool first = false) =>
        new(type, type == LuckyHammer ? new RaccoonHammerExperienceResultData(first, false) : null);

    /// <summary>
    /// Columns are label, hook name, records of the previous spin, records of the current spin,
    /// reel index and whether the reel spins. A tall lock holds a reel only if both spins lock it:
    /// with {1, 2} before and {0, 2} now, reel 1 spins. When the current spin has {2} and then {3},
    /// the later record decides and reel 2 spins. A hammer record counts even behind a sword
    /// record. The sticky and wild rows carry lock and hammer records to show that those parts
    /// ignore them.
    /// </summary>
    public static TheoryData<string, string, ISideExperienceResultData[], ISideExperienceResultData[], int, bool> Answers => new()
    {
        { "locked in both spins", "tall", [Locked(1, 2)], [Locked(2)], 2, false },
        { "locked only now", "tall", [], [Locked(2)], 2, true },
        { "locked only before", "tall", [Locked(2)], [], 2, true },
        { "another reel locked", "tall", [Locked(1, 2)], [Locked(0, 2)], 1, true },
        { "the last lock record counts", "tall", [Locked(2)], [Locked(2), Locked(3)], 2, true },
        { "no raccoon", "raccoon", [], [], 2, true },
        { "sword", "raccoon", [], [Raccoon(LuckySword)], 2, true },
        { "hammer's first spin", "raccoon", [], [Raccoon(LuckyHammer, first: true)], 0, true },
        { "hammer follow-up", "raccoon", [Raccoon(LuckyHammer, first: true)], [Raccoon(LuckyHammer)], 4, false },
        { "hammer follow-up after a sword record", "raccoon", [], [Raccoon(LuckySword), Raccoon(LuckyHammer)], 3, false },
        { "scatter to sticky wild", "sticky", [Locked(2)], [Locked(2), Raccoon(LuckyHammer)], 2, true },
        { "symbols to wild", "wild", [Locked(2)], [Locked(2), Raccoon(LuckyHammer)], 2, true },
        { "mirror on an outer reel", "mirror", [], [], 0, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_reel_stands_still_only_where_its_feature_holds_it(string name, string hook, ISideExperienceResultData[] previous, ISideExperienceResultData[] current, int reelIndex, bool spins)
    {
        Assert.NotNull(name);
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[reelIndex];
        // The part is made by hand on a rig with no feature switched on, so its answer is tested
        // apart from the reel's own list of parts.
        ISideExperienceOnReel part = Make(hook, rig, reel);

        Assert.Equal(spins, part.shouldAnimateReel(Spin(rig, previous), Spin(rig, current), reelIndex));
        Assert.False(part.shouldRecalculateReelDefinitions(reelIndex));
    }

    [Fact]
    public void On_a_hammer_follow_up_every_reel_keeps_still_with_its_first_strip_symbol_hidden()
    {
        using var rig = new ReelRig(d => d.sideExperiencesConfiguration.raccoonHoodConfiguration.hasRaccoonHoodExperience = true).Build();
        // The first flag defaults to false, which makes this record a follow-up spin.
        var spin = Spin(rig, Raccoon(LuckyHammer));
        rig.System.loadSpin(spin);
        // The strips have to exist before the checks below can read their first two entries.
        for (var r = 0; r < ReelRig.Reels; r++)
        {
            rig.System.populateStrip(r, 4);
        }

        // ToList asks each reel once, before any visibility is checked.
        var answers = rig.System.reelsList.Select((reel, r) => reel.shouldAnimateReel(r, null, spin)).ToList();

        Assert.All(answers, Assert.False);
        // Only the top strip entry is hidden; the one below it stays active.
        Assert.All(rig.System.reelsList, reel => Assert.False(reel.stripList[0].Object.ActiveSelf));
        Assert.All(rig.System.reelsList, reel => Assert.True(reel.stripList[1].Object.ActiveSelf));
    }

    // S: a scatter awarding free spins (count), -: a spin without one.
    [Theory]
    [InlineData("S10 - - - - - - - - - - -", "spin spin hold hold hold hold hold hold hold hold hold spin")]
    [InlineData("S3 - S3 - - - - -", "spin spin hold hold hold hold hold spin")]
    [InlineData("- S1 - -", "spin spin spin spin")]
    [InlineData("S2 - - - S2 - - -", "spin spin hold spin spin spin hold spin")]
    public void The_mirrors_middle_reel_spins_on_the_trigger_and_the_first_free_spin_and_holds_on_the_rest(string spins, string expected)
    {
        // An award of n free spins gives one spinning reel and then n - 1 holds. S10 gives the
        // trigger, one spin, nine holds and a spin again. A second award during free spins adds to
        // the remainder: S3, a spin and S3 make six free spins, one spinning and five holding.
        // Once they run out, a new trigger earns a spinning first free spin again, as the S2 row
        // shows.
        using var rig = new ReelRig().Build();
        // The part counts free spins from call to call, so one instance must see the whole
        // sequence in order. The second instance is asked only about reel 1.
        var part = new ReelMirrorReelsSideExperience();
        var outer = new ReelMirrorReelsSideExperience();
        var answers = new List<string>();

        foreach (var spin in spins.Split(' '))
        {
            var result = Spin(rig);
            // The letter marks the scatter and the digits after it are the award; a dash awards
            // nothing.
            result.hasScatter = spin[0] == 'S';
            result.freeSpins = result.hasScatter ? int.Parse(spin[1..], System.Globalization.CultureInfo.InvariantCulture) : 0;
            answers.Add(part.shouldAnimateReel(null, result, ReelMirrorReelsSideExperience.MiddleReel) ? "spin" : "hold");
            Assert.True(outer.shouldAnimateReel(null, result, 1));
        }

        Assert.Equal(expected, string.Join(" ", answers));
        // Being asked about a reel other than the middle one leaves the counter at zero, whatever
        // the spins award.
        Assert.Equal(0, outer.freespins);
    }

    /// <summary>
    /// A former NORMAL_3 replaces the wild face, while a former wild leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData(OddsData.SYMBOLS.NORMAL_3, "sprite_NORMAL_3")]
    [InlineData(OddsData.SYMBOLS.WILD, "sprite_WILD")]
    public void A_locked_cell_shows_its_former_symbol_unless_it_was_a_wild_and_never_animates_alone(OddsData.SYMBOLS former, string face)
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[1];
        var part = new ReelTallSymbolLockSideExperience(rig.Settings, reel);
        // The window starts out all wild, so a different face afterwards can only come from the
        // part.
        rig.System.showSymbols(rig.Uniform("WILD", "WILD", "WILD"));
        var (locked, plain) = (reel.symbolList[0], reel.symbolList[1]);
        var cell = new ResultSymbolData("WILD", (int)OddsData.SYMBOLS.WILD, null);
        var record = new TallSymbolLockSideExperienceSymbolData(former.ToString(), former);
        cell.AddSideExperienceData(record);
        // Set to false beforehand, so that true afterwards proves the part turns animation on for
        // a cell without a lock record.
        plain.shouldAnimate = false;

        part.HandleResultSymbol(locked, cell);
        part.HandleResultSymbol(plain, new ResultSymbolData("WILD", (int)OddsData.SYMBOLS.WILD, null));

        Assert.Equal((face, false), (locked.spriteName, locked.shouldAnimate));
        // Handling the cell also fills in the record's symbol and reel, linking the result data to
        // the objects on screen.
        Assert.Equal((locked, reel), (record.symbol, record.reel));
        Assert.Equal(("sprite_WILD", true), (plain.spriteName, plain.shouldAnimate));
    }

    /// <summary>
    /// shouldTurnWild is true in both cases, so isWildButShouldLookNormal alone decides between the
    /// drawn face and the wild.
    /// </summary>
    [Theory]
    [InlineData(true, "sprite_NORMAL_2")]
    [InlineData(false, "sprite_WILD")]
    public void A_held_wild_that_should_look_as_drawn_gets_its_drawn_face_back(bool looksNormal, string face)
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[3];
        var part = new ReelScatterToStickyWildSideExperience(rig.Settings, reel);
        rig.System.showSymbols(rig.Uniform("WILD", "WILD", "WILD"));
        var symbol = reel.symbolList[2];
        var cell = new ResultSymbolData("WILD", (int)OddsData.SYMBOLS.WILD, null);
        var record = new ScatterToStickyWildSideExperienceSymbolData
        {
            originalItemIdentifier = "NORMAL_2", originalSymbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_2, isWildButShouldLookNormal = looksNormal, shouldTurnWild = true,
        };
        cell.AddSideExperienceData(record);

        part.HandleResultSymbol(symbol, cell);

        Assert.Equal(face, symbol.spriteName);
        Assert.Equal((symbol, reel), (record.symbol, record.reelObject));
    }

    /// <summary>
    /// With two raccoon records on one cell, the first added gets the symbol and reel, and the
    /// second keeps a null symbol.
    /// </summary>
    [Fact]
    public void A_raccoon_cell_ties_its_first_raccoon_record_to_the_reel_symbol()
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[0];
        var part = new ReelRaccoonHoodSideExperience(reel);
        var cell = new ResultSymbolData("NORMAL_1", (int)OddsData.SYMBOLS.NORMAL_1, null);
        var (first, second) = (new RaccoonHoodSideExperienceSymbolData(LuckySword, null), new RaccoonHoodSideExperienceSymbolData(LuckyArrows, null));
        cell.AddSideExperienceData(first);
        cell.AddSideExperienceData(second);

        part.HandleResultSymbol(reel.symbolList[1], cell);

        Assert.Equal((reel.symbolList[1], reel), (first.Symbol, first.Reel));
        Assert.Null(second.Symbol);
    }

    /// <summary>
    /// The last arm catches every other name, "mirror" included, so a new hook name in the table
    /// needs its own arm here or it will test the mirror part.
    /// </summary>
    private static ISideExperienceOnReel Make(string hook, ReelRig rig, Reel reel) => hook switch
    {
        "tall" => new ReelTallSymbolLockSideExperience(rig.Settings, reel),
        "raccoon" => new ReelRaccoonHoodSideExperience(reel),
        "sticky" => new ReelScatterToStickyWildSideExperience(rig.Settings, reel),
        "wild" => new ReelSymbolsToWildSideExperience(rig.Settings, reel),
        _ => new ReelMirrorReelsSideExperience(),
    };
}
