/*
 * Runs one falling vault item from its value to its end. The spawner places and activates a clone,
 * then calls SetScore once, which picks coin or sack, sets the look and starts the fall. A trigger
 * contact later ends the item, paying its score to VaultController if the box was met. The motions
 * started by the fall are kept so that they can be ended with the item.
 */
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Vault;

/// <summary>
/// One falling coin or sack: its look, collider and fall follow its value; it scores when its
/// trigger meets the treasure box and is destroyed on its first contact with anything else. Items
/// never trigger each other.
/// </summary>
public sealed class VaultCoinController : Component, ITriggerHandler2D
{
    public const float COIN_FALLING_DURATION_MIN = 1.7f;
    public const float COIN_FALLING_DURATION_MAX = 2.2f;
    public const float BAG_FALLING_DURATION_MIN = 1.2f;
    public const float BAG_FALLING_DURATION_MAX = 1.7f;
    public const float RELATIVE_FALLING_ALTITUDE = -1000f;
    public const string TREASURE_BOX = "treasureBox";

    private readonly List<Motion> fall = [];
    /// <summary>
    /// Set on the first contact that counts, so a second overlap before the item is gone cannot
    /// score again.
    /// </summary>
    private bool done;

    public float coinRadius { get; set; } = 30f;

    public float coinYPosition { get; set; }

    public float bagRadius { get; set; } = 45f;

    public float bagYPosition { get; set; }

    public string coinHit { get; set; } = string.Empty;

    public string bagHit { get; set; } = string.Empty;

    public ParticleSystem? sackParticle { get; set; }

    public ParticleSystem? coinParticle { get; set; }

    public int score { get; private set; }

    public bool isCoin { get; private set; }

    /// <summary>The drawn fall's length in seconds.</summary>
    public float FallDuration { get; private set; }

    public void SetScore(int value)
    {
        score = value;
        // 25 and anything above 50 is a sack, 50 is one half the time (Next gives 0 or 1), and the
        // rest, such as 10, are coins.
        var sack = value == 25 || value > 50 || (value == 50 && Engine.Random.Next(0, 2) == 0);
        if (sack)
        {
            SetLook("coinbag-", bagRadius, bagYPosition);
            FallDuration = Engine.Random.Range(BAG_FALLING_DURATION_MIN, BAG_FALLING_DURATION_MAX);
            isCoin = false;
            Light(sackParticle);
        }
        else
        {
            SetLook("coin-", coinRadius, coinYPosition);
            FallDuration = Engine.Random.Range(COIN_FALLING_DURATION_MIN, COIN_FALLING_DURATION_MAX);
            isCoin = true;
            if (value > 9)
            {
                Light(coinParticle);
            }
        }

        getFallTween(FallDuration);
    }

    private void SetLook(string prefix, float radius, float yOffset)
    {
        // Reads score, so SetScore must store it first: 25 as a sack gives "coinbag-25-hd". Each
        // value needs a sprite of that name.
        Object.GetInChildren<SpriteView>()?.Sprite = prefix + score.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-hd";
        if (Object.Get<CircleCollider2D>() is { } circle)
        {
            circle.Radius = radius;
            circle.Offset = new Vector2(circle.Offset.X, yOffset);
        }
    }

    private static void Light(ParticleSystem? particles)
    {
        if (particles is null)
        {
            return;
        }

        // The active flag also records that this trail was lit; OnTriggerEnter2D tests it later.
        particles.Object.SetActive(true);
        particles.Play();
    }

    private void getFallTween(float duration)
    {
        // The upper bound is exclusive, so the turn is a whole number from -180 to 180.
        var turn = Engine.Random.Next(-180, 181);
        fall.Add(new Tween(Object, duration).Add(new LocalPositionProperty(new Vector3(0f, RELATIVE_FALLING_ALTITUDE, 0f), isRelative: true)));
        fall.Add(new Tween(Object, duration).Add(new RotationProperty(new Vector3(0f, 0f, turn), isRelative: true)));
        foreach (var motion in fall)
        {
            Engine.Tweens().Play(motion);
        }
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);

        // Items pass through one another: only the box and the catch-all end an item.
        if (done || overlap.Other.Get<VaultCoinController>() is not null)
        {
            return;
        }

        done = true;
        if (overlap.OtherName == TREASURE_BOX)
        {
            SoundManager.instance?.playEffect(isCoin ? coinHit : bagHit, VaultController.instance?.resourceRequestTag ?? string.Empty);
            VaultController.instance?.AddScore(score, !isCoin);
        }

        if (sackParticle is { Object.ActiveSelf: true } || coinParticle is { Object.ActiveSelf: true })
        {
            foreach (var trail in new[] { sackParticle, coinParticle })
            {
                if (trail is null)
                {
                    continue;
                }

                // Moves the trail to the item's parent, so that it outlives the item destroyed
                // below; emission stops and the delay of 1 lets the remaining particles fade.
                trail.Object.SetParent(Object.Parent);
                trail.Stop();
                trail.Object.Destroy(1f);
            }
        }

        Object.Destroy();
    }

    /// <summary>
    /// An item caught early still has running tweens that target its object, so they are ended
    /// here.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var motion in fall)
        {
            motion.Destroy();
        }
    }
}
