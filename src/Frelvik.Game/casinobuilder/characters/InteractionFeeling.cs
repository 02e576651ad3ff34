namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>How a guest's last play of a machine went.</summary>
public enum InteractionFeeling
{
    Happy = 0,
    Sad = 1,
    None = 2,
}
