/*
 * Checks the manager's bookkeeping of characters, speech lines and sights, mostly by calling it
 * directly and reading its collections. Characters come in through the rig's Add or through
 * placement scripts that register as frames run. The rig turns the game's log into a list, so
 * tests can count exact messages, and its scripted agents show whether a walk was ordered.
 * Planning is off unless a test switches it on.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>The characters' registry: who is registered, who walks, who is shown and whose bubble is up.</summary>
[Collection(GameStatics.Name)]
public sealed class CharactersManagerTests : IDisposable
{
    private readonly CharactersRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Two_placement_scripts_of_one_name_keep_the_first_character_and_warn_once()
    {
        // The two scripts share a name but use different templates, so the name of the object made
        // shows which script won.
        foreach (var template in new[] { rig.TemplateOf("Halvard"), rig.TemplateOf("Other") })
        {
            new SceneObject("Place", rig.Manager.Object).Add(new CharacterPlacementScript { defenition = new characterDefinition { name = "Halvard", characterPrefab = template } });
        }

        rig.Host.RunFrames(2);

        Assert.Equal(["Halvard"], rig.Manager.activeCharacters.Keys);
        Assert.StartsWith("Halvard", rig.Manager.activeCharacters["Halvard"].Object.Name, StringComparison.Ordinal);
        Assert.Equal(1, rig.Count(LogType.Warning, "Could not load character: Halvard"));
    }

    [Fact]
    public void Removing_a_character_destroys_it_and_an_unknown_name_does_nothing_and_logs_nothing()
    {
        var liv = rig.Add("Liv");
        // Comparing the number of lines proves that nothing of any log type was written for the
        // unknown name.
        var before = rig.Lines.Count;
        rig.Manager.RemoveCharacter("Nobody", null);
        Assert.Equal(before, rig.Lines.Count);

        rig.Manager.RemoveCharacter("Liv", null);
        // The frame lets the destruction take effect before IsAlive is read.
        rig.Host.RunFrames(1);

        Assert.False(liv.IsAlive);
        Assert.Empty(rig.Manager.activeCharacters);
        Assert.Equal(1, rig.Count(LogType.Log, "CharacterManager:: remove character Liv"));
    }

    [Fact]
    public void Hiding_switches_planning_off_and_showing_again_leaves_it_off()
    {
        // Planning must be on before the character is added, or the final check would pass without
        // hiding having changed anything.
        rig.Manager.SetGlobalPlanningState(true);
        var sigrid = rig.Add("Sigrid");
        Assert.True(sigrid.planningEnabled);

        // Hiding turns planning off and showing does not restore it, so a caller that wants the
        // character to plan again has to switch planning on itself.
        rig.Manager.SetCharacterEnabled("Sigrid", false);
        rig.Manager.SetCharacterEnabled("Sigrid", true);

        Assert.True(sigrid.Object.ActiveSelf);
        Assert.False(sigrid.planningEnabled);
    }

    [Fact]
    public void A_walk_of_a_hidden_or_unknown_character_warns_and_fails_at_once()
    {
        rig.Add("Bjorn");
        rig.Manager.SetCharacterEnabled("Bjorn", false);
        var failures = 0;

        // No frame runs before the count is checked, so both failures have to be reported within
        // the call. The arrival callback fails the test if it is ever reached.
        rig.Manager.MoveCharacter("Bjorn", new Vector3(5f, 5f, 0f), () => Assert.Fail("no arrival"), () => failures++);
        rig.Manager.MoveCharacter("Nobody", Vector3.One, null, () => failures++);

        Assert.Equal(2, failures);
        Assert.Equal(1, rig.Count(LogType.Warning, "Character:Bjorn is inactive or does not exist"));
        Assert.Equal(1, rig.Count(LogType.Warning, "Character:Nobody is inactive or does not exist"));
        // An unknown name logs this error as well as the warning.
        Assert.Equal(1, rig.Count(LogType.Error, "Could not find character Nobody, it could be inactive or you have the wrong name"));
        Assert.Empty(CharactersRig.AgentOf(rig.Manager.activeCharacters["Bjorn"]).Destinations);
    }

    [Theory]
    [InlineData("Liv", "Liv")]
    [InlineData("Nobody", "")]
    public void The_speaker_alone_shows_its_bubble(string speaker, string shown)
    {
        foreach (var name in new[] { "Halvard", "Liv" })
        {
            rig.Add(name);
        }

        // Halvard's bubble is up first, so the next call also has to take it down. Naming an
        // unknown speaker then leaves no bubble showing at all.
        rig.Manager.SetSpeaker("Halvard");
        rig.Manager.SetSpeaker(speaker);
        Assert.Equal(shown, string.Concat(Shown()));

        rig.Manager.DisableSpeechBubbles();
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_line_is_drawn_from_the_union_of_the_registered_records_each_sentence_as_often_as_it_is_registered()
    {
        // "Cards!" is registered twice and "Chips!" once, in separate calls, so their draws should
        // stand at two to one.
        var bar = Lines("Liv", "Cards!", "Chips!");
        var fountain = Lines("Liv", "Cards!");
        rig.Manager.RegisterSpeechLines([bar, Lines("Bjorn", "Door.")]);
        rig.Manager.RegisterSpeechLines([fountain]);
        var counts = Enumerable.Range(0, 3000).Select(_ => rig.Manager.getLineForCharacter("Liv")).GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(["Cards!", "Chips!"], counts.Keys.Order());
        // Of 3000 draws about 2000 should be "Cards!". The band allows roughly 1910 to 2090, about
        // three and a half standard deviations either way.
        Assert.InRange(counts["Cards!"] / (double)counts["Chips!"], 1.75, 2.3);
        // A character without registered lines gets an empty string, not null.
        Assert.Equal(string.Empty, rig.Manager.getLineForCharacter("Sigrid"));
    }

    [Fact]
    public void Removing_a_placements_lines_takes_exactly_its_records_and_leaves_anothers_equal_ones()
    {
        var shared = Lines("Halvard", "Welcome!");
        var mine = Lines("Halvard", "Mine.");
        rig.Manager.RegisterSpeechLines([shared]);
        rig.Manager.RegisterSpeechLines([shared, mine]);

        // The list holds shared, shared and mine at this point. Each record passed in takes out
        // one entry, so the other placement's shared stays.
        rig.Manager.RemoveSpeechLines([shared, mine]);

        Assert.Equal([shared], rig.Manager.placementSpeechComponents);
        Assert.Equal("Welcome!", rig.Manager.getLineForCharacter("Halvard"));
    }

    [Fact]
    public void Sights_are_held_once_and_drawn_only_while_registered()
    {
        var point = new SceneObject("Fountain", rig.Manager.Object).Add(new PointOfInterest { position = new Vector3(0f, -100f, 0f) });
        rig.Host.RunFrames(1);
        // The point has already had a frame under the manager. Registering it here must still
        // leave a single entry, or a sight could be drawn more often than others.
        rig.Manager.RegisterPointOfInterest(point);

        Assert.Equal([point], rig.Manager.pointsOfInterest);
        Assert.True(rig.Manager.getRandomPointOfInterset(out var drawn));
        Assert.Same(point, drawn);

        rig.Manager.RemovePointOfInterest(point);
        // With no sights left the method returns false and a null point, so callers must check the
        // result before using it.
        Assert.False(rig.Manager.getRandomPointOfInterset(out drawn));
        Assert.Null(drawn);
    }

    /// <summary>
    /// Hidden bubbles are inactive objects, so the search has to include those; otherwise it would
    /// find none for a silent character and the null would throw.
    /// </summary>
    private IEnumerable<string> Shown() =>
        rig.Manager.activeCharacters.Where(c => c.Value.Object.GetInChildren<SpeechBubbleScript>(includeInactive: true)!.Object.ActiveSelf).Select(c => c.Key);

    private static CharacterSpeechLines Lines(string character, params string[] sentences) => new() { characterName = character, sentences = [.. sentences] };
}
