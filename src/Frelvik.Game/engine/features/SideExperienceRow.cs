
namespace Frelvik.Game.SpinEngine.Features;

/// <summary>One row of the feature creation table: its number, its switch, how it is made and whether its parser is registered.</summary>
public sealed record SideExperienceRow(
    int Number,
    Func<SideExperiencesConfiguration, bool>? Switch,
    Func<SideExperiencesConfiguration, ISideExperience> Create,
    bool RegistersParser);
