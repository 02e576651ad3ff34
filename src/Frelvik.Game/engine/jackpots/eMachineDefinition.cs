namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>A machine definition kind that selects special variants of the built-in odds and pay tables.</summary>
public enum eMachineDefinition
{
    DEFINITION_3_2_1_SACK = 0,
    DEFAULT = 1,
}
