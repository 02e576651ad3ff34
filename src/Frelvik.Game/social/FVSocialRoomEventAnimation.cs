using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

/// <summary>
/// The animation of one room event on an avatar (a join, a win, a jackpot) or of a flying like:
/// <see cref="Play"/> pops its banner in, spins its rays and fires its sparkles. Built in by
/// <see cref="RoomEventArt"/>; it moves only its own pieces and stops with its object. Loop thread only.
/// </summary>
public sealed class FVSocialRoomEventAnimation : Component
{
    /// <summary>The rays turned while playing, or none.</summary>
    public SceneObject? rays { get; set; }

    /// <summary>Degrees a second the rays turn.</summary>
    public float raysSpeed { get; set; } = 60f;

    /// <summary>The banner popped in when the animation starts, or none.</summary>
    public SceneObject? banner { get; set; }

    /// <summary>The sparkles fired when the animation starts, or none.</summary>
    public ParticleSystem? sparkles { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the animation.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (banner != null)
        {
            var rest = banner.LocalScale;
            banner.LocalScale = rest * 0.2f;
            new Tween(banner, 0.35f) { Ease = Ease.BackOut }.Add(new ScaleProperty(rest)).Play();
        }

        sparkles?.Object.SetActive(true);
        if (sparkles != null)
        {
            sparkles.Random ??= SocialEffectsRandom.For(Engine);
            sparkles.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && rays != null)
        {
            rays.LocalEulerAngles += new Vector3(0f, 0f, raysSpeed * Engine.Time.DeltaTime);
        }
    }

    protected override void OnDestroyed()
    {
        if (banner is { IsAlive: true } shown)
        {
            Engine.Tweens().StopAll(shown);
        }
    }
}
