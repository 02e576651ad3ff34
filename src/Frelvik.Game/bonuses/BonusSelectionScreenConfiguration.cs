namespace Frelvik.Game.Bonuses;

// least form: the bonus selection comes with the bonus framework; this build has no selection screen
/// <summary>Whether the build offers a bonus selection screen.</summary>
public sealed class BonusSelectionScreenConfiguration
{
    /// <summary>The build's configuration; tests install their own.</summary>
    public static BonusSelectionScreenConfiguration current { get; set; } = new();

    public bool HasBonusSelectionScreen { get; set; }
}
