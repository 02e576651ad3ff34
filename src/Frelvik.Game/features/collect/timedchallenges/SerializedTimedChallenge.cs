namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>The stored form of a running challenge, one machine's seven keys in the settings store.</summary>
public sealed class SerializedTimedChallenge
{
    /// <summary>Index into the machine's challenge definitions.</summary>
    public int challengeDefintionIndex { get; set; }

    /// <summary>Index into that definition's symbols to collect.</summary>
    public int symbolToCollectIndex { get; set; }

    public DateTime lastPlayedDate { get; set; }

    /// <summary>When the challenge's time runs out (UTC).</summary>
    public DateTime endDate { get; set; }

    public int spinsCount { get; set; }

    public int progress { get; set; }

    public long prize { get; set; }
}
