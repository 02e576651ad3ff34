using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The burst of light over a casino machine a guest has just won on: shown for a second, swelling
/// and fading, each time the machine's animator fires its "Win" trigger. Loop thread only.
/// </summary>
public sealed class MachineWinLights : Component
{
    public const float SECONDS = 1f;

    private float left;

    /// <summary>The machine's animator.</summary>
    public Animator? animator { get; set; }

    /// <summary>The light shown (inactive between wins).</summary>
    public SceneObject? lights { get; set; }

    protected override void OnLateUpdate()
    {
        if (animator is { } a && a.IsTriggerSet(InteractableMachine.WIN_TRIGGER))
        {
            a.ResetTrigger(InteractableMachine.WIN_TRIGGER);
            left = SECONDS;
        }

        if (lights is null)
        {
            return;
        }

        left = MathF.Max(0f, left - Engine.Time.DeltaTime);
        lights.SetActive(left > 0f);
        var swell = 0.7f + (0.5f * MathF.Sin((1f - (left / SECONDS)) * MathF.PI));
        lights.LocalScale = new Vector3(swell, swell, 1f);
    }
}
