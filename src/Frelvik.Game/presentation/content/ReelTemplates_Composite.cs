using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Content;

public static partial class ReelTemplates
{
    /// <summary>World units between two sub-machines' cabinets.</summary>
    public const float SUB_MACHINE_GAP = 60f;

    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI"];

    /// <summary>
    /// A composite machine's reels: each sub-machine's reels and frame ("Machine1" …) side by side,
    /// centred on the root, under an <see cref="IDScript"/> carrying its id; its title plate names the
    /// machine and the sub-machine's numeral, and a numbered badge over its reels marks it.
    /// </summary>
    public static SceneObject BuildCompositeReels(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var root = new SceneObject(REELS_TEMPLATE);
        var subs = settings.MACHINE_SETTINGS_LIST;
        var widths = subs.Select(s => CabinetOf(s).X).ToList();
        var x = -(widths.Sum() + ((subs.Count - 1) * SUB_MACHINE_GAP)) / 2f;
        var title = (settings.presentation?.title is { Length: > 0 } t) ? t : "Slots";
        for (var id = 0; id < subs.Count; id++)
        {
            var sub = subs[id];
            var holder = new SceneObject("Machine" + (id + 1), root) { LocalPosition = new Vector3(x + (widths[id] / 2f), 0f, 0f) };
            holder.Add<IDScript>().itemIdentifier = id;
            var reels = BuildReels(sub, $"{title} {Numeral(id)}", settings.machineTag ?? string.Empty);
            reels.Name = "Reels";
            reels.SetParent(holder, keepWorldPosition: false);
            IdBadge(holder, sub.presentation ?? settings.presentation ?? new MachinePresentation(), sub, id);
            x += widths[id] + SUB_MACHINE_GAP;
        }

        return root;
    }

    /// <summary>Width and height of the whole reels template of a machine: its cabinet, or the sub-machines' cabinets side by side.</summary>
    public static Vector2 CabinetSize(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.MACHINE_TYPE != MachineType.COMPOSITE || settings.MACHINE_SETTINGS_LIST.Count == 0)
        {
            return CabinetOf(settings);
        }

        var cabinets = settings.MACHINE_SETTINGS_LIST.Select(CabinetOf).ToList();
        return new Vector2(cabinets.Sum(c => c.X) + ((cabinets.Count - 1) * SUB_MACHINE_GAP), cabinets.Max(c => c.Y));
    }

    /// <summary>The numeral a sub-machine's marker shows: I, II, III … (its id from 0).</summary>
    public static string Numeral(int id) => id >= 0 && id < Numerals.Length ? Numerals[id] : (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Vector2 CabinetOf(MachineSettings settings)
    {
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var rows = Enumerable.Range(0, table.numOfColumns).Select(c => ReelLength(table, c)).DefaultIfEmpty(table.numOfRows).Max();
        return WindowSize(table.numOfColumns, rows) + new Vector2(150f, 300f);
    }

    // A numbered medal on the cabinet's top-left corner, in front of the frame.
    private static void IdBadge(SceneObject holder, MachinePresentation look, MachineSettings sub, int id)
    {
        var table = sub.MACHINE_TABLE_DIMENSIONS;
        var rows = Enumerable.Range(0, table.numOfColumns).Select(c => ReelLength(table, c)).DefaultIfEmpty(table.numOfRows).Max();
        var half = WindowSize(table.numOfColumns, rows) / 2f;
        var at = new Vector3(-half.X - 10f, half.Y + 10f, 0f);
        var badge = new SceneObject("IdMarker", holder);
        var accent = SceneArt.Hex(look.accentColour);
        var gold = SceneArt.Hex(look.frameColour);
        SceneArt.Glow(badge, new Vector2(240f, 240f), accent.WithAlpha(0.5f), at, FRAME_ORDER + 4);
        SceneArt.Ball(badge, "Medal", new Vector2(160f, 160f), SceneArt.Lighter(gold, 0.5f), SceneArt.Darker(gold, 0.45f), at, FRAME_ORDER + 5);
        SceneArt.Ball(badge, "MedalInset", new Vector2(128f, 128f), SceneArt.Lighter(accent, 0.2f), SceneArt.Darker(accent, 0.55f), at, FRAME_ORDER + 6);
        var number = SceneArt.Glyph(badge, "Number", Numeral(id), 64f, SceneArt.Hex(look.textColour), at + new Vector3(0f, 3f, 0f), FRAME_ORDER + 7);
        number.Box = new Vector2(110f, 80f);
        number.AutoSize = true;
    }
}
