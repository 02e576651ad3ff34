namespace Frelvik.Game.Presentation.Director;

/// <summary>The features' directors a spin director creates, in the order they are asked.</summary>
public interface ISideExperienceDirectorTable
{
    /// <summary>The rows in creation order; the stage-data rows come last.</summary>
    IReadOnlyList<SideExperienceDirectorRow> Rows { get; }

    /// <summary>The directors of composite-wide features a composite machine's own director creates, in the order they are asked.</summary>
    IReadOnlyList<SideExperienceDirectorRow> CompositeRows => [];
}
