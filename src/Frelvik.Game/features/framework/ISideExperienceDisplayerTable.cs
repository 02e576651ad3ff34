namespace Frelvik.Game.Features.Framework;

/// <summary>The features' displayers a machine shows, in the fixed displayer order.</summary>
public interface ISideExperienceDisplayerTable
{
    /// <summary>The rows in displayer order, each with the condition that adds it.</summary>
    IReadOnlyList<SideExperienceDisplayerRow> Rows { get; }
}
