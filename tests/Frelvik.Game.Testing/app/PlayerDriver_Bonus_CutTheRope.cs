using System.Numerics;
using Frelvik.Game.Bonuses.CutTheRope;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running cut-the-rope bonus as a player does: a press and release on the first
    /// hanging chest's rope, above the chest. Says whether it touched the game.
    /// </summary>
    private bool PlayCutTheRope()
    {
        if (FindAll<CutTheRopeBonusController>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.gameOver && !b.HasEnded) is not { } game
            || game.m_chests.FirstOrDefault(c => c.isChestConnected && c.m_Rope is { ActiveInHierarchy: true }) is not { m_Rope: { } rope } chest)
        {
            return false;
        }

        var at = Engine.WorldToScreen(new Vector2(rope.Position.X, Math.Max(chest.m_height, chest.ChestPosition.Y) + 100f));
        Tapped.Add(rope.Name);
        Host.Input.Press(at);
        Host.Input.Release();
        RunFrames(3);
        return true;
    }
}
