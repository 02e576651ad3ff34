using System.Numerics;
using Frelvik.Game.Bonuses.MonsterTruck;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Lane taps the driver made in monster-truck games so far.</summary>
    public int TruckLaneTaps { get; private set; }

    /// <summary>
    /// Plays a running monster-truck game as a player does: presses GO, then, whenever the truck is
    /// free to move, taps the third of the screen whose lane holds the nearest car or ramp still
    /// ahead of it (nothing when the truck is already in that lane). Says whether it tapped.
    /// </summary>
    private bool PlayMonsterTruck()
    {
        if (FindAll<MonsterTruckBonusScript>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded) is not { } truckGame)
        {
            return false;
        }

        if (!truckGame.m_IsGameStarted)
        {
            return truckGame.m_GoButton is { Enabled: true } go && go.Object.ActiveInHierarchy && TapObject(go.Object);
        }

        if (truckGame.m_IsGameOverAnimation || truckGame.m_MonsterTruckScript is not { isAnimating: false } truck
            || truckGame.m_SpawningCarsManager?.Get<SpawningCarsManagerScript>() is not { } spawner)
        {
            return false;
        }

        var truckY = truck.Object.Position.Y;
        var ahead = spawner.Spawned
            .Where(s => s.Object.IsAlive && s.Object.Position.Y > truckY + 150f)
            .OrderBy(s => s.Object.Position.Y)
            .Select(s => (eTrack?)s.Lane)
            .FirstOrDefault();
        if (ahead is not { } lane || lane == truck.m_CurrentTrack || truckGame.TruckPosition(lane) is not { } target)
        {
            return false;
        }

        TruckLaneTaps++;
        Tapped.Add("lane " + lane);
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(target.Position.X, 0f)));
        RunFrames(2);
        return true;
    }
}
