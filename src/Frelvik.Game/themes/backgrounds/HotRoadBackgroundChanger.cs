using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>The road machine's free-spins look: no artwork changes; two fires burn while free spins run. Both are put out when the component is created, and do not light of themselves.</summary>
public sealed class HotRoadBackgroundChanger : Component, IBackgroundChanger
{
    public ParticleSystem? m_LeftFire { get; set; }

    public ParticleSystem? m_RightFire { get; set; }

    public void ChangeBackground()
    {
        Scenery.Play(m_LeftFire);
        Scenery.Play(m_RightFire);
    }

    public void RestoreBackground()
    {
        Scenery.Stop(m_LeftFire);
        Scenery.Stop(m_RightFire);
    }

    protected override void OnCreated()
    {
        foreach (var fire in new[] { m_LeftFire, m_RightFire })
        {
            if (fire is not null)
            {
                fire.PlayOnStart = false;
            }
        }

        RestoreBackground();
    }
}
