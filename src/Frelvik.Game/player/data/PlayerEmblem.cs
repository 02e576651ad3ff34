namespace Frelvik.Game.Players.Data;

/// <summary>The casino's emblem: the item ids (of the item catalogue) of its background and its main picture.</summary>
public sealed partial class PlayerEmblem
{
    public string backgroundItemId { get; set; } = string.Empty;

    public string mainItemId { get; set; } = string.Empty;
}
