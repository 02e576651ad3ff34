/*
 * Opens the purchase message from its engine template, clicks its button and checks the amount,
 * the closing and how often the callback ran.
 */
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Tests.Store;

/// <summary>The built-in purchase message: the amount it shows and when its callback runs.</summary>
[Collection(GameStatics.Name)]
public sealed class PurchaseSuccessfulScreenTests
{
    /// <summary>
    /// The false case passes a null callback, which must not keep the message from closing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_message_shows_the_coins_and_its_button_closes_it_running_a_kept_callback_once(bool withCallback)
    {
        using var rig = new StoreRig();
        var message = Open(rig);
        var completed = 0;

        message.InitScreen(4_000_000, withCallback ? () => completed++ : null);
        rig.Host.RunFrames(2);
        Assert.Equal("4,000,000", message.m_WinAmount!.Text);

        // Both clicks come before the next frame, while the message still exists, so a callback
        // that is not used up would count 2.
        message.m_ScreenButton!.SimulateClick();
        message.m_ScreenButton.SimulateClick();
        rig.Host.RunFrames(3);

        Assert.False(message.IsAlive);
        Assert.Equal(withCallback ? 1 : 0, completed);
    }

    private static AbstractPurchaseSuccessfulScreen Open(StoreRig rig)
    {
        var template = rig.Host.Engine.Templates.Get(PurchaseSuccessfulScreen.TEMPLATE_NAME)!;
        return rig.Host.Engine.Instantiate(template, rig.Parent).GetInChildren<AbstractPurchaseSuccessfulScreen>()!;
    }
}
