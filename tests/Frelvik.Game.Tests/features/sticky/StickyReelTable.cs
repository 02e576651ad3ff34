using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>Five reels of three symbols under the rig's machine, 160 units apart across and 150 down, and the records that name their cells.</summary>
internal sealed class StickyReelTable
{
    public StickyReelTable(StickyPresentationRig rig)
    {
        for (var column = 0; column < 5; column++)
        {
            var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 160f, 0f, 0f) }.Add(new Reel());
            Reels.Add(reel);
            for (var row = 0; row < 3; row++)
            {
                var symbol = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * 150f, 0f) }.Add(new Symbol());
                symbol.setSymbol((int)OddsData.SYMBOLS.WILD, [$"face_{column}{row}"], rig.Settings.HEIGHT_CONFIGURATION);
                Cells[(column, row)] = symbol;
            }
        }
    }

    public List<Reel> Reels { get; } = [];

    public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

    /// <summary>A new hold (or, with <paramref name="held"/> false, a forced earlier hold) of a wild on the cell.</summary>
    public StickySymbolsSideExperienceSymbolData Record(int column, int row, bool held = true, bool end = false, bool onReel = true)
    {
        var record = new StickySymbolsSideExperienceSymbolData(held, "WILD", held ? 0 : (int)OddsData.SYMBOLS.NORMAL_5, !held, !held, row, column, end);
        if (onReel)
        {
            record.symbol = Cells[(column, row)];
            record.reelObject = Reels[column];
        }

        return record;
    }

    /// <summary>The cell an overlay stands over, read from its position.</summary>
    public static (int Column, int Row) Cell(SceneObject overlay) => ((int)MathF.Round(overlay.Position.X / 160f), (int)MathF.Round(-overlay.Position.Y / 150f));
}
