using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Hud.FreeSpins;

/// <summary>
/// The product skin's free-spins counter (template "FreeSpinsContainer"): hidden below one free
/// spin, else shown with the count. On a machine whose free spins multiply line wins, each scatter
/// win that hands its free spins over first darkens the screen, flies the multiplier caption up to
/// the centre and on to its marker beside the counter, and leaves the marker lit; the counter
/// falling below one undoes it for the next time. Loop thread only.
/// </summary>
public sealed class FVFreeSpinsContainer : Component, IFreeSpinsContainer
{
    public const string CLIP_NAME = "clip";
    public const float CAPTION_START_BELOW_CENTRE = 1500f;

    private bool created;
    private TweenFlow? reveal;

    public SceneObject? freeSpinsTextObject { get; set; }

    public TextLabel? freeSpinsText { get; private set; }

    public bool ShouldHideSpinButton { get; set; } = true;

    /// <summary>Follow the position the HUD hands in (the spin button's).</summary>
    public bool shouldSetPosition { get; set; } = true;

    /// <summary>The multiplier caption that flies in.</summary>
    public SceneObject? MultiplierLineTextObject { get; set; }

    /// <summary>Where the caption flies to.</summary>
    public SceneObject? MultiplierLineTextObjectEndPosition { get; set; }

    public SpriteAnimation? m_MultiplierLineTextObjectAnimator { get; private set; }

    /// <summary>The reveal runs: the machine's line multiplier in free spins is above 1.</summary>
    public bool hasSpecialMultiplierAnimation { get; private set; }

    /// <summary>The marker that stays lit after the reveal.</summary>
    public SceneObject? MultiplierIndicationLine { get; set; }

    /// <summary>The dark backdrop during the reveal (its main colour fades: a text's or shape's colour, else the tint).</summary>
    public Renderable? DarkenLayer { get; set; }

    /// <summary>The caption's start (world): below the screen's centre, at its own z.</summary>
    public Vector3 MultiplierLineTextObjectOriginPos { get; private set; }

    public Color m_DefaultColorForBGLayer { get; private set; } = Color.White;

    public bool shouldHideSpinButton => ShouldHideSpinButton;

    public bool isFreeSpinsContainerActive => Object.ActiveInHierarchy;

    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        EnsureCreated();
        if (freeSpins < 1)
        {
            Object.SetActive(false);
            ResetReveal();
            return;
        }

        if (isInitialWin && hasSpecialMultiplierAnimation)
        {
            StartReveal();
        }
        else if (DarkenLayer is not null)
        {
            SetMainColor(DarkenLayer, MainColor(DarkenLayer).WithAlpha(0f));
        }

        Object.SetActive(true);
        freeSpinsText?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
    }

    public void setPosition(Vector3 position)
    {
        EnsureCreated();
        if (shouldSetPosition)
        {
            Object.Position = new Vector3(position.X, position.Y, Object.LocalPosition.Z);
        }
    }

    public void playAddedFreeSpinsAnimation(int freeSpins, string machineTag, bool isGift)
    {
        if (freeSpins > 0)
        {
            RetriggerAnimationScreen.Consturct(freeSpins, freeSpinsTextObject ?? Object, machineTag);
        }
    }

    public void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier)
    {
        if (freespinsLineWinMultiplier > 1)
        {
            hasSpecialMultiplierAnimation = true;
        }
    }

    protected override void OnCreated()
    {
        EnsureCreated();
        Object.SetActive(false);
    }

    protected override void OnDestroyed() => reveal?.Destroy();

    // What creation takes from the template; also run by the first call when the object was never active.
    private void EnsureCreated()
    {
        if (created)
        {
            return;
        }

        created = true;
        freeSpinsText = freeSpinsTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_DefaultColorForBGLayer = DarkenLayer is null ? Color.White : MainColor(DarkenLayer);
        m_MultiplierLineTextObjectAnimator = MultiplierLineTextObject?.GetInChildren<SpriteAnimation>(includeInactive: true);
        var centre = Tools.getScreenCenter();
        MultiplierLineTextObjectOriginPos = new Vector3(centre.X, centre.Y - CAPTION_START_BELOW_CENTRE, MultiplierLineTextObject?.Position.Z ?? 0f);
    }

    private void StartReveal()
    {
        reveal?.Destroy();
        var flow = new TweenFlow();
        if (MultiplierLineTextObject is { } caption)
        {
            caption.SetActive(true);
            caption.Position = MultiplierLineTextObjectOriginPos;
            var centre = Tools.getScreenCenter();
            flow.Insert(0.6f, new Tween(caption, 1f) { Ease = Ease.CircOut, OnComplete = _ => PlayCaptionClip() }
                .Add(new PositionProperty(new Vector3(centre.X, centre.Y, caption.Position.Z))));
            if (MultiplierLineTextObjectEndPosition is { } end)
            {
                flow.Insert(2.2f, new Tween(caption, 0.6f) { Ease = Ease.SineOut, OnComplete = _ => caption.SetActive(false) }
                    .Add(new PositionProperty(end.Position)));
            }

            flow.Insert(2.6f, new Tween(caption, 0.2f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.Zero)));
        }

        if (DarkenLayer is not null)
        {
            flow.Insert(2.7f, new Tween(DarkenLayer, 0.1f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
        }

        if (MultiplierIndicationLine is not null)
        {
            flow.Insert(2.75f, new Tween(MultiplierIndicationLine, 0.2f) { Ease = Ease.CircOut }.Add(new ScaleProperty(Vector3.One)));
        }

        reveal = flow;
        flow.Play();
    }

    private void PlayCaptionClip()
    {
        if (m_MultiplierLineTextObjectAnimator?.FindClip(CLIP_NAME) is not null)
        {
            m_MultiplierLineTextObjectAnimator.Play(CLIP_NAME);
        }
    }

    private void ResetReveal()
    {
        reveal?.Destroy();
        reveal = null;
        if (MultiplierLineTextObject is { } caption)
        {
            caption.Position = MultiplierLineTextObjectOriginPos;
            caption.LocalScale = Vector3.One;
            caption.SetActive(true);
        }

        if (m_MultiplierLineTextObjectAnimator is not null)
        {
            m_MultiplierLineTextObjectAnimator.Stop();
            m_MultiplierLineTextObjectAnimator.Rewind();
        }

        MultiplierIndicationLine?.LocalScale = Vector3.Zero;
        if (DarkenLayer is not null)
        {
            SetMainColor(DarkenLayer, m_DefaultColorForBGLayer);
        }
    }

    private static Color MainColor(Renderable renderer) => renderer switch
    {
        TextLabel text => text.Color,
        ShapeView shape => shape.Color,
        _ => renderer.Tint,
    };

    private static void SetMainColor(Renderable renderer, Color color)
    {
        switch (renderer)
        {
            case TextLabel text:
                text.Color = color;
                break;
            case ShapeView shape:
                shape.Color = color;
                break;
            default:
                renderer.Tint = color;
                break;
        }
    }
}
