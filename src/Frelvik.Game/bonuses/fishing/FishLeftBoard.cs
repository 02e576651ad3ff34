using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>The board of casts left: one fish per cast.</summary>
public sealed class FishLeftBoard : Component
{
    public List<SceneObject> fishSprites { get; set; } = [];

    /// <summary>Shows the first <paramref name="fishLeft"/> fish and hides the rest.</summary>
    public void SetFishLeft(int fishLeft)
    {
        for (var i = 0; i < fishSprites.Count; i++)
        {
            fishSprites[i].SetActive(i < fishLeft);
        }
    }
}
