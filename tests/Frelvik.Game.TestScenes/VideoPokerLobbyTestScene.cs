/*
 * Exercises the video-poker lobby GUI on its own, with the scene pushing in balance, level and
 * collect state. Answers come back through the GUI's two press events, which fill pressed and
 * collects, and through the entry animation's callback, which sets entered. Presses are made by
 * one shared ScenePointer, not by calling the buttons. Create returns early according to upto, so
 * only the steps up to that moment are registered.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CardGames;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.Yaltor.VideoPoker;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The video-poker app's lobby: its two poker tables pop in, the balance counts up, the collect
/// button showers fifteen coins into the balance and then counts down, and a table's press asks
/// for its stage. <c>--arg upto=NAME</c> (entered, collected, countdown, all) stops there.
/// </summary>
public sealed class VideoPokerLobbyTestScene : TestScene
{
    private const long Start = 1_250_000;
    private const string ScreenTemplate = "VideoPokerLobbyScreen";
    /// <summary>
    /// Kept in playing order, since the index of the chosen name decides which early return is
    /// taken: "collected" is 1, so it passes the first and stops at the second.
    /// </summary>
    private static readonly string[] Moments = ["entered", "collected", "countdown", "all"];
    private readonly List<string> pressed = [];
    private VideoPokerLobbyGUI gui = null!;
    private ScenePointer? pointer;
    private int collects;
    private bool entered;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: entered, collected, countdown or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Installs a settings manager only into an empty slot, so one that is already there is
        // kept.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        // The screen alone: the scene drives it as the lobby core would.
        engine.Templates.Register(ScreenTemplate, () => VideoPokerLobbyTemplate.BuildScreen(engine));
        var lobby = engine.Templates.Instantiate(ScreenTemplate, null, root)!;
        gui = lobby.GetInChildren<VideoPokerLobbyGUI>()!;
        gui.OnMachinePress += pressed.Add;
        gui.OnCollectPress += () => collects++;
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // A name not in the list gives -1 and plays everything.
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("the lobby gets the player", () =>
        {
            gui.setBalanceImmediate(Start);
            gui.setLevel(7);
            gui.setLevelProgress(7, 0);
            gui.setCollectState(true, string.Empty);
            gui.runStageEnterAnimationSequence(() => entered = true);
        });
        // The callback alone is not enough: each button must also have reached a scale of exactly
        // 1.
        AddUntilStep("both tables pop in", () => entered && gui.machineButtons.All(b => b.Object.LocalScale.X == 1f), 300);
        AddAssert("the tables carry their stages and the balance shows in full", () =>
            gui.machineButtons.Select(b => b.machineName).SequenceEqual([CardGameStages.JACKS_OR_BETTER, CardGameStages.DUCES_WILD])
            && gui.balanceTextObject!.Get<TextLabel>()!.Text == "1,250,000");
        if (upto < 1)
        {
            return;
        }

        // Two taps in one step check that a quick second press is not counted as another collect.
        AddStep("press COLLECT twice", () =>
        {
            Tap(gui.collectButton!.Object);
            Tap(gui.collectButton!.Object);
        });
        // Waiting for the pointer to be idle matters: the count is already 1 after the first tap,
        // so without it the step could pass before the second tap was played. If that tap counted
        // too, collects would be 2 and the wait would not end.
        AddUntilStep("one collect counts", () => collects == 1 && !Pointer().IsBusy, 120);
        AddStep("the coins shower into the balance as it counts up", () =>
        {
            gui.shootCoinsAnimation();
            // The scene sets the new balance itself, next to the coin animation. The next wait
            // watches the displayed figure climb from 1,250,000 to 1,300,000.
            gui.setBalance(Start + 50_000);
        });
        AddUntilStep("the balance has counted up", () => gui.displayedBalance == Start + 50_000, 300);
        if (upto < 2)
        {
            return;
        }

        AddStep("the collect turns to its countdown", () => gui.setCollectState(false, "02:59:59"));
        // Checks both halves of the switch: the timer is active and the COLLECT text is not.
        AddAssert("the countdown shows in place of COLLECT", () =>
            gui.collectButton!.timerObject!.ActiveSelf && !gui.collectButton.collectTextObject!.ActiveSelf && gui.collectButton.timeText!.Text == "02:59:59");
        if (upto < 3)
        {
            return;
        }

        AddStep("press the jacks-or-better table", () => Tap(gui.buttonsOf(CardGameStages.JACKS_OR_BETTER)[0].Object));
        // The whole list is compared, so a repeated press or another table's name would fail the
        // wait.
        AddUntilStep("the lobby is asked for jacksorbetter", () => pressed.SequenceEqual([CardGameStages.JACKS_OR_BETTER]), 120);
    }

    private void Tap(SceneObject target) => Pointer().Tap(new Vector2(target.Position.X, target.Position.Y));

    /// <summary>
    /// Created on first use and then reused, so IsBusy covers the taps of earlier steps too.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
