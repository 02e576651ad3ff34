/*
 * Sets up three casino spots, each with a floor tile, a placed item and a timed task whose bubble
 * hangs above it, then checks the bubbles' texts and the completed state. Spots, tasks and bubbles
 * share one order, and the steps pick them by index: 0 has over an hour left, 1 is under five
 * minutes and 2 is finished. Time is moved by writing TimeLeft on the task, and the bubble is
 * expected to follow.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Timed tasks' bubbles over three casino spots (a slot machine, a fountain, a bar): one with an
/// hour to go ("1:05:09"), one counting down from "04:30" as the seconds pass, and one whose time
/// is up, where the plate and clock fade out as the complete badge fades in. <c>--arg finish=yes</c>
/// finishes the completed task: its bubble shrinks away.
/// </summary>
public sealed class CasinoTimerBubbleTestScene : TestScene
{
    /// <summary>
    /// Seconds is the time left: 3909 is 1 h 5 min 9 s ("1:05:09"), 270 is 4 min 30 s ("04:30") and
    /// 0 is a timer that has run out.
    /// </summary>
    private static readonly (string Item, float X, int Seconds)[] Spots =
    [
        ("slot_goldenlines", -460f, 3909),
        ("fountain_gold", 0f, 270),
        ("lounge_bar_1", 460f, 0),
    ];

    private readonly List<CasinoFrelvikTimerBubble> bubbles = [];
    private readonly List<CasinoChallengeNode> tasks = [];

    public override string Name => "CasinoTimerBubble";

    public override IReadOnlyList<SceneArgument> Arguments => [new("finish", "no", "yes finishes the completed task, whose bubble shrinks away")];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        CasinoHudTestScene.Floor(root);
        WinSceneServices.Install(Engine);
        // Both registrations must come before the loop, which instantiates the items by name and
        // creates the bubbles.
        CasinoPlacementTemplates.RegisterAll(Engine, [], new CasinoWorldSpots());
        CasinoFrelvikScreenTemplates.Register(Engine, CasinoHudTestScene.TAG);
        foreach (var (item, x, seconds) in Spots)
        {
            var spot = new SceneObject("Spot_" + item, root) { LocalPosition = new Vector3(x, -170f, 0f) };
            Tile(spot);
            var placed = Engine.Templates.Instantiate(item, CasinoPlacementTemplates.TAG, spot);
            placed?.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            var task = new CasinoChallengeNode { CasinoChallengeNodeID = "task_" + item };
            // The full duration is at least 600 s, so the spot with 0 s left still has a real
            // timer: 3909 stays, while 270 and 0 become 600.
            task.CasinoMissionData.TimeInSeconds = Math.Max(seconds, 600);
            task.CasinoMissionData.StartTime(Engine.WallClock.UtcNow);
            // Written after StartTime so that the spot's own figure is the one that stands, such
            // as 270 s left of 600.
            task.CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(seconds);
            tasks.Add(task);
            var bubble = CasinoFrelvikTimerBubble.Create(task, null)!;
            bubble.Object.SetParent(spot, keepWorldPosition: false);
            bubble.Object.LocalPosition = new Vector3(0f, 250f, 0f);
            bubble.Object.LocalScale = new Vector3(1.4f, 1.4f, 1f);
            bubbles.Add(bubble);
        }

        AddUntilStep("each bubble shows its time", () => bubbles[0].timerText?.Text == "1:05:09" && bubbles[1].timerText?.Text == "04:30", 10);
        AddStep("a second passes", () => tasks[1].CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(269));
        AddAssert("the countdown follows", () => bubbles[1].timerText?.Text == "04:29");
        // Completion alone is not enough: the badge must also have faded in to full opacity, and a
        // badge that can't be found keeps the step waiting.
        AddUntilStep("the finished timer shows its complete badge", () => bubbles[2].IsComplete
            && bubbles[2].Object.FindByPath(CasinoFrelvikTimerBubble.COMPLETE_PATH)?.Get<Renderable>()?.Tint.A >= 0.999f, 120);
        if (Argument("finish") == "yes")
        {
            AddStep("the lobby finishes the task", () => tasks[2].CasinoMissionData.Finished = true);
            // Waits for the bubble's object to be destroyed, not just scaled down.
            AddUntilStep("its bubble has shrunk away", () => !bubbles[2].Object.IsAlive, 120);
        }
    }

    // A carpet tile under the spot, seen from above at the casino's angle.
    private static void Tile(SceneObject spot)
    {
        var tile = new SceneObject("Tile", spot) { SortingOrder = -10 };
        var mesh = tile.Add(new MeshView());
        var top = Color.FromBytes(120, 40, 60);
        mesh.Vertices.AddRange([new Vector2(0f, 80f), new Vector2(160f, 0f), new Vector2(0f, -80f), new Vector2(-160f, 0f)]);
        // One color per corner in the order top, right, bottom, left: lighter at the back and
        // darker at the front.
        mesh.Colors.AddRange([Color.Lerp(top, Color.White, 0.15f), top, Color.FromBytes(60, 16, 30), top]);
        mesh.Uvs.AddRange([Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero]);
        // Two triangles cover the diamond, and the same two follow with reversed winding so the
        // tile has a face on either side.
        mesh.Triangles.AddRange([0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
    }
}
