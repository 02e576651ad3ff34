using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>The odds of one machine as its spin service sees them: the table sets by kind, the server refresh and the choice per spin.</summary>
public interface IOddsService
{
    /// <summary>Back to the machine's own or built-in odds, with odds id "DEFAULT".</summary>
    void loadDefaultOdds();

    /// <summary>Asks the game server for fresh odds; returns at once, the reply serves later spins.</summary>
    void pollOdds(IPlayer player, int lines);

    /// <summary>The set for the coming spin. The caller copies it and never changes it.</summary>
    OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins);

    /// <summary>The flying-sack odds of the set chosen last.</summary>
    FlyingSackData getSackOdds();

    /// <summary>The identifier of the odds in force: "DEFAULT" or the server's.</summary>
    string getOddsId();

    /// <summary>Registers a feature's odds parser; null is ignored.</summary>
    void addSideExperienceParser(ISideExperienceOdds? parser);

    /// <summary>Counts one spin on an overriding set in force.</summary>
    void IncrementSpin();
}
