namespace Frelvik.Game.SpinEngine;

/// <summary>
/// The odds set the game server chose and how many spins it lasts. One instance serves the
/// process unless a scope installs another (<see cref="RemoteOddsControl.Use"/>).
/// </summary>
public sealed class RemoteOddsState
{
    /// <summary>The odds set name meaning "no remote choice".</summary>
    public const string DEFAULT_ODDS = "default";

    public string activeOdds { get; set; } = DEFAULT_ODDS;

    public int spinsCounter { get; set; }

    /// <summary>Back to the initial values: "default" and no spins.</summary>
    public void Reset()
    {
        activeOdds = DEFAULT_ODDS;
        spinsCounter = 0;
    }
}
