using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The looking-glass win screen of a full side bar: the header, the grinning cat (whose landing
/// lets the coins fly), the glow and the collect button pop in one after another while the amount
/// counts up from 0; the button works once the count has ended.
/// </summary>
public sealed class AliceSideBarWinningScreen : SymbolSideBarWinScreen
{
    public const float POP_SECONDS = 0.5f;
    public const float CAT_AT = 0.3f;
    public const float GLOW_AT = 0.8f;
    public const float BUTTON_AT = 1f;
    public const float COUNT_AT = 0.3f;
    public const float COUNT_SECONDS = 1f;

    private long score;

    public SceneObject? m_Cat { get; set; }

    public SceneObject? m_Glow { get; set; }

    public SceneObject? m_Header { get; set; }

    public ParticleSystem? m_Coins { get; set; }

    public SoundClip? WinSound { get; set; }

    public Ease easeType { get; set; } = Ease.BounceOut;

    /// <summary>The pop-in flow, while it plays.</summary>
    public TweenFlow? flow { get; private set; }

    /// <summary>The amount the text shows; setting it writes the text with group separators.</summary>
    public long WinAmount
    {
        get => score;
        set
        {
            score = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>Stops the spin sound, plays the win sound and pops the header, cat, glow and button in while the amount counts up.</summary>
    public void playAnimation()
    {
        SoundManager.instance?.stopSpinSound();
        if (WinSound is not null)
        {
            SoundManager.instance?.playEffect(WinSound);
        }

        var pops = new TweenFlow();
        Pop(pops, m_Header, 0f);
        if (m_Cat is not null)
        {
            var cat = Popped(m_Cat);
            cat.OnComplete = _ => m_Coins?.Play(withChildren: true);
            pops.Insert(CAT_AT, cat);
        }

        Pop(pops, m_Glow, GLOW_AT);
        if (button is not null)
        {
            Pop(pops, button.Object, BUTTON_AT);
        }

        var count = new Tween(this, COUNT_SECONDS) { Ease = Ease.QuadOut }.Add(new LongProperty(nameof(WinAmount), winAmount));
        count.OnComplete = _ => button?.Enabled = true;
        pops.Insert(COUNT_AT, count);
        flow = pops;
        pops.Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        button?.Enabled = false;
        foreach (var shown in new[] { button?.Object, m_Glow, m_Cat, m_Header })
        {
            shown?.LocalScale = Vector3.Zero;
        }

        m_Coins?.Stop(withChildren: true, clear: true);
    }

    protected override void OnStart() => playAnimation();

    private void Pop(TweenFlow pops, SceneObject? shown, float at)
    {
        if (shown is not null)
        {
            pops.Insert(at, Popped(shown));
        }
    }

    private Tween Popped(SceneObject shown) => new Tween(shown, POP_SECONDS) { Ease = easeType }.Add(new ScaleProperty(Vector3.One));
}
