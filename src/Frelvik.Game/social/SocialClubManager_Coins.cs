using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    /// <summary>The settings-store key (with the club id) marking an opened club as paid for.</summary>
    public const string OPEN_CLUB_CHARGED_KEY = "SocialClubOpenCharged_";
    public const string CLUBS_STORE_TAG = "SocialClubs";

    /// <summary>Seconds the shown balance takes to move by an opening's price.</summary>
    public const float OPEN_CLUB_PAY_SECONDS = 0.15f;

    /// <summary>The level from which clubs may be created.</summary>
    public const int CREATE_CLUB_LEVEL = 20;

    private readonly HashSet<int> chargedHere = [];

    /// <summary>Where the first-opening reward's coins fly from.</summary>
    public static Vector3 GetFirstOpenClubRewardShootCoinsSourcePos() => new(512, 143, -100);

    /// <summary>
    /// Shows the opening's price leaving the balance: the shown balance of the extension's screen moves by
    /// -<paramref name="pay"/> over 0.15 s (the lobby's, the machine HUD's or the trail's; another kind shows
    /// nothing). The coins were taken when the server's "OPEN" reply arrived; nothing is charged here.
    /// </summary>
    public void OnOpenClubPay(long pay, IGUIExtension? guiExtension)
    {
        if (guiExtension != null)
        {
            MoveShownBalance(guiExtension, -pay, OPEN_CLUB_PAY_SECONDS);
        }
    }

    /// <summary>
    /// Plays the first-opening reward's coin shot of <paramref name="reward"/> coins from
    /// <see cref="GetFirstOpenClubRewardShootCoinsSourcePos"/> into the extension's balance, then runs
    /// <paramref name="onDone"/>; without an extension <paramref name="onDone"/> runs at once. The coins were
    /// credited when the server's "OPEN" reply arrived; nothing is credited here.
    /// </summary>
    public void OnFirstClubOpenReward(long reward, IGUIExtension? guiExtension, Action? onDone)
    {
        if (guiExtension == null || Engine.CurrentOrNull is not { } engine)
        {
            onDone?.Invoke();
            return;
        }

        engine.Routines.Start(guiExtension.runCoinShootAnimation(reward, GetFirstOpenClubRewardShootCoinsSourcePos(), onDone, 2.8f, 0.005f));
    }

    /// <summary>
    /// Sets a screen's "create club" button: shown only while the player has no club, its sprite
    /// "create_club_btn" from level 20 on and "create_club_btn_lock" below; the particle effect under it
    /// (a particle system among its children, when there is one) shown only from level 20 on.
    /// </summary>
    public void SetCreateClubButton(UiButton? create_button)
    {
        if (create_button == null)
        {
            return;
        }

        var unlocked = (RequestPlayer?.getLevel() ?? 0) > CREATE_CLUB_LEVEL - 1;
        create_button.Object.SetActive(Me?.SocialClubPlayerType is null or SocialClubPlayerType.NO_CLUB);
        if (create_button.Object.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
        {
            sprite.Sprite = unlocked ? "create_club_btn" : "create_club_btn_lock";
        }

        create_button.Object.GetInChildren<ParticleSystem>(includeInactive: true)?.Object.SetActive(unlocked);
    }

    private void MoveShownBalance(IGUIExtension guiExtension, long change, float seconds)
    {
        if (MoveShownBalanceOfScreen?.Invoke(guiExtension, change, seconds) == true)
        {
            return;
        }

        if (guiExtension is FVMachineGUIExtension machine && machine.Object.Get<MachineGUI>() is { } hud)
        {
            hud.addToDisplayedBalance(change, seconds);
        }
    }

    // The opening's price and, for the first club, its reward: one transaction, once per club id.
    private void ChargeOpenedClub(int clubId, bool first)
    {
        if (RequestPlayer is not { } owner)
        {
            LogManager.sharedManager.LogError("SocialClubManager - a club was opened without a player; nothing is charged");
            return;
        }

        var price = Math.Max(0, openClubPrice);
        var reward = first ? Math.Max(0, firstOpenClubReward) : 0;
        try
        {
            PlayerCommit.Run(owner, () =>
            {
                if (IsOpenCharged(clubId))
                {
                    LogManager.sharedManager.LogWarnning("SocialClubManager - club " + clubId.ToString(CultureInfo.InvariantCulture) + " was paid for before; not again");
                    return;
                }

                MarkOpenCharged(clubId);
                if (owner.getBalance() < price)
                {
                    LogManager.sharedManager.LogWarnning("SocialClubManager - the balance no longer covers the opening's price; it goes to 0");
                }

                owner.addBalance(-price);
                if (reward > 0)
                {
                    owner.addBalance(reward);
                }
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("SocialClubManager - the opening of club " + clubId.ToString(CultureInfo.InvariantCulture) + " could not be charged (" + error.Message + ")");
            return;
        }

        Me?.Balance = owner.getBalance();
    }

    private bool IsOpenCharged(int clubId) =>
        PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetBool(OPEN_CLUB_CHARGED_KEY + clubId.ToString(CultureInfo.InvariantCulture), CLUBS_STORE_TAG) : chargedHere.Contains(clubId);

    private void MarkOpenCharged(int clubId)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(OPEN_CLUB_CHARGED_KEY + clubId.ToString(CultureInfo.InvariantCulture), true, CLUBS_STORE_TAG);
        }
        else
        {
            chargedHere.Add(clubId);
        }
    }
}
