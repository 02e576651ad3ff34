namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class JackpotConfiguration
{
    public bool hasJackpot;

    public bool hasProgressiveJackpots;
}
