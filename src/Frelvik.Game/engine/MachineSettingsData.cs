namespace Frelvik.Game.SpinEngine;

// least form: the full machine data record replaces this
/// <summary>The data record of one machine definition, as far as the jackpot stores read it.</summary>
public sealed class MachineSettingsData
{
    public JackpotConfiguration jackpotConfiguration { get; init; } = new();
}
