namespace Frelvik.Game.SpinEngine.Features;

/// <summary>An odds parser whose chance the debug tools may force to certain and put back.</summary>
public interface ISideExperienceOddsDebug
{
    void SetOddsToDebug();

    void ResetOddsToOriginal();
}
