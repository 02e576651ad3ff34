namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public enum eMachineDefinition
{
    DEFINITION_3_2_1_SACK = 0,
    DEFAULT = 1,
}
