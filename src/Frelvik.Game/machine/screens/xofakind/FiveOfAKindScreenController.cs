using Frelvik.Game.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.XOfAKind;

/// <summary>
/// The full-size five-of-a-kind screen: its layer animation plays with an optional background and
/// announcer sound, and the screen closes when the player presses the button or the animation has
/// played to its end, whichever comes first.
/// </summary>
public sealed class FiveOfAKindScreenController : Component
{
    public const string TEMPLATE = "FiveOfAKindScreen";

    private bool bound;

    public Screen? mScreen { get; private set; }

    public UiButton? mBtn { get; private set; }

    public LayerAnimation? mAnimation { get; private set; }

    /// <summary>The object with the close button.</summary>
    public SceneObject? closeButton { get; set; }

    /// <summary>The object with the screen's animation player.</summary>
    public SceneObject? afterEffectsAnimationObject { get; set; }

    /// <summary>Sound names, each optional.</summary>
    public string? announcerSound { get; set; }

    public string? backgroundSound { get; set; }

    public SoundSource? backgroundSoundSource { get; private set; }

    public SoundSource? announcerSoundSource { get; private set; }

    /// <summary>Stops the sounds and closes the screen (the screen closes once).</summary>
    public void Close()
    {
        stopSounds();
        if (mScreen != null)
        {
            mScreen.Close();
        }
        else if (IsAlive)
        {
            Object.Destroy();
        }
    }

    /// <summary>Stops and releases the sounds that still play.</summary>
    public void stopSounds()
    {
        if (SoundManager.instance is { } sounds)
        {
            if (backgroundSoundSource != null)
            {
                sounds.StopEffect(backgroundSoundSource);
            }

            if (announcerSoundSource != null)
            {
                sounds.StopEffect(announcerSoundSource);
            }
        }

        backgroundSoundSource = null;
        announcerSoundSource = null;
    }

    protected override void OnCreated()
    {
        mScreen = Object.Get<Screen>();
        mBtn = closeButton?.Get<UiButton>();
        mAnimation = afterEffectsAnimationObject?.Get<LayerAnimation>();
    }

    protected override void OnStart()
    {
        if (mBtn != null)
        {
            mBtn.Clicked += OnClicked;
            bound = true;
        }

        if (mAnimation != null)
        {
            mAnimation.Completed += OnAnimationEnded;
        }

        backgroundSoundSource = Play(backgroundSound);
        announcerSoundSource = Play(announcerSound);
    }

    protected override void OnDestroyed()
    {
        if (bound && mBtn != null)
        {
            mBtn.Clicked -= OnClicked;
        }

        if (mAnimation != null)
        {
            mAnimation.Completed -= OnAnimationEnded;
        }

        stopSounds();
    }

    private static SoundSource? Play(string? sound)
    {
        if (string.IsNullOrEmpty(sound) || SoundManager.instance is not { } sounds
            || ResourceManager.Slot.ValueOrNull?.LoadSound(sound, string.Empty, false) is not { } clip)
        {
            return null;
        }

        return sounds.playEffectFromClip(clip);
    }

    private void OnClicked(UiButton _) => Close();

    private void OnAnimationEnded(LayerAnimation _) => Close();
}
