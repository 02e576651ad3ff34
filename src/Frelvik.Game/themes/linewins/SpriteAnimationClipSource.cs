using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>
/// A flip-book clip written in a machine's content: when its object is made it gives the object's
/// sprite animation (adding one, driving the object's sprite, when there is none) the clip
/// <see cref="clipName"/> of the sprite names <see cref="frames"/>. A clip without frames or with a
/// rate of 0 or less is logged and left out.
/// </summary>
public sealed class SpriteAnimationClipSource : Component
{
    public string clipName = "line_win";
    public string[] frames = [];
    public float frameRate = 12f;
    public bool loop = true;

    protected override void OnCreated()
    {
        if (frames is not { Length: > 0 } || frameRate <= 0f || string.IsNullOrEmpty(clipName))
        {
            Engine.Log.Error($"SpriteAnimationClipSource on '{Object.Name}': the clip '{clipName}' needs a name, frames and a rate above 0; it is left out");
            return;
        }

        var animation = Object.Get<SpriteAnimation>() ?? Object.Add<SpriteAnimation>();
        animation.Target ??= Object.Get<SpriteView>();
        if (animation.FindClip(clipName) is null)
        {
            animation.Clips.Add(new SpriteClip(clipName, frames, frameRate, loop));
        }
    }
}
