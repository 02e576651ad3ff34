using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// A sibling app's copy of one of this build's machines, under the skin's own tag: it plays its
/// base's definition (pay data, reels, odds and bets stay the base's) with only the changes listed
/// here, and opens with its own bundle (the skin's screens) before its base's.
/// </summary>
/// <param name="Tag">The twin's machine tag and stage name (the base's name without "fv_", then the app id).</param>
/// <param name="BaseTag">The built-in machine it copies.</param>
/// <param name="AppId">The app whose machine it is.</param>
/// <param name="EnableGamble">When set, the twin's own gamble switch.</param>
/// <param name="Changes">The skin's other switches over the base's definition (its HUD pieces, screens and features), when it has any.</param>
public sealed record MachineTwin(string Tag, string BaseTag, string AppId, bool? EnableGamble = null, Action<MachineSettingsData>? Changes = null)
{
    /// <summary>The twin's own bundle, named by its tag, listed before its base's in its stage requirements.</summary>
    public string Bundle => Tag;

    /// <summary>The bundles its stage needs, its own first.</summary>
    public IReadOnlyList<string> RequiredBundles => [Bundle, BaseTag];

    /// <summary>Writes the twin's changes into a copy of its base's definition.</summary>
    public void ApplyTo(MachineSettingsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (EnableGamble is { } gamble)
        {
            data.enable_gamble = gamble;
        }

        Changes?.Invoke(data);
    }

    /// <summary>A twin's tag: the base's name without its "fv_" prefix, followed by the app id ("fv_goldpots", "yaltorslots" → "goldpotsyaltorslots").</summary>
    public static string TagOf(string baseTag, string appId)
    {
        ArgumentNullException.ThrowIfNull(baseTag);
        return (baseTag.StartsWith("fv_", StringComparison.Ordinal) ? baseTag[3..] : baseTag) + appId;
    }
}
