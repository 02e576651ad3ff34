using System.Numerics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Video;

/// <summary>
/// Plays a video file on its object: the clip's pictures drawn as a sprite of <see cref="Size"/>
/// local units (the clip's aspect kept inside it unless <see cref="KeepAspect"/> is off), its sound
/// through the engine's audio service on a <see cref="SoundSource"/> it adds to the object. The
/// clip is decoded by the engine's <see cref="VideoService"/> and shown at the pace of the game's
/// unscaled clock: each frame the pictures that are due are taken and the newest is uploaded to
/// a streamed texture; when the decoder lags, the clip waits for it instead of skipping.
/// <see cref="IsPlaying"/> holds from <see cref="Play"/> until the clip ended or was stopped. A clip
/// that cannot play (no file, an unreadable or broken one, no decoder program) is logged and ends at
/// once, so whatever waits for <see cref="Ended"/> goes on. Disabling or destroying the player stops it.
/// </summary>
public sealed partial class VideoPlayer : Renderable
{
    private static int lastId;

    private SpriteCommand command = new();
    private string textureName = NewTextureName();
    private bool hasPicture;

    /// <summary>The file to play; a relative path is taken from the working folder.</summary>
    public string Path { get; set; } = string.Empty;

    /// <summary>The area the clip is drawn in, in local units.</summary>
    public Vector2 Size { get; set; } = new(320f, 180f);

    /// <summary>Fit the clip inside <see cref="Size"/> keeping its aspect (on by default); off stretches it to fill.</summary>
    public bool KeepAspect { get; set; } = true;

    /// <summary>Raised once each time a clip ends by itself, or fails to play; never for <see cref="Stop"/>.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>The streamed texture the clip's pictures go to.</summary>
    public string TextureName => textureName;

    /// <summary>The clip's size, rate and length once its decoder has read them.</summary>
    public VideoInfo? Info { get; private set; }

    /// <summary>The source the clip's sound plays on, once the player made it.</summary>
    public SoundSource? Sound { get; private set; }

    /// <summary>Pictures uploaded since the last <see cref="Play"/>.</summary>
    public long FramesShown { get; private set; }

    /// <summary>The drawn area in local units (y up), centred on the object, as fitted to the clip.</summary>
    public Vector2 DrawnSize
    {
        get
        {
            if (!KeepAspect || Info is not { Width: > 0, Height: > 0 } info)
            {
                return Size;
            }

            var scale = MathF.Min(Size.X / info.Width, Size.Y / info.Height);
            return new Vector2(info.Width * scale, info.Height * scale);
        }
    }

    protected override void Collect(DrawList list)
    {
        if (!hasPicture)
        {
            return;
        }

        command.Sprite = textureName;
        command.Size = DrawnSize;
        list.Add(command, this);
    }

    protected override void OnUpdate() => Advance(Engine.Time.UnscaledDeltaTime);

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        ReleasePicture();
    }

    /// <summary>A copy starts stopped, with its own texture and command.</summary>
    protected override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        command = new SpriteCommand();
        textureName = NewTextureName();
        hasPicture = false;
        stream = null;
        state = PlayState.Stopped;
        Sound = null;
        Info = null;
        Ended = null;
    }

    private static string NewTextureName() => "video/" + Interlocked.Increment(ref lastId);

    private void ReleasePicture()
    {
        if (hasPicture)
        {
            Engine.StreamedTextures.Release(textureName);
            hasPicture = false;
        }
    }
}
