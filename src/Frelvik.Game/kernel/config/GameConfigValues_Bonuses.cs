namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfigValues
{
    /// <summary>The bonus selection screen's lists and switches; none means the build has no selection screen.</summary>
    public BonusSelectionConfig? bonusSelectionConfiguration { get; set; }
}
