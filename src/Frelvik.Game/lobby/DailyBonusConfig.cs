namespace Frelvik.Game.Lobbies;

/// <summary>Whether and how the lobby runs the daily bonus; set on the lobby template.</summary>
public sealed class DailyBonusConfig
{
    public bool HasDailyBonus { get; set; }

    /// <summary>True: the bonus is validated with the server instead of counted on the device.</summary>
    public bool HasServerControl { get; set; }

    /// <summary>The lowest player level that gets the daily bonus.</summary>
    public int LevelRequired { get; set; } = 2;

    /// <summary>The stage name handed to the daily bonus manager.</summary>
    public string RelatedStageName { get; set; } = string.Empty;
}
