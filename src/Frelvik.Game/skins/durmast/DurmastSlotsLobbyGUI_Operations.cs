/*
 * Drives the machine tiles, the featured slot and the balance and coin effects of a slots lobby
 * screen. Tiles live in machineButtonsDictionary, keyed by machine name with a list for each, and
 * lock, requirement and download updates reach them through it. Lock states, requirements and
 * running downloads are also kept by machine name, so tiles that appear later can still be brought
 * up to date. Tiles must therefore be registered with SetupMachineButtons before requirements and
 * locks are applied, the order openFreeSpinsSelectionScreen follows. Presses on registered tiles
 * end in onMachineButtonPress, which passes the machine name to raiseMachinePress.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Durmast;

public sealed partial class DurmastSlotsLobbyGUI
{
    /// <summary>The live tiles of a machine; none for a name no tile shows.</summary>
    public IReadOnlyList<DurmastSlotsMachineButton> ButtonsOf(string stageName) =>
        machineButtonsDictionary.TryGetValue(stageName, out var list) ? list : [];

    /// <summary>Registers tiles under their machines; every registered tile then presses through this screen, and a new one whose machine is not downloading gets its download mark.</summary>
    public void SetupMachineButtons(IEnumerable<DurmastSlotsMachineButton> machineButtons)
    {
        ArgumentNullException.ThrowIfNull(machineButtons);
        // Copied to a list because the sequence is walked twice, here and for the download marks;
        // a lazy query would otherwise run again and might yield other tiles.
        var added = machineButtons.ToList();
        foreach (var button in added)
        {
            // The key is the name the tile has now. Renaming a tile later does not move it, so
            // whoever changes machineName must also move it between lists, as
            // UpdateFeaturedMachine does.
            if (!machineButtonsDictionary.TryGetValue(button.machineName, out var list))
            {
                machineButtonsDictionary[button.machineName] = list = [];
            }

            list.Add(button);
        }

        // Handlers are set again on the whole registry, not just on the new tiles, so a tile that
        // needs a handler of its own must get it after this call. The handler holds the tile
        // rather than its name, so a press uses whatever machineName is at that moment.
        foreach (var button in machineButtonsDictionary.Values.SelectMany(l => l))
        {
            var captured = button;
            button.onMachinePress = _ => onMachineButtonPress(captured);
        }

        // An entry in stageDownloadInfoDict means a download is running: onStageDownloadStarted
        // adds it and onStageDownloadCompleted removes it. Its presence alone decides here, not
        // its isDownloading value.
        foreach (var button in added.Where(b => !stageDownloadInfoDict.ContainsKey(b.machineName)))
        {
            setDownloadIndicationForButton(button);
        }
    }

    /// <summary>Each tile whose machine has a requirement takes the locked text of the first one naming it.</summary>
    public void setupMachinesUsingRequirements(List<StageRequirements>? requirements)
    {
        // With no requirements to apply, the tiles keep the locked text they have; so does a tile
        // no requirement names.
        if (requirements is null)
        {
            return;
        }

        foreach (var button in machineButtonsDictionary.Values.SelectMany(l => l))
        {
            if (requirements.Find(r => string.Equals(r.stageName, button.machineName, StringComparison.Ordinal)) is { } requirement)
            {
                button.lockedString = getLockedString(requirement.requiredLevel, requirement.requiredBalance);
            }
        }
    }

    /// <summary>Every tile of a machine with a known lock state takes it; an unlocked one may show its download mark.</summary>
    public void UpdateLockStates()
    {
        foreach (var (machine, locked) in stageUnlockState)
        {
            foreach (var button in ButtonsOf(machine))
            {
                // Despite the dictionary's name, true in stageUnlockState means locked:
                // setStageLockState stores its isLocked there unchanged.
                button.updateLockState(locked);
                if (!locked)
                {
                    setDownloadIndicationForButton(button);
                }
            }
        }

        adjustButtonsAlpha();
    }

    /// <summary>The download mark on a tile whose machine still needs a download and is not downloading.</summary>
    public void setDownloadIndicationForButton(DurmastSlotsMachineButton machineButton)
    {
        ArgumentNullException.ThrowIfNull(machineButton);
        // needToDownloadStage can only be asked with a requirement, so a machine without one gets
        // no mark. Leaving here does not hide a mark already shown; this method only ever turns
        // marks on.
        if (RequirementOf(machineButton.machineName) is not { } requirement
            || AssetBundleManager.Slot.ValueOrNull is not { } bundles || !bundles.needToDownloadStage(requirement) || machineButton.isDownloading)
        {
            return;
        }

        // A tile's mark is made once and then reused. UpdateLockStates comes here for every
        // unlocked tile each time any lock changes, and would otherwise pile a new copy on the
        // tile every time.
        if (machineButton.downloadIndication is { } mark)
        {
            mark.SetActive(true);
            machineButton.downloadIndicationScript?.Show();
            return;
        }

        if (downloadMarkTemplate is null)
        {
            return;
        }

        var made = Engine.Instantiate(downloadMarkTemplate, machineButton.Object);
        // A smaller Z is nearer the viewer, so the mark lies just in front of its tile: a tile at
        // Z 0 gets its mark at Z -1.1.
        made.Position = machineButton.Object.Position + new Vector3(0f, 0f, -1.1f);
        made.SetActive(true);
        machineButton.downloadIndication = made;
    }

    /// <summary>A tile's press: a running page move ends first, the shown page is kept for the next lobby, and the machine is asked for.</summary>
    public void onMachineButtonPress(DurmastSlotsMachineButton machineButton)
    {
        ArgumentNullException.ThrowIfNull(machineButton);
        onMachineButtonPress(machineButton.machineName);
    }

    /// <summary>
    /// Takes a bare name for handlers that fix the machine when they are bound, such as those of
    /// the featured slot and the free spins choice. The tween is completed before m_CurrentPage is
    /// read, so whatever its completion changes is already in the page that is kept.
    /// </summary>
    public void onMachineButtonPress(string machineName)
    {
        m_currentTween?.CompleteNow();
        _persistentData?.m_currentPage = m_CurrentPage;
        raiseMachinePress(machineName);
    }

    /// <summary>On a page with a featured slot: its tile and theme sprite become the featured ones.</summary>
    public void UpdateFeatureMachineButton(SceneObject pageInstance)
    {
        ArgumentNullException.ThrowIfNull(pageInstance);
        // Pages without the featured slot leave the tile and sprite found on an earlier page in
        // place, so this can be run over pages one by one.
        if (pageInstance.FindChild(FEATURED)?.FindChild(THEME_BUTTON) is not { } theme)
        {
            return;
        }

        m_featuredMachineButton = theme.Get<DurmastSlotsMachineButton>();
        m_featuredSprite = theme.FindChild(BUTTON_GRAPHIC)?.Get<SpriteView>();
        if (m_featuredMachineButton is { } featured && _persistentData is { } data)
        {
            // Only the tile's name changes here, not its place in machineButtonsDictionary, so
            // this belongs before the tile is registered.
            featured.machineName = data.featuredMachine;
        }
    }

    /// <summary>On a page with the more-games button: it becomes this screen's more-games button.</summary>
    public void UpdateMoreGamesButton(SceneObject pageInstance)
    {
        ArgumentNullException.ThrowIfNull(pageInstance);
        if (pageInstance.FindChild(SWIPE_COMPONENT)?.FindChild(MORE_GAMES)?.Get<Platform.Ui.UiButton>() is not { } button)
        {
            return;
        }

        // The old button is unhooked first. If the same page comes by twice, removing and adding
        // leaves one handler, where adding alone would make one click call OnMoreGamesButton
        // twice.
        moreGamesButton?.Clicked -= OnMoreGamesButton;
        moreGamesButton = button;
        button.Clicked += OnMoreGamesButton;
    }

    /// <summary>The featured slot shows and opens <see cref="currentFeaturedMachine"/>, once it is a configured stage.</summary>
    public void UpdateFeaturedMachine()
    {
        // Nothing is remembered when this leaves early: the slot stays as it was until the method
        // is called again with the sprite, the tile and the requirement all present.
        if (string.IsNullOrEmpty(currentFeaturedMachine) || m_featuredSprite is not { } sprite || m_featuredMachineButton is not { } button
            || RequirementOf(currentFeaturedMachine) is null)
        {
            return;
        }

        // Either way the sprite ends as currentFeaturedMachine plus THEME_SUFFIX. With "a" stored
        // and "b" current it is set for "a", then for "b"; with "b" in both, the first assignment
        // is already right. The latter is the case after setFeaturedMachineByName when
        // _persistentData exists, since it stores the name first.
        var old = _persistentData?.featuredMachine ?? button.machineName;
        sprite.Sprite = old + THEME_SUFFIX;
        if (!string.Equals(old, currentFeaturedMachine, StringComparison.Ordinal))
        {
            sprite.Sprite = currentFeaturedMachine + THEME_SUFFIX;
        }

        if (button.Object.FindChild(DurmastLobbyTemplates.MACHINE_FACE)?.Get<SpriteView>() is { } face && BuiltInMachines.IsBuiltIn(currentFeaturedMachine))
        {
            face.Sprite = SkinMachineFaces.PictureOf(Engine, currentFeaturedMachine);
        }

        // The tile must leave its old list while machineName still holds the old key. Left there,
        // it would go on taking the lock and download updates of a machine it no longer shows.
        if (machineButtonsDictionary.TryGetValue(button.machineName, out var oldList))
        {
            oldList.Remove(button);
        }

        button.machineName = currentFeaturedMachine;
        if (!machineButtonsDictionary.TryGetValue(currentFeaturedMachine, out var list))
        {
            machineButtonsDictionary[currentFeaturedMachine] = list = [];
        }

        // The tile may be in this list already, when the featured machine has not changed. A
        // second entry would make every update reach it twice.
        if (!list.Contains(button))
        {
            list.Add(button);
        }

        var name = currentFeaturedMachine;
        button.onMachinePress = _ => onMachineButtonPress(name);
    }

    /// <summary>The featured machine: the one named, else the stored choice, else the default; stored and shown, then <paramref name="onComplete"/>.</summary>
    public override void setFeaturedMachineByName(string machineName, Action? onComplete)
    {
        var chosen = machineName;
        // An empty name asks for the fallback: first the stored choice that IsStoredFeatured
        // accepts, then the default in _persistentData, and m_defaultFeaturedMachine only when
        // that gives null.
        if (string.IsNullOrEmpty(chosen))
        {
            if (IsStoredFeatured(out var stored))
            {
                chosen = stored;
                _persistentData?.featuredMachine = stored;
            }
            else
            {
                chosen = _persistentData?.defaultFeaturedMachine ?? m_defaultFeaturedMachine;
            }
        }

        _persistentData?.featuredMachine = chosen;
        // An empty result is not written, so it cannot wipe out a choice saved earlier.
        if (PlayerPreferencesWriter.IsAvailable && !string.IsNullOrEmpty(chosen))
        {
            PlayerPreferencesWriter.SetString(FEATURED_MACHINE_KEY, chosen);
        }

        // Set before the update, which reads the field instead of taking a parameter. onComplete
        // runs even if UpdateFeaturedMachine left early, so it does not prove that the slot
        // changed on screen.
        currentFeaturedMachine = chosen;
        UpdateFeaturedMachine();
        onComplete?.Invoke();
    }

    /// <summary>
    /// The text is used as the sprite's name just as given, without THEME_SUFFIX. Without a
    /// featured sprite the call does nothing.
    /// </summary>
    public void changeFeaturedMachineAnimation(string spriteIndexToChange) => m_featuredSprite?.Sprite = spriteIndexToChange;

    /// <summary>
    /// The choice of machine for gifted free spins: the screen lists <paramref name="stages"/>, its
    /// tiles join the registry with their locks, and a press hands the gift to the machine chosen
    /// (<paramref name="onMachineSelected"/>, also when the machine needs a download first) and opens it.
    /// </summary>
    public FreeSpinsMachineSelection? openFreeSpinsSelectionScreen(IReadOnlyList<string> stages, Action<string> onMachineSelected)
    {
        ArgumentNullException.ThrowIfNull(stages);
        ArgumentNullException.ThrowIfNull(onMachineSelected);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(FREE_SPINS_SELECTION_TEMPLATE, LobbyTag ?? string.Empty) is not { } template)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobbyGUI: no \"" + FREE_SPINS_SELECTION_TEMPLATE + "\" to choose the free spins' machine");
            return null;
        }

        var screenObject = Engine.Instantiate(template, Object);
        screenObject.SetActive(true);
        if (screenObject.GetInChildren<FreeSpinsMachineSelection>(includeInactive: true) is not { } selection)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobbyGUI: the free spins' machine choice has no FreeSpinsMachineSelection");
            screenObject.Destroy();
            return null;
        }

        // This action takes the selection's tiles back out of the registry. Otherwise lock,
        // download and enabling updates would still go to tiles of a finished screen.
        selection.Setup(stages, () =>
        {
            foreach (var button in selection.getMachineButtonsList())
            {
                if (machineButtonsDictionary.TryGetValue(button.machineName, out var list))
                {
                    list.Remove(button);
                }
            }

            // Another selection may have been opened since, and the field must then keep pointing
            // to that one.
            if (ReferenceEquals(freeSpinsSelection, selection))
            {
                freeSpinsSelection = null;
            }
        });
        var buttons = selection.getMachineButtonsList();
        SetupMachineButtons(buttons);
        // Must follow SetupMachineButtons, which gives these tiles the plain press handler; bound
        // earlier, the gift's handler would be overwritten and onMachineSelected would not run.
        foreach (var button in buttons)
        {
            var machine = button.machineName;
            button.onMachinePress = _ =>
            {
                // The gift goes with the choice whether or not the machine downloads first.
                onMachineSelected(machine);
                onMachineButtonPress(machine);
            };
        }

        // Both calls walk the registry, so they only reach the new tiles now that these are in it.
        // The requirements and lock states are those kept from earlier calls.
        setupMachinesUsingRequirements(listOfRequirements);
        UpdateLockStates();
        freeSpinsSelection = selection;
        return selection;
    }

    /// <summary>The download failure notice in front of the screen; <paramref name="onClose"/> runs once it closed (at once without a notice).</summary>
    public void ShowDownloadFailedPopup(Action? onClose)
    {
        // A template already set wins; the prefab is loaded only when there is none.
        var template = downloadFailedPopupTemplate ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobbyGUI: no download failure notice to show; the tiles are restored at once");
            onClose?.Invoke();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.SetActive(true);
        // Ten units nearer the viewer than where it was created: Z 0 becomes -10.
        popup.Position = popup.Position with { Z = popup.Position.Z - 10f };
        // Without this component nothing could report that the notice was closed, and onClose
        // would wait for good. So the object is removed and onClose runs at once.
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobbyGUI: the download failure notice cannot be shown; the tiles are restored at once");
            popup.Destroy();
            onClose?.Invoke();
            return;
        }

        notice.Show(() => onClose?.Invoke());
    }

    /// <summary>
    /// Only a failure has an effect: the controls are enabled again first, then the notice is
    /// shown. It gets no close action, because nothing is left waiting for it.
    /// </summary>
    public void HandleChapterDownloadCompletion(string stageName, bool downloadSucceeded, string? resultString)
    {
        if (!downloadSucceeded)
        {
            SetUIStatus(true);
            ShowDownloadFailedPopup(null);
        }
    }

    public override void setLevelProgress(int level, long progress)
    {
        // Set-up runs before guiLevelComponent is read; if it is still null afterwards, the value
        // is dropped silently. setScore takes the progress first and the level second, the reverse
        // of this method's parameters.
        EnsureSetUp();
        guiLevelComponent?.setScore(progress, level);
    }

    public override void setLevel(int level)
    {
        EnsureSetUp();
        guiLevelComponent?.setLevel(level);
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        if (collectButton is { } collect)
        {
            collect.Display(canCollect, collectTimeString);
            collect.setEnabled(canCollect);
        }
    }

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
        storeButtonGraphic?.SetActive(true);
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    /// <summary>
    /// Counts to the new value over BALANCE_COUNT_SECONDS; use setBalanceImmediate where no
    /// counting is wanted.
    /// </summary>
    public override void setBalance(long balance) => guiBalanceComponent?.setBalance(balance, BALANCE_COUNT_SECONDS);

    public override void setBalanceImmediate(long balance)
    {
        EnsureSetUp();
        guiBalanceComponent?.setImmediate(balance);
    }

    public override void setBalance(long balance, float duration) => guiBalanceComponent?.setBalance(balance, duration);

    public override void setPremiumBalance(long balance)
    {
    }

    public override void setPremiumBalanceImmediate(long balance)
    {
    }

    public override void setPremiumBalance(long balance, float duration)
    {
    }

    public override Vector3 getCollectButtonPosition() => At(collectButton?.Object);

    /// <summary>Fifteen coins fly one after another from above the collect button to the balance, each chiming as it lands.</summary>
    public override void shootCoinsAnimation()
    {
        if (flyingCoinTemplate is null || collectButton is null || balanceTextObject is null)
        {
            return;
        }

        var from = At(collectButton.Object) + new Vector3(0f, 150f, 0f);
        var to = At(balanceTextObject);
        var chain = new TweenChain();
        // The coins are all created before the chain plays, waiting inactive at the start point.
        // Each is switched on only when its own flight begins, so the waiting ones do not show.
        for (var i = 0; i < COIN_CHAIN_STEPS; i++)
        {
            var coin = Engine.Instantiate(flyingCoinTemplate, Object);
            coin.SetActive(false);
            coin.Position = from;
            chain.Append(new Tween(coin, COIN_FLIGHT_SECONDS)
            {
                Ease = Ease.Linear,
                OnBegin = _ => coin.SetActive(true),
                OnComplete = _ =>
                {
                    SoundManager.Slot.ValueOrNull?.playEffect(COIN_HIT_SOUND);
                    // Each coin is removed as it lands, so none is left lying on the balance.
                    coin.Destroy();
                },
            }.Add(new PositionProperty(to with { Z = from.Z })));
            chain.Append(new Tween(coin, COIN_PAUSE_SECONDS));
        }

        chain.Play();
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (balanceText is null)
        {
            return;
        }

        // Both ends get the same Z, one unit nearer the viewer than the source, so the coins fly
        // in one plane: a source at Z 0 gives a flight from -1 to -1, whatever the Z of the
        // balance text.
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceText.Object.Position;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins);
    }

    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
    }

    public override void displayPurchaseSuccessfulMessage(long amount, Action? onClose)
    {
        // A missing template or screen component must not stop the caller's flow, so onClose then
        // runs at once. Otherwise it is handed to InitScreen.
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(PURCHASE_SUCCESSFUL_TEMPLATE, LobbyTag ?? string.Empty) is not { } template)
        {
            onClose?.Invoke();
            return;
        }

        var screen = Engine.Instantiate(template, Object);
        if (screen.GetInChildren<AbstractPurchaseSuccessfulScreen>(includeInactive: true) is { } purchase)
        {
            purchase.InitScreen(amount, () => onClose?.Invoke());
        }
        else
        {
            onClose?.Invoke();
        }
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
        EnsureSetUp();
        // Kept by name even when no tile shows the stage yet; tiles registered later take it at
        // the next UpdateLockStates.
        stageUnlockState[stageName] = isLocked;
        UpdateLockStates();
    }

    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        EnsureSetUp();
        // The parameter hides the field of the same name, hence "this". The list is kept because
        // openFreeSpinsSelectionScreen applies it to tiles made later.
        this.listOfRequirements = listOfRequirements;
        setupMachinesUsingRequirements(listOfRequirements);
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        if (stageDownloadInfoDict.TryGetValue(stageName, out var download))
        {
            download.downloadProgress = progress;
        }

        foreach (var button in ButtonsOf(stageName))
        {
            // A tile may have missed the start call, for example because it was registered during
            // the download. Progress of 0.3 then starts it before the value is set; progress of 0
            // starts nothing.
            if (progress > 0f && !button.isDownloading)
            {
                button.onStageDownloadStarted();
            }

            button.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadStarted(string stageName)
    {
        // A repeated start replaces the entry, so the progress begins at 0 again.
        stageDownloadInfoDict[stageName] = new StageDownloadInformation { isDownloading = true, downloadProgress = 0f };
        foreach (var button in ButtonsOf(stageName))
        {
            button.onStageDownloadStarted();
        }
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Removed on success and failure alike, and before any notice, so tiles registered from
        // now on can get a download mark again.
        stageDownloadInfoDict.Remove(stageName);
        if (downloadSucceeded)
        {
            // Walks a copy, since a tile's completion may lead to changes in the registry, and a
            // list changed during its own enumeration throws.
            foreach (var button in ButtonsOf(stageName).ToList())
            {
                button.onStageDownloadCompleted(true, resultString);
            }

            return;
        }

        // On failure the tiles are told only once the notice has closed, or at once if it cannot
        // be shown. They are looked up at that moment, so tiles added or removed meanwhile are
        // accounted for.
        ShowDownloadFailedPopup(() =>
        {
            foreach (var button in ButtonsOf(stageName).ToList())
            {
                button.onStageDownloadCompleted(false, resultString);
            }
        });
    }

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete)
    {
        // onComplete follows directly after the sound is requested; nothing waits for it to
        // finish.
        PlaySound(m_StageEnterSoundEffect);
        onComplete?.Invoke();
    }

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void SetUIStatus(bool enabled)
    {
        openStoreButton?.Enabled = enabled;
        collectButton?.setEnabled(enabled);
        settingsButton?.Enabled = enabled;
        moreGamesButton?.Enabled = enabled;
        // Goes through the registry, so tiles of an open free spins choice are switched as well.
        foreach (var button in machineButtonsDictionary.Values.SelectMany(l => l))
        {
            button.setButtonStatus(enabled);
        }
    }

    /// <summary>
    /// Touches the tiles only. stageDownloadInfoDict stays as it is, so this does not affect which
    /// new tiles SetupMachineButtons marks.
    /// </summary>
    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        foreach (var button in ButtonsOf(stageName))
        {
            button.setStageDownloadStatus(isDownloading);
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive) => fbConnectButtonObject?.SetActive(isActive);

    /// <summary>
    /// Unlike SetUIStatus, leaves the store, collect, settings and more-games buttons as they are.
    /// </summary>
    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
        foreach (var button in machineButtonsDictionary.Values.SelectMany(l => l))
        {
            button.setButtonStatus(isEnabled);
        }
    }

    public override void runStageEnterAnimationSequence(Action? onCompletion)
    {
        // Without a controller there is nothing to play, and the completion runs at once so that
        // the caller can go on.
        if (_inOutAnimationController is { } controller)
        {
            controller.RunStageEnterAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    public override void runStageExitAnimationSequence(Action? onCompletion)
    {
        if (_inOutAnimationController is { } controller)
        {
            controller.RunStageExitAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    /// <summary>
    /// Only the key counts. A list emptied by moving or removing its tiles keeps its key, so the
    /// answer for that machine stays true.
    /// </summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => machineButtonsDictionary.ContainsKey(stage);

    /// <summary>
    /// Null becomes an empty array, so competitionMachines can be walked without a null check.
    /// </summary>
    public override void setCompetitionMachinesByName(string[] machineName) => competitionMachines = machineName ?? [];

    public override void clearCompetitionIndications()
    {
        foreach (var mark in m_ActiveRaceIndiciations)
        {
            mark.Destroy();
        }

        // Emptied after the marks are destroyed, so that a later setCompetitionActive does not
        // reach for destroyed objects.
        m_ActiveRaceIndiciations.Clear();
    }

    public override void setCompetitionActive(bool active)
    {
        // The featured machine and the race container are opposites: true hides the first and
        // shows the second together with the race marks, false does the reverse.
        m_FeaturedMachine?.SetActive(!active);
        m_YaltorRaceMachineContainer?.SetActive(active);
        foreach (var mark in m_ActiveRaceIndiciations)
        {
            mark.SetActive(active);
        }
    }

    public override void showBonusCollectIndiciation(string? requestTag)
    {
    }

    public override void destroyBonusCollectIndiciation()
    {
        if (m_BonusCollectIndicationObject is not { } indication)
        {
            return;
        }

        if (indication.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
        {
            // The indication is destroyed when the half-second fade to alpha 0 ends; destroying it
            // sooner would cut the fade off. Without a sprite to fade it goes at once.
            new Tween(sprite, 0.5f) { OnComplete = _ => indication.Destroy() }.Add(new ColorProperty(sprite.Tint.WithAlpha(0f))).Play();
            return;
        }

        indication.Destroy();
    }
}
