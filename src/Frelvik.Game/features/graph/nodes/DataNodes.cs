using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>On "In": the logic graph's current node result data gets "Data" under "Name" (replacing); then "Out".</summary>
public sealed class SetResultDataNodeGraph : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var name = AddValueInput<string>("Name");
        var data = AddValueInput<object>("Data");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (LogicGraph is not { } graph)
            {
                Fault("result data is written only by a logic graph");
            }
            else if (string.IsNullOrEmpty(name.value))
            {
                Fault("no name to write the result data under");
            }
            else
            {
                graph.currentData[name.value] = data.value;
            }

            output.Call(flow);
        });
    }
}

/// <summary>
/// On "In": stores "Data" under "Name" in the cell's node record (the cell's first record of the
/// node data type; a new one is added when it has none); then "Out". A cell so gets at most one node record.
/// </summary>
public sealed class SetSymbolDataNodeGraph : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var symbol = AddValueInput<ResultSymbolData>("Symbol");
        var name = AddValueInput<string>("Name");
        var data = AddValueInput<object>("Data");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (symbol.value is not { } cell)
            {
                Fault("no cell to write symbol data on");
            }
            else if (string.IsNullOrEmpty(name.value))
            {
                Fault("no name to write the symbol data under");
            }
            else
            {
                RecordOf(cell).data[name.value] = data.value;
            }

            output.Call(flow);
        });
    }

    internal static NodeSideExperienceSymbolData RecordOf(ResultSymbolData cell)
    {
        if (cell.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.NODE_DATA) is NodeSideExperienceSymbolData found)
        {
            return found;
        }

        var record = new NodeSideExperienceSymbolData();
        cell.AddSideExperienceData(record);
        return record;
    }
}

/// <summary>
/// On "In": walks the columns of "Symbols" in order and each column's cells in order, firing "Do"
/// with "Current", "Row" (index in the column) and "Col"; a "Break" during a "Do" ends the walk
/// before the next cell; then "Done", also when there is nothing to walk.
/// </summary>
public sealed class ForEachResultSymbol : SideExperienceNode
{
    private bool broken;

    public ResultSymbolData? current { get; private set; }

    public int row { get; private set; }

    public int col { get; private set; }

    protected override void RegisterPorts()
    {
        var symbols = AddValueInput<ResultSymbolData?[][]>("Symbols");
        var doPort = AddFlowOutput("Do");
        var done = AddFlowOutput("Done");
        AddValueOutput("Current", () => current);
        AddValueOutput("Row", () => row);
        AddValueOutput("Col", () => col);
        AddFlowInput("In", flow =>
        {
            if (symbols.value is { } columns)
            {
                broken = false;
                Walk(columns, doPort, flow);
            }

            done.Call(flow);
        });
        AddFlowInput("Break", _ => broken = true);
    }

    private void Walk(ResultSymbolData?[][] columns, FlowOutput doPort, Flow flow)
    {
        for (var c = 0; c < columns.Length; c++)
        {
            var cells = columns[c] ?? [];
            for (var r = 0; r < cells.Length; r++)
            {
                (current, row, col) = (cells[r], r, c);
                doPort.Call(flow);
                if (broken || flow.IsEnded)
                {
                    return;
                }
            }
        }
    }
}

/// <summary>The cell's item identifier ("Item") and symbol identifier ("Type").</summary>
public sealed class ResultSymbolDataViewGraphNode : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var symbol = AddValueInput<ResultSymbolData>("Symbol");
        AddValueOutput("Item", () => symbol.value?.itemIdentifier);
        AddValueOutput("Type", () => symbol.value?.symbolIdentifier ?? 0);
    }
}

/// <summary>Reads a grid: "actualSymbols" (its columns of cells) and "actualSymbolsList" (the visible cells, column by column up to each reel's length).</summary>
public sealed class ExtractResultSet : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var resultSet = AddValueInput<ResultSet>("resultSet");
        AddValueOutput("actualSymbols", () => resultSet.value?.actualSymbols);
        AddValueOutput("actualSymbolsList", () => resultSet.value is { } grid ? NodeSideExperienceDirector.VisibleCells(grid).ToList() : null);
    }
}

/// <summary>Reads a cell: "name" (its item identifier) and "identifier" (its symbol identifier).</summary>
public sealed class ExtractResultSymbolData : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var symbol = AddValueInput<ResultSymbolData>("symbol");
        AddValueOutput("name", () => symbol.value?.itemIdentifier);
        AddValueOutput("identifier", () => symbol.value?.symbolIdentifier ?? 0);
    }
}

/// <summary>On "In": sets the grid's bonus and scatter flags, each only when its input is connected; then "Out".</summary>
public sealed class InjectResultSet : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var resultSet = AddValueInput<ResultSet>("resultSet");
        var hasBonus = AddValueInput<bool>("hasBonus");
        var hasScatter = AddValueInput<bool>("hasScatter");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (resultSet.value is not { } grid)
            {
                Fault("no grid to change");
            }
            else
            {
                if (hasBonus.IsConnected)
                {
                    grid.hasBonus = hasBonus.value;
                }

                if (hasScatter.IsConnected)
                {
                    grid.hasScatter = hasScatter.value;
                }
            }

            output.Call(flow);
        });
    }
}

/// <summary>On "In": sets the cell's item identifier and symbol identifier, each only when its input is connected; then "Out".</summary>
public sealed class InjectResultSymbol : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var resultSymbol = AddValueInput<ResultSymbolData>("resultSymbol");
        var name = AddValueInput<string>("name");
        var identifier = AddValueInput<int>("identifier");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (resultSymbol.value is not { } cell)
            {
                Fault("no cell to change");
            }
            else
            {
                if (name.IsConnected && name.value is { } item)
                {
                    cell.itemIdentifier = item;
                }

                if (identifier.IsConnected)
                {
                    cell.symbolIdentifier = identifier.value;
                }
            }

            output.Call(flow);
        });
    }
}
