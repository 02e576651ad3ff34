namespace Frelvik.Game.SpinEngine.Features;

// least form: the side-experience framework replaces this
/// <summary>A record a feature attaches to a result grid or a win; readers pick records by <see cref="type"/>.</summary>
public interface ISideExperienceResultData
{
    SideExperienceDataType type { get; }
}
