using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The sibling skin's plain push-gift popup: the total drops in and counts up from 0 to the gift's
/// coins over <see cref="COUNT_UP_SECONDS"/>, and the claim comes alive as it drops. A gift of less
/// than 1 coin has its claim live at once. The claim counts once and jumps the count to its end; the
/// popup credits nothing and stays open until its opener closes it.
/// </summary>
public sealed class YaltorPushNotificationGiftScreen : Component, IGiftScreen
{
    public const float COUNT_UP_SECONDS = 4f;

    private Action<SceneObject>? claim;
    private Routine? run;
    private long coins;

    public Screen? screen { get; set; }

    public UiButton? claimButton { get; set; }

    /// <summary>The total's text; its parent is the total's container, which drops in.</summary>
    public Platform.Rendering.TextLabel? totalText { get; set; }

    public bool isClaimBound { get; private set; }

    public bool wasClaimed { get; private set; }

    protected override void OnCreated() => totalText?.Object.Parent?.SetActive(false);

    public void Show(ISpecialGift gift, Action<SceneObject> onClaim)
    {
        ArgumentNullException.ThrowIfNull(gift);
        claim = onClaim ?? throw new ArgumentNullException(nameof(onClaim));
        coins = gift.Coins;
        if (coins < 1)
        {
            Bind();
            return;
        }

        run = StartRoutine(Run());
    }

    public void Claim()
    {
        if (wasClaimed || !isClaimBound || claim == null)
        {
            return;
        }

        wasClaimed = true;
        isClaimBound = false;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Enabled = false;
        }

        StopRoutine(run);
        if (coins >= 1 && totalText?.Object.Parent is { } total)
        {
            total.SetActive(true);
            total.LocalScale = Vector3.One;
            GlyphText.Set(totalText, Amount(coins));
        }

        claim(claimButton?.Object ?? Object);
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    protected override void OnDestroyed()
    {
        claimButton?.Clicked -= OnClaimPressed;
    }

    private static string Amount(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private void Bind()
    {
        isClaimBound = true;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Clicked += OnClaimPressed;
        }
    }

    private void OnClaimPressed(UiButton button) => Claim();

    private IEnumerator Run()
    {
        yield return Wait.Seconds(0.35f);
        Bind();
        if (totalText?.Object.Parent is not { } total)
        {
            yield break;
        }

        total.SetActive(true);
        GlyphText.Set(totalText, "0");
        var elapsed = 0f;
        for (; elapsed < COUNT_UP_SECONDS; elapsed += Engine.Time.DeltaTime)
        {
            var drop = Math.Min(1f, elapsed / 0.325f);
            var scale = 1.45f - (0.45f * (1f - MathF.Cos(drop * MathF.PI / 2f)));
            total.LocalScale = new Vector3(scale, scale, 1f);
            GlyphText.Set(totalText, Amount((long)(coins * (decimal)(elapsed / COUNT_UP_SECONDS))));
            yield return null;
        }

        total.LocalScale = Vector3.One;
        GlyphText.Set(totalText, Amount(coins));
    }
}
