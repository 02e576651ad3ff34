namespace Frelvik.Game.Players.Data;

public sealed partial class PlayerEmblem
{
    /// <summary>Raised by <see cref="CallDataChanged"/> after the player applied a new emblem; never saved.</summary>
    public event Action? OnChanged;

    public bool HasBackgroundItem => !string.IsNullOrEmpty(backgroundItemId);

    public bool HasMainItem => !string.IsNullOrEmpty(mainItemId);

    /// <summary>Tells the emblem's watchers that its ids changed.</summary>
    public void CallDataChanged() => OnChanged?.Invoke();
}
