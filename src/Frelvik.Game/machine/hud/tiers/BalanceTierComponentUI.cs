using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud.Tiers;

/// <summary>
/// The HUD's balance-tier bar: the current tier between its neighbours with the balance's progress
/// through it, a crown at the top tier, the bet tooltip that rises out of the bar, the counter of
/// the premium coins accumulated through tiers (sliding out every 9 s while above 0) and the gem
/// that flies into it. Its owner drives it; the bar keeps no rules of its own. Pictures are the
/// sprites "tier_N", "tier_N_side" and "black_bg" of <see cref="spriteCollection"/>.
/// </summary>
public partial class BalanceTierComponentUI : Component
{
    public const string MID_BACKGROUND_SPRITE = "black_bg";

    public SpriteView? leftTier { get; set; }

    public SpriteView? rightTier { get; set; }

    public SpriteView? midTier { get; set; }

    public Renderable? crown { get; set; }

    public Renderable? midTierBg { get; set; }

    /// <summary>The progress fill, clipped to the progress; its parent holds the whole progress bar.</summary>
    public SpriteView? progBar { get; set; }

    public Renderable? progBarBG { get; set; }

    /// <summary>The progress bar's rounded ends, fading with it: the track's caps, and the fill's, shown only once there is progress.</summary>
    public SpriteView[] progBarCaps { get; set; } = [];

    public SpriteView[] progBarFillCaps { get; set; } = [];

    public SceneObject? tooltip { get; set; }

    public TextLabel? minTextMesh { get; set; }

    public TextLabel? maxTextMesh { get; set; }

    public UiButton? popupButton { get; set; }

    public Action? onPopupClicked { get; set; }

    public SceneObject? maskObject { get; set; }

    public TextLabel? collectedValue { get; set; }

    /// <summary>The flying gem's template (a particle system among its children).</summary>
    public SceneObject? premiumCurrencyPrefab { get; set; }

    public Vector3 premiumCurrencyOffsetVector { get; set; }

    public SceneObject? tierGemSlider { get; set; }

    public Renderable? tooltipBG { get; set; }

    public SceneObject? levelObj { get; set; }

    public SceneObject? gemsObj { get; set; }

    public SceneObject? coinsObj { get; set; }

    public Vector3 movementVector { get; set; }

    /// <summary>The sprite collection the tier pictures are named in: an atlas name is "collection/name"; empty for plain atlas names.</summary>
    public string spriteCollection { get; set; } = string.Empty;

    /// <summary>Asked before a tier's pictures are shown, so art for a tier the server added can be made; may be unset.</summary>
    public Action<int>? ensureTierArt { get; set; }

    public bool wasTierSetBefore { get; private set; }

    public int currentTier { get; private set; }

    public long amountOfGemsAccumulated { get; private set; }

    public Vector3 intialTooltipPos { get; private set; }

    /// <summary>The running fade sequence of a tier change; null when none runs.</summary>
    public Motion? tierChangeChain { get; private set; }

    /// <summary>The running tooltip sequence; null when none runs.</summary>
    public Motion? tooltipChain { get; private set; }

    /// <summary>The atlas name of <paramref name="name"/> in <see cref="spriteCollection"/>.</summary>
    public string SpriteName(string name) => spriteCollection.Length == 0 ? name : spriteCollection + "/" + name;

    /// <summary>Shows <paramref name="tier"/>: at once the first time, by a fade sequence on a change, else only the fill.</summary>
    public void setTier(int tier, float progress, bool isMaxTier)
    {
        if (!wasTierSetBefore)
        {
            currentTier = tier;
            wasTierSetBefore = true;
            fixImagesForCurrentTier(isMaxTier, progress);
            return;
        }

        if (tier == currentTier)
        {
            ClipFill(progress);
            return;
        }

        currentTier = tier;
        tierChangeChain?.CompleteNow();
        var chain = new TweenChain();
        var fadeOut = FadeGroup(0f);
        fadeOut.OnComplete = _ => fixImagesForCurrentTier(isMaxTier, progress);
        chain.Append(fadeOut);
        chain.AppendDelay(0.1f);
        chain.Append(FadeGroup(1f));
        chain.OnComplete = _ => tierChangeChain = null;
        tierChangeChain = chain;
        chain.Play();
    }

    /// <summary>The tier's pictures, the crown or the next tier, and the fill.</summary>
    public void fixImagesForCurrentTier(bool isMaxTier, float progress)
    {
        ensureTierArt?.Invoke(currentTier);
        if (leftTier is not null)
        {
            var shown = currentTier > 0;
            leftTier.Object.SetActive(shown);
            if (shown)
            {
                ensureTierArt?.Invoke(currentTier - 1);
                leftTier.Sprite = SpriteName(SideSprite(currentTier - 1));
                leftTier.FlipX = true;
            }
        }

        rightTier?.Object.SetActive(!isMaxTier);
        crown?.Object.SetActive(isMaxTier);
        progBar?.Object.Parent?.SetActive(!isMaxTier);
        if (!isMaxTier && rightTier is not null)
        {
            ensureTierArt?.Invoke(currentTier + 1);
            rightTier.Sprite = SpriteName(SideSprite(currentTier + 1));
        }

        if (midTierBg is SpriteView background)
        {
            background.Sprite = SpriteName(MID_BACKGROUND_SPRITE);
        }

        midTier?.Sprite = SpriteName(TierSprite(currentTier));
        ClipFill(progress);
    }

    public static string TierSprite(int tier) => "tier_" + tier.ToString(CultureInfo.InvariantCulture);

    public static string SideSprite(int tier) => TierSprite(tier) + "_side";

    protected override void OnCreated()
    {
        popupButton?.Clicked += OnPopup;
        if (tooltip is not null)
        {
            intialTooltipPos = tooltip.LocalPosition;
        }
    }

    protected override void OnStart() => StartRoutine(SlideLoop());

    protected override void OnDestroyed()
    {
        popupButton?.Clicked -= OnPopup;
        var tweens = Engine.Tweens();
        foreach (var target in TweenedTargets())
        {
            tweens.StopAll(target);
        }

        tierChangeChain?.Destroy();
        tooltipChain?.Destroy();
        slide?.Destroy();
        (tierChangeChain, tooltipChain, slide) = (null, null, null);
    }

    private void ClipFill(float progress)
    {
        progBar?.Clip = new System.Drawing.RectangleF(0f, 0f, Math.Clamp(progress, 0f, 1f), 1f);
        foreach (var cap in progBarFillCaps)
        {
            cap.Enabled = progress > 0f;
        }
    }

    // The fades of a tier change: the left picture from 0 s, the middle group from 0.1 s, the right one from 0.2 s, 0.2 s each.
    private TweenFlow FadeGroup(float alpha)
    {
        var flow = new TweenFlow();
        Fade(flow, 0f, leftTier, alpha);
        foreach (var middle in new Renderable?[] { midTier, midTierBg, progBar, progBarBG, collectedValue, tierGemSlider?.Get<Renderable>() }.Concat(progBarCaps).Concat(progBarFillCaps))
        {
            Fade(flow, 0.1f, middle, alpha);
        }

        Fade(flow, 0.2f, rightTier, alpha);
        flow.Insert(0f, new TweenChain().AppendDelay(0.4f));
        return flow;
    }

    private static void Fade(TweenFlow flow, float at, Renderable? target, float alpha)
    {
        if (target is not null)
        {
            flow.Insert(at, new Tween(target, 0.2f).Add(new TintAlphaProperty(alpha)));
        }
    }

    private IEnumerable<object> TweenedTargets()
    {
        foreach (var drawn in new Renderable?[] { leftTier, rightTier, midTier, crown, midTierBg, progBar, progBarBG, collectedValue, tooltipBG, tierGemSlider?.Get<Renderable>() }.Concat(progBarCaps).Concat(progBarFillCaps))
        {
            if (drawn is not null)
            {
                yield return drawn;
            }
        }

        foreach (var obj in new[] { crown?.Object, crown?.Object.Parent, progBar?.Object.Parent, maskObject, tierGemSlider, tooltip })
        {
            if (obj is not null)
            {
                yield return obj;
            }
        }
    }

    private void OnPopup(UiButton button) => onPopupClicked?.Invoke();
}
