using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// The generic lucky-call screen: the telephone rings for 7.5 s, the player answers (or the call
/// answers itself 5 s later), the prize shows for 6 s, then the collect button waits with no limit.
/// Collecting reports "LUCKY_CALL_WIN", flies ten coins and closes 2 s later. With the share box
/// ticked a press first shares the win (logging in when needed); a failed log-in or share leaves
/// the box cleared and the button enabled, so the next press collects without sharing.
/// </summary>
public sealed class LuckyCallScreen : Component, ILuckyCallScreen
{
    public const string EVENT_REPORT = "LUCKY_CALL_WIN";
    public const string DEFAULT_NAME = "Yaltor Player";
    public const string USER_CLICK_TRIGGER = "UserClick";
    public const string USER_COLLECT_TRIGGER = "UserCollect";
    public const string SHARE_PATH = "/facebook/og.php?type=luckycall&win=";

    public const float RING_SECONDS = 7.5f;
    public const float ANSWER_WAIT_SECONDS = 5f;
    public const float ANSWERED_SECONDS = 6f;
    public const float COLLECT_SECONDS = 2f;
    public const int COINS = 10;

    private bool answerHooked;
    private bool answered;

    public long WinAmount { get; private set; }

    public Screen? ScreenObject { get; private set; }

    public IPlayer? Player { get; private set; }

    public Animator? m_Animator { get; set; }

    public UiButton? m_AnswerBtn { get; set; }

    public UiButton? m_CollectBtn { get; set; }

    public UiButton? m_ShareCheckBoxBtn { get; set; }

    public SceneObject? m_ShareCheckBoxToggleSprite { get; set; }

    public SceneObject? m_WinTextObject { get; set; }

    public SceneObject? m_NameTextObject { get; set; }

    public SceneObject? m_UserPictureObject { get; set; }

    public SoundClip? m_EventSound { get; set; }

    /// <summary>The ring by its sound name in the call's bundle, for a template written as data (which holds no clip); used when <see cref="m_EventSound"/> is unset.</summary>
    public string? m_EventSoundName { get; set; }

    public SceneObject? m_CoinShootTarget { get; set; }

    /// <summary>The share choice the screen starts with (a template setting).</summary>
    public bool m_ShouldShareToFacebook { get; set; } = true;

    public bool m_PendingUserCollect { get; private set; }

    public bool didShare { get; private set; }

    public SoundSource? m_BackgroundSoundSource { get; private set; }

    public TextLabel? m_WinText { get; private set; }

    public TextLabel? m_NameText { get; private set; }

    /// <summary>Where the call is: ringing, answered (the prize shows), waiting for collect, collecting.</summary>
    public string Phase { get; private set; } = "created";

    public void Construct(Screen screen, IPlayer? player, long win, IMachineHudControls? machineGuiExt)
    {
        ScreenObject = screen;
        Player = player;
        WinAmount = win;
    }

    protected override void OnCreated()
    {
        m_Animator?.Object.SetActive(false);
        m_WinText = m_WinTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_NameText = m_NameTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_CollectBtn?.Enabled = false;
    }

    protected override void OnStart()
    {
        m_WinText?.Text = Tools.getNumericFormatString(WinAmount);
        m_NameText?.Text = DEFAULT_NAME;
        if (LuckyCallSocial.Current is { } social && social.isLoggedIn())
        {
            social.graphQuery("/me?fields=name", reply => ReadName(reply), static () => { });
            social.graphQuery("/me/picture?type=square&type=normal&redirect=0", reply => ReadPicture(reply), static () => { });
        }

        if (m_EventSound is null && !string.IsNullOrEmpty(m_EventSoundName))
        {
            m_EventSound = ResourceManager.Slot.ValueOrNull?.LoadSound(m_EventSoundName, LuckyCallExperience.DEFAULT_BUNDLE, false);
        }

        m_CollectBtn?.Clicked += _ => OnCollectPressed();
        m_ShareCheckBoxBtn?.Clicked += _ => OnShareToggle();
        StartRoutine(Call());
        m_ShareCheckBoxToggleSprite?.SetActive(m_ShouldShareToFacebook);
    }

    protected override void OnDestroyed()
    {
        if (m_BackgroundSoundSource is { } source)
        {
            SoundManager.instance?.StopEffectLooped(source);
        }

        SoundManager.instance?.playSpinSound(1f);
    }

    private IEnumerator Call()
    {
        Phase = "ringing";
        m_Animator?.Object.SetActive(true);
        SoundManager.instance?.stopSpinSound(2f);
        m_BackgroundSoundSource = SoundManager.instance?.PlayEffectLooped(m_EventSound);
        yield return Wait.Seconds(RING_SECONDS);

        if (m_AnswerBtn is { } answer && !answerHooked)
        {
            answerHooked = true;
            answer.Clicked += _ => answered = true;
        }

        var waited = 0f;
        while (!answered && waited < ANSWER_WAIT_SECONDS)
        {
            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        m_AnswerBtn?.Object.SetActive(false);
        m_Animator?.SetTrigger(USER_CLICK_TRIGGER);
        Phase = "answered";
        yield return Wait.Seconds(ANSWERED_SECONDS);

        m_CollectBtn?.Enabled = true;
        Phase = "waiting for collect";
        while (!m_PendingUserCollect)
        {
            yield return null;
        }

        Phase = "collecting";
        GameAnalytics.Reporter?.reportEventWithStandardParameters(EVENT_REPORT,
        [
            new("coin_reward", WinAmount.ToString(CultureInfo.InvariantCulture)),
            new("did_share", didShare ? "True" : "False"),
        ]);
        if (m_CollectBtn is { } collect && m_CoinShootTarget is { } target)
        {
            Tools.ShootCoinsAt(collect.Object.Position, target.Position, 2f, COINS);
        }

        m_Animator?.SetTrigger(USER_COLLECT_TRIGGER);
        yield return Wait.Seconds(COLLECT_SECONDS);

        Phase = "closed";
        if (ScreenObject is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>Flips the share choice and its tick.</summary>
    public void OnShareToggle()
    {
        m_ShouldShareToFacebook = !m_ShouldShareToFacebook;
        m_ShareCheckBoxToggleSprite?.SetActive(m_ShouldShareToFacebook);
    }

    /// <summary>A press of the collect button: collects, or first shares the win when the box is ticked.</summary>
    public void OnCollectPressed()
    {
        if (m_PendingUserCollect)
        {
            return;
        }

        if (!m_ShouldShareToFacebook)
        {
            m_PendingUserCollect = true;
            return;
        }

        // The next press collects without sharing, whatever becomes of this one.
        OnShareToggle();
        m_CollectBtn?.Enabled = false;
        var social = LuckyCallSocial.Current;
        if (social?.isLoggedIn() == true)
        {
            ShareWin(social);
            return;
        }

        if (social is null)
        {
            m_CollectBtn?.Enabled = true;
            return;
        }

        social.login(
            Player,
            () =>
            {
                m_CollectBtn?.Object.SetActive(true);
                ShareWin(social);
            },
            () => m_CollectBtn?.Enabled = true);
    }

    /// <summary>The link a shared win points to: the game server's address and the amount.</summary>
    public static string ShareLink(long win) =>
        (ServerRequest.Host.ValueOrNull?.HOST ?? string.Empty).TrimEnd('/') + SHARE_PATH + win.ToString(CultureInfo.InvariantCulture);

    private void ShareWin(ILuckyCallSocial social) =>
        social.shareLink(
            ShareLink(WinAmount),
            () =>
            {
                didShare = true;
                m_PendingUserCollect = true;
            },
            () => m_CollectBtn?.Enabled = true);

    private void ReadName(string reply)
    {
        if (IsAlive && Parse(reply)?["name"] is JsonValue name && name.TryGetValue<string>(out var text) && text.Length > 0)
        {
            m_NameText?.Text = text;
        }
    }

    // least form: the picture's address is fetched through the image cache; drawing a fetched picture on the material waits for a texture upload path
    private void ReadPicture(string reply)
    {
        if (IsAlive && Parse(reply)?["data"]?["url"] is JsonValue url && url.TryGetValue<string>(out var address))
        {
            CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(address, this, null, null);
        }
    }

    private static JsonObject? Parse(string reply)
    {
        try
        {
            return JsonNode.Parse(reply) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
