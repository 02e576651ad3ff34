namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>A skin's daily bonus screen: it shows the <see cref="DailyBonusData"/>, credits its own collect, closes and then raises <see cref="OnCollect"/>.</summary>
public interface IDailyBonusScreen
{
    void Init(DailyBonusData data);

    event Action? OnCollect;
}
