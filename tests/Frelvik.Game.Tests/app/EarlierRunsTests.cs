using System.Runtime.CompilerServices;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A game run that has ended (its host disposed, its scene never destroyed) is not kept alive by
/// the process: once later runs came, nothing static of the game still reaches the earlier run's
/// engine, whatever that run left behind, so runs in one process (a test host) never pile up.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EarlierRunsTests
{
    private static readonly Dictionary<string, Action<Engine>> Leftovers = new()
    {
        // The root's listener of links the system could not open: every run's root subscribes.
        ["nothing more than its root"] = _ => { },
        ["sheets baked for its engine"] = engine =>
        {
            AvatarArt.Sheet(engine);
            ClubArt.Pictures(engine);
            ClubScreensArt.Ui(engine);
            PlayerCardArt.Sheet(engine);
            SocialHubArt.Sheet(engine);
            LoyaltyArt.Sheet(engine);
            SettingsArt.Sheet(engine);
            CollectButtonTemplates.Sheet(engine);
            RaceLeaderboardSprites.Sheet(engine);
        },
        ["an unanswered machine room join and room data ask"] = engine =>
        {
            var machine = new SceneObject("Machine");
            var rooms = SocialRoomManager.Slot.ValueOrNull;
            rooms?.JoinRoom_ServerRequest(_ => machine.SetActive(true));
            rooms?.GetRoomData_ServerRequest(() => machine.SetActive(true), _ => machine.SetActive(false));
        },
    };

    [Theory]
    [InlineData("nothing more than its root")]
    [InlineData("sheets baked for its engine")]
    [InlineData("an unanswered machine room join and room data ask")]
    public void An_ended_run_is_collected_once_later_runs_came(string leftover)
    {
        var earlier = EndedRun(Leftovers[leftover]);

        // What keeps one thing of the latest run (the economy it was last asked for, a service
        // slot) then keeps the later run's, never the earlier one's.
        EndedRun(_ => { });
        using var next = NewRig();
        next.Host.RunFrames(1);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(earlier.IsAlive, $"the ended run's engine is still reachable after it left {leftover}");
    }

    private static AppRig NewRig() =>
        new(null, configuration: TestStage.Build("teststage"), beforeStart: host => TestStage.Register(host.Engine, "teststage"));

    // A run played and ended in a frame of its own, so no local of the test holds its objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EndedRun(Action<Engine> leave)
    {
        using var rig = NewRig();
        rig.Host.RunFrames(1);
        leave(rig.Host.Engine);
        rig.Host.RunFrames(1);
        return new WeakReference(rig.Host.Engine);
    }
}
