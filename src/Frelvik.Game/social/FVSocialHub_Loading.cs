using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    public const string NOTIFICATION_COUNT_LOG = "Updated notification count text to: {0}";

    private int loadingShows;

    /// <summary>The first load: the loading layer, the 120 s time-out, then <see cref="LoadSocialHubRoutine"/>.</summary>
    public void LoadSocialHubData()
    {
        StartLoadingLayer();
        StartTimeout(FIRST_LOAD_TIMEOUT);
        StartRoutine(LoadSocialHubRoutine());
    }

    /// <summary>
    /// Asks for every list, waits (once per frame, within the time-out) for the player lists, the club
    /// requests and the chat's unread fetch, for a club owner then for the join requests, and fills
    /// every page in one pass; a load that timed out fills nothing and shows the time-out layer.
    /// </summary>
    private IEnumerator LoadSocialHubRoutine()
    {
        FetchAllSocialHubPlayersFromServer();
        FetchClubsDataFromServer();
        while (isWithinTimeoutPeriod && (AnyPlayerListInFlight() || ClubRequestInFlight() || ChatFetchInFlight()))
        {
            yield return null;
        }

        if (IsClubOwner && MyClub is { } club && isWithinTimeoutPeriod)
        {
            AskJoinRequests(club);
            while (isWithinTimeoutPeriod && ClubRequestInFlight())
            {
                yield return null;
            }
        }

        if (isWithinTimeoutPeriod)
        {
            SetCloseButtonActiveState(false);
            PopulateAllSocialHubScrollers();
            StopTimeout();
            StartRoutine(StopLoadingLayerLater(0.7f));
            yield return Wait.Seconds(2.5);
            SetCloseButtonActiveState(true);
            yield break;
        }

        Log?.LogError(TIMEOUT_ERROR);
        StopLoadingLayer(true);
        yield return Wait.Seconds(0.2);
        ShowTimeOutReachedLayer();
    }

    private IEnumerator StopLoadingLayerLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StopLoadingLayer(true);
    }

    /// <summary>The four player lists, in order: random players, friends, friend requests, gift senders.</summary>
    public static void FetchAllSocialHubPlayersFromServer()
    {
        if (playerManager is not { } social)
        {
            return;
        }

        social.GetRandomListFromServer();
        social.GetFriendsListFromServer();
        social.GetFriendRequestListFromServer();
        social.GetCollectGiftsPlayersListFromServer();
    }

    private static bool AnyPlayerListInFlight() => playerManager is { } social
        && (social.IsProcessingFriendsPlayersData || social.IsProcessingRandomPlayersData || social.IsProcessingFriendsRequestsData || social.IsProcessingCollectGiftsPlayersData);

    private static bool ClubRequestInFlight() => clubManager?.IsProcessingAnyServerRequest() == true;

    /// <summary>Fills every page from the services' lists, in the pages' order, then follows the chat's unread polls.</summary>
    public void PopulateAllSocialHubScrollers()
    {
        PopulateExplorePlayersScroller();
        PopulateFriendsScroller();
        PopulateRequestsScroller();
        socialPageScript?.SetFriendsScreenActiveState();
        socialPageScript?.SetFriendsRequestsScreenActiveState();

        PopulateCollectGiftsScroller();
        PopulateSendGiftsScroller();
        giftsPageScript?.SetCollectScreenActiveState();
        giftsPageScript?.SetSendScreenActiveState();

        PopulateClubScrollers();
        PopulateChatScroller();
        BindChat();
        isPopulated = true;
    }

    /// <summary>Replaces the running time-out by one of <paramref name="seconds"/>.</summary>
    public void StartTimeout(float seconds)
    {
        activeTimeoutRoutine?.Stop();
        activeTimeoutRoutine = null;
        isWithinTimeoutPeriod = false;
        activeTimeoutRoutine = StartRoutine(TimeoutRoutine(seconds));
    }

    /// <summary>Stops the running time-out and clears <see cref="isWithinTimeoutPeriod"/>; nothing when none is held.</summary>
    public void StopTimeout()
    {
        if (activeTimeoutRoutine == null)
        {
            return;
        }

        activeTimeoutRoutine.Stop();
        activeTimeoutRoutine = null;
        isWithinTimeoutPeriod = false;
    }

    private IEnumerator TimeoutRoutine(float timeout)
    {
        isWithinTimeoutPeriod = true;
        var remaining = timeout;
        while (true)
        {
            yield return Wait.EndOfFrame;
            remaining -= Engine.Time.DeltaTime;
            if (remaining <= 0f)
            {
                isWithinTimeoutPeriod = false;
                yield break;
            }
        }
    }

    /// <summary>Shows the loading layer (fading in over 0.5 s) with its spinner turning once every 1.5 s; hides the time-out layer.</summary>
    public void StartLoadingLayer()
    {
        loadingShows++;
        timeoutReachedLayer?.SetActive(false);
        if (loadingLayer is { } layer)
        {
            Tools.killAllTweensOfRecursiveTransform(layer);
            layer.SetActive(true);
            Tools.SetAlphaRecursively(layer, 0f);
            Tools.fadeOutRecursively(layer, 0.5f, 1f);
        }

        loadingLayerRotateTween?.Destroy();
        if (loadingLayerRotateObject is { } spinner)
        {
            loadingLayerRotateTween = new Tween(spinner, 1.5f) { Iterations = Motion.Endless, LoopMode = LoopMode.Restart }
                .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true));
            loadingLayerRotateTween.Play();
        }
        else
        {
            loadingLayerRotateTween = new Tween(this, 1.5f);
        }
    }

    /// <summary>Hides the loading layer, fading it over 0.25 s or at once; nothing when it was never shown.</summary>
    public void StopLoadingLayer(bool fade)
    {
        if (loadingLayerRotateTween == null || loadingLayer is not { } layer)
        {
            return;
        }

        if (!fade)
        {
            DisableLoadingLayer();
            return;
        }

        var shown = loadingShows;
        Tools.fadeOutRecursively(layer, 0.25f, 0f, () =>
        {
            // A loading layer shown again meanwhile stays.
            if (shown == loadingShows)
            {
                DisableLoadingLayer();
            }
        });
    }

    /// <summary>The loading layer is up (shown and not fading out for good).</summary>
    public bool IsLoadingLayerShown => loadingLayer is { ActiveSelf: true };

    private void DisableLoadingLayer()
    {
        if (!IsAlive || loadingLayer is not { } layer)
        {
            return;
        }

        Tools.killAllTweensOfRecursiveTransform(layer);
        layer.SetActive(false);
        loadingLayerRotateTween?.Destroy();
        if (loadingLayerRotateObject is { } spinner)
        {
            Engine.Tweens().StopAll(spinner);
        }
    }

    /// <summary>The time-out layer fades in and rises 150 units; 1.2 s later the close button pulses once.</summary>
    public void ShowTimeOutReachedLayer()
    {
        if (timeoutReachedLayer is not { } layer)
        {
            return;
        }

        layer.LocalPosition = Vector3.Zero;
        layer.SetActive(true);
        Tools.SetAlphaRecursively(layer, 0f);
        Tools.fadeOutRecursively(layer, 0.2f, 1f);
        new Tween(layer, 1f) { Ease = Ease.ElasticOut }.Add(new LocalPositionProperty(new Vector3(0f, 150f, 0f), isRelative: true)).Play();
        if (closeButton?.Object is { } close)
        {
            var pulse = close.Pulse(0.1f, 0.25f, 1);
            if (pulse != null)
            {
                pulse.Delay = 1.2f;
                pulse.Play();
            }
        }
    }

    /// <summary>
    /// Shows a counter badge with <paramref name="count"/>, growing in over 0.6 s and pulsing from 0.61 s on;
    /// nothing for a count below 1 or a badge already shown (it keeps its number).
    /// </summary>
    public void StartAlertIndicatorTween(SceneObject? badge, int count) => ShowBadge(badge, count, alwaysSetText: false);

    /// <summary>The badge operation; <paramref name="alwaysSetText"/> writes the text and its log line even when the text already shows the count.</summary>
    public static void ShowBadge(SceneObject? badge, int count, bool alwaysSetText)
    {
        if (badge == null || count < 1 || badge.ActiveInHierarchy)
        {
            return;
        }

        badge.LocalScale = Vector3.Zero;
        badge.SetActive(true);
        var number = count.ToString(CultureInfo.InvariantCulture);
        if (badge.GetInChildren<TextLabel>(includeInactive: true) is { } text && (alwaysSetText || text.Text != number))
        {
            Log?.Log(string.Format(CultureInfo.InvariantCulture, NOTIFICATION_COUNT_LOG, count));
            text.Text = number;
        }

        var tweens = badge.Engine.Tweens();
        tweens.StopAll(badge);
        new Tween(badge, 0.6f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        var pulse = badge.Pulse(new Vector3(0.12f, 0.12f, 0f), 1f);
        if (pulse != null)
        {
            pulse.Delay = 0.61f;
            pulse.Play();
        }
    }

    /// <summary>Hides a shown counter badge and stops its tweens.</summary>
    public static void StopAlertIndicatorTween(SceneObject? badge)
    {
        if (badge is not { ActiveSelf: true })
        {
            return;
        }

        badge.Engine.Tweens().StopAll(badge);
        badge.SetActive(false);
    }

    /// <summary>
    /// Closes the hub: a running load stops at once (its loading layer hidden without fading), the
    /// gifts page's effects go off, the pages' screens hide 0.2 s later, the dimmer fades and the body
    /// shrinks in 0.4 s (then the screen closes, which destroys the hub), the social toast hides, the
    /// services' hub lists are emptied and <see cref="OnClose"/> is raised. Later calls do nothing.
    /// </summary>
    public void CloseSocialHub()
    {
        if (closing || !IsAlive)
        {
            return;
        }

        closing = true;
        if (isWithinTimeoutPeriod)
        {
            activeTimeoutRoutine?.Stop();
            activeTimeoutRoutine = null;
            isWithinTimeoutPeriod = false;
            StopAllRoutines();
            StopLoadingLayer(false);
        }

        giftsPageScript?.DisableBgEffects();
        StartRoutine(HidePagesLater());
        if (darkLayer != null)
        {
            darkLayer.Fade(0.4f, 0f).Play();
        }

        if (hubContentContainer is { } body)
        {
            Engine.Tweens().StopAll(body);
            new Tween(body, 0.4f) { Ease = Ease.SineIn, OnComplete = _ => CloseScreen() }.Add(new ScaleProperty(Vector3.Zero)).Play();
        }
        else
        {
            CloseScreen();
        }

        HideToast();
        playerManager?.ClearAllHubLists();
        ClearClubHubLists();
        RaiseClose();
    }

    /// <summary>The hub is closing (its close sequence started).</summary>
    public bool IsClosing => closing;

    private IEnumerator HidePagesLater()
    {
        yield return Wait.Seconds(0.2);
        socialPageScript?.DisableAllScreens();
        giftsPageScript?.DisableAllScreens();
        clubsPageScript?.DisableAllScreens();
    }

    private void CloseScreen()
    {
        if (!IsAlive)
        {
            return;
        }

        if (screen is { IsAlive: true, isClosing: false } own)
        {
            own.Close();
        }
        else if (screen == null)
        {
            Object.Destroy();
        }
    }
}
