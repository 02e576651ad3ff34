using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The machine's room bar: the avatars of the room's three places beside the reels (slot 1 in the
/// left group, slots 2 and 3 in the right), an invite button beneath every place and two tabs that
/// slide the groups back in after the player hid them. The machine feeds it room updates and the
/// events to play (0.8 s apart); through it the player opens profiles and sends likes, treats and
/// invitations. Likes and treats fly between the avatars and the player's own avatar in the HUD;
/// wins, jackpots, level-ups and joins animate their sender's avatar. Loop thread only.
/// </summary>
public sealed partial class FVSocialMachineMenu : Component, IMachineRoomMenu
{
    public const float SLIDE_SECONDS = 0.25f;
    public const float RACE_RETURN_SECONDS = 0.55f;
    public const float RACE_DEPTH = 17f;
    public const float RESUME_STEP_SECONDS = 0.4f;

    /// <summary>How many of the last played events <see cref="ShownEvents"/> keeps.</summary>
    public const int SHOWN_EVENTS_KEPT = 64;

    private readonly List<(string Type, string Data, double Time)> shown = [];
    private bool groupsOut;
    private bool raceExpanded;

    /// <summary>How a like or treat travels: from the player, to the player, or between two others.</summary>
    public enum ShootDirection
    {
        ME_TO_OTHER = 0,
        OTHER_TO_ME = 1,
        OTHER_TO_OTHER = 2,
    }

    public SceneObject? leftAnchor { get; set; }

    public SceneObject? rightAnchor { get; set; }

    /// <summary>The left group (slot 1).</summary>
    public SceneObject? leftMenuContainer { get; set; }

    /// <summary>The right group (slots 2 and 3).</summary>
    public SceneObject? rightMenuContainer { get; set; }

    /// <summary>The avatars in slot order.</summary>
    public List<FVSocialPlayerMachineAvatarMenu> avatarsInMachine { get; set; } = [];

    /// <summary>The invite buttons in slot order, each beneath its place's avatar.</summary>
    public List<UiButton> InvitesBtnList { get; set; } = [];

    public UiButton? toggleAvatarsRightMenuButton { get; set; }

    public UiButton? toggleAvatarsLeftMenuButton { get; set; }

    /// <summary>How far the groups slide out.</summary>
    public Vector3 menuOffsetVector { get; set; } = new(70f, 0f, 0f);

    /// <summary>The machine's HUD, found on the bar's parents when the bar is created.</summary>
    public MachineGUI? machineGUI { get; private set; }

    /// <summary>The flying treat (its picture set to the treat's).</summary>
    public SceneObject? shootTreatTemplate { get; set; }

    /// <summary>The flying like.</summary>
    public SceneObject? likeAnimationTemplate { get; set; }

    public SoundClip? treatShootSoundEffect { get; set; }

    public SoundClip? treatReceivedSoundEffect { get; set; }

    public SoundClip? likeShootSoundEffect { get; set; }

    /// <summary>The tooltip beside the player's own HUD avatar after the player sent a treat.</summary>
    public SceneObject? letsPartyTooltip { get; set; }

    /// <summary>The left group's local position when the bar was created.</summary>
    public Vector3 originalPositionLeftPlayer { get; private set; }

    public bool isLetsPartyTooltipActive { get; private set; }

    /// <summary>The groups are slid out (hidden).</summary>
    public bool AreGroupsOut => groupsOut;

    /// <summary>The last events played (at most <see cref="SHOWN_EVENTS_KEPT"/>), with the scene time each was played at.</summary>
    public IReadOnlyList<(string Type, string Data, double Time)> ShownEvents => shown;

    /// <summary>The room's seats as last constructed, in slot order.</summary>
    public IReadOnlyList<SocialPlayer?> Players { get; private set; } = [];

    /// <summary>Fills the places from the room's seats and like flags; seated players grow in after the machine's opening. Without seats the invite buttons alone are wired (logged).</summary>
    public void Construct(IReadOnlyList<SocialPlayer?>? socialPlayers, IReadOnlyList<bool>? playersCanSendLikeList)
    {
        if (socialPlayers == null)
        {
            SocialLog.Error("socialPlayers list is null");
            foreach (var invite in InvitesBtnList)
            {
                WireInvite(invite);
            }

            return;
        }

        Players = [.. socialPlayers];
        for (var i = 0; i < socialPlayers.Count && i < avatarsInMachine.Count; i++)
        {
            var avatar = avatarsInMachine[i];
            avatar.Object.SetActive(false);
            avatar.EnableLike(playersCanSendLikeList != null && i < playersCanSendLikeList.Count && playersCanSendLikeList[i]);
            avatar.OnOpenProfileClicked = OnAvatarActionOpenProfile;
            avatar.OnLikeBtnClicked = OnAvatarActionSendLike;
            avatar.OnTreatBtnClicked = OnAvatarActionOpenTreatsScreen;
            avatar.OnHideAvatarsBtnClicked = OnAvatarActionHideMenu;
            if (i < InvitesBtnList.Count)
            {
                WireInvite(InvitesBtnList[i]);
            }

            if (socialPlayers[i] is { } player)
            {
                avatar.Construct(player);
                avatar.Object.LocalScale = new Vector3(0f, 0f, 1f);
                StartRoutine(Entrance(avatar));
            }
        }
    }

    /// <summary>Refreshes every place from the player's current room.</summary>
    public void UpdateAllAvatarsData(bool shouldAnimate)
    {
        for (var i = 0; i < avatarsInMachine.Count; i++)
        {
            UpdateAvatarData(i, shouldAnimate);
        }
    }

    /// <summary>Place <paramref name="index"/> (slot 1, 2, or 3 for every higher index): a seated player fills it and shows it when hidden, with the seat's like flag; an empty seat hides a shown place.</summary>
    public void UpdateAvatarData(int index, bool shouldAnimate)
    {
        if (index < 0 || index >= avatarsInMachine.Count)
        {
            return;
        }

        var avatar = avatarsInMachine[index];
        var room = Room;
        var slot = Math.Min(index, SocialRoom.SEATS - 1);
        var player = room?.PlayersInRoom[slot];
        if (player != null)
        {
            avatar.Construct(player);
            if (!avatar.Object.ActiveSelf)
            {
                avatar.Show(null, shouldAnimate);
            }

            avatar.EnableLike(room!.can_send_like_list.Count > slot && room.can_send_like_list[slot]);
        }
        else if (avatar.Object.ActiveSelf)
        {
            avatar.Hide(null);
        }
    }

    /// <summary>
    /// Seats changed (numbers 1 to 3): an unchanged place is refreshed at once; a changed place now
    /// empty hides its avatar; one with a new player hides its avatar (its invite button made
    /// transparent), fills it and 0.5 s later plays its join animation, then shows the invite button again.
    /// </summary>
    public void PlayerChanged(IReadOnlyList<int> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        for (var slot = 1; slot <= SocialRoom.SEATS; slot++)
        {
            var index = slot - 1;
            if (index >= avatarsInMachine.Count)
            {
                break;
            }

            if (!changed.Contains(slot))
            {
                UpdateAvatarData(index, false);
                continue;
            }

            var avatar = avatarsInMachine[index];
            var player = Room?.PlayersInRoom[index];
            if (player == null)
            {
                if (avatar.Object.ActiveSelf)
                {
                    avatar.Hide(null);
                }

                continue;
            }

            var invite = index < InvitesBtnList.Count ? InvitesBtnList[index] : null;
            if (invite != null)
            {
                UI.Helpers.GoKitExtensions.SetTransparancy(invite.Object, 0f);
            }

            void Fill()
            {
                avatar.Construct(player);
                StartRoutine(JoinLater(avatar, invite));
            }

            if (avatar.Object.ActiveSelf)
            {
                avatar.Hide(Fill);
            }
            else
            {
                Fill();
            }
        }
    }

    /// <summary>Plays one room event of the machine (the road hands the room's event).</summary>
    public void ShowEvent(MachineRoomEvent roomEvent)
    {
        ArgumentNullException.ThrowIfNull(roomEvent);
        if (shown.Count == SHOWN_EVENTS_KEPT)
        {
            shown.RemoveAt(0);
        }

        shown.Add((roomEvent.EventType, roomEvent.EventData, Engine.Time.Time));
        ShowEvent(new RoomEvent(TypeOf(roomEvent.EventType), roomEvent.TreatId, roomEvent.SenderId, roomEvent.ReceiverId));
    }

    /// <summary>The race's leaderboard opened (the left group goes behind it, its tab and slot 1's buttons stop reacting) or closed (they react again; the group comes back 0.55 s later).</summary>
    public void UpdateRoomAvatarOnToggleFrelvikRace(bool leaderboardOpen)
    {
        raceExpanded = leaderboardOpen;
        var slotOne = avatarsInMachine.Count > 0 ? avatarsInMachine[0] : null;
        var inviteOne = InvitesBtnList.Count > 0 ? InvitesBtnList[0] : null;
        if (leaderboardOpen)
        {
            if (leftMenuContainer != null)
            {
                Engine.Tweens().StopAll(leftMenuContainer);
                leftMenuContainer.LocalPosition = originalPositionLeftPlayer with { Z = RACE_DEPTH };
            }

            toggleAvatarsLeftMenuButton?.Object.SetActive(false);
            slotOne?.SetButtonActiveState(false);
            inviteOne?.Enabled = false;
            return;
        }

        toggleAvatarsLeftMenuButton?.Object.SetActive(groupsOut);
        slotOne?.SetButtonActiveState(true);
        inviteOne?.Enabled = true;
        StartRoutine(ReturnLeftGroup());
    }

    /// <summary>Slides the groups in (true) or out (false) by the offset in 0.25 s; the tabs take touches exactly while they are out. Reported with the stage and the number of avatars shown.</summary>
    public void ShowAvatarsMenu(bool isEnabled)
    {
        if (isEnabled != groupsOut)
        {
            return;
        }

        groupsOut = !isEnabled;
        SetTabs(groupsOut);
        var ease = isEnabled ? Ease.BackOut : Ease.BackIn;
        var sign = isEnabled ? 1f : -1f;
        Slide(leftMenuContainer, menuOffsetVector * sign, ease);
        Slide(rightMenuContainer, -menuOffsetVector * sign, ease);
        var shownAvatars = avatarsInMachine.Count(a => a.Object.ActiveInHierarchy);
        var stage = AppEnvironmentHook.root?.getStageName();
        if (isEnabled)
        {
            FVSocialReporter.Instance.rep_SHOW_BUBBLES(stage, shownAvatars);
        }
        else
        {
            FVSocialReporter.Instance.rep_HIDE_BUBBLES(stage, shownAvatars);
        }
    }

    /// <summary>Closes every open avatar menu.</summary>
    public void HideOpenedAvatarsMenus()
    {
        foreach (var avatar in avatarsInMachine.Where(a => a.IsMenuOpen))
        {
            avatar.ToggleMenu(false);
        }
    }

    /// <summary>The shown avatar whose player has <paramref name="socialPlayerId"/>, first in slot order; places without a player are skipped.</summary>
    public FVSocialPlayerMachineAvatarMenu? GetMenuAvatarObject(int socialPlayerId) =>
        avatarsInMachine.FirstOrDefault(a => a.playerAvatar?.SocialPlayerData is { } p && p.social_player_id == socialPlayerId);

    /// <summary>Hides the bar while a bonus game plays over the machine, and shows it again after.</summary>
    public void SetCoveredByBonus(bool covered)
    {
        if (covered)
        {
            HideOpenedAvatarsMenus();
        }

        Object.SetActive(!covered);
    }

    protected override void OnCreated()
    {
        machineGUI = Object.GetInParents<MachineGUI>();
        SocialEffectsRandom.Claim(Object, Engine);
        toggleAvatarsLeftMenuButton?.Clicked += TabPressed;
        toggleAvatarsRightMenuButton?.Clicked += TabPressed;
        if (leftMenuContainer != null)
        {
            originalPositionLeftPlayer = leftMenuContainer.LocalPosition;
        }

        SetTabs(false);
        if (letsPartyTooltip != null)
        {
            letsPartyTooltip.LocalScale = new Vector3(0f, 0f, 1f);
        }
    }

    protected override void OnDestroyed()
    {
        toggleAvatarsLeftMenuButton?.Clicked -= TabPressed;
        toggleAvatarsRightMenuButton?.Clicked -= TabPressed;
        foreach (var invite in InvitesBtnList)
        {
            invite.Clicked -= InvitePressed;
        }

        DropFlights();
    }

    // The player's room: the local profile's.
    private static SocialRoom? Room => SocialPlayerManager.Slot.ValueOrNull?.Me.SocialRoom;

    private static int MyId => SocialPlayerManager.Slot.ValueOrNull?.Me.social_player_id ?? 0;

    // The player whose coins pay for treats: the machine's, else the social service's.
    private Player? PayingPlayer => Object.GetInParents<Machine>()?.player ?? SocialPlayerManager.Slot.ValueOrNull?.Player;

    private IEnumerator Entrance(FVSocialPlayerMachineAvatarMenu avatar)
    {
        if (machineGUI?.getGuiExtension() is { } extension)
        {
            yield return extension.WaitForMachineIntroAnimationRoutine(0.1f);
        }
        else
        {
            yield return Wait.Seconds(0.1f);
        }

        if (avatar.Object.IsAlive && avatar.playerAvatar?.SocialPlayerData != null)
        {
            avatar.Show(null, true);
        }
    }

    private IEnumerator JoinLater(FVSocialPlayerMachineAvatarMenu avatar, UiButton? invite)
    {
        yield return Wait.Seconds(0.5f);
        avatar.JoinAnimation(() =>
        {
            if (invite is { Object.IsAlive: true })
            {
                UI.Helpers.GoKitExtensions.SetTransparancy(invite.Object, 1f);
            }
        });
    }

    private IEnumerator ReturnLeftGroup()
    {
        yield return Wait.Seconds(RACE_RETURN_SECONDS);
        if (!raceExpanded && leftMenuContainer != null)
        {
            leftMenuContainer.LocalPosition = originalPositionLeftPlayer + (groupsOut ? -menuOffsetVector : Vector3.Zero);
        }
    }

    private void Slide(SceneObject? group, Vector3 by, Ease ease)
    {
        if (group == null)
        {
            return;
        }

        new Tween(group, SLIDE_SECONDS) { Ease = ease }.Add(new LocalPositionProperty(by, isRelative: true)).Play();
    }

    private void SetTabs(bool on)
    {
        foreach (var tab in new[] { toggleAvatarsLeftMenuButton, toggleAvatarsRightMenuButton })
        {
            if (tab == null)
            {
                continue;
            }

            tab.Enabled = on;
            tab.Object.SetActive(on && !(raceExpanded && ReferenceEquals(tab, toggleAvatarsLeftMenuButton)));
        }
    }

    private void TabPressed(UiButton button) => ShowAvatarsMenu(true);

    private void WireInvite(UiButton invite)
    {
        invite.Clicked -= InvitePressed;
        invite.Clicked += InvitePressed;
    }

    private void InvitePressed(UiButton button) => OnInviteClicked();
}
