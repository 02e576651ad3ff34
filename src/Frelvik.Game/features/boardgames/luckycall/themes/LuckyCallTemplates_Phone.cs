using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.BoardGames.LuckyCall.Themes;

/// <summary>
/// The product skin's phone scene under the tag "luckycall": "FVLuckyCallPhone" (the ringing red
/// telephone with its answer button, the calling and the shouting mascot, the four message bubbles,
/// the backgrounds and layers, the particles, the golden check with my avatar, name and the win,
/// the collect and the collect-and-share buttons) and "FVLuckyCallScreen" (the scene with its
/// <see cref="Screen"/> and <see cref="FVLuckyCallScreen"/>, as the bundle's template builds it).
/// </summary>
public static partial class LuckyCallTemplates
{
    public const string FV_PHONE_TEMPLATE = "FVLuckyCallPhone";
    public const string FV_SCREEN_TEMPLATE = "FVLuckyCallScreen";
    public const string FV_RING_SOUND = "fvluckycall_ring";
    public const string FV_ANNOUNCEMENT_SOUND = "fvluckycall_announcement";
    public const string FV_FLASH_SOUND = "fvluckycall_flash";

    public static readonly string[] FV_MESSAGE_SOUNDS = ["fvluckycall_message0", "fvluckycall_message1", "fvluckycall_message2", "fvluckycall_message3"];

    public static readonly string[] FV_MESSAGES = ["HELLO THERE,\nSUPERSTAR!", "THIS IS YOUR\nLUCKY CALL...", "AND YOU ARE\nOUR WINNER!", "HERE IS\nYOUR PRIZE!"];

    private const int FvOrder = 760;

    /// <summary>The clips of the phone scene, by the names its bundle's sound list gives them.</summary>
    internal static (string Name, string Clip)[] FvSounds =>
    [
        (FV_RING_SOUND, SoundKeys.ChimeBig), (FV_ANNOUNCEMENT_SOUND, SoundKeys.WinBig), (FV_FLASH_SOUND, SoundKeys.ButtonTap),
        (FV_MESSAGE_SOUNDS[0], SoundKeys.ChimeSmall), (FV_MESSAGE_SOUNDS[1], SoundKeys.ChimeSmall), (FV_MESSAGE_SOUNDS[2], SoundKeys.ChimeBig), (FV_MESSAGE_SOUNDS[3], SoundKeys.CoinShower),
    ];

    private static void RegisterPhone(Engine engine, SoundLibrary clips)
    {
        engine.Templates.Register(FV_PHONE_TEMPLATE, () => BuildPhoneScene(new SceneObject(FV_PHONE_TEMPLATE) { SortingOrder = FvOrder }), TAG);
        engine.Templates.Register(FV_SCREEN_TEMPLATE, () => BuildFvScreen(clips), TAG);
    }

    // The screen as the bundle's template writes it: the root with its screen and phone scene, the art placed under it.
    private static SceneObject BuildFvScreen(SoundLibrary clips)
    {
        var root = new SceneObject(FV_SCREEN_TEMPLATE) { SortingOrder = FvOrder };
        var scene = BuildPhoneScene(new SceneObject("Scene", root) { SortingOrder = FvOrder });
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        root.Add(new FVLuckyCallScreen
        {
            m_PhoneBase = scene.FindByPath("PhoneScreen/PhoneBase"),
            m_PhoneHeadset = scene.FindByPath("PhoneScreen/Handset/Headset"),
            m_PhoneAnswerButton = scene.FindByPath("PhoneScreen/AnswerButton")?.Get<Frelvik.Platform.Ui.UiButton>(),
            m_PhoneRingParticle = scene.FindByPath("PhoneScreen/RingSparks")?.Get<ParticleSystem>(),
            m_PhoneRingSound = ThemeSounds.Clip(clips, FV_RING_SOUND),
            m_BackgroundHalf = scene.FindByPath("BackgroundHalf"),
            m_BackgroundFull = scene.FindByPath("BackgroundFull")?.Get<Renderable>(),
            m_DarkLayer = scene.FindByPath("DarkLayer")?.Get<Renderable>(),
            m_WhiteFlashLayer = scene.FindByPath("WhiteFlash")?.Get<Renderable>(),
            m_PomlaCalling = scene.FindByPath("PomlaCalling"),
            m_PomlaShouting = scene.FindByPath("PomlaShouting"),
            m_AnnouncementBgSound = ThemeSounds.Clip(clips, FV_ANNOUNCEMENT_SOUND),
            m_CameraFlashSound = ThemeSounds.Clip(clips, FV_FLASH_SOUND),
            m_Conversation = scene.FindByPath("Conversation"),
            m_MessageSoundClips = [.. FV_MESSAGE_SOUNDS.Select(n => ThemeSounds.Clip(clips, n))],
            m_CoinShowerParticle = scene.FindByPath("CoinShower")?.Get<ParticleSystem>(),
            m_BackgroundSparksParticle = scene.FindByPath("BackgroundSparks")?.Get<ParticleSystem>(),
            m_GoldSparkParticle1 = scene.FindByPath("GoldSparks1")?.Get<ParticleSystem>(),
            m_GoldSparkParticle2 = scene.FindByPath("GoldSparks2")?.Get<ParticleSystem>(),
            m_GoldSparkParticle3 = scene.FindByPath("GoldSparks3")?.Get<ParticleSystem>(),
            m_GoldenCheck = scene.FindByPath("CheckContainer/GoldenCheck"),
            m_PlayerAvatarPic = scene.FindByPath("CheckContainer/GoldenCheck/Avatar/Picture"),
            m_PlayerFacebookProfilePic = scene.FindByPath("CheckContainer/GoldenCheck/Avatar/FacebookPicture")?.Get<Renderable>(),
            m_PlayerNameText = scene.FindByPath("CheckContainer/GoldenCheck/PlayerName")?.Get<TextLabel>(),
            m_WinAmountText = scene.FindByPath("CheckContainer/GoldenCheck/WinAmount")?.Get<TextLabel>(),
            m_CollectButton = scene.FindByPath("CollectButton")?.Get<Frelvik.Platform.Ui.UiButton>(),
            m_CollectAndShareButton = scene.FindByPath("CollectAndShareButton")?.Get<Frelvik.Platform.Ui.UiButton>(),
            m_CoinShootSource = scene.FindByPath("CoinShootSource"),
        });
        return root;
    }
}
