using System.Numerics;
using Frelvik.Game.Bonuses.Diving;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>The chests the driver steered the diver to.</summary>
    public int DivingChestsAimedAt { get; private set; }

    /// <summary>
    /// Plays a running dive as a player does: taps the instructions' play button, then taps the
    /// nearest chest still on the sea floor or afloat, and taps straight up to the surface when the
    /// tank runs low; a new tap only when the diver has a new place to go. Says whether it tapped.
    /// </summary>
    private bool PlayDiving()
    {
        foreach (var dive in FindAll<DivingUnderwaterBonus>())
        {
            if (!dive.IsActiveAndEnabled)
            {
                continue;
            }

            if (dive.AwaitsPlay && dive.m_PlayButton is { IsActiveAndEnabled: true, Enabled: true } play)
            {
                return TapDivingAt("DivePlay", play.Object.Position);
            }

            if (DivingUnderwaterBonus.GameState != DivingUnderwaterBonus.eGameState.Play || dive.m_Player is not { IsAlive: true } diver)
            {
                continue;
            }

            var at = diver.Object.Position;
            if (diver.OxygenTankAmount < 0.25f)
            {
                var up = new Vector3(at.X, (dive.m_HorizonPosition?.Position.Y ?? at.Y) + 40f, at.Z);
                return diver.m_Destination.Y < up.Y - 41f && TapDivingAt("DiveUp", up);
            }

            var chest = dive.m_AllChests.Where(c => c.IsAlive && !c.IsDead).OrderBy(c => Vector3.Distance(c.Object.Position, at)).FirstOrDefault();
            if (chest is not null && Vector2.Distance(new Vector2(diver.m_Destination.X, diver.m_Destination.Y), new Vector2(chest.Object.Position.X, chest.Object.Position.Y)) > 30f)
            {
                DivingChestsAimedAt++;
                return TapDivingAt("DiveChest", chest.Object.Position);
            }
        }

        return false;
    }

    private bool TapDivingAt(string name, Vector3 world)
    {
        Tapped.Add(name);
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(world.X, world.Y)));
        RunFrames(2);
        return true;
    }
}
