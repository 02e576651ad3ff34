using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino HUD's trophies screen from its built-in template: <c>--arg show=tasks</c> lists a
/// chapter's open tasks (a free one, two with costs, a running timer, one ready to finish) and a
/// task just done, which pops its mark and leaves after the slide-in; <c>comingsoon</c> a chapter
/// with nothing open; <c>ranks</c> the leaderboard with the player's own casino marked;
/// <c>dialog</c> the "not enough diamonds" dialog over the list.
/// </summary>
public sealed class CasinoTrophiesTestScene : TestScene
{
    public const string TAG = "casinotrophies";

    public override string Name => "CasinoTrophies";

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("show", "tasks", "tasks, comingsoon, ranks or dialog"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        WinSceneServices.Install(Engine);
        CasinoDownloadingOptions.isCasinoLocal = true;
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = new CasinoData { Members = 57 };
        var show = Argument("show");
        var chapter = Chapter(show == "comingsoon");
        var done = chapter.ChallengesList[^1];

        AddStep("the HUD's balances", () =>
        {
            gui.setBalanceImmediate(1_254_300);
            gui.setPremiumBalanceImmediate(85);
            gui.setLevel(12);
        });
        AddStep("open the trophies screen", () => gui.OpenChallengesScreen(chapter, show == "tasks" ? [done] : [], [], _ => { }));
        switch (show)
        {
            case "ranks":
                AddStep("show the ranks", () => gui.DisplayLeaderboard(Board(), _ => { }));
                AddAssert("the player's own casino is marked", () => gui.getTrophiesScreen()!.m_LeaderboardUsers[3].playerBackground!.ActiveSelf);
                break;
            case "dialog":
                AddStep("the dialog", () => gui.OpenChallengesScreenDialog("Not enough diamonds,\nComplete challenges to earn more!", "Play", null));
                break;
            case "comingsoon":
                AddAssert("coming soon is shown", () => gui.getTrophiesScreen()!.comingSoonLayer!.ActiveSelf);
                break;
            default:
                AddUntilStep("the done task has left", () => gui.getTrophiesScreen()!.m_ChallengeDisplays.Count == 5, 240);
                break;
        }
    }

    // The first chapter's look: a free task, two paid ones, a timer running, one to finish and one just done.
    private CasinoChallengesChapter Chapter(bool allDone)
    {
        var now = Engine.WallClock.UtcNow;
        var tasks = new List<CasinoChallengeNode>
        {
            Task("R0_Build_Reception", "Build the reception desk", 0, 0),
            Task("build_bar", "Open the cocktail bar", 1500, 0),
            Task("build_stage", "Build the show stage", 12000, 0),
            Task("paint_hall", "Paint the grand hall", 800, 3909),
            Task("hire_dealers", "Hire the card dealers", 500, 60),
            Task("lay_carpet", "Lay the red carpet", 300, 0),
        };
        tasks[3].CasinoMissionData.Complete(now);
        tasks[3].CasinoMissionData.UpdateTimeLeft(now);
        tasks[4].CasinoMissionData.Complete(now);
        tasks[4].CasinoMissionData.UpdateTimeLeft(now.AddSeconds(60));
        tasks[5].CasinoMissionData.Complete(now);
        if (allDone)
        {
            foreach (var task in tasks)
            {
                task.CasinoMissionData.Complete(now);
                task.CasinoMissionData.Finished = true;
            }
        }

        return new CasinoChallengesChapter { ChapterID = "chapter_1", Title = "The Grand Opening", ChallengesList = tasks };
    }

    private static CasinoChallengeNode Task(string id, string title, long cost, int timer) => new()
    {
        CasinoChallengeNodeID = id,
        Title = title,
        CasinoMissionData = new CasinoMissionData { Cost = cost, TimeInSeconds = timer },
    };

    // Six top casinos, the player fourth.
    private static CasinoLeaderboardReply Board()
    {
        string[] names = ["Golden Palace", "Lucky Star Club", "Neon Nights", "My Casino", "Royal Flush Hall", "Diamond Dunes"];
        var rows = names.Select((name, i) => "{\"name\":\"" + name + "\",\"members\":" + (480 - (i * 55)) + ",\"rank\":" + (i + 1) + ",\"device_id\":\"c" + i + "\",\"fbid\":\"\"}");
        return CasinoLeaderboardReply.Read("{\"topPlayers\":[" + string.Join(',', rows) + "],\"player\":{\"name\":\"My Casino\",\"members\":315,\"rank\":4,\"device_id\":\"me\",\"fbid\":\"\"}}")!;
    }
}
