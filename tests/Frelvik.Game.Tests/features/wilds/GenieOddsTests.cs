/*
 * Parses JSON items into the genie's odds and compares the values that result. `Item` starts from
 * a complete, valid item and changes the keys a test names, so each case differs from a good item
 * in a known way. `LogRecorder` collects the errors, which shows whether an item was accepted,
 * rejected or passed over.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The genie's server item: all four keys set what it carries; anything less, or bounds that leave no number, gives the defaults with a logged error.</summary>
public sealed class GenieOddsTests
{
    /// <summary>
    /// A null value removes the key instead of storing a JSON null, so a missing key can be tested
    /// with the same call.
    /// </summary>
    private static JsonObject Item(params (string Key, JsonNode? Value)[] pairs)
    {
        var item = new JsonObject { ["type"] = "GENIE_SIDE_EXPERIENCE", ["ExperienceDisplayOdds"] = 0.5, ["spinsCoolDown"] = 3, ["minNumOfWildsToChange"] = 2, ["maxNumOfWildsToChange"] = 4 };
        foreach (var (key, value) in pairs)
        {
            if (value is null)
            {
                item.Remove(key);
            }
            else
            {
                item[key] = value;
            }
        }

        return item;
    }

    /// <summary>
    /// The second column is JSON text, or null to drop the key. A number in quotes is refused as
    /// well. The minimum is 2, so a maximum of 2 already fails: it has to be greater than the
    /// minimum, not equal to it.
    /// </summary>
    public static TheoryData<string, string?> Incomplete => new()
    {
        { "ExperienceDisplayOdds", null },
        { "spinsCoolDown", null },
        { "minNumOfWildsToChange", null },
        { "maxNumOfWildsToChange", null },
        { "spinsCoolDown", "\"3\"" },
        { "maxNumOfWildsToChange", "2" },
        { "maxNumOfWildsToChange", "1" },
    };

    [Fact]
    public void A_complete_item_sets_the_chance_the_cool_down_and_the_bounds_truncated()
    {
        var log = new LogRecorder();
        var odds = new GenieSideExperienceOdds(log.Log);

        // Fractions are cut and not rounded: 3.9 becomes 3 and 4.7 becomes 4.
        odds.Parse(Item(("spinsCoolDown", 3.9), ("maxNumOfWildsToChange", 4.7)));

        Assert.Equal((0.5f, 3, 2, 4), (odds.ExperienceDisplayOdds, odds.spinsCoolDown, odds.minNumOfWildsToChange, odds.maxNumOfWildsToChange));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void An_incomplete_item_logs_the_error_and_puts_all_four_values_back_to_their_defaults(string key, string? json)
    {
        var log = new LogRecorder();
        var odds = new GenieSideExperienceOdds(log.Log);
        // Loads good values first, leaving 0.5, 3, 2 and 4. The defaults checked afterwards then
        // prove that a failed parse resets the values and does not merely leave them alone.
        odds.Parse(Item());

        odds.Parse(Item((key, json is null ? null : JsonNode.Parse(json))));

        Assert.Equal((0.00769f, 65, 4, 6), (odds.ExperienceDisplayOdds, odds.spinsCoolDown, odds.minNumOfWildsToChange, odds.maxNumOfWildsToChange));
        Assert.Equal([GenieSideExperienceOdds.ParseFailed], log.Errors);
    }

    [Fact]
    public void An_item_of_another_type_changes_nothing_and_the_debug_odds_come_and_go()
    {
        var log = new LogRecorder();
        var odds = new GenieSideExperienceOdds(log.Log);
        // This item also lacks a key, yet no error is logged, so a foreign type is passed over
        // before missing keys matter.
        odds.Parse(Item(("type", "WILD_DRAGON_EXPERIENCE"), ("spinsCoolDown", null)));
        Assert.Equal((0.00769f, 65), (odds.ExperienceDisplayOdds, odds.spinsCoolDown));
        Assert.Empty(log.Errors);

        // Debug mode raises the chance to 0.8 and cuts the cool-down to 1; the reset must bring
        // back both earlier values.
        odds.SetOddsToDebug();
        Assert.Equal((0.8f, 1), (odds.ExperienceDisplayOdds, odds.spinsCoolDown));
        odds.ResetOddsToOriginal();
        Assert.Equal((0.00769f, 65), (odds.ExperienceDisplayOdds, odds.spinsCoolDown));
    }
}
