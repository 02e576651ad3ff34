using Frelvik.Game.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Yaltor app's id, whose twins are below.</summary>
    public const string YALTOR_APP_ID = "yaltorslots";

    /// <summary>
    /// The sibling apps' machines: twins of this build's machines under each skin's tag (the sacks
    /// machine, the progressive pots and the rhino ways machine for Yaltor, each with the gamble).
    /// </summary>
    public static readonly IReadOnlyList<MachineTwin> Twins =
    [
        .. YaltorTwins(),
        .. DurmastTwins(),
        .. SlotFrelvikTwins(),
        .. BrackmereTwins(),
        .. SavrineTwins(),
        .. NimbrelTwins(),
        .. GarvenholtTwins(),
        .. PellidorTwins(),
        .. LindqualTwins(),
    ];

    // Each skin's twins come from a method of their own (methods, not fields: partial files
    // initialise their fields in no fixed order).
    private static IEnumerable<MachineTwin> YaltorTwins() =>
    [
        new(MachineTwin.TagOf("fv_goldenlines", YALTOR_APP_ID), "fv_goldenlines", YALTOR_APP_ID, EnableGamble: true),
        new(MachineTwin.TagOf("fv_goldpots", YALTOR_APP_ID), "fv_goldpots", YALTOR_APP_ID, EnableGamble: true),
        new(MachineTwin.TagOf("fv_jaguarways", YALTOR_APP_ID), "fv_jaguarways", YALTOR_APP_ID, EnableGamble: true),
    ];

    /// <summary>The twin of that tag; null for any other tag.</summary>
    public static MachineTwin? TwinOf(string? machineTag) =>
        machineTag is null ? null : Twins.FirstOrDefault(t => string.Equals(t.Tag, machineTag, StringComparison.Ordinal));

    /// <summary>Whether the build carries the machine of that tag: one of <see cref="Tags"/> or a twin of one.</summary>
    public static bool IsBuiltIn(string? machineTag) => machineTag is not null && (Tags.Contains(machineTag) || TwinOf(machineTag) is not null);

    /// <summary>The machine whose definition and base content a tag plays: a twin's base, else the tag itself.</summary>
    public static string BaseTagOf(string machineTag) => TwinOf(machineTag)?.BaseTag ?? machineTag;

    /// <summary>The twins of one app.</summary>
    public static IEnumerable<MachineTwin> TwinsOf(string appId) =>
        Twins.Where(t => string.Equals(t.AppId, appId, StringComparison.Ordinal));

    // The base's text assets read under the base's tag (their template names it), then given the twin's tag and changes.
    private static MachineLoadResult LoadTwin(MachineTwin twin, EngineLog log, ResourceManager resources)
    {
        var settings = resources.LoadTextAsset(SETTINGS_ASSET, twin.BaseTag);
        var template = resources.LoadTextAsset(TEMPLATE_ASSET, twin.BaseTag);
        var result = MachineContentLoader.Load(twin.BaseTag, settings, template, log);
        result.Settings.machineTag = twin.Tag;
        twin.ApplyTo(result.Settings.data);
        return result;
    }
}
