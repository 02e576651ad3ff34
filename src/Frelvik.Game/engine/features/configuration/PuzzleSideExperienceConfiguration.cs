namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the puzzle feature.</summary>
public sealed class PuzzleSideExperienceConfiguration
{
    public string requestTag = string.Empty;
    public bool hasPuzzleSideExperience;
    public List<string> availablePuzzleAtlases = [];
}
