using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses;

// least form: the full bonus games play their picks, wheels and reveals before handing the score back
/// <summary>
/// The common part of every bonus game: it keeps its request tag, denomination and outcome data,
/// and <see cref="EndBonus"/> hands the final score to the machine exactly once. This least form
/// ends as soon as it starts, with the score the spin drew.
/// </summary>
public class AbstractBonus : Component, IBonus
{
    private Action<long>? onBonusEnd;
    private bool ended;

    public bool ShouldShowInstructions { get; set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public int bonusDenominator { get; private set; } = 1;

    public IBonusResultData? resultData { get; private set; }

    /// <summary>The score the game started with.</summary>
    public long startScore { get; private set; }

    public bool HasEnded => ended;

    public virtual void SetResourceRequestTag(string tag) => resourceRequestTag = tag ?? string.Empty;

    /// <summary>The machine's lowest bonus denomination; 0 or less is logged and read as 1.</summary>
    public virtual void SetBonusDenominator(int denominator)
    {
        if (denominator <= 0)
        {
            LogManager.sharedManager.LogError("bonus denomination must be above 0, got " + denominator + "; using 1");
            denominator = 1;
        }

        bonusDenominator = denominator;
    }

    public virtual void SetupBonus(IBonusResultData? data) => resultData = data;

    /// <summary>The game's kind; a skill game reports <see cref="BonusType.SKILL"/>.</summary>
    public virtual BonusType getBonusType() => BonusType.PREDEFINED;

    public virtual void StartBonus(long score, Action<long>? onBonusEnd)
    {
        if (this.onBonusEnd != null || ended)
        {
            LogManager.sharedManager.LogError("bonus started twice; the second start ends at once with its score");
            onBonusEnd?.Invoke(score);
            return;
        }

        startScore = score;
        this.onBonusEnd = onBonusEnd;
        PlayBonus(score);
    }

    /// <summary>Plays the game for <paramref name="score"/> and calls <see cref="EndBonus"/> at its end; this form ends at once.</summary>
    protected virtual void PlayBonus(long score) => EndBonus(score);

    /// <summary>Hands the final score back; only the first call counts.</summary>
    protected void EndBonus(long score)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        var action = onBonusEnd;
        onBonusEnd = null;
        action?.Invoke(score);
    }

    protected override void OnDestroyed()
    {
        if (!ended && onBonusEnd != null)
        {
            EndBonus(startScore);
        }
    }
}
