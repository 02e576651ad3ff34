using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The temple look: the backdrop swaps, always; the two lions roar every 5 to 13 s, and for free
/// spins they step aside while the fires burn. The roaring goes on while they are hidden.
/// </summary>
public sealed class BlessedBuddhaBackgroundChanger : ThemedBackgroundChanger
{
    public SpriteView? rightLion { get; set; }

    public SpriteView? leftLion { get; set; }

    public List<ParticleSystem> fireSystems { get; set; } = [];

    protected override bool SwapsAlways => true;

    protected override void ChangeExtras()
    {
        Scenery.Show(leftLion, false);
        Scenery.Show(rightLion, false);
        foreach (var fire in fireSystems)
        {
            Scenery.Play(fire);
        }
    }

    protected override void RestoreExtras()
    {
        foreach (var fire in fireSystems)
        {
            Scenery.Stop(fire);
        }

        Scenery.Show(leftLion, true);
        Scenery.Show(rightLion, true);
    }

    protected override void OnStart() => StartRoutine(Roar());

    private static void Play(SpriteView? lion)
    {
        if (lion is { IsAlive: true } && lion.Object.Get<SpriteAnimation>() is { } animation && animation.Clips.Count > 0)
        {
            animation.Play();
        }
    }

    private IEnumerator Roar()
    {
        while (true)
        {
            Play(leftLion);
            Play(rightLion);
            yield return Wait.Seconds(Scenery.Seconds(Engine, 5, 13));
        }
    }
}
