namespace Frelvik.Game.SpinEngine.Features;

/// <summary>A record a feature attaches to a result grid or a win; readers pick records by <see cref="type"/>.</summary>
public interface ISideExperienceResultData
{
    SideExperienceDataType type { get; }
}
