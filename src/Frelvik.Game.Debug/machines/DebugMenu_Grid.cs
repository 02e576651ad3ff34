using System.Numerics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>The hand-made grid editor: a cell per grid place, a set-all button and one option per symbol of the machine.</summary>
public sealed partial class DebugMenu
{
    public const string DefaultCell = "NORMAL_2";

    public const string MarkedCell = "NORMAL_1";

    public const float OptionColumnStep = 125f;

    public const float CellColumnStep = 135f;

    public const float RowStep = 50f;

    public const int OptionsPerColumn = 8;

    /// <summary>One clickable item of the editor and the symbol item identifier it stands for.</summary>
    public sealed class ResultSetButton(UiButton button, TextLabel? buttonText, string itemIdentifier)
    {
        public UiButton button { get; } = button;

        public TextLabel? buttonText { get; } = buttonText;

        public string itemIdentifier { get; set; } = itemIdentifier;

        public void Show(string identifier)
        {
            itemIdentifier = identifier;
            buttonText?.Text = identifier;
        }
    }

    public ResultSetButton[][] resultSetButtons { get; private set; } = [];

    public ResultSetButton[] possibleResults { get; private set; } = [];

    public ResultSetButton? setCommonResultButton { get; private set; }

    /// <summary>The cell, or the set-all button, that the next picked option goes to.</summary>
    public ResultSetButton? activeButton { get; private set; }

    /// <summary>The editor's grid as [column][row] item identifiers.</summary>
    public string[][] Grid => [.. resultSetButtons.Select(column => column.Select(cell => cell.itemIdentifier).ToArray())];

    /// <summary>The identifiers the editor offers: the machine's symbols in order, once each, "BONUS" only on a machine with a bonus.</summary>
    public static List<string> OfferedIdentifiers(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var hasBonus = settings.data.bonusConfiguration.hasBonus;
        var offered = new List<string>();
        foreach (var symbol in settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Values)
        {
            var id = symbol.itemIdentifier;
            if (string.IsNullOrEmpty(id) || offered.Contains(id) || (id == "BONUS" && !hasBonus))
            {
                continue;
            }

            offered.Add(id);
        }

        return offered;
    }

    /// <summary>Builds the editor from the machine's table and symbols and sends its grid to the spin service.</summary>
    public void setManualResultSets(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var p = initialInstantiationPoint?.LocalPosition ?? Vector3.Zero;
        var dimensions = settings.GetMachineTableDimensions(new EngineLog());
        int columns = dimensions.numOfColumns, rows = dimensions.numOfRows;
        var offered = OfferedIdentifiers(settings);
        possibleResults = [.. offered.Select((id, i) => Item(resultSetOptionsLayer, "Option_" + id, id,
            new Vector3(p.X + (OptionColumnStep * (i / OptionsPerColumn)), p.Y - (RowStep * (i % OptionsPerColumn)), p.Z - 6f), onResultSetOptionClick))];
        resultSetButtons = [.. Enumerable.Range(0, columns).Select(c => Enumerable.Range(0, rows)
            .Select(r => Item(resultSetButtonsLayer, $"Cell_{c}_{r}", DefaultCell, new Vector3(p.X + (CellColumnStep * c), p.Y - (RowStep * r), p.Z), onResultSetButtonArrayClick)).ToArray())];
        setCommonResultButton = Item(resultSetButtonsLayer, "SetAll", DefaultCell, new Vector3(p.X + (CellColumnStep * columns), p.Y + RowStep, p.Z), onResultSetButtonArrayClick);
        foreach (var (c, r) in new[] { (0, 0), (2, 2) })
        {
            if (c < columns && r < rows)
            {
                resultSetButtons[c][r].Show(MarkedCell);
            }
        }

        service?.updateResultSet(Grid);
    }

    /// <summary>A cell (or the set-all button) becomes the active button and the options show.</summary>
    public void onResultSetButtonArrayClick(UiButton sender)
    {
        activeButton = setCommonResultButton;
        if (resultSetButtons.SelectMany(column => column).FirstOrDefault(cell => cell.button == sender) is { } cell)
        {
            activeButton = cell;
        }

        resultSetOptionsLayer?.SetActive(true);
    }

    /// <summary>The picked option goes to the active button (to every cell from the set-all button); the grid is sent again.</summary>
    public void onResultSetOptionClick(UiButton sender)
    {
        if (possibleResults.FirstOrDefault(option => option.button == sender) is { } option && activeButton is { } active)
        {
            active.Show(option.itemIdentifier);
            if (active == setCommonResultButton)
            {
                foreach (var cell in resultSetButtons.SelectMany(column => column))
                {
                    cell.Show(option.itemIdentifier);
                }
            }
        }

        resultSetOptionsLayer?.SetActive(false);
        service?.updateResultSet(Grid);
    }

    private static ResultSetButton Item(SceneObject? layer, string name, string identifier, Vector3 position, Action<UiButton> onClick)
    {
        var item = DebugMenuTemplate.Chip(layer, name, identifier, position);
        var button = item.Add<UiButton>();
        button.Clicked += onClick;
        return new ResultSetButton(button, item.GetInChildren<TextLabel>(includeInactive: true), identifier);
    }
}
