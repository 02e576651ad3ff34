namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>The store button's free-collect indication as the machine HUD starts it.</summary>
public interface IHudCollectIndication
{
    /// <summary>The indication's entrance; its inner glow only for a player who never took a store bonus.</summary>
    void runStartAnimation(bool hasTakenCoinStoreBonusBefore);
}
