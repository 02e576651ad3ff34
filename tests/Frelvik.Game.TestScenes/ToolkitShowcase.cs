/*
 * Stages the UI toolkit's widgets in one scene and drives them with queued steps, waits and
 * checks. Create fills the manager slots first, builds the widgets over the lobby backdrop next,
 * and then queues steps whose lambdas run afterwards. Those lambdas hand state to one another
 * through fields: the opened screens, the dialog, the chosen language and the poll counters. The
 * order of the Add calls is therefore the order of the show, and a step may rely on what an
 * earlier one stored.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Timers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The UI toolkit on a casino front: balances counting up with coins flying in, a countdown, a
/// paging machine carousel, a queue of small notices, three screens stacked and closed by the back
/// key (Escape in the window), then the exit dialog, which the back key passes through to the lobby.
/// Early on its texts switch to Arabic (read right to left), then Japanese, then back to English.
/// </summary>
public sealed partial class ToolkitShowcase : TestScene
{
    private readonly List<Screen> screens = [];
    private GUIBalanceComponent coins = null!;
    private TextLabel coinLabel = null!;
    private ShowcaseCarousel carousel = null!;
    private List<ShowcaseToast> toasts = [];
    private Dialog? dialog;
    /// <summary>
    /// Shared by two waits and not reset between them: the first passes at 71 and the second, in
    /// CloseAndAsk, at 131, so the second lasts 60 more polls.
    /// </summary>
    private int frames;
    private int languageFrames;
    /// <summary>
    /// Read through the DeviceLanguageName lambda given to the ResourceManager, so a step sets this
    /// field before it calls setDeviceLanguage.
    /// </summary>
    private string deviceLanguage = "English";

    protected override void Create(SceneObject root)
    {
        Install(root.Engine);
        ShowcaseLobby.Backdrop(root);
        var (coinText, gemText, timerText) = ShowcaseLobby.TopBar(root);
        coinLabel = coinText;
        carousel = root.Add(new ShowcaseCarousel { Pages = ShowcaseLobby.Carousel(root) });
        backKey = root.Add<ShowcaseBackKey>();
        root.Add<ShowcaseLocaliser>();
        coins = GUIBalanceComponent.Create(coinText, root, false);
        var gems = GUIBalanceComponent.Create(gemText, root, false);
        toasts =
        [
            ShowcaseToast.Build(root, "ToastLevel", "Level 12 reached!", Color.FromBytes(120, 230, 120)),
            ShowcaseToast.Build(root, "ToastMachine", "Dragon Fortune unlocked", Color.FromBytes(255, 120, 90)),
            ShowcaseToast.Build(root, "ToastMission", "Daily mission complete", Color.FromBytes(120, 200, 255)),
        ];

        AddStep("show the balances and start the bonus countdown", () =>
        {
            coins.setImmediate(250_000);
            gems.setImmediate(120);
            gems.setBalance(185, 1.5f);
            StartCountdown(timerText);
        });
        AddStep("queue three notices", () => toasts.ForEach(t => MinimizedScreenManager.SharedManager.PushScreen(t, false)));
        SwitchLanguages();
        AddStep("shoot coins into the balance and count it up", () =>
        {
            // The target keeps the label's X and Y but takes the start point's Z of -250, so the
            // coins fly within one depth plane.
            Tools.ShootCoinsAt(new Vector3(0, -40, -250), coinLabel.Object.Position with { Z = -250 }, 1.6f, 16);
            coins.setBalance(1_250_000, 2f);
        });
        OpenScreens(root);
        AddUntilStep("a moment to look", () => ++frames > 70);
        CloseAndAsk();
        // The queue is done when the last notice pushed is the active one and all have been shown;
        // checking just the last would miss a skipped notice.
        AddUntilStep("the notices showed one at a time", () => toasts.All(t => t.WasShown) && MinimizedScreenManager.SharedManager.ActiveSmallNotification == toasts[^1], 900);
        AddUntilStep("the carousel paged", () => carousel.PagesShown >= 1 && carousel.Pages!.CurrentPage == 1, 900);
        AddAssert("the balance ended exactly on the new amount", () => coinLabel.Text == "1,250,000");
    }

    private void SwitchLanguages()
    {
        foreach (var language in ShowcaseLanguages.Cycle)
        {
            AddStep("switch the texts to " + language, () =>
            {
                // The foreach variable is new on each pass, so the lambdas keep their own language
                // although they run after the loop has ended.
                deviceLanguage = language;
                languageFrames = 0;
                ResourceManager.sharedManager.setDeviceLanguage();
            });
            AddAssert("the title reads in " + language, () => TitleText() == (language switch
            {
                "Arabic" => ShowcaseLanguages.Arabic["FRELVIK CASINO"],
                "Japanese" => ShowcaseLanguages.Japanese["FRELVIK CASINO"],
                _ => "FRELVIK CASINO",
            }));
            if (language != "English")
            {
                AddUntilStep("a moment to read it in " + language, () => ++languageFrames > 90);
            }
        }
    }

    /// <summary>
    /// Gives null while the engine, the title object or its label is absent, so the check fails on
    /// the comparison and does not throw.
    /// </summary>
    private string? TitleText() => Engine.CurrentOrNull?.Find("Title")?.Get<TextLabel>()?.Text;

    private void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        LocalizationManager.Slot.Install(ShowcaseLanguages.Tables());
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { DeviceLanguageName = () => deviceLanguage });
        PauseManager.Slot.Install(new PauseManager(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        DialogManager.Slot.Install(new DialogManager());
        MinimizedScreenManager.Slot.Install(new MinimizedScreenManager());
        ToolkitTemplates.Register(engine);
        SoundManager.Slot.Install(SoundManager.Create(engine));
    }

    private static void StartCountdown(TextLabel label)
    {
        var timers = TimerManager.Instance;
        // The time left is in seconds: 14 * 60 + 59 is 899, which splits into 899 / 3600 = 0, 899
        // / 60 % 60 = 14 and 899 % 60 = 59. The text set by hand below matches that, so the label
        // reads correctly without waiting for a callback.
        timers.AddTimer("daily_bonus", "lobby", 14 * 60 + 59, 0, left => label.Text = string.Format(
            CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", left / 3600, left / 60 % 60, left % 60));
        timers.StartTimer("daily_bonus");
        label.Text = "0:14:59";
    }
}
