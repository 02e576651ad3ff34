using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperience
{
    /// <summary>One raccoon mode: its draw, its change of the grid before the calculation and its restore after it.</summary>
    public interface IRaccconHoodExperience
    {
        RaccoonExperienceType Type { get; }

        void ModifyResultSetBeforeCalculation(ResultSet resultSet);

        void ModifyResultSetAfterCalculation(ResultSet resultSet, long winAmount);

        bool ShouldPlayExperience();

        bool hasExperience { get; }

        bool hasFollowUpSpin();
    }
}
