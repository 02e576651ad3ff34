/*
 * Follows characters as they build and carry out their own plans of walking, looking, clapping and
 * standing. The rig starts with global planning on, and the constructor adds a walk graph and a
 * wandering circle. The walking agent is scripted, so a walk ends only when a test calls Arrive or
 * Fail, and its Destinations list counts the orders it was given. Tests that need one particular
 * plan switch the character's planning off and call PlanInteraction themselves.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>A character's own plans: strolls and visits built each second while idle, carried out step by step, dropped when planning stops.</summary>
[Collection(GameStatics.Name)]
public sealed class CharacterPlannerTests : IDisposable
{
    private readonly CharactersRig rig = new(planning: true);

    public CharacterPlannerTests()
    {
        // A floor of 21 × 21 nodes, 20 apart, around the origin.
        var service = new SceneObject("Walk").Add<PathfindingService>();
        // Twenty steps of 20 from -200 reach 200 on both axes, so the circle of radius 150 set
        // below lies wholly on the floor.
        service.Graph = new WalkGraph(21, 21, new Vector2(-200f, -200f), new Vector2(20f, 0f), new Vector2(0f, 20f));
        rig.Manager.wanderingArea = Vector3.Zero;
        rig.Manager.wanderingRadius = 150f;
        rig.Host.RunFrames(1);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Names the plan's last step as text so that theory rows can state it: the animation's name,
    /// or "Idle 10" for standing ten seconds. An empty plan or another kind of step gives an empty
    /// string.
    /// </summary>
    private static string Last(D3AICharacter character) => character.executionPlan.Count == 0 ? string.Empty
        : character.executionPlan[^1] is PlayAnimationAction play ? play.animation
        : character.executionPlan[^1] is IdleAction idle ? "Idle " + idle.time : string.Empty;

    [Fact]
    public void A_starting_manager_registers_its_placement_scripts_and_puts_each_character_on_the_floor_of_its_wandering_area()
    {
        var manager = new SceneObject("World").Add<CharactersManager>();
        foreach (var name in new[] { "Liv", "Bjorn" })
        {
            new SceneObject("Place" + name, manager.Object).Add(new CharacterPlacementScript { defenition = new characterDefinition { name = name, characterPrefab = rig.TemplateOf(name) } });
        }

        // Set in the same frame, after the manager woke (as the lobby does in its own start).
        manager.wanderingArea = new Vector3(100f, 100f, 1f);
        manager.wanderingRadius = 60f;
        rig.Host.RunFrames(3);

        Assert.Equal(["Liv", "Bjorn"], manager.characterDefinitions.Select(d => d.name));
        foreach (var character in manager.activeCharacters.Values)
        {
            // Characters are expected about one radius, 60, from the centre. The 15 either way
            // leaves room for moving to a floor node, as with nodes 20 apart the nearest is at
            // most about 14.1 away.
            Assert.InRange(Vector2.Distance(new Vector2(character.AIPosition.X, character.AIPosition.Y), new Vector2(100f, 100f)), 45f, 75f);
        }
    }

    [Fact]
    public void Without_sights_a_character_strolls_walks_then_stands_five_seconds_then_plans_again()
    {
        var character = rig.Add("Liv");
        var agent = CharactersRig.AgentOf(character);
        rig.Host.RunUntil(() => agent.Destinations.Count == 1, 20);
        Assert.Equal([typeof(GoToAction), typeof(IdleAction)], character.executionPlan.Select(a => a.GetType()));
        // Depth is dropped so that only the distance on the floor counts. The band around the
        // radius of 150 again allows for the node spacing.
        Assert.InRange(Vector3.Distance(agent.destination with { Z = 0f }, Vector3.Zero), 120f, 170f);

        agent.Arrive();
        rig.Host.RunFrames(2);
        Assert.Equal([typeof(IdleAction)], character.executionPlan.Select(a => a.GetType()));
        // With the two frames above this makes 50, or five seconds since the arrival, and the idle
        // step is still in the plan. Only after it ends may a second destination appear.
        rig.Host.RunFrames(48);
        Assert.Single(character.executionPlan);
        rig.Host.RunUntil(() => agent.Destinations.Count == 2, 30);
        Assert.Equal(2, agent.Destinations.Count);
    }

    [Theory]
    [InlineData("Clapping")]
    [InlineData("Idle 10")]
    public void A_visitor_near_a_sight_with_no_free_point_by_it_skips_the_walk_looks_at_it_then_claps_or_stands(string expected)
    {
        // No walk graph: the search near the viewing point fails and the walk target is the viewing point itself.
        rig.Engine.Find("Walk")!.SetActive(false);
        // The point's position is an offset from its object: (40, 60) plus (0, -30) gives the
        // viewing point (40, 30) expected below.
        var sight = new SceneObject("Statue", rig.Manager.Object) { Position = new Vector3(40f, 60f, 0.6f) }.Add(new PointOfInterest { position = new Vector3(0f, -30f, -0.3f) });
        var character = rig.Add("Sigrid");
        // With its own planning off, the character keeps the plan made here instead of replacing
        // it on a tick.
        character.SetPlanningModeEnabled(false);
        // This is 10 away from the viewing point, near enough for the walk to count as done.
        character.TransportToPosition(new Vector3(40f, 40f, 0.4f));
        // The ending is drawn at random, so plans are remade until the wanted one comes up. At
        // even odds, 40 draws in a row miss it about once in 10^12 runs.
        for (var draw = 0; draw < 40 && Last(character) != expected; draw++)
        {
            character.PlanInteraction(sight);
        }

        Assert.Equal(expected, Last(character));
        Assert.Equal(new Vector3(40f, 30f, 0.3f), ((GoToAction)character.executionPlan[0]).position);
        character.ExecutePlan();
        // The walk step has already left the plan within the call, without an order to the agent.
        // The look and the ending remain, and two frames later only the ending does.
        Assert.Equal(2, character.executionPlan.Count);
        rig.Host.RunFrames(2);

        Assert.Empty(CharactersRig.AgentOf(character).Destinations);
        Assert.Equal(sight.Object.Position, character.lookPosition);
        Assert.Equal(expected, Last(character));
        Assert.Equal(ActionState.Executing, character.executionPlan.Single().getState());
    }

    [Fact]
    public void Over_many_visits_clapping_and_standing_come_about_equally_often()
    {
        var sight = new SceneObject("Fountain", rig.Manager.Object).Add(new PointOfInterest());
        var character = rig.Add("Halvard");
        character.SetPlanningModeEnabled(false);
        var claps = 0;
        for (var i = 0; i < 2000; i++)
        {
            character.PlanInteraction(sight);
            claps += character.executionPlan[^1] is PlayAnimationAction ? 1 : 0;
        }

        // Even odds give a mean of 1000 with a standard deviation of about 22, so the band is more
        // than four deviations wide on each side.
        Assert.InRange(claps, 900, 1100);
    }

    [Fact]
    public void Switching_planning_off_while_walking_stops_the_walk_where_the_character_stands_until_the_next_plan()
    {
        var character = rig.Add("Bjorn");
        var agent = CharactersRig.AgentOf(character);
        rig.Host.RunUntil(() => agent.Destinations.Count == 1, 20);
        // Kept here because switching planning off empties the plan, and the dropped step's state
        // is checked later.
        var walk = (GoToAction)character.executionPlan[0];
        // Moves the character away from where it began, so that the stop position can be told from
        // the start and from the walk's target.
        character.TransportToPosition(new Vector3(12f, 34f, 0.34f));

        rig.Manager.SetGlobalPlanningState(false);

        Assert.Empty(character.executionPlan);
        Assert.Null(character.currentPlanExecutionRoutine);
        // The walk is stopped by sending the agent to where the character stands. That order is
        // the second entry in Destinations, which is why the count below is 2 and the next real
        // walk makes it 3.
        Assert.Equal(new Vector3(12f, 34f, 0.34f), agent.destination);
        agent.Arrive();
        rig.Host.RunFrames(30);
        // The late arrival must not complete the dropped step, and three seconds of frames must
        // bring no new plan.
        Assert.Equal(ActionState.Executing, walk.getState());
        Assert.Equal(2, agent.Destinations.Count);

        rig.Manager.SetGlobalPlanningState(true);
        rig.Host.RunUntil(() => agent.Destinations.Count == 3, 20);
        Assert.Equal(3, agent.Destinations.Count);
    }

    [Fact]
    public void A_walk_that_cannot_be_pathed_drops_the_plan_and_the_next_tick_plans_afresh()
    {
        var character = rig.Add("Liv");
        var agent = CharactersRig.AgentOf(character);
        rig.Host.RunUntil(() => agent.Destinations.Count == 1, 20);

        agent.Fail();
        rig.Host.RunFrames(2);
        // The idle step that followed the walk goes too: a failed walk clears the whole plan
        // rather than moving on to its next step.
        Assert.Empty(character.executionPlan);

        rig.Host.RunUntil(() => agent.Destinations.Count == 2, 20);
        Assert.Equal(2, agent.Destinations.Count);
    }
}
