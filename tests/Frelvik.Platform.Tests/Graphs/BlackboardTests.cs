/*
 * Checks the typed store of named variables that a graph carries. A variable keeps the type it was
 * declared with, and reads and writes convert to fit or fall back. A name missing from a
 * blackboard is looked up in its parent, which also receives writes to it.
 */
using System.Numerics;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class BlackboardTests
{
    /// <summary>
    /// 5_000_000_000 lies beyond the int range, so a long narrowed on its way through the store
    /// would show.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        true, 7, 5_000_000_000L, 1.5f, 2.25, "text", new Vector2(1, 2), new Vector3(1, 2, 3), new Color(1, 0, 0), new Uri("http://a/"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_variable_keeps_its_type_and_value(object value)
    {
        var blackboard = new Blackboard();
        blackboard.AddVariable("v", value.GetType(), value);

        var variable = blackboard.GetVariable("v")!;
        Assert.Equal(value.GetType(), variable.Type);
        Assert.Equal(value, variable.Value);
        Assert.Equal(value, blackboard.GetValue<object>("v"));
    }

    [Fact]
    public void Reads_convert_numbers_and_give_the_default_when_absent_or_of_another_type()
    {
        var blackboard = new Blackboard();
        blackboard.AddVariable("AdditionalFreeSpins", 3);
        blackboard.AddVariable("OddsTable", "extra");

        Assert.Equal(3L, blackboard.GetValue<long>("AdditionalFreeSpins"));
        Assert.False(blackboard.GetValue<bool>("Missing"));
        // This 0 looks just like a stored 0; TryGetValue returns false for the same read and so
        // tells them apart.
        Assert.Equal(0L, blackboard.GetValue<long>("OddsTable"));
        Assert.Null(blackboard.GetValue<string>("Missing"));
        Assert.False(blackboard.TryGetValue<long>("OddsTable", out _));
        Assert.True(blackboard.TryGetValue<string>("OddsTable", out var odds));
        Assert.Equal("extra", odds);
    }

    [Fact]
    public void Set_converts_to_the_variables_type_refuses_what_does_not_fit_and_adds_a_new_name()
    {
        var blackboard = new Blackboard();
        // The 0L fixes the type as long: the int 150 below is stored as a long, and the refused
        // "lots" leaves that 150 in place.
        blackboard.AddVariable("Reward", 0L);

        Assert.True(blackboard.SetValue("Reward", 150));
        Assert.IsType<long>(blackboard.GetVariable("Reward")!.Value);
        Assert.False(blackboard.SetValue("Reward", "lots"));
        Assert.Equal(150L, blackboard.GetValue<long>("Reward"));
        Assert.True(blackboard.SetValue("HasFollowUpSpin", true));
        Assert.Equal(["Reward", "HasFollowUpSpin"], blackboard.GetVariableNames());
    }

    [Fact]
    public void Lookups_fall_back_to_the_parent_and_the_own_variable_hides_the_parents()
    {
        var parent = new Blackboard();
        parent.AddVariable("Shared", 1);
        parent.AddVariable("Both", "parent");
        var child = new Blackboard { Parent = parent };
        child.AddVariable("Both", "child");

        Assert.Equal(1, child.GetValue<int>("Shared"));
        Assert.Equal("child", child.GetValue<string>("Both"));
        // The child has no "Shared" of its own, so the write goes up to the parent instead of
        // adding a variable that would hide it.
        child.SetValue("Shared", 2);
        Assert.Equal(2, parent.GetValue<int>("Shared"));
        Assert.Equal(["Both"], child.GetVariableNames());
        // Own names come first, and a name held by both is listed once.
        Assert.Equal(["Both", "Shared"], child.GetVariableNames(includeParents: true));
        // The child already points to this parent, so the assignment would close a ring in which
        // the search for a missing name has no end.
        Assert.Throws<ArgumentException>(() => parent.Parent = child);
    }

    [Fact]
    public void A_clone_copies_the_variables_and_not_the_parent()
    {
        var blackboard = new Blackboard { Parent = new Blackboard() };
        blackboard.AddVariable("n", 1);
        var copy = blackboard.Clone();
        copy.SetValue("n", 2);

        Assert.Equal(1, blackboard.GetValue<int>("n"));
        Assert.Null(copy.Parent);
    }
}
