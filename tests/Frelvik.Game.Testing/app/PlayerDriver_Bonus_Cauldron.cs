using System.Numerics;
using Frelvik.Game.Bonuses.Cauldron;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    private bool cauldronHeld;

    /// <summary>
    /// Plays a running cauldron-filling bonus as a player does: presses go, then keeps a finger on
    /// the cauldron and slides it under the lowest falling ingredient; lifts the finger once the
    /// catching is over. Says whether it touched the game.
    /// </summary>
    private bool PlayCauldron()
    {
        var game = FindAll<CauldronFillingBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded);
        if (game is { phase: CauldronFillingBonus.Phase.Instructions, goButton: { Enabled: true } go })
        {
            return TapObject(go.Object);
        }

        if (game is not { phase: CauldronFillingBonus.Phase.Dropping, cauldron: { } pot })
        {
            if (cauldronHeld)
            {
                cauldronHeld = false;
                Host.Input.Release();
            }

            return false;
        }

        if (!cauldronHeld)
        {
            cauldronHeld = true;
            Tapped.Add(pot.Name);
            Host.Input.Press(Engine.WorldToScreen(new Vector2(pot.Position.X, pot.Position.Y)));
        }
        else if (game.generatedItems.Where(g => g.IsAlive && g.ActiveSelf && g.Position.Y > pot.Position.Y).OrderBy(g => g.Position.Y).FirstOrDefault() is { } lowest)
        {
            Host.Input.MoveTo(Engine.WorldToScreen(new Vector2(lowest.Position.X, pot.Position.Y)));
        }

        RunFrames(2);
        return true;
    }
}
