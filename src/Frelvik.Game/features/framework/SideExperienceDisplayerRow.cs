namespace Frelvik.Game.Features.Framework;

/// <summary>One row of the displayer list: its number, the condition that adds it and how it is made.</summary>
public sealed record SideExperienceDisplayerRow(
    int Number,
    Func<SideExperienceDisplayerContext, bool> Condition,
    Func<SideExperienceDisplayerContext, ISideExperienceDisplayer> Create);
