/*
 * Opens the machine preview as a lobby would and follows one click on either of its buttons to the
 * two callbacks handed to Create. The rig supplies the engine and the player, the screen is built
 * from a registered template, and the callbacks record into a list and a counter that are compared
 * after one more frame.
 */
using Frelvik.Game.Lobbies.Preview;
using Frelvik.Game.Tests.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The machine preview shows the description under the lobby; play hands over the player's bet and closes, close only closes.</summary>
[Collection(GameStatics.Name)]
public sealed class PreviewScreenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_hands_over_the_last_bet_and_close_only_closes(bool play)
    {
        using var rig = new ContentRig([]);
        var host = rig.Host;
        // Create receives no prefab as an argument, so the builder goes in under PREFAB_NAME
        // before the screen is asked for.
        host.Engine.Templates.Register(AbstractPreviewScreen.PREFAB_NAME, FVPreviewScreen.Build);
        var player = rig.Player;
        // Nothing passed to Create mentions 3, so a play click that reports 3 must have read it
        // from the player.
        player.setLastBetIndex(3);
        var lobby = new SceneObject("Lobby");
        var bets = new List<int>();
        var closed = 0;

        var screen = AbstractPreviewScreen.Create(lobby, "lobby", player, bets.Add, FVPreviewScreen.BuildDescription(), null, () => closed++);
        host.RunFrames(1);

        var preview = Assert.IsType<FVPreviewScreen>(screen);
        Assert.Same(lobby, preview.Object.Parent);
        Assert.Equal(FVPreviewScreen.DESCRIPTION_TEMPLATE_NAME + "(Clone)", Assert.Single(preview.descriptionHolder!.Children).Name);
        (play ? preview.playButton : preview.closeButton)!.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(play ? [3] : [], bets);
        // Both buttons destroy the screen, yet play leaves this counter at 0: the closing callback
        // belongs to the close button, not to the screen going away.
        Assert.Equal(play ? 0 : 1, closed);
        Assert.Equal(3, player.getLastBetIndex());
        Assert.False(preview.Object.IsAlive);
    }
}
