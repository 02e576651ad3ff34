namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The odds set the game server chose and how many spins it lasts. One instance serves the
/// process unless a scope installs another (<see cref="RemoteOddsControl.Use"/>).
/// The count never goes below 0: a choice made with a count of 0 or less is kept as 0 and stays
/// in force until the next reply, while a positive count runs down to 0 and then returns to
/// "default".
/// </summary>
public sealed class RemoteOddsState
{
    /// <summary>The odds set name meaning "no remote choice".</summary>
    public const string DEFAULT_ODDS = "default";

    // Set (never cleared) when any state first holds a set other than "default": until then
    // every state's choice is "default", which a spin can tell without reading the state in
    // force (a flow-local read) or the sets its machine offers. Set before the state shows the
    // set, so no reader takes a state that holds one for a state that does not.
    private static volatile bool aSetWasChosen;

    private string active = DEFAULT_ODDS;

    /// <summary>True until any state holds a set other than "default"; then false for the rest of the process.</summary>
    public static bool NoSetWasChosen => !aSetWasChosen;

    public string activeOdds
    {
        get => active;
        set
        {
            if (!aSetWasChosen && !string.Equals(value, DEFAULT_ODDS, StringComparison.Ordinal))
            {
                aSetWasChosen = true;
            }

            active = value;
        }
    }

    public int spinsCounter { get; set; }

    /// <summary>Keeps <paramref name="oddsSet"/> for <paramref name="spinsCount"/> spins (0 or less: until the next choice), whatever was left.</summary>
    public void setParamsForUpcomingSpins(string oddsSet, int spinsCount)
    {
        ArgumentNullException.ThrowIfNull(oddsSet);
        spinsCounter = Math.Max(0, spinsCount);
        activeOdds = oddsSet;
    }

    /// <summary>Counts one spin on the chosen set; the spin that brings the count to 0 returns the choice to "default".</summary>
    public void reduceSpin()
    {
        if (spinsCounter <= 0)
        {
            return;
        }

        spinsCounter--;
        if (spinsCounter == 0)
        {
            activeOdds = DEFAULT_ODDS;
        }
    }

    /// <summary>Back to the initial values: "default" and no spins.</summary>
    public void Reset()
    {
        activeOdds = DEFAULT_ODDS;
        spinsCounter = 0;
    }
}
