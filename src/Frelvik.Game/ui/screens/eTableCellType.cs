namespace Frelvik.Game.UI.Screens;

/// <summary>The kind of a cell of an <see cref="AbstractTableScreen"/>, by where it stands.</summary>
public enum eTableCellType
{
    FIRST_ROW = 0,
    FIRST_COLUMN = 1,
    FIRST_ROW_AND_COLUMN = 2,
    MIDDLE = 3,
}
