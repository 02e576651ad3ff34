namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the puzzle feature, a block of the machine's feature configuration.</summary>
public sealed class PuzzleSideExperienceConfiguration
{
    public string requestTag = string.Empty;
    public bool hasPuzzleSideExperience = false;
    public List<string> availablePuzzleAtlases = [];
}
