using System.Numerics;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Backgrounds;

/// <summary>
/// The reel board a machine's stage lays behind the reels ("bg_board" under its background) stands
/// behind the reels' cabinet as the machine places it: a board reaching above the cabinet shows as
/// an empty frame over the title plate.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReelBoardTests
{
    [Theory]
    [InlineData("fv_jaguarways")]
    [InlineData("fv_wolfwinter")]
    [InlineData("fv_redridinghood")]
    public void The_reel_board_stands_behind_the_reels_cabinet(string tag)
    {
        using var game = new DriverGame();
        game.UnlockMachine(tag);
        var machine = game.OpenMachine(tag);
        var board = machine.Object.GetAllInChildren<SpriteView>(includeInactive: true).Single(v => v.Object.Name == BackgroundPart.BOARD);
        var cabinet = machine.Object.GetAllInChildren<ShapeView>(includeInactive: true).Single(v => v.Object.Name == "Cabinet");
        var (cabinetBottom, cabinetTop) = Span(cabinet.Object, cabinet.Size);
        var (boardBottom, boardTop) = Span(board.Object, board.Size);

        Assert.True(boardTop <= cabinetTop && boardBottom >= cabinetBottom, $"the board spans {boardBottom:0}..{boardTop:0}, the cabinet {cabinetBottom:0}..{cabinetTop:0}");
    }

    // fv_medusatrail's reels stand on the temple plinth ("bg_board" of its "MedusaTrailBoard"): the
    // plinth frames the cabinet with a narrow marble border; wider, its empty wings showed beside the
    // reels, while the cabinet stood out of it above and below.
    [Fact]
    public void The_temple_plinth_frames_the_reels_cabinet_with_a_narrow_border()
    {
        const float Border = 60f;
        using var game = new DriverGame();
        game.UnlockMachine("fv_medusatrail");
        var machine = game.OpenMachine("fv_medusatrail");
        var shapes = machine.Object.GetAllInChildren<ShapeView>(includeInactive: true);
        var plinth = shapes.Single(v => v.Object.Name == "Frame" && v.Object.Parent?.Name == BackgroundPart.BOARD);
        var cabinet = shapes.Single(v => v.Object.Name == "Cabinet");
        var (plinthLeft, plinthBottom, plinthRight, plinthTop) = Box(plinth.Object, plinth.Size);
        var (cabinetLeft, cabinetBottom, cabinetRight, cabinetTop) = Box(cabinet.Object, cabinet.Size);

        var where = $"the plinth spans x {plinthLeft:0}..{plinthRight:0}, y {plinthBottom:0}..{plinthTop:0}; the cabinet x {cabinetLeft:0}..{cabinetRight:0}, y {cabinetBottom:0}..{cabinetTop:0}";
        Assert.True(plinthLeft <= cabinetLeft && cabinetLeft - plinthLeft <= Border && plinthRight >= cabinetRight && plinthRight - cabinetRight <= Border, where);
        Assert.True(plinthBottom >= cabinetBottom - Border && plinthTop <= cabinetTop + Border && plinthTop - plinthBottom >= cabinetTop - cabinetBottom - 8f, where);
    }

    // fv_pvp's red and blue banners beside the arena (and the star on each) stand wholly on a 16:9
    // screen: standing over its edges they were cut off there.
    [Fact]
    public void The_duel_arenas_banners_stand_wholly_on_the_screen()
    {
        using var game = new DriverGame();
        game.UnlockMachine("fv_pvp");
        var machine = game.OpenMachine("fv_pvp");
        var engine = game.Rig.Host.Engine;
        var banners = machine.Object.GetAllInChildren<ShapeView>(includeInactive: true).Where(v => v.Object.Name.StartsWith("Banner", StringComparison.Ordinal) && v.Object.ActiveInHierarchy).ToList();

        Assert.Equal(4, banners.Count);
        foreach (var banner in banners)
        {
            var (left, bottom, right, top) = Box(banner.Object, banner.Size);
            var low = engine.WorldToScreen(new Vector2(left, bottom));
            var high = engine.WorldToScreen(new Vector2(right, top));
            Assert.True(Math.Min(low.X, high.X) >= 0f && Math.Max(low.X, high.X) <= engine.Screen.Width, $"{banner.Object.Name} spans x {left:0}..{right:0}, pixels {low.X:0}..{high.X:0} of {engine.Screen.Width}");
        }
    }

    // Left, bottom, right and top in world units of a view of that size centred on its object.
    private static (float Left, float Bottom, float Right, float Top) Box(SceneObject view, Vector2 size)
    {
        var low = view.TransformPoint(new Vector3(-size.X / 2f, -size.Y / 2f, 0f));
        var high = view.TransformPoint(new Vector3(size.X / 2f, size.Y / 2f, 0f));
        return (low.X, low.Y, high.X, high.Y);
    }

    // Bottom and top in world units of a view of that size centred on its object.
    private static (float Bottom, float Top) Span(SceneObject view, Vector2 size) =>
        (view.TransformPoint(new Vector3(0f, -size.Y / 2f, 0f)).Y, view.TransformPoint(new Vector3(0f, size.Y / 2f, 0f)).Y);
}
