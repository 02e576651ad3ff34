namespace Frelvik.Server.Modules;

/// <summary>The lobby order of the build's machines, with the level each unlocks at, and the hot and new lists.</summary>
internal static class MachineOrder
{
    public static IReadOnlyList<(string Tag, int UnlockLevel)> Machines { get; } =
    [
        ("fv_goldenlines", 1),
        ("fv_cherryclassic", 1),
        ("fv_jaguarways", 3),
        ("fv_frostpeaks", 5),
        ("fv_treasuresofpersia", 8),
        ("fv_gemcascade", 12),
        ("fv_triplecomposite", 15),
    ];

    public static IReadOnlyList<string> Hot { get; } = ["fv_goldenlines", "fv_gemcascade"];

    public static IReadOnlyList<string> New { get; } = ["fv_triplecomposite"];
}
