using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// A downloaded picture: PNG bytes go through the engine's picture decoder (a texture in the
/// window, made when first drawn; the size alone headless) and two sprites draw it by the picture's
/// name, scaled up five times: on the left smoothed (the default), on the right with point sampling
/// (hard texel steps). Bytes that are no picture, or whose pixels cannot be read, are refused.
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

        // The window decodes a picture's pixels when it comes, though it makes the texture only when
        // the picture is first drawn: one whose pixels cannot be read is refused there and then.
        AddAssert("a picture whose pixels cannot be read is refused where pixels are decoded", () =>
            root.Engine.Pictures is HeaderOnlyPictureDecoder || root.Engine.Pictures.Decode("picture/broken", Broken()) is null);
        AddStep("show it twice", () => view.Sprite = pixelated.Sprite = PictureName);
        AddUntilStep("one sprite draws it smoothed, the other point-sampled", () =>
            Recorder.Sprites.Where(r => r.Sprite == PictureName).Select(r => ((SpriteCommand)r.Command).PointSampling).Order().SequenceEqual([false, true]));
    }

    // The sunset with a wrong compression header at the start of its pixel data: the file's header still reads.
    private static byte[] Broken()
    {
        var bytes = Sunset();
        const int PixelData = 8 + 25 + 8;
        bytes[PixelData] = 0xFF;
        bytes[PixelData + 1] = 0xFF;
        return bytes;
    }

    private static byte[] Sunset() => TinyPng.Make(96, 96, (x, y) =>
    {
        var t = y / 95f;
        var sun = ((x - 48) * (x - 48)) + ((y - 60) * (y - 60)) < 18 * 18;
        return sun ? ((byte)255, (byte)220, (byte)90, (byte)255) : ((byte)(90 + (160 * t)), (byte)(40 + (60 * t)), (byte)(140 - (80 * t)), (byte)255);
    });
}
