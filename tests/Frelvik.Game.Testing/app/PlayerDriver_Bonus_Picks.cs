using Frelvik.Game.Debug.Autoplay;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Items picked by the driver in item selection games so far.</summary>
    public int ItemsPicked { get; private set; }

    /// <summary>
    /// Plays a running item selection game as a player does: taps its start button while its
    /// instructions are up, else, once the game takes a pick, the first item that can still be
    /// picked (shown at full size, its button on), through the pointer; says whether it tapped.
    /// </summary>
    private bool PlayPickGame()
    {
        if (WaitingScreens.PickGame.Find(Look(), HomeButtonName) is not { } tap)
        {
            return false;
        }

        if (tap.IsPick)
        {
            ItemsPicked++;
        }

        Tapped.Add(tap.Tapped.Name);
        Tap(tap.Target);
        return true;
    }
}
