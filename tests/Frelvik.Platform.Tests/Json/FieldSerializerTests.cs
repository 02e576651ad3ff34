/*
 * Checks the serializer that writes an object's members as JSON and overwrites them from JSON,
 * with Shelf as a record that mixes many kinds of member. Written text is compared exactly, so the
 * declaration order and starting values of Shelf, Tag and Spot are part of what the tests expect.
 * A member that cannot be read keeps its value and adds a line to the problems list, while text
 * that is no JSON object makes the whole read return false.
 */
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Tests.Json;

public sealed class FieldSerializerTests
{
    /// <summary>
    /// The gap at 1 lets a test offer an integer that is no value of the enum.
    /// </summary>
    private enum Shade
    {
        Pale = 0,
        Deep = 2,
    }

    [Fact]
    public void A_record_is_written_in_declaration_order_as_its_declared_types_with_defaults_for_absent_values()
    {
        var shelf = new Shelf { Label = null, Count = 3, Shade = Shade.Deep, Tag = new Tag { Text = "a", Level = 9_000_000_000 } };
        shelf.Tags.Add(new Tag());

        // Fields and properties come mixed, as declared: the field Spot stands before the property
        // Names. The null Label is written as "", and "_hidden" comes from a private property.
        // NotSavedCount, Changed, Computed, Doubled, When, Lookup and HiddenValue do not appear,
        // so a new member on Shelf may change this text.
        Assert.Equal(
            """{"Label":"","Count":3,"Shade":2,"Tags":[{"Text":"","Level":0}],"Tag":{"Text":"a","Level":9000000000},"Spot":{"X":0,"On":false},"_hidden":7,"Names":[],"Ratio":0.5,"Inner":{"Text":""}}""",
            FieldSerializer.ToJson(shelf));
    }

    [Fact]
    public void Reading_overwrites_only_the_members_present_and_replaces_lists_whole()
    {
        var shelf = new Shelf { Label = "kept", Count = 4 };
        shelf.Tags.Add(new Tag { Text = "old" });

        // "_hidden" reaches the private property by its saved name, and "Unknown", which matches
        // no member, is passed over without an error.
        Assert.True(FieldSerializer.FromJsonOverwrite("""{"Count":11,"Tags":[{"Text":"x"},{"Level":5}],"Spot":{"On":true},"_hidden":8,"Names":["p","q"],"Unknown":1}""", shelf, out var error));

        Assert.Null(error);
        Assert.Equal(("kept", 11, 8), (shelf.Label, shelf.Count, shelf.HiddenValue));
        // The old item is gone, not merged, and each new item starts from Tag's own defaults: ""
        // for a missing Text, 0 for a missing Level.
        Assert.Equal([("x", 0L), ("", 5L)], shelf.Tags.Select(t => (t.Text, t.Level)));
        // Spot is a struct, so a read that changed only a copy of it would leave On false here.
        Assert.Equal((0, true), (shelf.Spot.X, shelf.Spot.On));
        Assert.Equal(["p", "q"], shelf.Names);
        Assert.Equal(7, shelf.NotSavedCount);
    }

    // Each member of the wrong kind or out of its range keeps its value and is named with its path.
    [Theory]
    [InlineData("""{"Count":"3"}""", "Count: expected a 32-bit integer")]
    [InlineData("""{"Count":2147483648}""", "Count: expected a 32-bit integer")]
    [InlineData("""{"Count":1.5}""", "Count: expected a 32-bit integer")]
    [InlineData("""{"Shade":1}""", "Shade: expected an integer value of Shade")]
    [InlineData("""{"Label":null}""", "Label: expected a string")]
    [InlineData("""{"Tag":[]}""", "Tag: expected an object")]
    [InlineData("""{"Tags":{}}""", "Tags: expected an array")]
    [InlineData("""{"Tag":{"Level":"9"}}""", "Tag.Level: expected a 64-bit integer")]
    [InlineData("""{"Spot":{"On":1}}""", "Spot.On: expected true or false")]
    public void A_member_that_cannot_be_read_keeps_its_value_and_is_reported(string json, string problem)
    {
        var shelf = new Shelf { Label = "kept", Count = 4, Shade = Shade.Deep, Tag = new Tag { Level = 6 }, Spot = new Spot { On = true } };
        // The whole record is kept as text, so a change to a member other than the reported one
        // would be caught too.
        var before = FieldSerializer.ToJson(shelf);
        var problems = new List<string>();

        Assert.True(FieldSerializer.FromJsonOverwrite(json, shelf, out _, problems));

        Assert.Equal(before, FieldSerializer.ToJson(shelf));
        // Only the start is compared, because a message goes on with what was found, as in
        // "expected an object, found 5".
        Assert.StartsWith(problem, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_list_item_is_left_out_and_the_others_are_kept()
    {
        var shelf = new Shelf();
        var problems = new List<string>();

        FieldSerializer.FromJsonOverwrite("""{"Names":["a",3,"b"],"Tags":[{"Text":"t"},5]}""", shelf, out _, problems);

        Assert.Equal(["a", "b"], shelf.Names);
        Assert.Equal(["t"], shelf.Tags.Select(t => t.Text));
        // Problems follow the order of Shelf's members, Tags before Names, although the JSON has
        // Names first. The index counts the items in the JSON, so the 3 is Names[1] even though
        // "b" ends up at that place.
        Assert.Equal(["Tags[1]: expected an object, found 5", "Names[1]: expected a string, found 3"], problems);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"Count\":")]
    public void A_text_that_is_no_object_leaves_the_record_untouched(string json)
    {
        var shelf = new Shelf { Count = 4 };

        Assert.False(FieldSerializer.FromJsonOverwrite(json, shelf, out var error));

        Assert.NotNull(error);
        Assert.Equal(4, shelf.Count);
    }

    [Fact]
    public void A_written_record_reads_back_to_the_same_document()
    {
        var shelf = new Shelf { Label = "l", Count = -2, Shade = Shade.Deep, Names = ["n"], Ratio = 0.25 };
        shelf.Tags.Add(new Tag { Text = "t", Level = long.MinValue });
        var text = FieldSerializer.ToJson(shelf);

        var copy = FieldSerializer.FromJson<Shelf>(text, out _)!;

        // Shelf has no value equality, so the two texts stand in for comparing the objects;
        // long.MinValue covers the low end of the 64-bit range.
        Assert.Equal(text, FieldSerializer.ToJson(copy));
    }

    private sealed class Shelf
    {
        public string? Label { get; set; } = "shelf";

        public int Count { get; set; }

        public Shade Shade { get; set; }

        public List<Tag> Tags { get; set; } = [];

        public Tag? Tag { get; set; }

        public Spot Spot;

        /// <summary>
        /// The attribute gives the name used in the JSON; HiddenValue lets the tests see what a
        /// read stored here.
        /// </summary>
        [Saved("_hidden")]
        private int Hidden { get; set; } = 7;

        public string[] Names { get; set; } = [];

        public double Ratio = 0.5;

        [NotSaved]
        public int NotSavedCount { get; set; } = 7;

        public Action? Changed { get; set; }

        public IReadOnlyList<int> Computed => [Count];

        /// <summary>
        /// Reads and writes through to Count and holds nothing of its own; the expected text leaves
        /// it out.
        /// </summary>
        public int Doubled
        {
            get => Count * 2;
            set => Count = value / 2;
        }

        public DateTime? When { get; set; }

        public Dictionary<string, int> Lookup { get; set; } = [];

        public int HiddenValue => Hidden;

        /// <summary>
        /// Declared as Base but holding a Derived, so output that followed the runtime type would
        /// show a Level.
        /// </summary>
        public Base Inner { get; set; } = new Derived();
    }

    private sealed class Tag
    {
        public string Text { get; set; } = string.Empty;

        public long Level { get; set; }
    }

    private struct Spot
    {
        public int X { get; set; }

        public bool On { get; set; }
    }

    private class Base
    {
        public string Text { get; set; } = string.Empty;
    }

    private sealed class Derived : Base
    {
        public long Level { get; set; }
    }
}
