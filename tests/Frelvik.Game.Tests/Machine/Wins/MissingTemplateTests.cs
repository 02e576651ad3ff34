/*
 * Sends wins whose screen or bonus game cannot be shown through the machine and checks that
 * nothing is left hanging. The rig is built with or without templates, and for the selection kinds
 * a second service scope adds a configuration and a loader. After onWin the frames run on, then
 * the journal, the error log and the player's balance show how the machine fell back.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>A screen or bonus that cannot be shown is logged, the engine is never left waiting for its hand-back, and the view goes on.</summary>
[Collection(GameStatics.Name)]
public sealed class MissingTemplateTests
{
    private const string Sack = Machine.FLYING_SACK_PAUSE_KEY;

    /// <summary>
    /// Each row holds the kind of failure, the journal entries expected in this order, and a piece
    /// of the error message. A sack that cannot be shown goes back to the engine as not caught with
    /// a win of 0, and a bonus that cannot be played as a score of 0.
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        { "sack", ["pause " + Sack, "sack False 0", "view result", "continue " + Sack], "Could not show flying sack" },
        { "sack of no kind", ["pause " + Sack, "sack False 0", "view result", "continue " + Sack], "Could not show flying sack" },
        { "bonus", ["pause DEFAULT", "bonus 0", "view result", "continue DEFAULT"], "no bonus game to show" },
        { "bonus selection", ["pause DEFAULT", "bonus 0", "view result", "continue DEFAULT"], "bonusSelectionPrefab is null" },
        // The selection cannot open, so the machine's own bonus plays and pays its score.
        { "bonus selection not loaded", ["pause DEFAULT", "bonus 30", "view result", "continue DEFAULT"], "are not loaded" },
        { "level up", ["pause DEFAULT", "interstitial Level Up", "promotion Level Up", "continue DEFAULT"], "could not show the level-up screen" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_missing_screen_or_bonus_is_logged_and_never_leaves_the_engine_or_the_view_waiting(string kind, string[] journal, string error)
    {
        // These two kinds must fail for another reason than a missing template: the sack has no
        // kind, and the selection finds its bonuses not loaded.
        var withTemplates = kind is "sack of no kind" or "bonus selection not loaded";
        using var rig = new MachineRig(templates: withTemplates);
        // Opened after the rig and so disposed before it, which closes the two scopes in reverse
        // order.
        using var scope = GameServices.Scope();
        if (kind.StartsWith("bonus selection", StringComparison.Ordinal))
        {
            // With the selection switched on but its template left out, the row tests the missing
            // prefab. With the template registered below, it gets as far as the empty loader.
            scope.Install(BonusSelectionScreenConfiguration.Slot, new BonusSelectionScreenConfiguration { HasBonusSelectionScreen = true })
                .Install(BonusesLoaderManager.Slot, new BonusesLoaderManager());
            if (withTemplates)
            {
                rig.Engine.Templates.Register(BonusSelectionScreen.TEMPLATE, () => new SceneObject(BonusSelectionScreen.TEMPLATE).Add(new BonusSelectionScreen()).Object);
            }
        }

        var balance = rig.Player.getBalance();
        // Both selection kinds fall to the default and share the plain bonus win. Its score of 30
        // reaches the engine only where the machine's own bonus can play.
        IWin win = kind switch
        {
            "sack" => new FlyingSackWin(800, SackWinType.SMALL),
            "sack of no kind" => new FlyingSackWin(800, SackWinType.NONE),
            "level up" => new LevelUp(2500),
            _ => new BonusWin(0, 30, 1, null, false),
        };

        rig.Machine.onWin(win, rig.View);
        // PlayUntilViewGoesOn stops at once when the view is not held, so these frames give later
        // steps time to run first.
        rig.Host.RunFrames(30);
        rig.PlayUntilViewGoesOn();

        Assert.False(rig.View.isPaused(), string.Join(" | ", rig.Journal));
        WinDispatchTests.AssertInOrder(journal, rig.Journal);
        Assert.Contains(rig.Errors, e => e.Contains(error, StringComparison.Ordinal));
        // The level-up bonus is paid even without its screen. The other kinds must leave the
        // balance alone.
        Assert.Equal(kind == "level up" ? 2500 : 0, rig.Player.getBalance() - balance);
        Assert.False(rig.Machine.isShowingBonus);
    }
}
