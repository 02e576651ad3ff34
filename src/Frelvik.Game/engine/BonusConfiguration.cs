namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class BonusConfiguration
{
    public bool hasBonus = true;
}
