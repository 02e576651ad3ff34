using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialPlayerMachineAvatarMenu
{
    public const string JOIN_ANIMATION = "FVSocialRoomEvent_JoinAnimation";
    public const string BIG_WIN_ANIMATION = "FVSocialRoomEvent_BigWinAnimation";
    public const string MEGA_WIN_ANIMATION = "FVSocialRoomEvent_MegaWinAnimation";
    public const string FRELVIK_WIN_ANIMATION = "FVSocialRoomEvent_FrelvikWinAnimation";
    public const string JACKPOT_WIN_ANIMATION = "FVSocialRoomEvent_JackpotWinAnimation";

    /// <summary>How long an event animation shows between the picture's shrink and its return.</summary>
    public const float EVENT_SHOW_SECONDS = 2.2f;
    public const float EVENT_ZOOM_SECONDS = 0.15f;

    /// <summary>How long an event waits for its avatar to be shown before it is dropped.</summary>
    public const float EVENT_ENTRANCE_WAIT_SECONDS = 10f;

    /// <summary>The level badge's timeline ends 2.05 s after it starts.</summary>
    public const float LEVEL_UP_SECONDS = 2.05f;

    /// <summary>The animation template of an event type: joins, big, mega, top-tier and jackpot wins; null for the others.</summary>
    public static string? GetAnimationTemplateName(RoomEventType type) => type switch
    {
        RoomEventType.JOIN => JOIN_ANIMATION,
        RoomEventType.BIG_WIN => BIG_WIN_ANIMATION,
        RoomEventType.MEGA_WIN => MEGA_WIN_ANIMATION,
        RoomEventType.FRELVIK_WIN => FRELVIK_WIN_ANIMATION,
        RoomEventType.JACKPOT_WIN => JACKPOT_WIN_ANIMATION,
        _ => null,
    };

    /// <summary>
    /// Plays one room event of this avatar's player, after the one playing ends: a level-up animates
    /// the level badge; a join or a win shrinks the picture away (0.15 s), plays its animation 2.2 s
    /// and brings the picture back (0.15 s), the widget's button off meanwhile. A type without an
    /// animation, or whose template is missing, is logged and shows nothing.
    /// </summary>
    public IEnumerator EventAnimationRoutine(RoomEvent roomEvent)
    {
        // An event that came with the join waits for the avatar's entrance (for a while).
        var waited = 0f;
        while (!Object.ActiveInHierarchy && waited < EVENT_ENTRANCE_WAIT_SECONDS)
        {
            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        while (isDuringEventAnimation)
        {
            yield return null;
        }

        if (!Object.ActiveInHierarchy || GetAvatarSocialId() != roomEvent.sender_social_id)
        {
            yield break;
        }

        if (roomEvent.room_event_type == RoomEventType.LEVEL_UP)
        {
            LevelUpAnimation();
            yield break;
        }

        if (PlaceAnimation(roomEvent.room_event_type) is not { } animation)
        {
            yield break;
        }

        isDuringEventAnimation = true;
        SetButtonActiveState(false);
        Zoom(false, EVENT_ZOOM_SECONDS);
        yield return Wait.Seconds(EVENT_ZOOM_SECONDS);
        eventAnimationContainer?.SetActive(true);
        animation.Play();
        yield return Wait.Seconds(EVENT_SHOW_SECONDS);
        eventAnimationContainer?.SetActive(false);
        Zoom(true, EVENT_ZOOM_SECONDS);
        yield return Wait.Seconds(EVENT_ZOOM_SECONDS);
        EndAnimation(animation);
    }

    /// <summary>A new player takes the place: the avatar grows in (0.15 s), the join animation plays 3.4 s from 0.6 s on, the picture comes back and <paramref name="onDone"/> runs.</summary>
    public void JoinAnimation(Action? onDone)
    {
        Object.LocalScale = Nothing;
        Object.SetActive(true);
        StartRoutine(JoinRoutine(onDone));
    }

    /// <summary>The level badge squashes, jumps with a full turn, lands and squashes again (2.05 s) with its burst.</summary>
    public void LevelUpAnimation()
    {
        if (avatarLevel is not { } badge)
        {
            return;
        }

        isDuringEventAnimation = true;
        levelUpParticle?.Object.SetActive(true);
        if (levelUpParticle != null)
        {
            levelUpParticle.Random ??= SocialEffectsRandom.For(Engine);
            levelUpParticle.Play();
        }
        Engine.Tweens().StopAll(badge);
        var rest = badge.LocalScale;
        var place = badge.LocalPosition;
        badge.LocalEulerAngles = Vector3.Zero;
        var flow = new TweenFlow { OnComplete = _ => isDuringEventAnimation = false };
        flow.Insert(0f, new Tween(badge, 0.25f).Add(new ScaleProperty(rest * new Vector3(1f, 0.8f, 1f))));
        flow.Insert(0.25f, new Tween(badge, 0.25f).Add(new ScaleProperty(rest)));
        flow.Insert(0.47f, new Tween(badge, 0.3f) { Ease = Ease.QuadOut }.Add(new LocalPositionProperty(place + new Vector3(0f, 40f, 0f))));
        flow.Insert(0.47f, new Tween(badge, 0.55f) { Ease = Ease.QuadInOut }.Add(new RotationProperty(new Vector3(0f, 0f, 360f))));
        flow.Insert(1.3f, new Tween(badge, 0.25f) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(place)));
        flow.Insert(1.55f, new Tween(badge, 0.25f).Add(new ScaleProperty(rest * new Vector3(1f, 0.85f, 1f))));
        flow.Insert(1.8f, new Tween(badge, 0.25f).Add(new ScaleProperty(rest)));
        flow.Play();
    }

    private IEnumerator JoinRoutine(Action? onDone)
    {
        Zoom(false, 0.1f);
        Engine.Tweens().StopAll(Object);
        new Tween(Object, 0.15f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.15f);
        var animation = PlaceAnimation(RoomEventType.JOIN);
        SetButtonActiveState(false);
        isDuringEventAnimation = true;
        yield return Wait.Seconds(0.6f);
        eventAnimationContainer?.SetActive(true);
        animation?.Play();
        yield return Wait.Seconds(3.4f);
        eventAnimationContainer?.SetActive(false);
        Zoom(true, EVENT_ZOOM_SECONDS);
        yield return Wait.Seconds(EVENT_ZOOM_SECONDS);
        EndAnimation(animation);
        onDone?.Invoke();
    }

    // The event's template placed in the container (inactive until it plays), made the current one.
    private FVSocialRoomEventAnimation? PlaceAnimation(RoomEventType type)
    {
        var name = GetAnimationTemplateName(type);
        var template = name == null ? null : PrefabLoader.Instance?.LoadPrefab(name, SocialTemplates.REQUEST_TAG) ?? Engine.Templates.Get(name, SocialTemplates.REQUEST_TAG);
        if (template == null)
        {
            SocialLog.Error($"FVSocialPlayerMachineAvatarMenu: no event animation for {type}; nothing is shown");
            return null;
        }

        eventAnimationContainer?.SetActive(false);
        var placed = Engine.Instantiate(template, eventAnimationContainer ?? Object);
        placed.LocalPosition = Vector3.Zero;
        eventAnimator = placed.Get<FVSocialRoomEventAnimation>() ?? placed.Add(new FVSocialRoomEventAnimation());
        return eventAnimator;
    }

    private void EndAnimation(FVSocialRoomEventAnimation? animation)
    {
        isDuringEventAnimation = false;
        SetButtonActiveState(true);
        if (animation != null && animation.Object.IsAlive)
        {
            animation.Object.Destroy();
        }

        if (ReferenceEquals(eventAnimator, animation))
        {
            eventAnimator = null;
        }
    }

    // The picture group shrinks to nothing (and fades) or grows back.
    private void Zoom(bool back, float seconds)
    {
        if (avatarZoomContainer is not { } group)
        {
            return;
        }

        Engine.Tweens().StopAll(group);
        Tools.fadeOutRecursively(group, seconds, back ? 1f : 0f);
        new Tween(group, seconds) { Ease = back ? Ease.BackOut : Ease.QuadIn }.Add(new ScaleProperty(back ? Vector3.One : Nothing)).Play();
    }
}
