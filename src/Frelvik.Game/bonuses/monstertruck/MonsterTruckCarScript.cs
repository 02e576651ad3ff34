using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>A car on the road: shown whole until the truck drives into its trigger, then crushed once, in smoke, paying the next reward (or wrecking the truck when the strip is used up).</summary>
public sealed class MonsterTruckCarScript : Component, ITriggerHandler2D
{
    public string m_DamagedCar { get; set; } = string.Empty;

    public string m_BrokenCar { get; set; } = string.Empty;

    public string m_DamagedCarSptiteIndex { get; private set; } = string.Empty;

    public string m_BrokenCarPriteIndex { get; private set; } = string.Empty;

    public SpriteView? carSprite { get; set; }

    public bool WasHit { get; private set; }

    protected override void OnStart()
    {
        carSprite ??= Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();
        m_DamagedCarSptiteIndex = m_DamagedCar;
        m_BrokenCarPriteIndex = m_BrokenCar;
        carSprite?.Sprite = m_DamagedCarSptiteIndex;
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (WasHit || overlap.Other.Get<MonsterTruckScript>() is null)
        {
            return;
        }

        WasHit = true;
        Object.Get<BoxCollider2D>()?.Enabled = false;
        var game = MonsterTruckBonusScript.m_Instance;
        game?.ShowSmokePrticles(Object.Position);
        carSprite?.Sprite = m_BrokenCarPriteIndex;
        game?.OnRoadObjectHit();
    }
}
