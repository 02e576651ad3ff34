using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Bonuses;

/// <summary>A bonus game the machine launches: set it up, start it with the drawn score, and it hands its final score back once.</summary>
public interface IBonus
{
    /// <summary>The machine shows the bonus instructions first.</summary>
    bool ShouldShowInstructions { get; set; }

    void SetResourceRequestTag(string tag);

    void SetBonusDenominator(int denominator);

    void SetupBonus(IBonusResultData? resultData);

    /// <summary>Plays the game; <paramref name="onBonusEnd"/> is called once with the final score.</summary>
    void StartBonus(long score, Action<long>? onBonusEnd);
}
