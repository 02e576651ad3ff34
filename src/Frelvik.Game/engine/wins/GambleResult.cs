namespace Frelvik.Game.SpinEngine;

public sealed class GambleResult : IGambleResult
{
    public long winAmount { get; set; }

    public long bet { get; set; }
}
