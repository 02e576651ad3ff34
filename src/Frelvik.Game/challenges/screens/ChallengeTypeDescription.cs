namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// What a details panel says about one challenge kind: its header, the info with "{target}" (what
/// is left to collect) and "{symbol}" (the symbol's name), and the end text with "{symbol}".
/// </summary>
public sealed class ChallengeTypeDescription
{
    public eChallengeType challengeType { get; set; }

    public string challengeTitleDescripiton { get; set; } = string.Empty;

    public string challengeInfo { get; set; } = string.Empty;

    public string challengeEndText { get; set; } = string.Empty;
}
