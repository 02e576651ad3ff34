namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>A weapon of the player's ship that a strength potion strengthens for a while.</summary>
public interface IShipWeapon
{
    void AddStrength();

    void RemoveStrength();
}
