using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialMachineMenu
{
    /// <summary>How long a treat flies from its sender to its receiver.</summary>
    public const float TREAT_FLIGHT_SECONDS = 1.25f;

    /// <summary>The treat is handed to its receiver at this share of its flight.</summary>
    public const float TREAT_HANDOVER_SHARE = 0.75f;

    /// <summary>A treat shrinks to this share of its size when it lands.</summary>
    public const float TREAT_LANDED_SCALE = 0.55f;

    public const float LIKE_FLIGHT_SECONDS = 0.75f;
    public const string LIKE_ANIMATION = "FVSocialRoomEvent_LikeAnimation";
    public const float LETS_PARTY_DELAY = 1.35f;

    private readonly List<SceneObject> flying = [];

    /// <summary>
    /// Flies treat <paramref name="treatType"/> from its sender to its receiver: from just below the
    /// player's HUD avatar (the player's own), or from the sender's avatar; to just above the
    /// receiver's avatar, or just below the HUD avatar (one for the player). It grows in (0.3 s from
    /// 0.3 s), flies 1.25 s along a curve over the screen's middle (straight between two others),
    /// and at three quarters of its flight it is handed over to stick for <paramref name="stickyDuration"/>
    /// seconds; then it shrinks to 0.55 and the receiving avatar squeezes. A flight whose avatar is
    /// missing is not played.
    /// </summary>
    public void ShootTreat(int senderId, int receiverId, int treatType, float stickyDuration, ShootDirection shootDirection)
    {
        var receiver = GetMenuAvatarObject(receiverId);
        var sender = GetMenuAvatarObject(senderId);
        var own = OwnAvatarObject;
        switch (shootDirection)
        {
            case ShootDirection.ME_TO_OTHER when receiver == null:
            case ShootDirection.OTHER_TO_ME when sender == null || own == null:
            case ShootDirection.OTHER_TO_OTHER when sender == null || receiver == null:
                return;
            case ShootDirection.ME_TO_OTHER:
            case ShootDirection.OTHER_TO_ME:
            case ShootDirection.OTHER_TO_OTHER:
                break;
            default:
                SocialLog.Error("error: ShootTreat - shoot direction setup failed. aborting. " + shootDirection);
                return;
        }

        var start = shootDirection == ShootDirection.ME_TO_OTHER ? BelowOwnAvatar() : Above(sender!, 20f);
        var end = shootDirection == ShootDirection.OTHER_TO_ME ? BelowOwnAvatar() : Above(receiver!, 100f);
        Vector3? middle = null;
        if (shootDirection != ShootDirection.OTHER_TO_OTHER)
        {
            var slotOne = Room?.Player_01?.social_player_id;
            var nearSlotOne = slotOne is { } id && id != 0 && (id == senderId || id == receiverId);
            middle = Object.Position + (nearSlotOne ? new Vector3(-260f, 240f, 0f) : new Vector3(0f, 80f, 0f));
        }

        if (shootDirection == ShootDirection.ME_TO_OTHER)
        {
            ShowLetsPartyTooltip(LETS_PARTY_DELAY);
        }

        var holder = shootDirection == ShootDirection.OTHER_TO_ME ? own! : receiver!.Object;
        var treat = shootTreatTemplate != null ? Engine.Instantiate(shootTreatTemplate, holder) : new SceneObject("ShootTreat", holder);
        treat.SetActive(true);
        if (treat.GetInChildren<SpriteView>() is { } picture)
        {
            picture.Collection ??= RoomTreatArt.Sheet(Engine);
            picture.Sprite = RoomTreatArt.SpriteName(treatType);
        }

        treat.Position = start;
        treat.LocalScale = new Vector3(0f, 0f, 1f);
        flying.Add(treat);
        StartRoutine(TreatFlight(treat, start, middle, end, stickyDuration, shootDirection, shootDirection == ShootDirection.OTHER_TO_ME ? null : receiver));
    }

    /// <summary>A like flies from just below the player's HUD avatar to just above <paramref name="avatar"/> (the player is the source), or the other way.</summary>
    public void ShootLike(bool amITheSource, FVSocialPlayerMachineAvatarMenu avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (RoomTemplates.Instantiate(Engine, LIKE_ANIMATION, Object) is not { } like)
        {
            SocialLog.Error($"FVSocialMachineMenu: \"{LIKE_ANIMATION}\" is missing; the like flies nothing");
            return;
        }

        var start = amITheSource ? BelowOwnAvatar() : Above(avatar, 100f);
        var end = amITheSource ? Above(avatar, 100f) : BelowOwnAvatar();
        like.Position = start;
        like.LocalScale = new Vector3(0f, 0f, 1f);
        like.Get<FVSocialRoomEventAnimation>()?.Play();
        flying.Add(like);
        StartRoutine(LikeFlight(like, end));
    }

    /// <summary>The lets-party tooltip beside the player's HUD avatar: after <paramref name="delay"/> it grows in (0.35 s), stays 1.8 s and shrinks away (0.2 s); while it shows, nothing more.</summary>
    public void ShowLetsPartyTooltip(float delay)
    {
        if (letsPartyTooltip == null || isLetsPartyTooltipActive)
        {
            return;
        }

        isLetsPartyTooltipActive = true;
        StartRoutine(TooltipRoutine(letsPartyTooltip, delay));
    }

    // The player's avatar in the HUD (its own-profile button), or none.
    private SceneObject? OwnAvatarObject => machineGUI?.socialPlayerCardObject;

    private Vector3 BelowOwnAvatar() => (OwnAvatarObject?.Position ?? (Object.Position + new Vector3(0f, 400f, 0f))) + new Vector3(0f, -70f, -5f);

    private static Vector3 Above(FVSocialPlayerMachineAvatarMenu avatar, float by) => avatar.Object.Position + new Vector3(0f, by, -5f);

    private IEnumerator TreatFlight(SceneObject treat, Vector3 start, Vector3? middle, Vector3 end, float stickyDuration, ShootDirection direction, FVSocialPlayerMachineAvatarMenu? receiver)
    {
        yield return Wait.Seconds(0.3f);
        Play(treatShootSoundEffect);
        new Tween(treat, 0.3f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.8f);
        TweenPath path = middle is { } m ? new QuadraticBezierPath(start, m, end) : new QuadraticBezierPath(start, Vector3.Lerp(start, end, 0.5f), end);
        new Tween(treat, TREAT_FLIGHT_SECONDS) { Ease = Ease.SineInOut }.Add(new PathProperty(path)).Play();
        yield return Wait.Seconds(TREAT_HANDOVER_SHARE * TREAT_FLIGHT_SECONDS);
        var handed = false;
        if (treat.IsAlive)
        {
            if (direction == ShootDirection.OTHER_TO_ME)
            {
                if (machineGUI?.m_SocialPlayerCardComponent is OpenSocialPlayerCardComponent card && card.stickyTreat != null)
                {
                    card.SetStickyTreatObject(treat, stickyDuration);
                    handed = true;
                }
            }
            else if (receiver is { Object.ActiveInHierarchy: true } && receiver.stickyTreat != null)
            {
                receiver.SetStickyTreatObject(treat, stickyDuration);
                handed = true;
            }
        }

        flying.Remove(treat);
        yield return Wait.Seconds(((1f - TREAT_HANDOVER_SHARE) * TREAT_FLIGHT_SECONDS) + 0.1f);
        if (treat.IsAlive)
        {
            new Tween(treat, 0.2f).Add(new ScaleProperty(new Vector3(TREAT_LANDED_SCALE, TREAT_LANDED_SCALE, 1f))).Play();
        }

        yield return Wait.Seconds(0.2f);
        Play(treatReceivedSoundEffect);
        if (treat.IsAlive)
        {
            treat.SortingOrder += 50;
            if (!handed)
            {
                treat.Destroy();
            }
        }

        if (receiver is { Object.ActiveInHierarchy: true })
        {
            var squeeze = new TweenChain();
            squeeze.Append(new Tween(receiver.Object, 0.15f).Add(new ScaleProperty(new Vector3(0.95f, 0.95f, 1f))));
            squeeze.Append(new Tween(receiver.Object, 0.12f).Add(new ScaleProperty(Vector3.One)));
            squeeze.Play();
        }
    }

    private IEnumerator LikeFlight(SceneObject like, Vector3 end)
    {
        yield return Wait.Seconds(0.3f);
        Play(likeShootSoundEffect);
        new Tween(like, 0.3f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.8f);
        new Tween(like, LIKE_FLIGHT_SECONDS) { Ease = Ease.SineInOut }.Add(new PositionProperty(end)).Play();
        yield return Wait.Seconds(LIKE_FLIGHT_SECONDS);
        new Tween(like, 0.5f).Add(new ScaleProperty(new Vector3(0.2f, 0.2f, 1f))).Play();
        yield return Wait.Seconds(0.5f + 2.5f);
        new Tween(like, 1.01f).Add(new ScaleProperty(new Vector3(0.4f, 0.4f, 1f))).Play();
        Tools.fadeOutRecursively(like, 1f, 0f);
        yield return Wait.Seconds(1.01f);
        flying.Remove(like);
        like.Destroy();
    }

    private IEnumerator TooltipRoutine(SceneObject tooltip, float delay)
    {
        if (OwnAvatarObject is { } own)
        {
            tooltip.Position = own.Position + new Vector3(170f, -10f, -6f);
        }

        tooltip.SetActive(true);
        tooltip.LocalScale = new Vector3(0f, 0f, 1f);
        yield return Wait.Seconds(delay);
        new Tween(tooltip, 0.35f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.35f + 1.8f);
        new Tween(tooltip, 0.2f) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
        yield return Wait.Seconds(0.2f);
        isLetsPartyTooltipActive = false;
    }

    private static void Play(SoundClip? clip)
    {
        if (clip != null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    // Flights still under way when the bar goes (a treat bound for the HUD avatar) go with it.
    private void DropFlights()
    {
        foreach (var item in flying.Where(f => f.IsAlive))
        {
            item.Destroy();
        }

        flying.Clear();
    }
}
