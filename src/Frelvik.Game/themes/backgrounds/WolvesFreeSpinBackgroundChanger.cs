using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The snowy free-spins look: backdrop and reel board swap, always, and a copy of
/// <see cref="fallingSnow"/> snows under the background. The restore stops the snow at once and
/// takes the copy away 5 s later, when its last flakes have fallen. A second change while it snows
/// lets the older copy go the same way, so only the newest one is ever left snowing.
/// </summary>
public sealed class WolvesFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    public const float SNOW_CLEAR_SECONDS = 5f;

    /// <summary>The snow's template.</summary>
    public SceneObject? fallingSnow { get; set; }

    public SceneObject? fallingSnowClone { get; private set; }

    protected override bool SwapsAlways => true;

    protected override void ChangeExtras()
    {
        LetSnowSettle();
        if (fallingSnow is null)
        {
            return;
        }

        fallingSnowClone = Engine.Instantiate(fallingSnow, Object);
        fallingSnowClone.SetActive(true);
        Snow(fallingSnowClone)?.Play();
    }

    protected override void RestoreExtras() => LetSnowSettle();

    private static ParticleSystem? Snow(SceneObject copy) => copy.Get<ParticleSystem>() ?? copy.GetInChildren<ParticleSystem>();

    private void LetSnowSettle()
    {
        if (fallingSnowClone is { IsAlive: true } copy)
        {
            Snow(copy)?.Stop();
            Engine.Destroy(copy, SNOW_CLEAR_SECONDS);
        }

        fallingSnowClone = null;
    }
}
