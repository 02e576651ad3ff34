using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>
/// The alien machine's spaceship that stands on the middle cell as the run's wild and takes off
/// when the reward is paid: it shakes, fires its thrusters, fades out and hides; <see cref="Reset"/>
/// shows it again.
/// </summary>
public sealed class YaltorAlienMiddleWild : Component
{
    public const float SHAKE_SECONDS = 1f;
    public const float SHAKE_MAGNITUDE = 5f;
    public const float FADE_DELAY = 0.5f;
    public const float FADE_OUT_SECONDS = 0.35f;
    public const float HIDE_DELAY = 1f;
    public const float FADE_IN_SECONDS = 0.25f;

    /// <summary>The spaceship's art; its parent object is the whole spaceship.</summary>
    public SceneObject? spaceShip { get; set; }

    /// <summary>The glow behind the spaceship.</summary>
    public SceneObject? background { get; set; }

    /// <summary>The take-off thrusters.</summary>
    public ParticleSystem? particleSystem { get; set; }

    private SceneObject Ship => spaceShip?.Parent ?? Object;

    protected override void OnCreated() => particleSystem?.Stop(true, false);

    /// <summary>The take-off, awaited by the reward's display: a second's shake while the thrusters fire, then the fade-out and the spaceship hidden.</summary>
    public IEnumerator playSpaceShipAnimation()
    {
        var ship = Ship;
        new Tween(ship, SHAKE_SECONDS).Add(new ShakeProperty(new Vector3(SHAKE_MAGNITUDE, SHAKE_MAGNITUDE, 0f))).Play();
        particleSystem?.Play();
        yield return Wait.Seconds(FADE_DELAY);
        if (spaceShip is { IsAlive: true } art)
        {
            ThemeFades.FadeTo(art, 0f, FADE_OUT_SECONDS).Play();
        }

        yield return Wait.Seconds(HIDE_DELAY);
        if (ship.IsAlive)
        {
            ship.SetActive(false);
        }
    }

    /// <summary>Shows the spaceship again and fades it in.</summary>
    public void Reset()
    {
        var ship = Ship;
        ship.SetActive(true);
        if (spaceShip is { IsAlive: true } art)
        {
            ThemeFades.FadeTo(art, 1f, FADE_IN_SECONDS).Play();
        }
    }
}
