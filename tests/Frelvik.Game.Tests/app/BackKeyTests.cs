using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The back key goes to the top screen, then the stage, then the exit dialog, which never stacks,
/// works while the game is paused and is cancelled by the back key as by its "No". Every screen a
/// player opens closes on it as its close button does, the top one only.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData("screen")]
    [InlineData("stage")]
    public void A_screen_or_the_stage_takes_the_back_key_before_the_exit_dialog(string taker)
    {
        var listener = new BackListener();
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"),
            beforeStart: host => TestStage.Register(host.Engine, "teststage", handlesBack: taker == "stage"));
        rig.Host.RunFrames(1);
        if (taker == "screen")
        {
            var screen = new SceneObject("Screen");
            screen.Add(listener);
            screen.Add<Screen>();
            rig.Host.RunFrames(1);
        }

        PressBack(rig);

        var stage = (TestStage)rig.Root.currentStage!;
        Assert.Equal(taker == "screen" ? 1 : 0, listener.Presses);
        Assert.Equal(taker == "stage" ? 1 : 0, stage.BackPresses);
        Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
    }

    [Fact]
    public void The_exit_dialog_pauses_is_cancelled_by_no_and_by_the_back_key_and_quits_once_on_yes()
    {
        var extension = new RecordingExtension();
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"), extensions: [() => extension],
            beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        rig.Host.RunFrames(1);
        var warnings = new List<string>();
        rig.Host.Engine.Log.LineLogged += line => warnings.Add(line.Text);

        PressBack(rig);
        var dialog = DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME)!;
        Assert.Equal(("Are you sure you want to exit?", "Yes", "No"), (dialog.message, dialog.button1Text, dialog.button2Text));
        Assert.Equal(0f, rig.Host.Engine.Time.TimeScale);
        Tap(rig, "Button2");
        Assert.False(dialog.IsAlive);
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);

        // The back key on the prompt answers it as "No" does: the prompt goes and the game runs on.
        PressBack(rig);
        var again = DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME)!;
        PressBack(rig);
        rig.Host.RunFrames(30);
        Assert.False(again.IsAlive);
        Assert.Empty(rig.Host.Engine.FindAll<Dialog>());
        Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);
        Assert.DoesNotContain(warnings, w => w.Contains("only one Dialog", StringComparison.Ordinal));
        Assert.Equal(3, warnings.Count(w => w.EndsWith(Frelvik.Game.Services.AdManager.AskedLine("pressed back with score '0'"), StringComparison.Ordinal)));

        PressBack(rig);
        Tap(rig, "Button1");
        rig.Root.ExitApp();
        rig.Root.HandleCloseRequest();
        rig.Host.RunFrames(3);

        Assert.True(rig.Host.Engine.QuitRequested);
        Assert.Equal(1, extension.Exits);
        Assert.Single(rig.Reports("Application Quit"));
        Assert.False(PauseManager.sharedManager.isPaused);
    }

    /// <summary>The built-in screens a player opens (and the notices over them) by template and request tag, each opened over another screen.</summary>
    public static TheoryData<string, string?> PlayerScreens() => new()
    {
        { SettingsScreen.TEMPLATE_NAME, null },
        { SettingsScreen.LOBBY_TEMPLATE_NAME, null },
        { ContactUsScreen.TEMPLATE_NAME, null },
        { ContactUsScreen.CONFIRMATION_TEMPLATE_NAME, null },
        { StageUnlockTemplates.LOCKED_MACHINE_POPUP, null },
        { PremiumCoinMachineIndicationScript.TEMPLATE_NAME, null },
        { PremiumCoinSpinIndicationScript.TEMPLATE_NAME, null },
        { ProgressiveJackpotScreen.TEMPLATE, null },
        { ProgressiveJackpotsLockScreen.TEMPLATE, null },
        { PurchaseSuccessfulScreen.TEMPLATE_NAME, null },
        { SymbolSideBarTemplates.INSTRUCTIONS_TEMPLATE, null },
        { CoinStoreScreen.TEMPLATE_NAME, null },
        { InboxServiceUser.TEMPLATE_NAME, null },
        { FVSocialHub.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG },
        { WhatsNewScreen.TEMPLATE_NAME, null },
        { RateUsScreen.TEMPLATE_NAME, null },
        { DialogManager.DIALOG_TEMPLATE, null },
        { "Alert", null },
    };

    [Theory]
    [MemberData(nameof(PlayerScreens))]
    public void The_back_key_closes_the_top_player_screen_and_leaves_the_one_under_it(string template, string? tag) =>
        AssertTheBackKeyClosesOnlyTheTop(rig =>
        {
            var top = rig.Host.Engine.Templates.Instantiate(template, tag)!;
            // The pots' screen wires its buttons when the machine hands it the pots.
            top.Get<ProgressiveJackpotScreen>()?.init(new MachineSettings { machineTag = "fv_screens" },
                [new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, initialJackpot = 20_000, minimumBet = 100 }], rig.Root.player!, null, _ => { });
            return top;
        });

    /// <summary>Screens whose templates come in the machines' bundles, built as those templates are.</summary>
    [Theory]
    [InlineData("listed pay table")]
    [InlineData("pictured pay table")]
    [InlineData("gamble")]
    [InlineData("level-up")]
    public void The_back_key_closes_a_machine_bundles_screen_as_its_close_button_does(string kind)
    {
        var gambleEnded = 0;
        AssertTheBackKeyClosesOnlyTheTop(_ =>
        {
            if (kind == "level-up")
            {
                return LevelUpTemplates.BuildFrelvik();
            }

            var root = new SceneObject(kind);
            var button = new SceneObject("CloseButton", root).Add(new UiButton());
            switch (kind)
            {
                case "listed pay table":
                    // As the listed templates are: no screen component of its own.
                    root.Add(new InfoScreen { screenButton = button });
                    return root;
                case "pictured pay table":
                    root.Add(new Screen());
                    root.Add(new FrelvikSlotsInfoScreen { closeButton = button });
                    break;
                default:
                    root.Add(new Screen());
                    var gamble = root.Add(new GambleScreen { collectButton = button });
                    gamble.onScreenClose += _ => gambleEnded++;
                    gamble.Show(500, 2f);
                    break;
            }

            return root;
        });

        Assert.Equal(kind == "gamble" ? 1 : 0, gambleEnded);
    }

    // Opens a screen over another one, presses the back key, and checks that only the top one went,
    // with neither the screen below, the stage nor the exit dialog answering the key.
    private static void AssertTheBackKeyClosesOnlyTheTop(Func<AppRig, SceneObject> open)
    {
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"),
            beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        rig.Host.RunFrames(1);
        var below = new SceneObject("Below");
        var underListener = below.Add(new BackListener());
        var under = below.Add<Screen>();
        var top = open(rig).GetInChildren<Screen>(includeInactive: true)!;
        rig.Host.RunFrames(60);
        Assert.Same(top, ScreenManager.sharedManager.OpenScreens[0]);

        PressBack(rig);
        rig.Host.RunFrames(90);

        Assert.False(top.IsAlive);
        Assert.Equal([under], ScreenManager.sharedManager.OpenScreens);
        Assert.Equal(0, underListener.Presses);
        Assert.Equal(0, ((TestStage)rig.Root.currentStage!).BackPresses);
        Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
    }

    private static void PressBack(AppRig rig)
    {
        rig.Host.Input.PressKey(Key.Escape);
        rig.Host.RunFrames(2);
    }

    // A real tap on the dialog's button, while game time is stopped.
    private static void Tap(AppRig rig, string button)
    {
        var target = rig.Host.Engine.FindAll<Dialog>().Single().Object.FindDescendant(button)!;
        rig.Host.TapWorld(new Vector2(target.Position.X, target.Position.Y));
        rig.Host.RunFrames(3);
    }

    private sealed class BackListener : Component, IBackButtonListener
    {
        public int Presses { get; private set; }

        public void onBackButtonPress() => Presses++;
    }
}
