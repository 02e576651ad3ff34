using System.Collections;
using Frelvik.Game.App.Startup;
using Frelvik.Game.CardGames;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Preview;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Debug.Autoplay.PlayerReach;

namespace Frelvik.Game.Debug.Autoplay;

public sealed partial class AIPlayer
{
    private bool spinStarted;
    private Routine? flow;
    private Machine? visited;

    // The stage loop runs one step at a time (stage, lobby, machine, spin, exit): each step starts
    // the next in its place, so no two of them ever act at once.
    private void Flow(IEnumerator step)
    {
        flow?.Stop();
        flow = StartRoutine(step);
    }

    /// <summary>Starts the spin routine: a second later it presses the HUD's spin button.</summary>
    public void PerformSpin() => Flow(PerformSpinRoutine());

    /// <summary>The machine view's spin end: raises <see cref="spinEnded"/>, then spins again, or leaves after the visit's last spin.</summary>
    public void OnSpinEnd(IMachineView view)
    {
        spinEnded?.Invoke();
        totalSpins++;
        currentSpins++;
        if (currentSpins >= SpinsPerMachine)
        {
            currentSpins = 0;
            Flow(ExitMachineRoutine());
            return;
        }

        PerformSpin();
    }

    // Waits, finds the open stage and plays it: the lobby routine or the machine routine; the
    // Facebook login stage's offer is passed with Later. Another stage (the login, a card game) is
    // looked at again a second later.
    private IEnumerator InteractAccordingToStage()
    {
        yield return Wait.Seconds(5);
        while (true)
        {
            var stage = FindStage();
            if (stage is null && AppEnvironment.instance is { IsAlive: true })
            {
                // The app is between stages (or still logging in): looked at again a second later.
                yield return Wait.Seconds(1);
                continue;
            }

            if (stage is null)
            {
                LogManager.sharedManager.LogError("Could not find stage, cannot operate without one");
                yield break;
            }

            if (stage.Get<Lobbies.Lobby>() is { } lobby)
            {
                Flow(LobbyInteractionRoutine(lobby));
                yield break;
            }

            if (stage.Get<Machine>() is { } machine)
            {
                Flow(MachineInteractionRoutine(machine));
                yield break;
            }

            // The Facebook login stage's offer is skipped, as a player who does not connect would.
            if (stage.Get<FacebookLoginStage>() is { isAlreadyClosingStage: false, m_LaterButton: { } later })
            {
                Press(later);
            }

            yield return Wait.Seconds(1);
        }
    }

    // The app's open stage; without an app root, the scene object named "stage" or "stage(Clone)".
    private SceneObject? FindStage() =>
        AppEnvironment.instance?.currentStage is { IsAlive: true } open
            ? open.Object
            : Engine.Find("stage") ?? Engine.Find("stage(Clone)");

    // Picks one of the lobby's unlocked machine tiles a player could press, presses it, waits out
    // its download, presses again, picks a bet on a preview when one opens, and goes back to the
    // stage routine. With no tile to press it looks again a second later.
    private IEnumerator LobbyInteractionRoutine(Lobbies.Lobby lobby)
    {
        List<FVLobbyMachineButton> tiles;
        while ((tiles = MachineTiles()).Count == 0)
        {
            yield return Wait.Seconds(1);
            if (!lobby.IsAlive)
            {
                Flow(InteractAccordingToStage());
                yield break;
            }
        }

        var tile = tiles[Engine.Random.Next(0, tiles.Count)];
        Press(tile.button);
        yield return Wait.Seconds(0.1);
        while (tile.IsAlive && tile.isDownloading)
        {
            yield return Wait.Seconds(0.1);
        }

        // The first press opened the machine, or started its download: a lobby that is leaving
        // has its buttons off, and a player's second press then does nothing.
        if (tile.IsAlive)
        {
            Press(tile.button);
        }

        yield return Wait.Seconds(0.5);
        if (Engine.FindAll<AbstractPreviewScreen>().FirstOrDefault(p => p.IsAlive) is { } preview)
        {
            yield return Wait.Seconds(0.5);
            var bets = BetButtons(preview);
            LogManager.sharedManager.Log("Automatic player: the machine preview offers " + bets.Count + " bet buttons");
            if (bets.Count > 0)
            {
                Press(bets[Engine.Random.Next(0, bets.Count)]);
            }

            yield return Wait.Seconds(0.5);
        }

        Flow(InteractAccordingToStage());
    }

    // The lobby's tiles of unlocked machines a player could press now: never a card game, the
    // casino or the trail, whose tiles stand among the machines'.
    private List<FVLobbyMachineButton> MachineTiles()
    {
        var trail = GameConfig.data?.TRAIL_CONFIGURATION.LobbyTag;
        return Look.All<FVLobbyMachineButton>().FindAll(t => t.IsAlive && t.Object.ActiveInHierarchy && !t.stageLocked && !t.isDownloading
            && t.machineName.Length > 0 && !CardGameStages.IsCardGame(t.machineName) && t.machineName != FVLobbyGUI.CASINO_BUILDER_TAG && t.machineName != trail
            && CanClick(t.button));
    }

    // The preview's bet choices: its buttons a player could press, but its close.
    private static List<UiButton> BetButtons(AbstractPreviewScreen preview)
    {
        var close = (preview as FVPreviewScreen)?.closeButton;
        return preview.Object.GetAllInChildren<UiButton>().FindAll(b => b != close && !b.Object.Name.Contains("close", StringComparison.OrdinalIgnoreCase) && CanClick(b));
    }

    // Watches the machine's spins, closes a puzzle bag once, and starts the first spin.
    private IEnumerator MachineInteractionRoutine(Machine machine)
    {
        Unwatch();
        if (machine.machineView is { } view)
        {
            watchedView = view;
            view.onSpinEnd += OnSpinEnd;
            view.onSpinStart += OnSpinStart;
        }

        _machineGUI = machine.machineGUI;
        visited = machine;
        machinesVisited++;
        machineEntered?.Invoke(machine.machineTag);
        if (Look.All<PuzzleBag>().FirstOrDefault() is { } bag)
        {
            yield return Wait.Seconds(0.5);
            Press(bag.screenButton);
        }

        currentSpins = 0;
        PerformSpin();
    }

    // A second, then the spin button once a player could press it (a screen over it is the
    // watchers' to close) with no spin running and no walk. A press that starts no spin in ten seconds (short of coins) ends the visit.
    private IEnumerator PerformSpinRoutine()
    {
        yield return Wait.Seconds(1);
        var button = _machineGUI?.spinButton?.UIButton;
        while (_machineGUI is { IsAlive: true } && (!CanClick(button) || visited is { isDuringSpin: true } || WaitingScreens.Walk(Look) is not null))
        {
            yield return null;
            button = _machineGUI?.spinButton?.UIButton;
        }

        if (_machineGUI is not { IsAlive: true })
        {
            // The machine went by another road (an unlock screen's play, a lost connection).
            Flow(InteractAccordingToStage());
            yield break;
        }

        spinStarted = false;
        Press(button);
        var pressed = Engine.Time.Time;
        while (!spinStarted && Engine.Time.Time - pressed < NoSpinSeconds)
        {
            yield return null;
        }

        if (!spinStarted)
        {
            LogManager.sharedManager.LogWarnning($"Automatic player: the spin press started no spin in {NoSpinSeconds:0} s (short of coins?); leaving the machine");
            currentSpins = 0;
            Flow(ExitMachineRoutine());
        }
    }

    // Presses the HUD's more-games button once a player could (or what stands over it and answers),
    // answers EXIT when the machine asks about progress that would be lost and LEAVE when a duel
    // asks whether to forfeit, and goes back to the stage routine.
    private IEnumerator ExitMachineRoutine()
    {
        Unwatch();
        var gui = _machineGUI;
        while (gui is { IsAlive: true } && !Press(gui.moreGamesButton) && !Press(BackCover(gui)))
        {
            yield return null;
        }

        for (var waited = 0.0; waited < 3 && gui is { IsAlive: true }; waited += Engine.Time.DeltaTime)
        {
            if (DialogManager.Slot.ValueOrNull?.getDialog(Machine.PROGRESS_LOSS_DIALOG) is { IsAlive: true } dialog && Labelled(dialog.Object, "EXIT") is { } exit)
            {
                Press(exit);
                break;
            }

            if (gui.Object.Parent is { } stage && Labelled(stage, "LEAVE") is { } leave)
            {
                Press(leave);
                break;
            }

            yield return null;
        }

        _machineGUI = null;
        yield return Wait.Seconds(5);
        Flow(InteractAccordingToStage());
    }

    // What a tap on the back button meets when something that answers stands over it (a duel's
    // cover, which asks whether to forfeit), while no screen waits for the player.
    private UiButton? BackCover(MachineGUI gui)
    {
        if (gui.moreGamesButton?.Object.Get<Collider>() is not { } back || !IsOnScreen(back)
            || CoverOf(back) is not { } cover || cover == back || !Listens(cover) || WaitingScreens.FindTap(Look, HomeButton, WaitingScreens.Table) is not null)
        {
            return null;
        }

        return cover.Object.GetAll<UiButton>().Find(b => b.IsActiveAndEnabled);
    }

    private void OnSpinStart(ISpinResult result) => spinStarted = true;

    private void Unwatch()
    {
        if (watchedView is { } view)
        {
            view.onSpinEnd -= OnSpinEnd;
            view.onSpinStart -= OnSpinStart;
            watchedView = null;
        }
    }
}
