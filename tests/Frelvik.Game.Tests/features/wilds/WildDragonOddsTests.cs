/*
 * Checks how the wild dragon's odds are filled from machine values and then overridden by a server
 * item through Parse. Parsing works as a whole: a complete item of the right type replaces the
 * five chances, an incomplete one puts everything back to the machine defaults, and one of another
 * type changes nothing. Item builds the JSON for these cases, while Values and Originals read the
 * current and original chances in the same order so they can be compared as arrays.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The wild dragon's odds: machine defaults, a complete server item, and an incomplete one resetting all six values.</summary>
public sealed class WildDragonOddsTests
{
    /// <summary>
    /// Five different chances, none equal to one in Item, so a value that was swapped or left
    /// behind shows up in the comparison.
    /// </summary>
    private static readonly WildDragonValues Machine = new()
    {
        DisableDuringStickyWilds = true,
        SymbolReplaceOdds = 0.4f,
        FreeSpinSymbolReplaceOdds = 0.45f,
        BuildupDisplayOdds = 0.1f,
        ExperienceDisplayOdds = 0.002f,
        FreeSpinExperienceDisplayOdds = 0.003f,
    };

    /// <summary>
    /// Leaves out the key given by without, or gives it another value when replaced is set too;
    /// replaced has no effect on its own.
    /// </summary>
    private static JsonObject Item(string? without = null, JsonNode? replaced = null, string type = "WILD_DRAGON_EXPERIENCE")
    {
        var item = new JsonObject
        {
            ["type"] = type,
            ["symbolReplaceOdds"] = 0.9,
            ["FreeSpinSymbolReplaceOdds"] = 0.8,
            ["BuildupDisplayOdds"] = 0.7,
            ["ExperienceDisplayOdds"] = 0.6,
            ["FreeSpinExperienceDisplayOdds"] = 0.5,
        };
        if (without != null)
        {
            item.Remove(without);
            if (replaced != null)
            {
                // A JsonNode can have only one parent. The theory data is built anew on each read,
                // so this node is not yet attached to another object.
                item[without] = replaced;
            }
        }

        return item;
    }

    /// <summary>
    /// The sticky-wilds switch is not a chance and is left out here, so the tests have to check it
    /// separately.
    /// </summary>
    private static float[] Values(WildDragonSideExperienceOdds o) =>
        [o.SymbolReplaceOdds, o.FreeSpinSymbolReplaceOdds, o.BuildupDisplayOdds, o.ExperienceDisplayOdds, o.FreeSpinExperienceDisplayOdds];

    private static float[] Originals(WildDragonSideExperienceOdds o) =>
        [o.originalsymbolReplaceOdds, o.originalFreeSpinSymbolReplaceOdds, o.originalBuildupDisplayOdds, o.originalExperienceDisplayOdds, o.originalFreeSpinExperienceDisplayOdds];

    [Fact]
    public void The_machine_values_are_the_defaults_and_a_complete_item_replaces_all_five_chances_but_not_the_sticky_switch()
    {
        var log = new LogRecorder();
        var odds = new WildDragonSideExperienceOdds(Machine, log.Log);
        Assert.Equal([0.4f, 0.45f, 0.1f, 0.002f, 0.003f], Values(odds));

        odds.DisableDuringStickyWilds = false;
        var item = Item();
        // The item asks for true after the switch was set to false, so the assertion below can
        // pass only if Parse leaves the switch alone.
        item["DisableDuringStickyWilds"] = true;
        odds.Parse(item);

        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f], Values(odds));
        Assert.Equal(Values(odds), Originals(odds));
        Assert.False(odds.DisableDuringStickyWilds);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A null node means the key is removed. The sixth row keeps the key but holds the text "0.6",
    /// which must not be accepted as a number, and the last row changes only the case of a key.
    /// </summary>
    public static TheoryData<string, JsonNode?> Incomplete => new()
    {
        { "symbolReplaceOdds", null },
        { "FreeSpinSymbolReplaceOdds", null },
        { "BuildupDisplayOdds", null },
        { "ExperienceDisplayOdds", null },
        { "FreeSpinExperienceDisplayOdds", null },
        { "ExperienceDisplayOdds", JsonValue.Create("0.6") },
        { "SymbolReplaceOdds", null },
    };

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void An_item_lacking_a_chance_as_a_number_logs_and_resets_all_six_values_to_the_machine_defaults(string key, JsonNode? replaced)
    {
        var log = new LogRecorder();
        var odds = new WildDragonSideExperienceOdds(Machine, log.Log);
        // Parsing a complete item first and then turning the switch off moves all six values away
        // from the defaults; otherwise a Parse that merely did nothing would pass as a reset.
        odds.Parse(Item());
        odds.DisableDuringStickyWilds = false;

        // The first key is spelled with a lower-case letter: a capital one counts as missing.
        odds.Parse(key == "SymbolReplaceOdds" ? Rename(Item(), "symbolReplaceOdds", key) : Item(key, replaced));

        Assert.Equal([WildDragonSideExperienceOdds.ParseFailed], log.Errors);
        Assert.Equal([0.4f, 0.45f, 0.1f, 0.002f, 0.003f], Values(odds));
        Assert.Equal(Values(odds), Originals(odds));
        Assert.True(odds.DisableDuringStickyWilds);
    }

    private static JsonObject Rename(JsonObject item, string from, string to)
    {
        // The clone has no parent, so it can be added under the new key. The old key is removed,
        // which leaves the item with one wrongly spelled name and no correct one.
        var value = item[from]!.DeepClone();
        item.Remove(from);
        item[to] = value;
        return item;
    }

    [Fact]
    public void An_item_of_another_type_is_ignored_and_without_machine_values_the_built_in_defaults_apply()
    {
        var log = new LogRecorder();
        var odds = new WildDragonSideExperienceOdds(null, log.Log);

        // The item is complete, so only its type can stop it: had it been applied, the chances
        // would read 0.9 to 0.5 instead of the built-in ones.
        odds.Parse(Item(type: "GENIE_SIDE_EXPERIENCE"));

        Assert.Equal([0.55f, 0.55f, 0f, 0.00125f, 0.00125f], Values(odds));
        Assert.True(odds.DisableDuringStickyWilds);
        Assert.Equal("WILD_DRAGON_EXPERIENCE", odds.getOddsUniqueName());
        Assert.Empty(log.Errors);
    }
}
