using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// A reel's part of the night of the wolf: a cell played as a wolf wild keeps the face drawn there,
/// a moon wears a label with its coin value, and every record learns the symbol and reel that show
/// it. The reel always spins. Without the machine's "SymbolValuePrefab" (logged once) moons show no label.
/// </summary>
public sealed class ReelNightOfTheWolfSideExperience : NeutralReelSideExperience
{
    /// <summary>The machine's template of a moon's value label.</summary>
    public const string SYMBOL_VALUE_PREFAB = "SymbolValuePrefab";

    /// <summary>How far in front of its moon a label is drawn.</summary>
    public const float LABEL_Z = -4.4f;

    private bool loggedNoLabel;

    public ReelNightOfTheWolfSideExperience(MachineSettings settings, Reel reel)
        : base(settings: settings, reel: reel)
    {
        m_machineSettings = settings ?? throw new ArgumentNullException(nameof(settings));
        reelObject = reel ?? throw new ArgumentNullException(nameof(reel));
        symbolValuePrefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(SYMBOL_VALUE_PREFAB, settings.machineTag ?? string.Empty);
    }

    public MachineSettings m_machineSettings { get; }

    public Reel reelObject { get; }

    /// <summary>The moon label's template; none when the machine has no such template.</summary>
    public SceneObject? symbolValuePrefab { get; set; }

    /// <summary>
    /// The sprite names' item of a wild that looks as drawn: its item cut at the last underscore
    /// (the underscore and the one character after it removed) when the machine draws such an item,
    /// else the item as it stands.
    /// </summary>
    public static string LookItem(string item, Func<string, bool> drawn)
    {
        ArgumentNullException.ThrowIfNull(drawn);
        if (string.IsNullOrEmpty(item))
        {
            return string.Empty;
        }

        var cut = item.LastIndexOf('_');
        if (cut >= 0)
        {
            var shortened = item.Remove(cut, Math.Min(2, item.Length - cut));
            if (shortened.Length > 0 && drawn(shortened))
            {
                return shortened;
            }
        }

        return item;
    }

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<NightOfTheWolfSideExperienceSymbolData>())
        {
            if (record.isWildButShouldLookNormal)
            {
                var sprites = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS;
                var item = LookItem(record.originalItemIdentifier, name => sprites.symbolsList.Exists(s => string.Equals(s.itemIdentifier, name, StringComparison.Ordinal)));
                symbol.setSymbol(record.originalSymbolIdentifier, sprites.GetSymbolSpriteNames(item, symbol.Engine.Log), m_machineSettings.HEIGHT_CONFIGURATION);
            }

            if (record.isCollectable)
            {
                record.valueLayer = PlaceLabel(symbol, record.collectValueForSymbol);
            }

            record.symbol = symbol;
            record.reelObject = reelObject;
        }
    }

    private SceneObject? PlaceLabel(Symbol symbol, double value)
    {
        if (symbolValuePrefab is null)
        {
            if (!loggedNoLabel)
            {
                loggedNoLabel = true;
                symbol.Engine.Log.Error($"{m_machineSettings.machineTag}: no template \"{SYMBOL_VALUE_PREFAB}\"; moons show no value");
            }

            return null;
        }

        var label = symbol.Engine.Instantiate(symbolValuePrefab);
        label.SetActive(true);
        label.Position = symbol.getSymbolPosition() + new Vector3(0f, 0f, LABEL_Z);
        label.SetParent(symbol.Object, true);
        if (label.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = Tools.convertToThreeDigitWithDecimal((float)value);
        }

        return label;
    }
}
