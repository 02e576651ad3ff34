/*
 * Runs the solitaire win window on a headless host, frame by frame, and checks its counting score,
 * its looping applause and the callback that deals a new game. The constructor installs the
 * managers in a scope and registers the templates before a test creates the window. Both tests
 * then advance time only through RunFrames.
 */
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CardGames.Solitaires;

/// <summary>
/// The services are reached through static slots, so these tests share a collection, within which
/// xUnit runs tests one after another.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SolitaireWinPopUpTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(3);

    public SolitaireWinPopUpTests()
    {
        services.Install(LogManager.Slot, LogManager.Over(host.Engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(SoundManager.Slot, SoundManager.Create(host.Engine))
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        SolitaireTemplates.Register(host.Engine);
    }

    [Fact]
    public void The_moves_count_up_mostly_in_the_first_half_second_then_the_applause_loops_until_new_game_stops_it()
    {
        var dealt = 0;
        var popup = SolitaireWinPopUp.Create(new Frelvik.Platform.Core.SceneObject("Table"), 87, () => dealt++)!;

        Assert.Equal("0", popup.m_ScoreText!.Text);
        host.RunFrames(30);
        // The upper bound of 86 matters as much as the lower: after 30 frames the count must be
        // far along but not at 87.
        Assert.InRange(popup.displayedScoreProp, 70, 86);
        host.RunFrames(95);
        Assert.True(popup.Counted);
        Assert.Equal("87", popup.m_ScoreText.Text);
        Assert.NotNull(popup.m_loopedEffect);

        popup.closeWindow();
        // Closing a second time must not deal again; dealt stays at 1.
        popup.closeWindow();

        Assert.Null(popup.m_loopedEffect);
        Assert.Equal(1, dealt);
    }

    [Fact]
    public void New_game_before_the_count_ended_deals_at_once_and_nothing_starts_afterwards()
    {
        var dealt = 0;
        var popup = SolitaireWinPopUp.Create(new Frelvik.Platform.Core.SceneObject("Table"), 87, () => dealt++)!;
        host.RunFrames(20);

        popup.closeWindow();
        // 200 frames are more than the 125 in which the other test completes its count, so a count
        // or applause left running would show.
        host.RunFrames(200);

        Assert.Equal(1, dealt);
        Assert.False(popup.Counted);
        Assert.Null(popup.m_loopedEffect);
    }

    public void Dispose()
    {
        // The scope ends first, while the engine its managers were built over still exists.
        services.Dispose();
        host.Dispose();
    }
}
