namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the puzzle feature.</summary>
public sealed class PuzzleSideExperienceConfiguration
{
    /// <summary>The content tag under which the bag, piece and postcard templates and their sounds are found.</summary>
    public string requestTag = "puzzlebag";
    public bool hasPuzzleSideExperience;

    /// <summary>The pictures a postcard can show; each names the pieces' sprite collection and a postcard template.</summary>
    public List<string> availablePuzzleAtlases = ["davaduvedizi", "zevedivudezozuz", "vidividerovev"];
}
