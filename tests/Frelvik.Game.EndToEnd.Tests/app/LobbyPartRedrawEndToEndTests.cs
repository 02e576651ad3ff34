using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The idle lobby on the in-process server, its frames fed to a snapshot and the damage after it
/// as the window's renderer does: what keeps moving there (the coin's turning shine, the jackpot
/// counting up, the first-time walk's arrow over its dark focus) changes small parts of the screen,
/// and the news stand's sliding pages no more than its window, so once it stands idle no frame
/// needs drawing whole.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyPartRedrawEndToEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_lobby_draws_its_frames_in_small_parts_only(bool firstTimeWalkDone)
    {
        using var game = new DriverGame(firstTimeWalkDone: firstTimeWalkDone);
        game.Driver.RunFrames(300);
        var engine = game.Rig.Host.Engine;
        var watcher = new Watcher();
        engine.Renderer = new CompositeRenderer(engine.Renderer, watcher);
        var stand = engine.FindAll<FVNewsStand>().Single(s => s.IsAlive);
        var sliding = new List<bool>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Driver.RunFrames(1);
            sliding.Add(stand.m_SwipeContent!.Pages.Count(p => p.ActiveSelf) > 1);
        }

        Assert.Equal(FrameRedraw.Whole, watcher.Redraws[0]);
        Assert.All(watcher.Redraws.Skip(1), r => Assert.NotEqual(FrameRedraw.Whole, r));
        Assert.Contains(FrameRedraw.Part, watcher.Redraws);

        // The news stand's pages slide by every few seconds: while one slides (and the frame after,
        // which clears the page that left) the parts may also cover the stand's window.
        var window = StandWindowShare(engine, stand);
        Assert.Contains(true, sliding);
        Assert.All(watcher.Shares.Select((share, i) => (share, i)), f =>
            Assert.InRange(f.share, 0.0, sliding[f.i] || (f.i > 0 && sliding[f.i - 1]) ? 0.15 + window : 0.15));
    }

    // The share of the screen the stand's page window covers.
    private static double StandWindowShare(Frelvik.Platform.Core.Engine engine, FVNewsStand stand)
    {
        var centre = stand.Object.Position;
        var corner = stand.Object.TransformPoint(new System.Numerics.Vector3(NewsStandArt.PageSize / 2f, 0f));
        var a = engine.WorldToScreen(new System.Numerics.Vector2(centre.X, centre.Y));
        var b = engine.WorldToScreen(new System.Numerics.Vector2(corner.X, corner.Y));
        var size = System.Numerics.Vector2.Abs(b - a) * 2f;
        return size.X * size.Y / ((double)engine.Screen.Width * engine.Screen.Height);
    }

    /// <summary>Keeps how each frame would be drawn and what share of the screen its parts cover.</summary>
    private sealed class Watcher : IRenderer
    {
        private readonly FrameSnapshot snapshot = new();
        private readonly FrameDamage damage = new();

        public List<FrameRedraw> Redraws { get; } = [];

        public List<double> Shares { get; } = [];

        public void Render(RenderFrame frame)
        {
            var first = Redraws.Count == 0;
            var redraw = snapshot.Update(frame) || first ? damage.Update(frame, snapshot, first) : FrameRedraw.None;
            Redraws.Add(redraw);
            Shares.Add(damage.Regions.Sum(r => (double)r.Area) / ((double)frame.Screen.Width * frame.Screen.Height));
        }
    }
}
