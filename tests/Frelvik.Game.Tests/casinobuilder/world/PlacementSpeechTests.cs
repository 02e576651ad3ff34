/*
 * Follows one item's speech lines into and out of the CharactersManager pool as a spot loads the
 * item and then drops it. The template registered under the placements bundle carries the
 * PlacementSpeech, the spot creates the item from it, and frames run by the host let the item join
 * and leave.
 */
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>A placed item's lines are in the characters' pool exactly while the item stands.</summary>
[Collection(GameStatics.Name)]
public sealed class PlacementSpeechTests
{
    [Fact]
    public void The_lines_join_the_pool_on_the_items_first_frame_and_leave_it_when_another_item_replaces_it()
    {
        using var rig = new CasinoWorldRig();
        var characters = new SceneObject("Characters").Add<CharactersManager>();
        var welcome = Lines("Halvard", "Welcome!");
        var bar = Lines("Halvard", "What a bar!", "Gold everywhere.");
        // A line set registered directly stays in the pool throughout, so the checks also show
        // that leaving removes only the item's own set.
        characters.RegisterSpeechLines([welcome]);
        rig.Engine.Templates.Register("bar_gold", () =>
        {
            var root = new SceneObject("bar_gold");
            root.Add(new PlacementSpeech { speechComponent = [bar] });
            return root;
        }, CasinoViewPlacement.PLACEMENTS_BUNDLE);
        rig.AddItem<PlacementBaseAnimator>("bar_default");
        var spot = rig.Spot("bar");

        spot.Init(rig.View, new Placement("bar", "bar_gold", true));
        // Loading alone adds nothing; the item's lines come with the next frame.
        Assert.Equal([welcome], characters.placementSpeechComponents);
        rig.Host.RunFrames(1);
        Assert.Equal([welcome, bar], characters.placementSpeechComponents);

        spot.LoadItem(null);
        rig.Host.RunFrames(1);

        Assert.Equal([welcome], characters.placementSpeechComponents);
    }

    private static CharacterSpeechLines Lines(string character, params string[] sentences) => new() { characterName = character, sentences = [.. sentences] };
}
