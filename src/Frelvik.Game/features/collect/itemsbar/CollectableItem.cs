namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>One item of a machine's collection: its name (also the name of its sprite and of its slot on the bar) and whether it is collected.</summary>
public sealed class CollectableItem(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public bool IsCollected { get; set; }
}
