/*
 * Checks how the panel reads a first name from a graph reply and how UpdateState picks between the
 * connected state and the invitation. FirstNameOf is called directly with raw replies, while the
 * state test builds a lobby screen, sets the player's history, calls UpdateState and reads the
 * active flags and texts. GameConfig and the preferences writer are installed statically, so the
 * class sits in the GameStatics collection, whose tests do not run in parallel with one another.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.Machines.Tiers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The Yaltor lobby's Facebook panel: which state and texts it shows, and the first name read from a graph reply.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorFBGuiComponentTests
{
    // reply, first name read
    [Theory]
    [InlineData("{\"first_name\":\"Ada\",\"id\":\"1\"}", "Ada")]
    [InlineData("{\"first_name\":\"<color=red>Ada</color>\"}", "<color=red>Ada</color>")]
    [InlineData("{\"first_name\":7}", null)]
    [InlineData("{\"error\":{\"message\":\"bad\"},\"first_name\":\"Ada\"}", null)]
    [InlineData("not json", null)]
    [InlineData(null, null)]
    public void The_first_name_is_read_only_as_a_string_from_a_reply_without_error(string? reply, string? name) =>
        Assert.Equal(name, YaltorFBGuiComponent.FirstNameOf(reply));

    // connected now, connected before, shown: connected state, connect-and-win line, plain connect line
    [Theory]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, false, true, false)]
    public void The_panel_shows_the_connected_state_or_the_invitation_with_its_reward_only_for_a_player_who_never_connected(bool connected, bool before, bool connectedShown, bool winShown, bool infoShown)
    {
        using var rig = new TierRig();
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), rig.Engine.Log);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        // The history has to be set before UpdateState: with connected false, it alone decides
        // between the reward line (false) and the plain line (true).
        player.setDidConnectToFB(before);
        var panel = YaltorLobbyTemplates.BuildScreen(new SceneObject("Lobby"), false).m_FacecookConnectComponent!;
        rig.Run(0.05);

        panel.UpdateState(connected, player);

        Assert.Equal((connectedShown, !connectedShown), (panel.m_ConnectedStateObj!.ActiveSelf, panel.m_NotConnectedStateObj!.ActiveSelf));
        // The connected row passes false for both lines, but those values are not asserted, since
        // only the invitation's lines are of interest.
        if (!connected)
        {
            Assert.Equal((winShown, infoShown, winShown), (panel.m_ConnectInfoAndWinTextObj!.ActiveSelf, panel.m_ConnectInfoTextObj!.ActiveSelf, panel.m_RewardText!.Object.ActiveSelf));
        }

        if (winShown)
        {
            // The expected amount comes from the configuration for this same player, so a changed
            // reward does not break the test.
            var reward = GameConfig.data!.getFBConnectRewardForPlayer(player);
            Assert.Equal(reward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), panel.m_RewardText!.Text);
        }

        // FirstNameOf returns colour tags in a name unchanged, so rich text must stay off for them
        // to appear as plain characters.
        Assert.False(panel.m_UserNameText!.RichText);
    }
}
