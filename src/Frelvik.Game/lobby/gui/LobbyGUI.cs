using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The plain lobby screen: plain machine tiles, a balance, a level bar, a collect, store and
/// settings button, all set on the screen's objects, and an optional race panel. It shows
/// balances, level, the collect state and the race, and shoots coins to the balance; every other
/// operation is the base's.
/// </summary>
public class LobbyGUI : AbstractLobbyGUI, IRaceLobbyGUI
{
    private bool wired;

    public List<LobbyMachineButton> machineButtons { get; } = [];

    public UiButton? openStoreButton { get; set; }

    public TextLabel? balanceText { get; set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public TextLabel? levelLabel { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public TextLabel? levelProgressLabel { get; set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public CollectButton? collectButton { get; set; }

    public UiButton? settingsButton { get; set; }

    /// <summary>The race panel, when the screen has one; the lobby's competition calls go to it.</summary>
    public LobbyCompetitionArea? competitionArea { get; set; }

    /// <summary>The race leaderboard open over the lobby, or none.</summary>
    public SceneObject? raceLeaderboard { get; set; }

    public override void setCompetitionMachinesByName(string[] machineName) => competitionArea?.SetMachines(machineName);

    public override void clearCompetitionIndications() => competitionArea?.Clear();

    public override void setCompetitionTimeLeft(string formattedTime) => competitionArea?.SetTimeLeft(formattedTime);

    public override void setCompetitionNoConnectionState() => competitionArea?.SetNoConnection();

    public override void setCompetitionOverState() => competitionArea?.SetOver();

    public override void setCompetitionActive(bool active) => competitionArea?.SetActive(active);

    public void showRaceNotActive() => competitionArea?.ShowNotice(Lobby.RACE_NO_ACTIVE_RACE);

    public void showRaceNoConnection() => competitionArea?.ShowNotice(Lobby.RACE_NO_CONNECTION);

    public override void setLevelProgress(int level, long progress) => guiLevelComponent?.setScore(progress, level);

    public override void setLevel(int level) => guiLevelComponent?.setLevel(level);

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        collectButton?.Display(canCollect, collectTimeString);
        collectButton?.setEnabled(canCollect);
    }

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    /// <summary>Counts up to <paramref name="balance"/> over a second; a lower balance shows at once.</summary>
    public override void setBalance(long balance) => guiBalanceComponent?.setBalance(balance, 1);

    public override void setBalanceImmediate(long balance) => guiBalanceComponent?.setImmediate(balance);

    public override void setBalance(long balance, float duration) => guiBalanceComponent?.setBalance(balance, duration);

    public override void shootCoinsAnimation()
    {
        if (collectButton != null && balanceText != null)
        {
            Tools.ShootCoinsAt(collectButton.Object.Position, balanceText.Object.Position, 2, 20);
        }
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (balanceText == null)
        {
            return;
        }

        var target = balanceText.Object.Position;
        var z = shootingSourcePosition.Z - 1;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
    }

    // The screen's parts are set after the component is added, so it wires itself on its first frame.
    protected override void OnStart()
    {
        if (balanceText != null)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(balanceText, Object, shouldDisable: false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabel, levelProgressLabel);
        foreach (var button in Object.GetAllInChildren<LobbyMachineButton>())
        {
            machineButtons.Add(button);
            button.onMachinePress = raiseMachinePress;
        }

        openStoreButton?.Clicked += StorePressed;
        collectButton?.OnCollect += raiseCollectPress;
        settingsButton?.Clicked += SettingsPressed;
        competitionArea?.InfoPressed += raiseCompetitionInfoPress;
        wired = true;
    }

    protected override void OnDestroyed()
    {
        if (!wired)
        {
            return;
        }

        openStoreButton?.Clicked -= StorePressed;
        collectButton?.OnCollect -= raiseCollectPress;
        settingsButton?.Clicked -= SettingsPressed;
        competitionArea?.InfoPressed -= raiseCompetitionInfoPress;
    }

    private void StorePressed(UiButton pressed) => raiseOpenStore();

    private void SettingsPressed(UiButton pressed) => raiseSettingsPress();
}
