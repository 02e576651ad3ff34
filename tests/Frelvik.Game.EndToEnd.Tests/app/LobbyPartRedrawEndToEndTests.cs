using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The idle lobby on the in-process server, its frames fed to a snapshot and the damage after it
/// as the window's renderer does: what keeps moving there (the coin's turning shine, the jackpot
/// counting up, the first-time walk's arrow over its dark focus) changes small parts of the screen,
/// so once it stands idle no frame needs drawing whole.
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
        game.Driver.RunFrames(240);

        Assert.Equal(FrameRedraw.Whole, watcher.Redraws[0]);
        Assert.All(watcher.Redraws.Skip(1), r => Assert.NotEqual(FrameRedraw.Whole, r));
        Assert.Contains(FrameRedraw.Part, watcher.Redraws);
        Assert.All(watcher.Shares, share => Assert.InRange(share, 0.0, 0.15));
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
