namespace Frelvik.Game.Bonuses;

/// <summary>One selectable bonus game: its bundle name (also its template's name) and its icon.</summary>
public sealed class BonusSelectionData
{
    public BonusSelectionData(bool isDefault = false) => m_IsDefault = isDefault;

    private readonly bool m_IsDefault;

    public string BonusName { get; set; } = string.Empty;

    /// <summary>The sprite name of the icon; empty until the loader fetched it (the default classic bonus ships with its own).</summary>
    public string BonusSprite { get; set; } = string.Empty;

    /// <summary>The build's default classic bonus.</summary>
    public bool IsDefault => m_IsDefault;

    public override string ToString() => BonusName;
}
