using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Pieces;

/// <summary>
/// An item of the wishing-well game: it draws its kind (coin, gem or diamond) and reward when it
/// starts and pulses until something touches it; then it is collected once: its sound, a pop to
/// nothing and <see cref="OnCollected"/>. Main thread only.
/// </summary>
public sealed class WishingWellItem : Component, ITriggerHandler2D
{
    public enum eType
    {
        Coin = 0,
        Gem = 1,
        Diamond = 2,
    }

    private static readonly int[] m_odds = [50, 30, 20];
    private static readonly int[] m_rewardsAmounts = [20, 40, 60];

    private bool collected;

    /// <summary>The collect sound of each kind, in kind order.</summary>
    public List<SoundClip?> m_collectSounds { get; set; } = [];

    public SpriteView? m_sprite { get; private set; }

    public BoxCollider2D? m_collider { get; private set; }

    public eType m_type { get; private set; }

    /// <summary>The drawn reward, valid from the item's start.</summary>
    public int Reward { get; private set; }

    /// <summary>Raised once, when the item is collected.</summary>
    public event Action<WishingWellItem>? OnCollected;

    protected override void OnStart()
    {
        m_sprite = Object.Get<SpriteView>();
        var drawn = Tools.getRandomIndexFromWeightsArray(m_odds);
        m_type = drawn < 0 ? eType.Coin : (eType)drawn;
        Reward = m_rewardsAmounts[(int)m_type];
        m_sprite?.Sprite = m_type.ToString();
        m_collider = Object.Get<BoxCollider2D>();
        Engine.Tweens().Play(new Tween(Object, 1f) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }.Add(new ScaleProperty(new Vector3(0.8f, 0.8f, 0.8f))));
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        if (collected || m_collider is { Enabled: false })
        {
            return;
        }

        collected = true;
        var kind = (int)m_type;
        SoundManager.instance?.playEffect(kind < m_collectSounds.Count ? m_collectSounds[kind] : null);
        Engine.Tweens().StopAll(Object);
        m_collider?.Enabled = false;
        Engine.Tweens().Play(new TweenChain()
            .Append(new Tween(Object, 0.15f).Add(new ScaleProperty(new Vector3(1.25f, 1.25f, 1.25f))))
            .Append(new Tween(Object, 0.5f).Add(new ScaleProperty(Vector3.Zero))));
        OnCollected?.Invoke(this);
    }
}
