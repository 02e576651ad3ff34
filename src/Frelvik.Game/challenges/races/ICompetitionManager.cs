namespace Frelvik.Game.Challenges.Races;

/// <summary>A race client that posts the player's score and totals.</summary>
public interface ICompetitionManager
{
    void sendCompetitionUpdate();
}
