/*
 * Checks who gets the lobby's first-time walk, and what opening a machine does to a walk still
 * due. Two tests add an FVLobby inside Open's beforeTabs callback, Create it with the rig's player
 * and step two frames; the third opens no lobby and initializes the machine's side-experience
 * manager instead. Results are read from the walk manager's static members and the stored keys, so
 * the rig must be built first: its constructor resets the static disable flag. The shared
 * collection keeps these tests from running in parallel with others in it.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.SpinEngine;
using M = Frelvik.Game.Lobbies.LobbyFirstTimeExperienceManager;

namespace Frelvik.Game.Tests.Lobby.FirstTime;

/// <summary>
/// The product lobby's decision on its first frame (a brand-new player gets the walk, any other
/// player the coin walk marked done) and the machine's side of it: a machine opened while the walk
/// is due completes it, so the walk runs once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyFirstTimeTests
{
    // player's level and score → the walk made, the coin walk marked done
    [Theory]
    [InlineData(1, 0L, true, false)]
    [InlineData(2, 0L, false, true)]
    [InlineData(1, 40L, false, true)]
    public void Only_a_brand_new_player_gets_the_walk_and_any_other_has_it_marked_done(int level, long score, bool walk, bool done)
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true });
        rig.Player.setLevel(level);
        rig.Player.addScore(score);
        FVLobby? lobby = null;
        rig.Rig.Open(beforeTabs: gui =>
        {
            lobby = rig.Rig.LobbyRoot!.Add(new FVLobby { m_GUI = gui });
            lobby.Create(rig.Player, new LobbyStageSettings { lobbyTag = FVLobbyGUIRig.LobbyTag });
        });
        rig.Rig.Host.RunFrames(2);

        // The pattern is false for null as well as for a dead manager, so the two rows without a
        // walk hold whether none was made or it is already gone.
        Assert.Equal(walk, lobby!.m_lobbyFirstTimeExperienceManagerInstance is { IsAlive: true });
        Assert.Equal(done, FirstTimeRig.Stored(M.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE));
        Assert.Equal(walk, M.ShouldStartFirstTimeCoinMachineExperience());
    }

    [Fact]
    public void The_server_switching_the_tutorial_off_disables_the_machines_tutorial()
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true });
        // The stub goes in before Open so that the lobby finds it on its first frames.
        rig.Rig.Install(ServerEssentials.Slot, new TutorialOff());
        rig.Rig.Open(beforeTabs: gui => rig.Rig.LobbyRoot!.Add(new FVLobby { m_GUI = gui }).Create(rig.Player, new LobbyStageSettings { lobbyTag = FVLobbyGUIRig.LobbyTag }));
        rig.Rig.Host.RunFrames(2);

        // The rig's constructor set this static to false, so true here was written while the lobby
        // opened or ran its two frames.
        Assert.True(M.shouldDisableMachineTutorial);
    }

    // the coin walk due or done → what opening a machine does to it
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_opened_while_the_walk_is_due_completes_it_once(bool due)
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true });
        rig.Rig.Install(LobbyFirstTimeExperienceQuestion.Slot, new LobbyFirstTimeCoinMachineQuestion());
        if (!due)
        {
            M.OnCompleteExperience(Frelvik.Game.Lobbies.FirstTime.eTutorialType.COINS);
        }

        // Taken after the setup above, because completing the coin walk there already reports
        // once; the difference then counts the machine openings alone.
        var before = rig.TutorialsCompleted;
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5);
        new SideExperienceDisplayersManager().initialize(new PauseKeyView(), settings, new());
        // The second opening finds the walk done and must not report again: a due walk gives 1 and
        // not 2, a finished one 0.
        new SideExperienceDisplayersManager().initialize(new PauseKeyView(), settings, new());

        Assert.False(M.ShouldStartFirstTimeCoinMachineExperience());
        Assert.Equal(due ? 1 : 0, rig.TutorialsCompleted - before);
    }

    private sealed class TutorialOff : IServerEssentials
    {
        public IReadOnlyList<KeyValuePair<string, int>> machinesAndLevels { get; } = [];

        public IReadOnlyList<string> hotMachines { get; } = [];

        public IReadOnlyList<string> featuredMachines { get; } = [];

        public IReadOnlyList<string> newMachines { get; } = [];

        public IReadOnlyList<string> sneakPeekMachines { get; } = [];

        public IReadOnlyList<string> specialMissionsMachines { get; } = [];

        public bool areAllMachinesAvailableForUser => false;

        public bool shouldDisableTutorialForPlayer => true;
    }
}
