using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The rating prompt played end to end on fv_goldenlines against the in-process server: four
/// scripted big wins ask nothing, the fifth brings the rate window through the machine's queue,
/// "1–4 stars" declines and slides in the support panel, and its contact button closes the window
/// and opens the machine's contact form with the rating context.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RatePromptEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void The_fifth_big_win_asks_for_a_rating_and_fewer_stars_lead_to_the_contact_form()
    {
        using var game = new DriverGame(balanceTiers: false);
        var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Grids.AllAlike(5, 3), 5)]);
        game.OpenMachine(Tag);
        var prompt = RatingPrompt.Instance;

        for (var won = 0; won < 4; won++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.Settle();
        }

        Assert.Equal(4, prompt.GetEventCount(eRateUsEvents.BIG_WIN));
        Assert.Null(Window(game));

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => Window(game) is { } shown && ScreenManager.sharedManager.OpenScreens.Contains(shown.m_Screen), "the rate window after the fifth big win", tapScreens: true);
        // The panel pops in; the player answers once it stands still.
        game.Driver.RunFrames(30);
        Assert.Equal(0, script.Left);
        Assert.Equal(5, prompt.GetEventCount(eRateUsEvents.BIG_WIN));
        Assert.Contains("rate was prompted", game.Rig.Analytics.Reported.Select(r => r.EventTag));

        var window = Window(game)!;
        game.Driver.Press("RateNot5Stars");
        game.Driver.RunUntil(() => prompt.isFinished, "the decline");
        game.Driver.RunUntil(() => MathF.Abs(window.m_ContactUsScreen!.LocalPosition.Y) < 0.5f, () => "the support panel to slide in (rating panel at " + window.m_RateScreen!.LocalPosition + ", support panel at " + window.m_ContactUsScreen!.LocalPosition + ")");

        game.Driver.Press("ContactSupport");
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<ContactUsScreen>().Any(f => f.IsAlive && f.context == eContactUsContext.RATE_US_SCREEN), "the contact form with the rating context");

        Assert.False(window.IsAlive);
        Assert.Equal(["1-4 stars"], game.Rig.Analytics.Reported.Where(r => r.EventTag == "RATE_US_INTERACTION").Select(r => r.Parameters.GetValueOrDefault("decision")));
        Assert.Equal("BIG_WIN", game.Rig.Analytics.Reported.Single(r => r.EventTag == "RATE_US_IMPRESSION").Parameters.GetValueOrDefault("placement"));
    }

    private static RateUsScreen? Window(DriverGame game) => game.Driver.Engine.FindAll<RateUsScreen>().FirstOrDefault(w => w.IsAlive && w.Object.ActiveInHierarchy);
}
