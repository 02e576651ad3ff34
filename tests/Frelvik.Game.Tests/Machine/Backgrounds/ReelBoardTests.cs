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

    // Bottom and top in world units of a view of that size centred on its object.
    private static (float Bottom, float Top) Span(SceneObject view, Vector2 size) =>
        (view.TransformPoint(new Vector3(0f, -size.Y / 2f, 0f)).Y, view.TransformPoint(new Vector3(0f, size.Y / 2f, 0f)).Y);
}
