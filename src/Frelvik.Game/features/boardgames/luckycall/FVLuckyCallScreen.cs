using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// The product skin's lucky-call screen, a scripted phone scene on the tween engine: the phone
/// slides up and rings (four passes at most, then it answers itself), the handset lifts, the calling
/// mascot slides in and talks in four bubbles, shouts while coins shower, and the golden check with
/// my name and avatar brings the collect and collect-and-share buttons. Collecting reports
/// "LUCKY_CALL_WIN", flies the coins from the HUD and closes the screen 3.5 s later; the coins were
/// credited by the spin. Main thread only; every motion dies with the screen's object.
/// </summary>
public sealed partial class FVLuckyCallScreen : Component, ILuckyCallScreen
{
    public const float PhoneInitialPositionOffset = 1000f;
    public const float PhoneRestPositionOffset = 187f;
    public const string DEFAULT_NAME = "Rising Star";
    public const string TINT_COLOR = "_TintColor";
    public const string SCROLL_TEX = "_ScrollTex";
    public const int RING_PASSES = 4;
    public const float COIN_START_LIFETIME = 2.8f;
    public const float COIN_FORCE_FIELD_DRAG = 0.005f;
    public const float CLOSE_DELAY = 3.5f;

    public static readonly Color TransparentColor = Color.White with { A = 0f };

    private static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f, 1f);

    private Vector3 m_phoneInitialOffsetVector;
    private Vector3 m_phoneRestPositionOffsetVector;
    private long winAmount;
    private bool answered;
    private bool collecting;
    private bool sharing;

    public enum AnimationDirection
    {
        MoveUp,
        MoveDown,
    }

    // The phone.
    public SceneObject? m_PhoneBase { get; set; }

    public SceneObject? m_PhoneHeadset { get; set; }

    public UiButton? m_PhoneAnswerButton { get; set; }

    public SoundClip? m_PhoneRingSound { get; set; }

    public string? m_PhoneRingSoundName { get; set; }

    public ParticleSystem? m_PhoneRingParticle { get; set; }

    // The scene.
    public SceneObject? m_BackgroundHalf { get; set; }

    public Renderable? m_BackgroundFull { get; set; }

    public Renderable? m_DarkLayer { get; set; }

    public Renderable? m_WhiteFlashLayer { get; set; }

    public SceneObject? m_PomlaCalling { get; set; }

    public SceneObject? m_PomlaShouting { get; set; }

    public SoundClip? m_AnnouncementBgSound { get; set; }

    public string? m_AnnouncementBgSoundName { get; set; }

    public SoundClip? m_CameraFlashSound { get; set; }

    public string? m_CameraFlashSoundName { get; set; }

    // The conversation: four bubbles (the children of m_Conversation, in order, when the list is empty) and a clip each.
    public List<SceneObject> m_MessageBubbles { get; set; } = [];

    public SceneObject? m_Conversation { get; set; }

    public List<SoundClip?> m_MessageSoundClips { get; set; } = [];

    public string[] m_MessageSoundNames { get; set; } = [];

    // The particles.
    public ParticleSystem? m_CoinShowerParticle { get; set; }

    public ParticleSystem? m_BackgroundSparksParticle { get; set; }

    public ParticleSystem? m_GoldSparkParticle1 { get; set; }

    public ParticleSystem? m_GoldSparkParticle2 { get; set; }

    public ParticleSystem? m_GoldSparkParticle3 { get; set; }

    // The golden check.
    public SceneObject? m_GoldenCheck { get; set; }

    public AnimationCurve? m_GoldenCheckEaseCurve { get; set; }

    public SceneObject? m_PlayerAvatarPic { get; set; }

    public Renderable? m_PlayerFacebookProfilePic { get; set; }

    public TextLabel? m_PlayerNameText { get; set; }

    public TextLabel? m_WinAmountText { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public UiButton? m_CollectAndShareButton { get; set; }

    public SceneObject? m_CoinShootSource { get; set; }

    public Screen? m_screen { get; private set; }

    public IMachineHudControls? m_machineGuiExtension { get; private set; }

    public IPlayer? m_player { get; private set; }

    /// <summary>The win shown; setting it writes it to the amount text with thousands separators.</summary>
    public long WinAmount
    {
        get => winAmount;
        private set
        {
            winAmount = value;
            m_WinAmountText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public SceneObject? m_phoneScreen { get; private set; }

    public SceneObject? m_checkContainer { get; private set; }

    public Motion? m_phoneRingingChain { get; private set; }

    public SoundSource? m_phoneRingSoundSource { get; private set; }

    public SoundSource? m_announcementBgSoundSource { get; private set; }

    public bool m_didUserAnswerThePhone { get; private set; }

    public bool m_didShareGoldenCheck { get; private set; }

    /// <summary>The ring passes begun so far.</summary>
    public int RingPasses { get; private set; }

    /// <summary>Where the scene is: hidden, showing, ringing, answered, mascot, conversation, shout, check, collecting, closing.</summary>
    public string Phase { get; private set; } = "hidden";

    public void Construct(Screen screen, IPlayer? player, long win, IMachineHudControls? machineGuiExt)
    {
        m_screen = screen;
        m_player = player;
        WinAmount = win;
        m_machineGuiExtension = machineGuiExt;
    }

    protected override void OnCreated()
    {
        m_phoneInitialOffsetVector = new Vector3(0f, PhoneInitialPositionOffset, 0f);
        m_phoneRestPositionOffsetVector = new Vector3(0f, PhoneRestPositionOffset, 0f);
        m_phoneScreen = m_PhoneBase?.Parent;
        m_phoneScreen?.LocalPosition -= m_phoneInitialOffsetVector;

        m_PhoneAnswerButton?.Clicked += OnAnswerPressed;
        HookCollectButton(m_CollectButton, OnCollectPressed);
        HookCollectButton(m_CollectAndShareButton, OnSharePressed);

        if (m_MessageBubbles.Count == 0 && m_Conversation is { } conversation)
        {
            m_MessageBubbles = [.. conversation.Children];
        }

        foreach (var bubble in m_MessageBubbles)
        {
            bubble.LocalScale = Vector3.Zero;
        }

        m_BackgroundFull?.Object.SetActive(true);
        m_BackgroundFull?.Tint = TransparentColor;
        if (m_PomlaShouting?.Get<Renderable>() is { } shouting)
        {
            shouting.Object.SetActive(true);
            shouting.Tint = TransparentColor;
        }
        else
        {
            LogManager.sharedManager.LogError("sprite is null!");
        }

        m_checkContainer = m_GoldenCheck?.Parent;
        m_checkContainer?.SetActive(true);
        m_checkContainer?.LocalScale = new Vector3(0f, 0f, 1f);
        m_screen ??= Object.Get<Screen>();
    }

    protected override void OnStart()
    {
        LoadClips();
        SoundManager.instance?.stopSpinSound(2f);
        var social = FVLuckyCallSocial.Current;
        if (social?.isLoggedIn() == true)
        {
            FetchFacebookDetails(social);
        }
        else
        {
            LogManager.sharedManager.LogWarnning("User is not connected to facebook!");
        }

        social?.SetAvatarSprite(m_PlayerAvatarPic, m_PlayerFacebookProfilePic);
        var name = social?.MyName;
        if (name is null)
        {
            LogManager.sharedManager.LogError("Error: can't get social player name. SocialPlayerManagerMe.Name is NULL!");
        }

        m_PlayerNameText?.Text = string.IsNullOrEmpty(name) ? DEFAULT_NAME : name;
        ShowPhone();
    }

    protected override void OnDestroyed()
    {
        if (m_announcementBgSoundSource is { } source)
        {
            SoundManager.instance?.StopEffect(source);
        }

        if (m_phoneRingSoundSource is { } ring)
        {
            SoundManager.instance?.StopEffect(ring);
        }
    }

    // A template written as data names its clips; the bundle's sound list resolves them.
    private void LoadClips()
    {
        m_PhoneRingSound ??= Clip(m_PhoneRingSoundName);
        m_AnnouncementBgSound ??= Clip(m_AnnouncementBgSoundName);
        m_CameraFlashSound ??= Clip(m_CameraFlashSoundName);
        for (var k = m_MessageSoundClips.Count; k < m_MessageSoundNames.Length; k++)
        {
            m_MessageSoundClips.Add(Clip(m_MessageSoundNames[k]));
        }
    }

    private static SoundClip? Clip(string? name) =>
        string.IsNullOrEmpty(name) ? null : ResourceManager.Slot.ValueOrNull?.LoadSound(name, LuckyCallExperience.DEFAULT_BUNDLE, false);

    private void FetchFacebookDetails(IFVLuckyCallSocial social) =>
        social.getFacebookDetails(
            m_player,
            (fullName, pictureAddress) =>
            {
                if (!IsAlive)
                {
                    return;
                }

                if (!string.IsNullOrEmpty(fullName))
                {
                    m_PlayerNameText?.Text = fullName;
                }

                LoadPicture(pictureAddress);
            },
            () => LogManager.sharedManager.LogError("Failed to fetch facebook data!"));

    // least form: the picture is fetched through the image cache; putting the fetched picture on the material as "_ScrollTex" waits for a texture upload path
    private void LoadPicture(string? address)
    {
        if (string.IsNullOrEmpty(address) || CachingManager.globalCachingManager is not { } cache)
        {
            LogManager.sharedManager.LogError("Failed to fetch picture!");
            return;
        }

        cache.LoadImageFromCacheOrWeb(address, this, null, null);
    }

    private void HookCollectButton(UiButton? button, Action<UiButton> onClick)
    {
        if (button is null)
        {
            return;
        }

        button.Clicked += onClick;
        button.Pressed += onButtonDown;
        button.Released += onButtonUp;
    }

    private void onButtonDown(UiButton button) => TintButton(button, PressedTint);

    private void onButtonUp(UiButton button) => TintButton(button, Color.White);

    private static void TintButton(UiButton button, Color tint)
    {
        foreach (var sprite in button.Object.Components.OfType<ShapeView>())
        {
            sprite.Tint = tint with { A = sprite.Tint.A };
        }
    }

    private Tweener Tweens => Engine.Tweens();

    private static void Play(ParticleSystem? particles) => particles?.Play();

    // A motion that only marks a moment of a flow: its begin runs the action.
    private Tween At(Action action) => new(Object, 0.001f) { OnBegin = _ => action() };

    // A fade of the renderer's "_TintColor" alpha, keeping its colour.
    private static Tween? FadeMaterial(Renderable? target, float duration, float alpha, Ease ease = Ease.Linear) =>
        target is null ? null : target.FadeShader(TINT_COLOR, duration, alpha, ease);
}
