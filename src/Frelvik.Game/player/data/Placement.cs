namespace Frelvik.Game.Players.Data;

/// <summary>One spot of the casino world (<see cref="name"/>) and the id of the item standing there.</summary>
public partial struct Placement
{
    public Placement(string name, string item, bool enabled)
    {
        this.name = name;
        this.item = item;
        this.enabled = enabled;
    }

    public string name { get; set; }

    public string item { get; set; }

    public bool enabled { get; set; }
}
