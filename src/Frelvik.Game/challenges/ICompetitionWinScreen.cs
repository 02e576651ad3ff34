using System.Numerics;

namespace Frelvik.Game.Challenges;

/// <summary>The screen that shows a competition's reward (on the "CompetitionWinScreen" template); it credits nothing itself.</summary>
public interface ICompetitionWinScreen
{
    void Create(string? title, string text, string reward);

    Action? OnClose { get; set; }

    Action? OnCollect { get; set; }

    Action? OnCollectShare { get; set; }

    /// <summary>Where the collect button is, for the coins that fly from it.</summary>
    Vector3 CollectButtonPosition { get; }
}
