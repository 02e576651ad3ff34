using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A points popup that flies home: once it is first active it moves to its parent's origin and
/// shrinks to 0.7 over 0.7 s (sine-in); 0.49 s in its text fades out over 0.175 s and the points
/// sound plays; when the flight ends the popup is gone.
/// </summary>
public sealed class PointsTween : Component
{
    public const float FLIGHT_SECONDS = 0.7f;
    public const float FADE_DELAY = 0.49f;
    public const float FADE_SECONDS = 0.175f;

    /// <summary>The points text.</summary>
    public TextLabel? m_Points { get; set; }

    /// <summary>Played as the text fades; none is skipped.</summary>
    public SoundClip? m_PointsAddedSoundEffect { get; set; }

    protected override void OnStart()
    {
        var z = Object.LocalPosition.Z;
        new Tween(Object, FLIGHT_SECONDS) { Ease = Ease.SineIn, OnComplete = _ => Finish() }
            .Add(new LocalPositionProperty(new Vector3(0f, 0f, z)))
            .Add(new ScaleProperty(new Vector3(0.7f, 0.7f, 1f)))
            .Play();
        StartRoutine(Tools.waitRoutine(FADE_DELAY, FadeOut));
    }

    private void FadeOut()
    {
        if (m_Points is { IsAlive: true } text)
        {
            text.Fade(FADE_SECONDS, 0f).Play();
        }

        if (m_PointsAddedSoundEffect is not null)
        {
            SoundManager.instance?.playEffect(m_PointsAddedSoundEffect);
        }
    }

    private void Finish()
    {
        if (Object.IsAlive)
        {
            Object.Destroy();
        }
    }
}
