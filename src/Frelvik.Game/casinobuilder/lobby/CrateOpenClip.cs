using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The crate open screen's opening clip: the crate shakes, swells and bursts away, then the
/// listener reports the clip's end. Template content; it starts with the screen.
/// </summary>
public sealed class CrateOpenClip : Component
{
    public const float SHAKE_SECONDS = 0.6f;

    public const float BURST_SECONDS = 0.3f;

    public SceneObject? crate { get; set; }

    public AnimationFunctionEventListener? listener { get; set; }

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var elapsed = 0f;
        while (elapsed < SHAKE_SECONDS)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            if (crate != null)
            {
                crate.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(elapsed * 40f) * 5f);
            }
        }

        elapsed = 0f;
        while (elapsed < BURST_SECONDS)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            var t = Math.Clamp(elapsed / BURST_SECONDS, 0f, 1f);
            if (crate != null)
            {
                crate.LocalEulerAngles = Vector3.Zero;
                crate.LocalScale = Vector3.One * (1f + (0.4f * t));
            }
        }

        crate?.SetActive(false);
        listener?.OnAnimationEnded();
    }
}
