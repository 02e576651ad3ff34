namespace Frelvik.Game.SpinEngine.Features;

/// <summary>A record a feature attaches to one cell of a result grid; readers pick records by <see cref="type"/>.</summary>
public interface ISideExperienceSymbolData
{
    SideExperienceDataType type { get; }
}
