using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>A decorative frame that plays its sprite animation for 1.5 s every 13.5 s, for as long as it lives.</summary>
public sealed class GarvenholtLobbyFrameAnimationScript : Component
{
    public const float PLAY_SECONDS = 1.5f;
    public const float REST_SECONDS = 12f;

    /// <summary>The first sprite animation under the object; found there when not set.</summary>
    public SpriteAnimation? animator { get; set; }

    protected override void OnCreated() => animator ??= Object.GetInChildren<SpriteAnimation>(includeInactive: true);

    protected override void OnStart() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            animator?.Play();
            yield return Wait.Seconds(PLAY_SECONDS);
            animator?.Stop();
            yield return Wait.Seconds(REST_SECONDS);
        }
    }
}
