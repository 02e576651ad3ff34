namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>The machine tag of an item that is a slot machine placed in the casino.</summary>
public struct MachineAttribute
{
    public string machine { get; set; }
}
