using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.MegaBall;

/// <summary>A chest at the foot of the board: its trigger reports whatever enters it to the game, which pays its value and extra balls.</summary>
public sealed class MegaBallChest : Component, ITriggerHandler2D
{
    public MegaBallBonus? m_Bonus { get; set; }

    /// <summary>Score added when the ball enters, in the bonus's score units.</summary>
    public int m_ScoreValue { get; set; }

    /// <summary>Balls added when the ball enters.</summary>
    public int m_RoundsValue { get; set; }

    public ParticleSystem? m_Particles { get; private set; }

    protected override void OnCreated() => m_Particles = Object.GetInChildren<ParticleSystem>(true);

    protected override void OnStart()
    {
        m_Particles?.Stop(clear: true);
        m_Particles?.Clear();
    }

    public void OnTriggerEnter2D(Collision2D overlap) => (m_Bonus ?? Object.GetInParents<MegaBallBonus>())?.onChestEnter(this);

    /// <summary>Bursts the chest's sparkles afresh.</summary>
    public void playWin()
    {
        if (m_Particles is not { } particles)
        {
            return;
        }

        particles.Stop(clear: true);
        particles.Clear();
        particles.Play();
    }
}

/// <summary>A peg of the board: when the ball stops touching it, it tells the game (which hides it).</summary>
public sealed class MegaBallPeg : Component, ICollisionExitHandler2D
{
    public MegaBallBonus? m_Bonus { get; set; }

    public void OnCollisionExit2D(Collision2D contact) => m_Bonus?.onPegCollosion(this);
}
