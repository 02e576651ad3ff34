namespace Frelvik.Game.Challenges.Trail;

/// <summary>The names of a trail's machine stages: the product trail plays machine TAG as the stage "TAG_trail" (the sibling trail as "TAGtrail"), which opens TAG's own template.</summary>
public static class TrailStages
{
    public const string STAGE_SUFFIX = "_trail";
    public const string SIBLING_STAGE_SUFFIX = "trail";

    /// <summary>The machine a trail stage name plays: "TAG_trail" and "TAGtrail" give TAG; any other name gives none.</summary>
    public static string? MachineOf(string stageName, Func<string, bool> isMachine)
    {
        ArgumentNullException.ThrowIfNull(stageName);
        ArgumentNullException.ThrowIfNull(isMachine);
        foreach (var suffix in new[] { STAGE_SUFFIX, SIBLING_STAGE_SUFFIX })
        {
            if (stageName.Length > suffix.Length && stageName.EndsWith(suffix, StringComparison.Ordinal) && stageName[..^suffix.Length] is var tag && isMachine(tag))
            {
                return tag;
            }
        }

        return null;
    }
}
