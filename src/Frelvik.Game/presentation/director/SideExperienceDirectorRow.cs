namespace Frelvik.Game.Presentation.Director;

/// <summary>One row of the feature-director table: its number, the switch (or data rule) that asks for it, and how it is made.</summary>
public sealed record SideExperienceDirectorRow(
    int Number,
    Func<SideExperienceDirectorContext, bool> Switch,
    Func<SideExperienceDirectorContext, ISideExperienceDirector> Create);
