using System.Globalization;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Cascade timing and hit sounds of a cascade machine.</summary>
public sealed class CascadeAnimationSettings
{
    public float delayPerRow = 0.2f;
    public float delayPerColumn;
    public int numberOfCascadeHitSounds = 1;

    /// <summary>The hit sounds the machine needs: "cascade_hit", then "cascade_hit_1" … "cascade_hit_{N−1}".</summary>
    public List<string> getCascadeHitSoundNames()
    {
        var names = new List<string> { "cascade_hit" };
        for (var i = 1; i < numberOfCascadeHitSounds; i++)
        {
            names.Add("cascade_hit_" + i.ToString(CultureInfo.InvariantCulture));
        }

        return names;
    }
}
