/*
 * Drives characters through a CharactersRig, whose host advances them frame by frame, and reads
 * the resulting facing sector, sprite order and animator flag. Walks start with GoToLocation; the
 * tests then act on the character's agent directly through Arrive, Fail or pathPending, so
 * callback order can be checked without real pathfinding. The last test goes through the rig's
 * manager and a registered template, because it needs a character with its own camera. Each test
 * gets a fresh rig, disposed afterwards, and the shared collection keeps these classes from
 * running in parallel.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>One character's frame: facing, depth order, the walking flag and the one-shot walk callbacks.</summary>
[Collection(GameStatics.Name)]
public sealed class D3AICharacterTests : IDisposable
{
    private readonly CharactersRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Sectors are centred on multiples of 45 degrees, counted from +X towards +Z, so sector 0 ends
    /// at 22.5 degrees. A z of 0.41 gives about 22.3 degrees and stays in 0, while 0.42 gives about
    /// 22.8 and falls in 1. A zero vector has no angle and yields 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, 1f, 2)]
    [InlineData(-1f, 0f, 4)]
    [InlineData(1f, -1f, 7)]
    [InlineData(0f, -1f, 6)]
    [InlineData(-1f, 1f, 3)]
    [InlineData(1f, 0.41f, 0)]
    [InlineData(1f, 0.42f, 1)]
    [InlineData(0f, 0f, 0)]
    public void A_direction_falls_in_its_45_degree_sector(float x, float z, int sector) =>
        Assert.Equal(sector, D3AICharacter.calculateDirection(new Vector3(x, 0f, z)));

    /// <summary>
    /// The order is z times -10, cut towards zero: 33.7 becomes 33, so it is not rounded, and
    /// -123.4 becomes -123, so it is not floored.
    /// </summary>
    [Theory]
    [InlineData(12.34f, -123)]
    [InlineData(-0.05f, 0)]
    [InlineData(-3.37f, 33)]
    public void The_sprite_is_ordered_by_the_pivots_depth(float z, int order)
    {
        var character = rig.Add("Liv");
        character.TransportToPosition(new Vector3(40f, 10f, z));
        rig.Host.RunFrames(1);

        Assert.Equal(order, character.D2Character!.SortingOrder);
    }

    [Fact]
    public void A_standing_character_faces_its_look_point_and_a_walker_its_step_with_the_walking_flag()
    {
        var character = rig.Add("Liv");
        character.TransportToPosition(new Vector3(100f, 100f, 1f));
        rig.Host.RunFrames(1);
        // Never told where to look, it faces the world's origin: down and to the left of it.
        Assert.Equal(5, character.FacingSector);
        // Sector 5 is 225 degrees, and the model's turn is 90 minus that angle. Both sides are
        // normalized so that equal turns written a full circle apart still match.
        Assert.Equal(EulerMath.Normalize(90f - 225f), EulerMath.Normalize(character.D3Character!.LocalEulerAngles.Y), 3);

        character.GoToLocation(new Vector3(100f, 300f, 3f), null, null);
        rig.Host.RunFrames(1);
        Assert.Equal((2, true), (character.FacingSector, character.animator!.GetBool(D3AICharacter.WALKING)));

        // A pending path makes the walker count as standing: the flag drops, and the facing goes
        // to sector 0, the one a zero direction gives, not back to 5.
        CharactersRig.AgentOf(character).pathPending = true;
        rig.Host.RunFrames(1);
        Assert.Equal((0, false), (character.FacingSector, character.animator.GetBool(D3AICharacter.WALKING)));
    }

    [Fact]
    public void An_arrival_callback_may_start_a_new_walk_whose_callbacks_stay()
    {
        var character = rig.Add("Halvard");
        var agent = CharactersRig.AgentOf(character);
        var log = new List<string>();
        character.GoToLocation(new Vector3(50f, 0f, 0f), () =>
        {
            log.Add("first arrived");
            // This walk starts while the first one's arrival callback is still running, so the
            // finished walk's callbacks have to be cleared before the call; clearing them
            // afterwards would wipe the new pair.
            character.GoToLocation(new Vector3(90f, 0f, 0f), () => log.Add("second arrived"), () => log.Add("second failed"));
        }, () => log.Add("first failed"));

        rig.Host.RunFrames(2);
        Assert.Empty(log);
        agent.Arrive();
        rig.Host.RunFrames(1);
        Assert.Equal(["first arrived"], log);
        Assert.NotNull(character.OnReachedDestination);

        agent.Arrive();
        rig.Host.RunFrames(3);
        Assert.Equal(["first arrived", "second arrived"], log);
    }

    [Fact]
    public void A_failure_callback_runs_once_and_a_walk_it_starts_loses_its_failure_callback()
    {
        var character = rig.Add("Bjorn");
        var agent = CharactersRig.AgentOf(character);
        var log = new List<string>();
        character.GoToLocation(new Vector3(50f, 0f, 0f), null, () =>
        {
            log.Add("failed");
            character.GoToLocation(new Vector3(60f, 0f, 0f), () => log.Add("arrived"), () => log.Add("second failed"));
        });

        agent.Fail();
        rig.Host.RunFrames(2);
        Assert.Equal(["failed"], log);
        // Failure clears its callback after the call, the reverse of arrival, so the failure
        // callback set inside the handler is gone while the arrival callback set with it survives.
        Assert.Null(character.OnExecutionFailure);

        // The second failure logs nothing because no failure callback is left. The flag is then
        // lowered by hand so that the following arrival is taken as an arrival.
        agent.Fail();
        rig.Host.RunFrames(2);
        agent.failedPathingToDestination = false;
        agent.Arrive();
        rig.Host.RunFrames(1);
        Assert.Equal(["failed", "arrived"], log);
    }

    [Fact]
    public void The_characters_camera_renders_its_256_pixel_picture_only_while_its_sprite_is_seen()
    {
        new SceneObject("WorldCamera").Add(new Camera { IsMain = true });
        rig.Engine.Templates.Register("CasinoCharacter_Liv", () => CasinoCharacterTemplates.Build(new CasinoCharacterEntry { name = "Liv" }), CasinoCharacterTemplates.TAG);
        rig.Manager.Addcharacter("Liv", rig.Engine.Templates.Get("CasinoCharacter_Liv", CasinoCharacterTemplates.TAG));
        rig.Host.RunFrames(3);
        var liv = rig.Manager.activeCharacters["Liv"];
        Assert.Equal((true, 256, 256), (liv.camera!.Enabled, liv.camera.TargetSize.Width, liv.camera.TargetSize.Height));
        Assert.Contains(rig.Host.Renderer.LastPerspectives, p => p.TargetTexture == liv.PictureName);

        // This far out the sprite leaves the main camera's view, so the character's camera must
        // switch off and its picture must drop out of the rendered perspectives.
        liv.TransportToPosition(new Vector3(20000f, 0f, 0f));
        rig.Host.RunFrames(2);
        Assert.False(liv.camera.Enabled);
        Assert.DoesNotContain(rig.Host.Renderer.LastPerspectives, p => p.TargetTexture == liv.PictureName);

        liv.TransportToPosition(new Vector3(100f, 0f, 0f));
        rig.Host.RunFrames(2);
        Assert.True(liv.camera.Enabled);
    }
}
