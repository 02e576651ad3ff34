using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// A screen that lays out a grid of cells from four templates: the corner, the rest of the first
/// row, the rest of the first column and the middle. <see cref="Init"/> places cell (r, c) under
/// <see cref="Container"/> at <see cref="FirstCellPosition"/> + (c × x offset, −r × y offset) and
/// hands it to <see cref="initCell"/>.
/// </summary>
public abstract class AbstractTableScreen : Component
{
    /// <summary>The cells, row by row.</summary>
    public List<List<SceneObject>> m_cells { get; } = [];

    public SceneObject? m_firstRowPrefab { get; set; }

    public SceneObject? m_firstColumnPrefab { get; set; }

    public SceneObject? m_firstRowAndColumn { get; set; }

    public SceneObject? m_middlePrefab { get; set; }

    /// <summary>Where the cells are created; the screen's own object when unset.</summary>
    public SceneObject? Container { get; set; }

    public float XOffsetBetweenCells { get; set; }

    public float YOffsetBetweenCells { get; set; }

    public Vector3 FirstCellPosition { get; set; }

    /// <summary>
    /// Builds the grid of <paramref name="numberOfRows"/> × <paramref name="numberOfColumns"/> cells.
    /// A cell whose template is missing is logged and skipped (its row keeps the cells that exist).
    /// </summary>
    public void Init(int numberOfRows, int numberOfColumns)
    {
        initTable();
        var parent = Container ?? Object;
        for (var r = 0; r < numberOfRows; r++)
        {
            var row = new List<SceneObject>();
            for (var c = 0; c < numberOfColumns; c++)
            {
                var (template, type) = (r, c) switch
                {
                    (0, 0) => (m_firstRowAndColumn, eTableCellType.FIRST_ROW_AND_COLUMN),
                    (0, _) => (m_firstRowPrefab, eTableCellType.FIRST_ROW),
                    (_, 0) => (m_firstColumnPrefab, eTableCellType.FIRST_COLUMN),
                    _ => (m_middlePrefab, eTableCellType.MIDDLE),
                };
                if (template is null)
                {
                    Engine.Log.Error($"{Object.Name}: no {type} cell template; cell ({r}, {c}) is left out");
                    continue;
                }

                var at = new Vector3(FirstCellPosition.X + (XOffsetBetweenCells * c), FirstCellPosition.Y - (YOffsetBetweenCells * r), FirstCellPosition.Z);
                var cell = Engine.Instantiate(template, parent);
                cell.LocalPosition = at;
                cell.SetActive(true);
                initCell(r, c, cell, type);
                row.Add(cell);
            }

            m_cells.Add(row);
        }
    }

    /// <summary>Fills one cell just made.</summary>
    public abstract void initCell(int row, int column, SceneObject cell, eTableCellType cellType);

    /// <summary>Runs before the cells are made; nothing in the base.</summary>
    public virtual void initTable()
    {
    }
}
