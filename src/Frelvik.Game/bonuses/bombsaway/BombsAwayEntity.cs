using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// A piece of the bombs-away game (the sea, a boat, the cannon or a cannonball): it knows its type,
/// whether it is dead, and hears the game's state from <see cref="Initialize"/> until it is killed
/// or its object is destroyed. Main thread only.
/// </summary>
public class BombsAwayEntity : Component
{
    public enum eBombsAwayEntityType
    {
        Water = 0,
        Cannon = 1,
        SmallBoat = 2,
        MediumBoat = 3,
        BigBoat = 4,
        DragonBoat = 5,
        GoldBoat = 6,
        NormalBullet = 7,
        FireBullet = 8,
        None = 9,
    }

    private bool registered;

    public eBombsAwayEntityType Type { get; private set; } = eBombsAwayEntityType.None;

    public bool IsDead { get; set; }

    public static bool isBoat(eBombsAwayEntityType type) => type is >= eBombsAwayEntityType.SmallBoat and <= eBombsAwayEntityType.GoldBoat;

    public static bool isBullet(eBombsAwayEntityType type) => type is eBombsAwayEntityType.NormalBullet or eBombsAwayEntityType.FireBullet;

    /// <summary>True while the entity hears the game's state changes.</summary>
    public bool IsRegistered => registered;

    public void Initialize(eBombsAwayEntityType type)
    {
        Type = type;
        Register();
    }

    /// <summary>Marks the entity dead and runs <see cref="OnKill"/>, once.</summary>
    public void Kill()
    {
        if (IsDead)
        {
            return;
        }

        IsDead = true;
        OnKill();
    }

    public virtual void OnKill()
    {
    }

    public virtual void OnGameStateChanged(BombsAwayBonus.eGameState gameState)
    {
    }

    /// <summary>Starts hearing state changes (again); a second call adds nothing.</summary>
    public void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        BombsAwayBonus.AddGameStateListener(OnGameStateChanged, this);
    }

    /// <summary>Stops hearing state changes.</summary>
    public void Unregister()
    {
        if (!registered)
        {
            return;
        }

        registered = false;
        BombsAwayBonus.RemoveGameStateListener(OnGameStateChanged, this);
    }

    protected override void OnCloned(Component original)
    {
        // A copy hears nothing until it is initialised itself.
        registered = false;
        IsDead = false;
    }

    protected override void OnDestroyed() => Unregister();
}
