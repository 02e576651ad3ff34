using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App;

/// <summary>
/// The start scene's SPIN button: shrinks a little while pressed and, on a click, gives every tile
/// a new random symbol and counts the spin.
/// </summary>
public sealed class SpinButton : Component, IPointerHandler
{
    public List<SymbolTile> Tiles { get; } = [];

    /// <summary>The label that shows the number of spins.</summary>
    public TextLabel? Counter { get; set; }

    public int Spins { get; private set; }

    public void OnPointerDown(PointerEvent e) => Object.LocalScale = new Vector3(0.94f, 0.94f, 1f);

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e) => Object.LocalScale = Vector3.One;

    public void OnPointerClick(PointerEvent e) => Spin();

    /// <summary>Shuffles the tiles' symbols and counts one spin.</summary>
    public void Spin()
    {
        var kinds = Enum.GetValues<SymbolKind>();
        foreach (var tile in Tiles)
        {
            tile.Show(kinds[Engine.Random.Next(0, kinds.Length)]);
        }

        Spins++;
        if (Counter is not null)
        {
            Counter.Text = Spins == 1 ? "1 SPIN" : $"{Spins} SPINS";
        }
    }
}
