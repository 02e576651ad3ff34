/*
 * Exposes the player's stored settings and indication flags as properties over the shared gameData
 * record. Each getter reads gameData directly, and each setter hands its assignment to Change as a
 * lambda, so a new setting has to take the same route to be saved like the volumes. Nothing is
 * cached here, so a read always reflects what gameData holds at that moment.
 */
namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    /// <summary>Effects volume, kept within 0..1; the setter saves.</summary>
    public float soundEffectVolume
    {
        get => gameData.soundEffectVolume;
        // The clamp runs before the value is stored: 1.4 is kept as 1 and -0.2 as 0.
        set => Change(() => gameData.soundEffectVolume = Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Music volume, kept within 0..1; the setter saves.</summary>
    public float musicVolume
    {
        get => gameData.musicVolume;
        set => Change(() => gameData.musicVolume = Math.Clamp(value, 0f, 1f));
    }

    public bool showMachinePreviewScreen
    {
        get => gameData.showMachinePreviewScreen;
        set => Change(() => gameData.showMachinePreviewScreen = value);
    }

    public bool quickSpinSelected
    {
        get => gameData.quickSpinSelected;
        set => Change(() => gameData.quickSpinSelected = value);
    }

    public bool minimizeLevelUpScreen
    {
        get => gameData.minimizeLevelUpScreen;
        set => Change(() => gameData.minimizeLevelUpScreen = value);
    }

    public bool minimizeStageUnlockScreen
    {
        get => gameData.minimizeStageUnlockScreen;
        set => Change(() => gameData.minimizeStageUnlockScreen = value);
    }

    /// <summary>
    /// Backed by a gameData member with a different spelling, so search for both names when
    /// changing it.
    /// </summary>
    public bool seenCollectIndic
    {
        get => gameData.seenCollectIndiciation;
        set => Change(() => gameData.seenCollectIndiciation = value);
    }

    public bool hasTakenCoinStoreBonus
    {
        get => gameData.hasTakenCoinStoreBonus;
        set => Change(() => gameData.hasTakenCoinStoreBonus = value);
    }

    /// <summary>
    /// Kept in gameData.seenPremiumMachineIndication, a separate member from the spin indication
    /// below.
    /// </summary>
    public bool seenPremiumCoinsMachineIndication
    {
        get => gameData.seenPremiumMachineIndication;
        set => Change(() => gameData.seenPremiumMachineIndication = value);
    }

    public bool seenPremiumCoinsSpinIndication
    {
        get => gameData.seenPremiumCoinsSpinIndication;
        set => Change(() => gameData.seenPremiumCoinsSpinIndication = value);
    }
}
