using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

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
        var bonus = FindAll<ItemSelectionBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (bonus is null)
        {
            return false;
        }

        var start = bonus.Object.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name == "StartButton" && b.IsActiveAndEnabled);
        if (start?.Object.Get<Collider>() is { } startArea && IsPressable(startArea))
        {
            Tapped.Add(start.Object.Name);
            Tap(startArea);
            return true;
        }

        if (bonus.f_isProcessingItemPressed || bonus.o_gameResult.Count == 0)
        {
            return false;
        }

        var item = bonus.bonusItems.FirstOrDefault(i => i.IsAlive && i.Enabled && i.isEnabled && i.Object.ActiveInHierarchy && i.Object.LocalScale.X > 0.95f
            && i.button is { Enabled: true } && i.Object.Get<Collider>() is { } area && IsPressable(area));
        if (item?.Object.Get<Collider>() is not { } target)
        {
            return false;
        }

        ItemsPicked++;
        Tapped.Add(item.Object.Name);
        Tap(target);
        return true;
    }
}
