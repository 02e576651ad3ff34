using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>The tries left, one object per try: the first ones shown, the rest hidden.</summary>
public sealed class BowTriesBar : Component
{
    public List<SceneObject> triesObjects { get; set; } = [];

    public void SetTries(int tries)
    {
        var shown = Math.Clamp(tries, 0, triesObjects.Count);
        for (var i = 0; i < triesObjects.Count; i++)
        {
            triesObjects[i].SetActive(i < shown);
        }
    }
}
