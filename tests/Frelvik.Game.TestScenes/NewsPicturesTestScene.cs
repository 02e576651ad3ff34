using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// One news stand picture at one pixel a unit (<see cref="NewsStandArt.PageSize"/>); shot at the
/// picture's size the local server's news pictures (tools/newsstand/make_news_pictures.sh).
/// </summary>
public sealed class NewsPicturesTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("page", "store", "store, fv_goldenlines, fv_jaguarways, fanpage or dailybonus"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new System.Numerics.Vector2(1280f, 720f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, ClearColor = Color.Black });
        NewsStandPictures.Draw(root, Argument("page"), Engine.Log);
        AddAssert("the picture is drawn", () => root.Children.Count > 3);
    }
}
