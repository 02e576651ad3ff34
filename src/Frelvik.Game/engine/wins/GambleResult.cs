namespace Frelvik.Game.Engine;

public sealed class GambleResult : IGambleResult
{
    public long winAmount { get; set; }

    public long bet { get; set; }
}
