/*
 * Runs a race board on a machine with canned server replies, in one of two skins. Create sets up
 * the services, HUD, player and displayer context that both skins need, then branches on Sibling
 * to CreateProduct or CreateSibling. Either branch feeds a JSON reply to its race manager first,
 * since the picture ids come from it, and then builds or refreshes the board and queues the
 * checks. The expected texts in the checks are worked out from the numbers in Reply and
 * SiblingReply, so the two must change together. CompetitionTestScene reuses it all by overriding
 * Sibling and the arguments.
 */
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product race's board on a machine for a level-20 player: the group with its pictures, places
/// and scores beside the reels, the time running down, the calculating look at the race's end, then
/// the win screen counting the prize up. No server here: the race client takes in the replies the
/// local server would send.
/// </summary>
public class RaceBoardTestScene : Frelvik.Platform.Hosting.TestScene
{
    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("unlock", "seen", "\"play\": the player has not seen the unlock; the overlay stands over the board and plays"),
        new("bet", "in", "not used by this scene"),
    ];

    private const string RaceMachine = "fv_goldenlines";

    public override string? DefaultMachine => RaceMachine;

    /// <summary>Whether the scene shows the sibling skin's race board instead.</summary>
    protected virtual bool Sibling => false;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        // Installed only when the slot is empty, so settings that are already there stay in use;
        // the device info below follows the same rule.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        // Both template sets must be registered before the HUD template is fetched and
        // instantiated further down.
        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        if (settings.data.sideExperiencesConfiguration.pvpConfiguration.hasPVP)
        {
            // A duel machine (--machine fv_pvp): the duel's column and clock as the machine shows them, so the race board's place beside them shows.
            Engine.Instantiate(Frelvik.Game.Features.Duel.Themes.DuelTemplates.Display(), root);
        }

        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        var stage = root.Add(new HudStage { Hud = hud, Service = new ScriptedSpinService(0) });
        stage.Wire();
        // The fixed seed keeps the player's random draws the same from run to run.
        var player = new Player(engine.WallClock, new SeededRandom(5));
        player.setLevel(20);
        // The starting balance is half of the final check: 2,500,000 plus the prize of 2,500,000
        // makes 5,000,000.
        player.setBalance(2_500_000);
        // The context carries this pack, and CreateSibling still fills in its stageData and bet
        // before building its displayer.
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = root, player = player };
        var context = new SideExperienceDisplayerContext(settings, pack, false, false, false);
        if (Sibling)
        {
            CreateSibling(root, player, context);
        }
        else
        {
            CreateProduct(root, player, context);
        }
    }

    private void CreateProduct(SceneObject root, Player player, SideExperienceDisplayerContext context)
    {
        var race = new SceneObject(FrelvikRaceManager.PREFAB_NAME + "(Clone)", root).Add<FrelvikRaceManager>();
        race.setPlayer(player);
        // Answers yes for any machine, so the race's machine list can't rule the race out.
        race.machineInBuild = _ => true;
        var unlock = Argument("unlock") == "play";
        // Set before the displayer is built, because the unlock overlay is expected as soon as the
        // displayer exists.
        race.didSeeRaceUnlockExperienceUserPref = !unlock;
        if (unlock)
        {
            Frelvik.Game.Challenges.ChallengeTemplates.Register(root.Engine);
        }

        var display = new FrelvikRaceSideExperienceDisplayer(race, context);
        if (unlock)
        {
            // The unlock path checks the overlay alone and returns, without feeding a race reply.
            AddAssert("the locked board carries the unlock overlay", () => display.raceUnlockedScript is { IsAlive: true });
            AddStep("the player reaches the race's level", race.onFrelvikRaceUnlocked);
            AddUntilStep("the overlay shakes, fades, bursts and goes", () => display.raceUnlockedScript is not { IsAlive: true }, 900);
            return;
        }

        // myPlace counts from zero, so 4 is fifth place: 1,340 falls between 1,870 and 1,200.
        race.onRaceInfoReply(Reply(left: 75, myScore: 1_340, myPlace: 4));
        // The keys exist only after the reply has been taken in. They are copied to a list because
        // the callback writes to the same dictionary while the ids are walked.
        LoadPictures(race.IDToSpriteDict.Keys.ToList(), (id, picture) => race.IDToSpriteDict[id] = new PlayerImageDetails(picture, null, picture, 0));
        display.Refresh();

        // The pool is the sum of the reply's prizes: 5,000,000 + 2,500,000 + 1,000,000 + 250,000 =
        // 8,750,000.
        AddAssert("the board shows five rows round the player with the prize pool", () => display.board.entries.Count == RaceBoard.VISIBLE_ROWS && display.board.entries.Any(e => e.IsPlayer) && display.board.prizePool!.Text == "8,750,000");
        // 01:10 is 70 seconds, five after the reply's 75; the next reply starts from 70, so the
        // clock carries on without a jump.
        AddUntilStep("the time runs down once a second", () => display.board.timer!.Text == "01:10", 600);
        AddStep("a better score comes in", () =>
        {
            // 2,460 lies between 3,120 and 2,210, so index 1 is second place, which agrees with
            // the rank in the reward reply.
            race.onRaceInfoReply(Reply(left: 70, myScore: 2_460, myPlace: 1));
            display.Refresh();
        });
        AddAssert("rows are reused, none made per refresh", () => display.board.rowsMade == RaceBoard.VISIBLE_ROWS);
        // At twenty times the speed the remaining 70 seconds pass in about 3.5; the scale is put
        // back to 1 before the prize is shown, so the count-up plays at normal speed.
        AddStep("fast-forward to the race's end", () => Engine.Time.TimeScale = 20f);
        AddUntilStep("the board calculates the results", () => display.board.isCalculating, 2400);
        AddStep("back to real time; the prize arrives", () =>
        {
            Engine.Time.TimeScale = 1f;
            race.onRaceRewardPollingSuccess += (_, _, _) => { };
            race.onRewardReply("""{"reward_type":0,"amount":"2500000","rank":"2nd","race_id":"frelvik_2988"}""");
        });
        AddUntilStep("the win screen counts the prize up", () => display.board.winAmountText == "2,500,000", 600);
        // Crediting the prize twice would give 7,500,000.
        AddAssert("the prize is credited once", () => player.getBalance() == 5_000_000);
    }

    private void CreateSibling(SceneObject root, Player player, SideExperienceDisplayerContext context)
    {
        Frelvik.Game.Challenges.ChallengeTemplates.Register(root.Engine);
        var race = new SceneObject(RaceManager.PREFAB_NAME + "(Clone)", root).Add<RaceManager>();
        race.setPlayer(player);
        race.machineInBuild = _ => true;
        // False only for the "joined" popup, which needs the race start to count as not yet shown.
        race.wasRaceStartedShownThisSession = Argument("popup") != "joined";
        race.onRaceInfoReply(SiblingReply(left: 540));
        // The with expression swaps the picture alone and keeps the other details that came from
        // the reply.
        LoadPictures(race.IDToSpriteDict.Keys.ToList(), (id, picture) => race.IDToSpriteDict[id] = race.IDToSpriteDict[id] with { currentSprite = picture });
        if (Argument("layer") == "lobby")
        {
            // The lobby's view: the full board alone, slid in by the race indication's tap as the lobby does.
            var view = Engine.Templates.Instantiate(RaceLeaderboardScript.PREFAB_NAME, null, root)!.Get<RaceLeaderboardScript>()!;
            // No displayer stands behind the lobby's view, so the state, the manager and the timer
            // event are wired by hand here.
            view.grayOutLeaderboardOnMachineEnter(false);
            view.setLobbyStateOpen();
            view.setRaceManager(race);
            race.timeUpdateEvent += view.updateRaceTimer;
            AddUntilStep("the full board slides in over half a second", () => view.isRaceLeaderboardVisibleOnLobby && view.wasLobbyTweenFinished, 60);
            // Eight rows: the seven named players and the player.
            AddAssert("it lists the group with its close button", () => view.rows.Count == 8 && view.layers.fullyCloseButton.Object.ActiveSelf);
            return;
        }

        context.Pack.stageData = new RaceStageData(race);
        // The reply's lowest race bet is 100, so 100 is just inside the range and 50 is below it.
        context.Pack.bet = Argument("bet") == "below" ? 50 : 100;
        var display = new RaceSideExperienceDisplayer(race, context);
        display.DisplayInitialState(new Frelvik.Game.SpinEngine.Results.ResultSet(context.Settings.HEIGHT_CONFIGURATION, context.Settings.MACHINE_TABLE_DIMENSIONS, Engine.Log));
        // Looks the script up afresh at each call. The steps run later, and the wait below has
        // seen it non-null before any of them uses it.
        RaceLeaderboardScript Board() => display.leaderboardScript!;

        // Waits for the slide to finish as well as for the state, so the button clicks that follow
        // don't land in the middle of the animation.
        AddUntilStep("the leaderboard opens to its semi board", () => display.leaderboardScript is { } board && board.currentActiveState == RaceLeaderboardLayer.Semi && !board.isSlidingAnimationRunning, 60);
        // The pool text here is the first prize, 3,000,000, and not the sum of the three, which
        // would be 5.25M.
        AddAssert("the semi board shows the race's title, pool and the rows round the player", () => Board().layers.semiDynamicTitle.Text == "Coin Rush" && Board().layers.semiMinimizedPrizePoolText.Text == "3.00M" && Board().rows.Count == 8);
        if (Argument("bet") == "below")
        {
            // This path ends with its own return, so the layer and popup arguments have no effect
            // with a bet below the range.
            AddAssert("a bet below the range greys the board", () => Board().isGrayedOut);
            AddStep("the first spin shows the out-of-range tooltip", () => display.DisplaySideExperienceOnSpinStart(new Frelvik.Game.SpinEngine.Spins.SpinResult(new Frelvik.Game.SpinEngine.Results.ResultSet(context.Settings.HEIGHT_CONFIGURATION, context.Settings.MACHINE_TABLE_DIMENSIONS, Engine.Log)) { bet = 50 }));
            AddUntilStep("the tooltip fades in", () => Board().tooltipAlpha >= 1f, 60);
            return;
        }

        // "semi" has no case, because the board already stands in that layer.
        switch (Argument("layer"))
        {
            // The podium and the prizes are tabs of the full board, so all three choices expand it
            // first and then branch.
            case "full" or "topthree" or "prizes":
                AddStep("the semi board's expand button", () => Board().layers.semiMinimizedStateExpandButton.SimulateClick());
                AddUntilStep("the full board slides in", () => Board().currentActiveState == RaceLeaderboardLayer.Full && !Board().isSlidingAnimationRunning, 60);
                // Row 3 is the player, whom SiblingReply inserts at index 3.
                AddAssert("the full board names everyone", () => Board().rows.Count == 8 && Board().rows[3].nameText!.Text == RaceLeaderboardList.ME_TEXT);
                if (Argument("layer") == "topthree")
                {
                    AddStep("the top three tab", () => Board().layers.topThreeButton.SimulateClick());
                    AddAssert("the podium shows the first three", () => Board().layers.topThreePlayers[0].nameText!.Text == "Mira");
                }
                else if (Argument("layer") == "prizes")
                {
                    AddStep("the prizes tab", () => Board().layers.prizesButton.SimulateClick());
                    AddAssert("the prizes are listed", () => Board().layers.prizeAreaRankings[0].Text == "3.00M");
                }

                break;
            case "tab":
                AddStep("the semi board's collapse button", () => Board().layers.semiMinimizedStateCollapseButton.SimulateClick());
                AddUntilStep("the board folds to its tab", () => Board().isCurrentStateMinimized() && !Board().isSlidingAnimationRunning, 60);
                break;
        }

        // Independent of the layer, so a popup can be opened over whichever layer the switch has
        // left.
        if (Argument("popup") is "ended" or "noconnection")
        {
            AddStep("the popup opens", () => Engine.Templates.Instantiate(Argument("popup") == "ended" ? RaceLeaderboardScript.RACE_ENDED_PREFAB : RaceLeaderboardScript.NO_CONNECTION_PREFAB));
        }

        // The reply starts at 540 seconds, which is 0:09:00; 0:08:55 proves that five seconds have
        // run.
        AddUntilStep("the time runs", () => Board().layers.semiTimerObjectText.Text == "0:08:55", 600);
    }

    /// <summary>
    /// Looks up a picture file for each id and passes it to the callback. An id whose file is
    /// missing or can't be decoded is passed over and its entry stays as it was.
    /// </summary>
    private void LoadPictures(List<int> ids, Action<int, Frelvik.Platform.Images.Picture> set)
    {
        foreach (var id in ids)
        {
            // Maps ids to pictures 1 to 12 in a circle: id 2 gives 1, id 13 gives 12 and id 14
            // gives 1 again. Adding 12 before the remainder keeps id 1, the player, from going
            // negative: (1 - 2 + 12) % 12 + 1 = 12.
            var path = Path.Combine(AppContext.BaseDirectory, "content", "race_player_" + (((id - 2 + 12) % 12) + 1).ToString(CultureInfo.InvariantCulture) + ".png");
            if (File.Exists(path) && Engine.Pictures.Decode("race_player_" + id.ToString(CultureInfo.InvariantCulture), File.ReadAllBytes(path)) is { } picture)
            {
                set(id, picture);
            }
        }
    }

    /// <summary>
    /// Builds the race reply for ten players, with the player at the zero-based myPlace. Nothing is
    /// sorted here, so the caller picks a score that fits the place. myPlace has to be 0 to 9:
    /// otherwise the loop would ask for a tenth rival and run past the array.
    /// </summary>
    private static string Reply(double left, long myScore, int myPlace)
    {
        long[] others = [3_120, 2_210, 2_050, 1_870, 1_200, 990, 640, 310, 120];
        var entries = new List<string>();
        var o = 0;
        for (var i = 0; i < 10; i++)
        {
            // The holes are filled from left to right, so o++ has already moved on when the id and
            // picture are written: the first rival gets score 3,120, id 2 and picture 1. Three
            // dollar signs let the JSON's own double closing braces stand as text.
            entries.Add(i == myPlace
                ? $$$"""{"race_score":"{{{myScore}}}","is_player_me":true,"player_id":1,"social_player_data":{"is_player_exist":false},"total_bet":"90000","total_wins":"61000"}"""
                : $$$"""{"race_score":"{{{others[o++]}}}","is_player_me":false,"player_id":{{{o + 1}}},"player_image":"race_player_{{{o}}}.png","social_player_data":{"is_player_exist":false}}""");
        }

        // The invariant culture keeps a decimal point in the time whatever the system's language,
        // as JSON requires.
        return $$"""
            {"raceMachines":"{{RaceMachine}}","racePrizes":["5000000","2500000","1000000","250000"],"timeLeftInSeconds":{{left.ToString(CultureInfo.InvariantCulture)}},
             "raceType":"COLLECT_WINNING_SPINS","infoPollInterval":10,"raceID":"frelvik_2988","playerGroupDetails":[{{string.Join(",", entries)}}]}
            """;
    }

    private static string SiblingReply(double left)
    {
        string[] names = ["Mira", "Joss", "Talia", "Bram", "Odette", "Kai", "Liesel"];
        // Matched to the names by index and falling, so the entries are already in rank order.
        long[] scores = [9_400_000, 7_150_000, 5_020_000, 3_900_000, 2_240_000, 1_100_000, 400_000];
        var entries = names.Select((n, i) => $$"""{"race_score":"{{scores[i]}}","player_name":"{{n}}","is_player_me":false,"player_id":{{i + 2}},"player_image":"race_player_{{i + 1}}.png"}""").ToList();
        // 4,800,000 belongs between 5,020,000 and 3,900,000, hence index 3. The player has id 1,
        // which the others leave free by starting at 2.
        entries.Insert(3, """{"race_score":"4800000","player_name":"You","is_player_me":true,"player_id":1,"total_bet":"1200000","total_wins":"4800000"}""");
        return $$"""
            {"racePrizes":["3000000","1500000","750000"],"timeLeftInSeconds":{{left.ToString(CultureInfo.InvariantCulture)}},"raceType":"COLLECT_COINS","raceDescription":"Win the most coins!",
             "infoPollInterval":15,"raceMachines":"{{RaceMachine}}","maxRaceBet":100000,"minRaceBet":100,"raceTitle":"Coin Rush","raceID":"yaltor_4183",
             "playerGroupDetails":[{{string.Join(",", entries)}}]}
            """;
    }
}

/// <summary>The sibling skin's race board on a machine opened from its lobby (<c>--stage competition</c>).</summary>
public sealed class CompetitionTestScene : RaceBoardTestScene
{
    /// <summary>
    /// The one switch that sends the shared Create to CreateSibling.
    /// </summary>
    protected override bool Sibling => true;

    /// <summary>
    /// Replaces the base list, so "unlock" and "bet" are declared again beside "popup" and "layer",
    /// which only the sibling path reads.
    /// </summary>
    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("unlock", "seen", "not used by this scene"),
        new("bet", "in", "\"below\": the bet lies below the race's range: the board is greyed and the first spin shows the tooltip"),
        new("popup", "none", "\"joined\": the joined-race popup opens with the board; \"ended\" or \"noconnection\": that popup over it"),
        new("layer", "semi", "the leaderboard's layer: \"semi\", \"full\" (the ranks), \"topthree\", \"prizes\", \"tab\" (minimized) or \"lobby\" (the lobby's view)"),
    ];
}
