using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The moving parts of the fortune-frenzy cabinet, posed by the clips of its animator: the prize
/// tower and the fan tower sliding in, the fan's blades, the marquee bulbs and the spotlight.
/// </summary>
public sealed class FrenzyCabinetRig : Component
{
    public SceneObject? m_PrizeTower;
    public SceneObject? m_FanTower;
    public SceneObject? m_FanBlades;
    public SceneObject[] m_Bulbs = [];
    public SceneObject[] m_Plaques = [];
    public FrenzySpotLight? m_SpotLight;

    /// <summary>Where the towers rest (their template places).</summary>
    public Vector3 m_PrizeTowerRest;
    public Vector3 m_FanTowerRest;

    /// <summary>How far from their rest the towers start the intro.</summary>
    public float m_SlideDistance = 700f;

    /// <summary>The fan's turn, degrees a second.</summary>
    public float m_FanSpeed = 220f;

    /// <summary>The intro: towers slide in, the plaques pop one by one, the light flickers up.</summary>
    public void PoseIntro(float t)
    {
        var slide = Easing.Evaluate(Ease.BackOut, Math.Clamp(t / 0.9f, 0f, 1f));
        m_PrizeTower?.LocalPosition = m_PrizeTowerRest + new Vector3(-m_SlideDistance * (1f - slide), 0f, 0f);
        m_FanTower?.LocalPosition = m_FanTowerRest + new Vector3(m_SlideDistance * (1f - slide), 0f, 0f);
        for (var i = 0; i < m_Plaques.Length; i++)
        {
            var pop = Easing.Evaluate(Ease.BackOut, Math.Clamp((t - 0.8f - (0.18f * i)) / 0.35f, 0f, 1f));
            m_Plaques[i].LocalScale = new Vector3(pop, pop, 1f);
        }

        var light = Math.Clamp((t - 1.4f) / 0.6f, 0f, 1f);
        var flicker = light < 1f && ((int)(t * 20f) % 3) == 0 ? 0.35f : 1f;
        m_SpotLight?.Intensity = FrenzySpotLight.FullIntensity * light * flicker;
        PoseFan(t);
        PoseBulbs(t);
    }

    /// <summary>At rest between intro and spins, and while a spin plays: the fan turns, the bulbs chase, the light breathes.</summary>
    public void PoseIdle(float t)
    {
        m_PrizeTower?.LocalPosition = m_PrizeTowerRest;
        m_FanTower?.LocalPosition = m_FanTowerRest;
        foreach (var plaque in m_Plaques)
        {
            plaque.LocalScale = Vector3.One;
        }

        m_SpotLight?.Intensity = FrenzySpotLight.FullIntensity * (0.85f + (0.15f * MathF.Cos(t * MathF.PI)));
        PoseFan(t);
        PoseBulbs(t);
    }

    private void PoseFan(float t) => m_FanBlades?.LocalEulerAngles = new Vector3(0f, 0f, -(t * m_FanSpeed) % 360f);

    private void PoseBulbs(float t)
    {
        var lit = (int)(t * 8f);
        for (var i = 0; i < m_Bulbs.Length; i++)
        {
            m_Bulbs[i].SetActive(((i + lit) % 3) != 0);
        }
    }
}
