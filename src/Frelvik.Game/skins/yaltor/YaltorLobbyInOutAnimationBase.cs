using System.Collections;
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// What the Yaltor lobby's three entrance and exit animations share: the background's zoom and
/// fade-in, the machine tiles' pops, and fades of the scenery between clear and its own colour.
/// Each theme lists its parts and times its steps.
/// </summary>
public abstract class YaltorLobbyInOutAnimationBase : Component, ILobbyInOutAnimationController
{
    public const float BACKGROUND_SECONDS = 1f;
    public const float DECOR_SECONDS = 0.5f;

    private readonly Dictionary<Renderable, Color> restColors = [];
    private Routine? running;

    public SceneObject? background { get; set; }

    /// <summary>The pictures the background fade-in brings in from clear.</summary>
    public List<Renderable> backgroundImages { get; set; } = [];

    public Renderable? mascot { get; set; }

    public Renderable? fortuneCookie { get; set; }

    public ParticleSystem? fortuneCookieParticles { get; set; }

    public SceneObject? menuObject { get; set; }

    public List<YaltorSlotsLobbyMachineButton> machineButtons { get; set; } = [];

    /// <summary>The lobby's tiles.</summary>
    public void Init(IEnumerable<YaltorSlotsLobbyMachineButton> machineButtons)
    {
        ArgumentNullException.ThrowIfNull(machineButtons);
        this.machineButtons = [.. machineButtons];
    }

    public void RunStageEnterAnimationSequence(Action? completion)
    {
        StopRoutine(running);
        SetInitialState();
        running = StartRoutine(Enter(completion));
    }

    public void RunStageExitAnimationSequence(Action? completion)
    {
        StopRoutine(running);
        running = StartRoutine(Exit(completion));
    }

    /// <summary>Hides everything the entrance brings in.</summary>
    protected abstract void SetInitialState();

    protected abstract IEnumerator Enter(Action? completion);

    protected abstract IEnumerator Exit(Action? completion);

    protected void BackgroundFadeIn()
    {
        if (background != null)
        {
            background.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            new Tween(background, BACKGROUND_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        foreach (var image in backgroundImages)
        {
            FadeIn(image, BACKGROUND_SECONDS);
        }
    }

    protected void PopOutButtons()
    {
        foreach (var button in machineButtons.Where(b => b.IsAlive))
        {
            button.Object.SetActive(true);
            button.RunPopOutAnimation();
        }
    }

    protected void PopInButtons()
    {
        foreach (var button in machineButtons.Where(b => b.IsAlive))
        {
            button.Object.SetActive(true);
            button.RunPopInAnimation();
        }
    }

    protected void HideButtons()
    {
        foreach (var button in machineButtons.Where(b => b.IsAlive))
        {
            button.Object.SetActive(false);
        }
    }

    protected static void Hide(params Renderable?[] parts)
    {
        foreach (var part in parts)
        {
            part?.Object.SetActive(false);
        }
    }

    /// <summary>Shows the part and fades it from clear to its own colour.</summary>
    protected void FadeIn(Renderable? part, float seconds)
    {
        if (part == null)
        {
            return;
        }

        var rest = RestColor(part);
        part.Object.SetActive(true);
        part.Tint = rest.WithAlpha(0f);
        new Tween(part, seconds) { Ease = Ease.Linear }.Add(new ColorProperty(rest)).Play();
    }

    /// <summary>Fades the part from its colour to clear.</summary>
    protected void FadeOut(Renderable? part, float seconds)
    {
        if (part == null)
        {
            return;
        }

        RestColor(part);
        new Tween(part, seconds) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)).Play();
    }

    protected void FadeInAll(float seconds, params Renderable?[] parts)
    {
        foreach (var part in parts)
        {
            FadeIn(part, seconds);
        }
    }

    protected void FadeOutAll(float seconds, params Renderable?[] parts)
    {
        foreach (var part in parts)
        {
            FadeOut(part, seconds);
        }
    }

    protected void CookieIn()
    {
        FadeIn(fortuneCookie, DECOR_SECONDS);
        fortuneCookieParticles?.Object.SetActive(true);
        fortuneCookieParticles?.Play();
    }

    protected void CookieOut()
    {
        FadeOut(fortuneCookie, DECOR_SECONDS);
        fortuneCookieParticles?.Stop();
    }

    protected static IEnumerator Seconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    // The colour a part comes back to: taken the first time it is animated, so a fade-out never becomes its rest.
    private Color RestColor(Renderable part)
    {
        if (!restColors.TryGetValue(part, out var rest))
        {
            rest = part.Tint.A <= 0f ? part.Tint.WithAlpha(1f) : part.Tint;
            restColors[part] = rest;
        }

        return rest;
    }
}
