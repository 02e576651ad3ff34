namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>The outcome of a gamble: what was staked and what came back (0 when lost).</summary>
public interface IGambleResult
{
    long winAmount { get; set; }

    long bet { get; set; }
}
