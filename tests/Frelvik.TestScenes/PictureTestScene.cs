using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// A downloaded picture: PNG bytes go through the engine's picture decoder (a texture in the
/// window, the size alone headless) and two sprites draw it by the picture's name, scaled up five
/// times: on the left smoothed (the default), on the right with point sampling (hard texel steps).
/// </summary>
public sealed class PictureTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string PictureName = "picture/sunset";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        Picture? picture = null;
        var view = SceneSetup.At(root, "Picture", new Vector2(-300f, 0f), new SpriteView { Size = new Vector2(480f, 480f) });
        var pixelated = SceneSetup.At(root, "PointSampled", new Vector2(300f, 0f), new SpriteView { Size = new Vector2(480f, 480f), PointSampling = true });

        AddStep("decode a picture", () => picture = root.Engine.Pictures.Decode(PictureName, Sunset()));
        AddAssert("its size comes from the file", () => picture is { Width: 96, Height: 96, Format: ImageFormat.Png });
        AddAssert("bytes that are not a picture are refused", () => root.Engine.Pictures.Decode("picture/bad", "<html>"u8) is null);
        AddStep("show it twice", () => view.Sprite = pixelated.Sprite = PictureName);
        AddUntilStep("one sprite draws it smoothed, the other point-sampled", () =>
            Recorder.Sprites.Where(r => r.Sprite == PictureName).Select(r => ((SpriteCommand)r.Command).PointSampling).Order().SequenceEqual([false, true]));
    }

    private static byte[] Sunset() => TinyPng.Make(96, 96, (x, y) =>
    {
        var t = y / 95f;
        var sun = ((x - 48) * (x - 48)) + ((y - 60) * (y - 60)) < 18 * 18;
        return sun ? ((byte)255, (byte)220, (byte)90, (byte)255) : ((byte)(90 + (160 * t)), (byte)(40 + (60 * t)), (byte)(140 - (80 * t)), (byte)255);
    });
}
