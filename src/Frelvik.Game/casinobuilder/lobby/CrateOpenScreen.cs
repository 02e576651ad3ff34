using System.Collections;
using System.Globalization;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The crate open screen (template <see cref="PREFAB_NAME"/>): once the template's opening clip
/// reports its end it reveals what the crate gave: the item's card with "NEW ITEM !", or
/// "DUPLICATE", the card dissolving and "YOU WON " with the refund; then the coins counting up
/// from 0 in 2 s; then the collect button, enabled only at the end. What it shows was credited
/// when the crate was opened: collect closes the screen once and runs <see cref="onCompletion"/>,
/// which only flies the amounts to the shown balances. Loop thread only; the reveal dies with the screen.
/// </summary>
public sealed class CrateOpenScreen : Component
{
    public const string PREFAB_NAME = "CrateOpenScreen";

    public const string NEW_ITEM = "NEW ITEM !";

    public const string DUPLICATE = "DUPLICATE";

    public const string YOU_WON = "YOU WON ";

    /// <summary>The card material's dissolve amount (0 whole, 1 gone).</summary>
    public const string LEVEL_PROPERTY = "_Level";

    public const float COINS_COUNT_SECONDS = 2f;

    private long _coinsValue;
    private bool closed;

    public UiButton? m_CollectBtn { get; set; }

    public SpriteView? m_MiddleSprite { get; set; }

    public TextLabel? cardHeader { get; set; }

    public SceneObject? duplicateReward { get; set; }

    public SceneObject? coinsSprite { get; set; }

    public TextLabel? coinsValue { get; set; }

    /// <summary>The sound effect played as the screen is filled; none when empty.</summary>
    public string m_OpenChestSound { get; set; } = string.Empty;

    public AnimationFunctionEventListener? animationListener { get; set; }

    public Action? onCompletion { get; set; }

    /// <summary>The resource tag its sound and card are loaded under.</summary>
    public string? ResourceTag { get; set; }

    public List<CrateContents> crateContents { get; } = [];

    /// <summary>Whether the reveal has started (the opening clip ended).</summary>
    public bool RevealStarted { get; private set; }

    /// <summary>Whether the reveal has finished (collect enabled).</summary>
    public bool RevealFinished { get; private set; }

    public bool IsClosed => closed;

    /// <summary>The card's dissolve amount: the material float <see cref="LEVEL_PROPERTY"/>; the card fades as it rises.</summary>
    public float DissolveProperty
    {
        get => m_MiddleSprite?.Material.GetFloat(LEVEL_PROPERTY) ?? 0f;
        set
        {
            if (m_MiddleSprite is { } card)
            {
                card.Material.SetFloat(LEVEL_PROPERTY, value);
                card.Tint = card.Tint.WithAlpha(Math.Clamp(1f - value, 0f, 1f));
            }
        }
    }

    /// <summary>The shown coin amount; setting it writes its plain decimal text.</summary>
    public long coinsValueProperty
    {
        get => _coinsValue;
        set
        {
            _coinsValue = value;
            coinsValue?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Instantiates the template under <paramref name="parent"/>, fills it and waits for its opening
    /// clip's end; null (logged) when the template is missing or has no screen.
    /// </summary>
    public static CrateOpenScreen? Create(Engine engine, string? resourceTag, SceneObject? parent, Crate? crate, List<CrateContents> items, Action? onScreenClose)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(items);
        var created = engine.Templates.Instantiate(PREFAB_NAME, resourceTag, parent);
        if ((created?.Get<CrateOpenScreen>() ?? created?.GetInChildren<CrateOpenScreen>(includeInactive: true)) is not { } screen)
        {
            LogManager.sharedManager.LogError("Crates - no \"" + PREFAB_NAME + "\" template with its screen; the crate's contents are collected without it");
            created?.Destroy();
            return null;
        }

        screen.onCompletion = onScreenClose;
        screen.ResourceTag = resourceTag;
        screen.init(crate, items);
        if (screen.animationListener is { } listener)
        {
            listener.onAnimationEnded += screen.onCrateAnimationEnd;
        }
        else
        {
            screen.onCrateAnimationEnd();
        }

        return screen;
    }

    /// <summary>Keeps the contents, plays the opening sound and shows each item's card.</summary>
    public void init(Crate? crate, List<CrateContents> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        crateContents.Clear();
        crateContents.AddRange(items);
        if (m_OpenChestSound.Length > 0)
        {
            SoundManager.instance?.playEffect(m_OpenChestSound, ResourceTag ?? string.Empty);
        }

        foreach (var item in items.Where(i => i.type == eCrateContentsType.ITEM))
        {
            if (m_MiddleSprite != null && ItemManager.GetItemForId(item.itemId) is { } definition)
            {
                // The item's picture of the casino's item atlas (baked when it is not there yet).
                var sprite = string.IsNullOrEmpty(definition.inventoryDisplayAttribute.inventorySpriteName)
                    ? definition.casinoViewDisplayAttribute.item
                    : definition.inventoryDisplayAttribute.inventorySpriteName;
                CasinoItemArt.Bake(Engine, [item.itemId]);
                m_MiddleSprite.Sprite = sprite;
            }
        }
    }

    /// <summary>The opening clip ended: starts the reveal (once).</summary>
    public void onCrateAnimationEnd()
    {
        if (RevealStarted || closed)
        {
            return;
        }

        RevealStarted = true;
        StartRoutine(animationRoutine([.. crateContents]));
    }

    /// <summary>Collect: closes the screen once and runs <see cref="onCompletion"/>; nothing before the reveal's end.</summary>
    public void Collect()
    {
        if (closed || !RevealFinished)
        {
            return;
        }

        closed = true;
        m_CollectBtn?.Enabled = false;
        Object.Destroy();
        onCompletion?.Invoke();
    }

    /// <summary>The reveal: the items' headers (a duplicate's dissolve and refund), then the coins, then the collect button.</summary>
    public IEnumerator animationRoutine(List<CrateContents> contents)
    {
        foreach (var content in contents.Where(c => c.type == eCrateContentsType.ITEM))
        {
            if (content.isDuplicate)
            {
                ShowHeader(DUPLICATE);
                yield return Wait.Seconds(1);
                StartRoutine(Fade(v => DissolveProperty = v, 0f, 1f, 1f));
                StartRoutine(Fade(v => SetAlpha(cardHeader, v), 1f, 0f, 0.5f));
                yield return Wait.Seconds(1);
                if (cardHeader != null)
                {
                    cardHeader.Text = YOU_WON + content.amount.ToString(CultureInfo.InvariantCulture);
                    cardHeader.Object.LocalPosition -= new System.Numerics.Vector3(0f, 100f, 0f);
                }

                duplicateReward?.SetActive(true);
                StartRoutine(Fade(v => SetAlpha(duplicateReward, v), 0f, 1f, 0.25f));
                StartRoutine(Fade(v => SetAlpha(cardHeader, v), 0f, 1f, 0.5f));
                yield return Wait.Seconds(1);
            }
            else
            {
                ShowHeader(NEW_ITEM);
                yield return Wait.Seconds(1);
            }
        }

        foreach (var content in contents.Where(c => c.type == eCrateContentsType.COINS))
        {
            coinsValueProperty = 0;
            coinsValue?.Object.SetActive(true);
            coinsSprite?.SetActive(true);
            StartRoutine(Fade(v => SetAlpha(coinsValue, v), 0f, 1f, 0.5f));
            StartRoutine(Fade(v => SetAlpha(coinsSprite, v), 0f, 1f, 0.5f));
            yield return Wait.Seconds(0.5);
            var from = coinsValueProperty;
            var to = content.amount;
            StartRoutine(Fade(v => coinsValueProperty = from + (long)Math.Round((to - from) * (double)v), 0f, 1f, COINS_COUNT_SECONDS));
            yield return Wait.Seconds(COINS_COUNT_SECONDS);
            coinsValueProperty = to;
        }

        if (m_CollectBtn is { } collect)
        {
            collect.Object.SetActive(true);
            StartRoutine(Fade(v => SetAlpha(collect.Object, v), 0f, 1f, 0.5f));
        }

        yield return Wait.Seconds(0.2);
        RevealFinished = true;
        m_CollectBtn?.Enabled = true;
    }

    protected override void OnCreated()
    {
        if (m_CollectBtn is { } collect)
        {
            collect.Enabled = false;
            collect.Clicked += OnCollectClicked;
        }
    }

    protected override void OnDestroyed()
    {
        m_CollectBtn?.Clicked -= OnCollectClicked;
        animationListener?.onAnimationEnded -= onCrateAnimationEnd;
    }

    private void OnCollectClicked(UiButton _) => Collect();

    // Sets the header's text and fades it in over half a second (the routine goes on at once).
    private void ShowHeader(string text)
    {
        if (cardHeader != null)
        {
            cardHeader.Text = text;
            cardHeader.Object.SetActive(true);
        }

        StartRoutine(Fade(v => SetAlpha(cardHeader, v), 0f, 1f, 0.5f));
    }

    private IEnumerator Fade(Action<float> apply, float from, float to, float seconds)
    {
        var elapsed = 0f;
        apply(from);
        while (elapsed < seconds)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            apply(from + ((to - from) * Math.Clamp(elapsed / seconds, 0f, 1f)));
        }
    }

    private static void SetAlpha(Renderable? renderable, float alpha)
    {
        renderable?.Tint = renderable.Tint.WithAlpha(alpha);
    }

    // Fades every picture of a group (a coin drawn from several shapes).
    private static void SetAlpha(SceneObject? group, float alpha)
    {
        foreach (var renderable in group?.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
        {
            SetAlpha(renderable, alpha);
        }
    }
}
