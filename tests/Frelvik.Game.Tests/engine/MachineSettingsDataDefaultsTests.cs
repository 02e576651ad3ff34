/*
 * Serializes one fresh MachineSettingsData to XML, parses it and looks the defaults up in the
 * tree. The theories read single values and lists by path, and the two facts look at the top level
 * as a whole: which switches are on, how many elements there are and in what order. The tree is
 * shared by the tests and only read, so they can run in any order. An expected null means the
 * element is absent, while an empty string means it is present without text.
 */
using System.Xml.Linq;
using System.Xml.XPath;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The defaults of a new definition, read through its stored form so names and texts are checked too.</summary>
public class MachineSettingsDataDefaultsTests
{
    /// <summary>
    /// Built once for the class. Paths in the tests start below this root element, so they do not
    /// contain its name.
    /// </summary>
    private static readonly XElement Defaults = XElement.Parse(MachineSettingsXml.Serialize(new MachineSettingsData()));

    /// <summary>
    /// Expected values are the stored text, not typed values: booleans in lower case, enums by
    /// member name and decimals with a point. A slash steps into a nested record, so
    /// jackpotConfiguration/jackpotWinScreenDelay is the delay inside the jackpot record. A changed
    /// default in the data class needs its row changed here too.
    /// </summary>
    [Theory]
    [InlineData("lowestBonusDenomination", "25")]
    [InlineData("minimumBet", "1")]
    [InlineData("minimumBetJackpotEligibility", "1")]
    [InlineData("machineType", "SPIN")]
    [InlineData("cascadeType", "REGULAR")]
    [InlineData("calculationType", "LINES")]
    [InlineData("currencyType", "COINS")]
    [InlineData("useConstantReel", "false")]
    [InlineData("useFreeSpinsReelsInRetrigger", "true")]
    [InlineData("constantReels", "")]
    [InlineData("reelSpinDurationPerSymbol", "0.075")]
    [InlineData("scatterAnticipationLength", "12")]
    [InlineData("numberOfLines", "TWENTY_FIVE")]
    [InlineData("featureTaxPercentage", "0")]
    [InlineData("should_auto_raise_bet", "false")]
    [InlineData("should_spin_on_max_bet_pressed", "true")]
    [InlineData("constant_gamble_payout", "0.97")]
    [InlineData("enableStopSpin", "true")]
    [InlineData("enableFlyingSack", "false")]
    [InlineData("machineTableType", "TABLE_3X5")]
    [InlineData("sixOfAKindPrefabName", "6OfAKind")]
    [InlineData("fiveOfAKindPrefabName", null)]
    [InlineData("limitToOneSpecialSymbolPerReel", "true")]
    [InlineData("limitNumberOfSpecialSymbols", "false")]
    [InlineData("quantityOfSpecialSymbols", "5")]
    [InlineData("shouldDisableScatterWinOnRespinWin", "false")]
    [InlineData("jackpotConfiguration/shouldPeekJackpot", "true")]
    [InlineData("jackpotConfiguration/jackpotWinScreenDelay", "2")]
    [InlineData("jackpotConfiguration/quickHitJackpotConfig", null)]
    [InlineData("jackpotConfiguration/betDependentJackpotConfig", null)]
    [InlineData("bonusConfiguration/hasBonus", "true")]
    [InlineData("bonusConfiguration/fixedOptionBonusType", "Roullette")]
    [InlineData("bonusConfiguration/minBonusValue", "75")]
    [InlineData("bonusConfiguration/maxBonusValue", "625")]
    [InlineData("flyingSackOdds/_DEFAULT_ODDS_FLYING_SACK", "120")]
    [InlineData("flyingSackOdds/_DEFAULT_SPINS_BETWEEEN_FLYING_SACK", "40")]
    [InlineData("flyingSackOdds/_DEFAULT_FLYING_SACK_MIN_WIN", "4")]
    [InlineData("flyingSackOdds/_DEFAULT_FLYING_SACK_MAX_WIN", "8")]
    [InlineData("flyingSackOdds/_DEFAULT_ODDS_DIAMOND", "1200")]
    [InlineData("flyingSackOdds/_DEFAULT_PREMIUM_MAX_WIN", "60")]
    [InlineData("scatterConfiguration/scatterScreenName", "WinScatterScreen")]
    [InlineData("scatterConfiguration/scatterSceneName", "SceneWinScatter")]
    [InlineData("scatterConfiguration/showDelay", "2")]
    [InlineData("scatterConfiguration/addExperienceDuringFreeSpins", "true")]
    [InlineData("scatterConfiguration/freespinsLineWinMultiplier", "1")]
    [InlineData("scatterBuildupConfiguration/buildUpSymbol", "SCATTER")]
    [InlineData("scatterBuildupConfiguration/scattersNeededForBuildup", "2")]
    [InlineData("scatterBuildupConfiguration/numberOfSounds", "3")]
    [InlineData("cascadeAnimationSettings/delayPerRow", "0.2")]
    [InlineData("cascadeAnimationSettings/numberOfCascadeHitSounds", "1")]
    [InlineData("premiumCoinConfigurations/PremiumCoinValueInCoins", "300000")]
    [InlineData("levelUpConfiguration/shouldPlayDefaultLevelUpSound", "true")]
    [InlineData("levelUpConfiguration/hasStageUnlockPopup", "false")]
    [InlineData("winThresholdConfiguration/BigWinRatioCoins", "8")]
    [InlineData("winThresholdConfiguration/UltraWinRatioPremiumCoins", "4")]
    [InlineData("specialEffects/animateSymbolsOnWinTargetSize", "0.8")]
    [InlineData("specialEffects/scatterTorches", "true")]
    [InlineData("specialEffects/lineAnimatorType", "DEFAULT")]
    [InlineData("specialEffects/distanceBetweenLineWins", "2.5")]
    [InlineData("specialEffects/stopSpinSoundFadeDuration", "2")]
    [InlineData("specialEffects/winDisplayOrderType", "DEFAULT")]
    [InlineData("specialEffects/waitTimeBetweenLines", "-1")]
    [InlineData("specialEffects/reelAnimationSettings/shakeReelsConfiguration/shakeReelsOnStop", "false")]
    [InlineData("specialEffects/reelAnimationSettings/shakeReelsConfiguration/downTweenDuration", "0.05")]
    [InlineData("specialEffects/reelAnimationSettings/shakeReelsConfiguration/upTweenSymbolLength", "0.02")]
    [InlineData("specialEffects/reelAnimationSettings/reelStopTweenPositionDownDuration", "0.1")]
    [InlineData("specialEffects/reelAnimationSettings/reelStopTweenPositionUpDuration", "0.22")]
    [InlineData("specialEffects/reelAnimationSettings/tweenDownSymbolLength", "0.5")]
    [InlineData("specialEffects/reelAnimationSettings/overSizedSymbolsConfig/overSizedSymbolsPopInResult", "false")]
    [InlineData("specialEffects/reelAnimationSettings/overSizedSymbolsConfig/overSizedSymbolsPopDistance", "3")]
    [InlineData("specialEffects/reelAnimationSettings/overSizedSymbolsConfig/overSizedSymbolsIdentifiers", "")]
    [InlineData("specialEffects/reelAnimationSettings/resetReelPositionOnSpinEnd", "true")]
    [InlineData("specialEffects/reelAnimationSettings/motionBlur", "false")]
    [InlineData("heightConfiguration/machineType", "SPIN")]
    [InlineData("heightConfiguration/wildDimensions/itemIdentifier", "WILD")]
    public void New_record_holds_the_default(string path, string? expected)
    {
        // A path without a match yields null, which is how the rows with an expected null pass.
        // For a list or record, Value joins the text of everything inside, so the empty string for
        // constantReels also shows that no text is stored below it.
        Assert.Equal(expected, Defaults.XPathSelectElement(path)?.Value);
    }

    /// <summary>
    /// The expected text is the list's items in stored order, joined by single spaces. An empty
    /// text stands for a list that is stored but has no items.
    /// </summary>
    [Theory]
    [InlineData("symbolsForContinuousWin", "SYMBOLS", "BONUS JACKPOT MYSTERY_BOX SCATTER")]
    [InlineData("scatterBuildupConfiguration/reelsToShowScatterBuildupOn", "int", "0 1 2 3 4")]
    [InlineData("heightConfiguration/regularSymbols", "SymbolDimensions", "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5 NORMAL_6 NORMAL_7 NORMAL_8")]
    [InlineData("SymbolOdds", "int", "")]
    [InlineData("RandomSpinSounds", "string", "")]
    public void New_record_holds_the_default_lists(string path, string itemName, string expected)
    {
        // The list element itself must be there even when it is empty, since a missing one ends
        // the test with a null reference.
        var items = Defaults.XPathSelectElement(path)!.Elements().ToList();

        // Passes without checking anything when the list is empty; the joined text below then
        // decides the row.
        Assert.All(items, item => Assert.Equal(itemName, item.Name.LocalName));
        // A symbol record has several child elements, so its itemIdentifier stands for it, such as
        // NORMAL_1. Numbers, strings and enum items have no such child and give their own text.
        Assert.Equal(expected, string.Join(" ", items.Select(i => i.Element("itemIdentifier")?.Value ?? i.Value)));
    }

    [Fact]
    public void Every_switch_of_the_record_is_off_but_the_four_that_start_on()
    {
        // Looks at direct children only, so switches inside nested records are not counted. The
        // HasElements test is needed because a record whose whole inner text happened to be true
        // or false would otherwise pass as a switch.
        var switches = Defaults.Elements().Where(e => e.Value is "true" or "false" && !e.HasElements);

        // Sorted by name on both sides, so moving a declaration does not matter here. A new switch
        // that starts on breaks this list, and one that starts off breaks the count of 37 below.
        Assert.Equal(
            ["enableStopSpin", "limitToOneSpecialSymbolPerReel", "should_spin_on_max_bet_pressed", "useFreeSpinsReelsInRetrigger"],
            switches.Where(e => e.Value == "true").Select(e => e.Name.LocalName).Order());
        // The record has 41 switches; four start on.
        Assert.Equal(37, switches.Count(e => e.Value == "false"));
    }

    [Fact]
    public void Stored_form_lists_the_fields_in_declaration_order_without_the_template_links()
    {
        // Elements come back in document order, which makes the index comparisons below a check of
        // the stored order.
        var names = Defaults.Elements().Select(e => e.Name.LocalName).ToList();

        // The first and last names pin both ends of the stored form, so a field added before or
        // after them has to be reflected here as well as in the total.
        Assert.Equal("lowestBonusDenomination", names[0]);
        Assert.Equal("shouldDisableScatterWinOnRespinWin", names[^1]);
        Assert.DoesNotContain("multipleMachineSettings", names);
        Assert.DoesNotContain("dynamicOddsSettings", names);
        // 83 fields, less the two template links and the absent five-of-a-kind template name.
        Assert.Equal(80, names.Count);
        // A nested record stands before a plain value here, so the stored form does not group
        // simple values ahead of records.
        Assert.True(names.IndexOf("jackpotConfiguration") < names.IndexOf("machineType"));
    }
}
