using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.StickyLines.Themes;

/// <summary>
/// The alien machine's spaceship that stands on the middle cell as the run's sticky wild: it
/// shakes and fires its engines, fades out and is hidden when it takes off, and shows again,
/// fading in, on <see cref="Reset"/>.
/// </summary>
public sealed class YaltorAlienMiddleWild : Component
{
    public const float SHAKE_SECONDS = 1f;
    public const float SHAKE_MAGNITUDE = 5f;
    public const float TAKE_OFF_WAIT = 0.5f;
    public const float FADE_OUT_SECONDS = 0.35f;
    public const float HIDE_WAIT = 1f;
    public const float FADE_IN_SECONDS = 0.25f;

    /// <summary>The spaceship's drawing; its parent is the whole spaceship.</summary>
    public SceneObject? spaceShip { get; set; }

    /// <summary>The engines' flame of the take-off.</summary>
    public ParticleSystem? particleSystem { get; set; }

    private SceneObject Ship => spaceShip?.Parent ?? Object;

    /// <summary>Shakes the spaceship for a second while its engines fire, then fades it out and hides it.</summary>
    public IEnumerator playSpaceShipAnimation()
    {
        var ship = Ship;
        new Tween(ship, SHAKE_SECONDS).Add(new ShakeProperty(new Vector3(SHAKE_MAGNITUDE, SHAKE_MAGNITUDE, 0f))).Play();
        particleSystem?.Play();
        yield return Wait.Seconds(TAKE_OFF_WAIT);
        if (spaceShip is { IsAlive: true } drawing)
        {
            RespinFades.FadeTo(drawing, 0f, FADE_OUT_SECONDS).Play();
        }

        yield return Wait.Seconds(HIDE_WAIT);
        if (ship.IsAlive)
        {
            ship.SetActive(false);
        }
    }

    /// <summary>Shows the spaceship again, fading it in.</summary>
    public void Reset()
    {
        var ship = Ship;
        ship.SetActive(true);
        if (spaceShip is { IsAlive: true } drawing)
        {
            RespinFades.FadeTo(drawing, 1f, FADE_IN_SECONDS).Play();
        }
    }

    protected override void OnCreated() => particleSystem?.Stop();
}
