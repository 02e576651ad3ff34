using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The lobby's bottom bar at window sizes lying and standing, under the lobby's camera (the
/// 1920 × 1080 frame fitted inside the window): the bar's plate and every one of its buttons lie
/// wholly on screen, the buttons inside the plate, and the grid's tiles and the grid's view end above the bar.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIBottomBarLayoutTests
{
    // Half a pixel of rounding either way.
    private const float Slack = 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(640, 480)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_bottom_bar_stands_whole_on_screen_with_the_tiles_ending_above_it(int width, int height)
    {
        using var rig = new FVLobbyGUIRig(screenWidth: width, screenHeight: height);
        var camera = rig.Host.Engine.MainCamera!;
        camera.ScaleMode = CameraScaleMode.FitInside;
        var gui = rig.Open();
        rig.Host.RunUntil(() => gui.isLobbyIntroAnimationFinished, 600);
        var screen = new RectangleF(0f, 0f, width, height);

        var plate = Rect(camera, gui.bottomBarBackgroundSprite!.FindChild("Plate")!);
        var trim = Rect(camera, gui.bottomBarBackgroundSprite!.FindChild("Trim")!);
        Assert.True(plate.Top >= screen.Top - Slack && plate.Bottom <= screen.Bottom + Slack, $"plate {plate} off {screen}");
        Assert.True(trim.Top >= screen.Top - Slack && trim.Bottom <= screen.Bottom + Slack, $"trim {trim} off {screen}");

        BarPart[] buttons =
        [
            new(gui.inboxButton!.Object, true), new(gui.m_DailyMissionsButton!.Object, true), new(gui.m_LockBoxesButton!.Object, true),
            new(gui.m_SocialHubButton!.Object, true), new(gui.m_FacecookConnectComponent!.m_LogInBtn!.Object, true),
            new(gui.m_VideoPromotionBtn!.Object, false),
        ];
        foreach (var (button, insidePlate) in buttons)
        {
            var rim = Rect(camera, button.FindChild("Rim")!);
            Assert.True(Inside(screen, rim), $"{button.Name} {rim} off {screen}");
            Assert.True(!insidePlate || (rim.Top >= plate.Top - Slack && rim.Bottom <= plate.Bottom + Slack), $"{button.Name} {rim} out of the plate {plate}");
        }

        // Screen y grows downwards: whatever shows of the grid ends above the bar's trim.
        // The fixture's duel machine is a double tile; the others fill both rows.
        var tiles = rig.AllTiles();
        Assert.Contains(tiles, t => t.Object.Get<BoxCollider>()!.Size.Y > 500f);
        Assert.Contains(tiles, t => t.Object.LocalPosition.Y < 0f);
        foreach (var tile in tiles)
        {
            var box = tile.Object.Get<BoxCollider>()!;
            Assert.True(Rect(camera, tile.Object, box.Size).Bottom <= trim.Top + Slack, $"{tile.Object.Name} runs into the bar at {trim.Top}");
        }

        var grid = gui.machinesScrollArea!;
        Assert.True(Rect(camera, grid.Object, grid.ViewportSize).Bottom <= trim.Top + Slack, "the grid's view runs into the bar");
    }

    private readonly record struct BarPart(SceneObject Button, bool InsidePlate);

    private static bool Inside(RectangleF screen, RectangleF part) =>
        part.Left >= screen.Left - Slack && part.Top >= screen.Top - Slack && part.Right <= screen.Right + Slack && part.Bottom <= screen.Bottom + Slack;

    private static RectangleF Rect(Camera camera, SceneObject part) => Rect(camera, part, part.Get<ShapeView>()!.Size);

    // The centred box of that local size on the part, in screen pixels (y down).
    private static RectangleF Rect(Camera camera, SceneObject part, Vector2 size)
    {
        var scale = new Vector2(part.LossyScale.X, part.LossyScale.Y);
        var centre = new Vector2(part.Position.X, part.Position.Y);
        var a = camera.WorldToScreen(centre - (size * scale / 2f));
        var b = camera.WorldToScreen(centre + (size * scale / 2f));
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
