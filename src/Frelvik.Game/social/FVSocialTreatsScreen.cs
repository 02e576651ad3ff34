using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The screen on which the player picks a treat for a room player (<see cref="socialPlayer"/>, set by
/// the opener before the screen starts). The treats appear one after the other; a chosen treat is
/// logged, raised through <see cref="OnTreatSend"/> (the subscriber checks the price, pays and sends)
/// and the screen closes, whether or not the player can pay. Locked treats follow the player level
/// (<see cref="playerLevel"/>, taken once when the screen opens). Loop thread only.
/// </summary>
public sealed partial class FVSocialTreatsScreen : Component
{
    public const string TemplateName = "SocialTreatsScreen";

    /// <summary>When treat i starts fading in: 0.1 + 0.06 × i seconds after the screen starts.</summary>
    public const float FIRST_TREAT_DELAY = 0.1f;
    public const float TREAT_STEP = 0.06f;
    public const float TREAT_FADE_SECONDS = 0.45f;

    private bool closing;
    private bool wired;

    /// <summary>The treat's receiver.</summary>
    public SocialPlayer? socialPlayer { get; set; }

    /// <summary>The treats in screen order.</summary>
    public List<FVSocialTreat> socialTreats { get; set; } = [];

    public UiButton? closeButton { get; set; }

    /// <summary>The screen behaviour, taken when the screen is created.</summary>
    public Screen? screenComponent { get; private set; }

    /// <summary>The receiver's name on the screen (plain text).</summary>
    public TextLabel? receiverNameText { get; set; }

    /// <summary>The player's level the treats lock by; null reads it from the social service's player when the screen starts.</summary>
    public int? playerLevel { get; set; }

    /// <summary>Raised with the receiver and the chosen treat.</summary>
    public event Action<SocialPlayer?, FVSocialTreat>? OnTreatSend;

    /// <summary>Closes the screen; its buttons answer no more.</summary>
    public void OnCloseButtonClicked()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        Unwire();
        screenComponent?.Close();
        if (screenComponent == null)
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        screenComponent = Object.Get<Screen>();
        closeButton?.Clicked += ClosePressed;
        foreach (var treat in socialTreats)
        {
            treat.OnTreatChosen += TreatChosen;
        }

        wired = true;
    }

    protected override void OnStart()
    {
        receiverNameText?.Text = socialPlayer?.Name ?? string.Empty;
        var level = playerLevel ?? SocialPlayerManager.Slot.ValueOrNull?.Player?.getLevel() ?? 1;
        foreach (var treat in socialTreats)
        {
            treat.ApplyPlayerLevel(level);
        }

        StartRoutine(AppearRoutine());
    }

    protected override void OnDestroyed() => Unwire();

    // Treat i fades in over 0.45 s from 0.1 + 0.06 × i s on (its pieces' tints, up to their own
    // alpha), squashed at that moment and sprung back to full size 0.15 s later.
    private IEnumerator AppearRoutine()
    {
        var groups = socialTreats.Select(t => t.tweenContainer).ToList();
        var pieces = groups.Select(g => g?.GetAllInChildren<Renderable>().Select(r => (Drawn: r, r.Tint)).ToList() ?? []).ToList();
        foreach (var (drawn, tint) in pieces.SelectMany(p => p))
        {
            drawn.Tint = tint.WithAlpha(0f);
        }

        var squashed = new bool[groups.Count];
        var elapsed = 0f;
        var end = FIRST_TREAT_DELAY + (TREAT_STEP * Math.Max(0, groups.Count - 1)) + TREAT_FADE_SECONDS;
        while (true)
        {
            for (var i = 0; i < groups.Count; i++)
            {
                var start = FIRST_TREAT_DELAY + (TREAT_STEP * i);
                var share = Math.Clamp((elapsed - start) / TREAT_FADE_SECONDS, 0f, 1f);
                foreach (var (drawn, tint) in pieces[i])
                {
                    drawn.Tint = tint.WithAlpha(tint.A * share);
                }

                if (!squashed[i] && elapsed >= start && groups[i] is { } group)
                {
                    squashed[i] = true;
                    var rest = group.LocalScale;
                    group.LocalScale = rest * new Vector3(1.12f, 0.86f, 1f);
                    new Tween(group, 0.16f) { Delay = 0.15f, Ease = Ease.BackOut }.Add(new ScaleProperty(rest)).Play();
                }
            }

            if (elapsed >= end)
            {
                yield break;
            }

            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }
    }

    private void TreatChosen(FVSocialTreat treat)
    {
        if (closing)
        {
            return;
        }

        SocialLog.Info($"OnSendTreatToPlayer: player: {socialPlayer?.Name}, treat: {treat.treatType}, price: {treat.price}, unlockLevel: {treat.unlockLevel}");
        OnTreatSend?.Invoke(socialPlayer, treat);
        closeButton?.SimulateClick();
        OnCloseButtonClicked();
    }

    private void ClosePressed(UiButton button) => OnCloseButtonClicked();

    private void Unwire()
    {
        if (!wired)
        {
            return;
        }

        wired = false;
        closeButton?.Clicked -= ClosePressed;
        foreach (var treat in socialTreats)
        {
            treat.OnTreatChosen -= TreatChosen;
        }
    }
}
