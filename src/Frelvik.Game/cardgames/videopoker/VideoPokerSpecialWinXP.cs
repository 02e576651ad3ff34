using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The celebration of a top hand: the banner of the hand's name (royal flush, straight flush, four
/// of a kind, wild royal flush, four deuces) flies in and pulses while its five sparks flash one
/// after another, until the player taps the close button. The stage's close callback runs at the
/// tap, before the screen closes; closed during the fly-in the screen closes at once, during the
/// sparks it hides at once and closes when their pass ends.
/// </summary>
public sealed class VideoPokerSpecialWinXP : Component, IBackButtonListener
{
    public const string TEMPLATE = "VideoPokerSpecialWin";
    public const float FLY_IN_SECONDS = 0.15f + 1.5f + 0.6f + 0.6f + 0.3f;

    private bool closed;
    private SceneObject? m_winSprite;

    public SceneObject? m_royalFlush { get; set; }

    public SceneObject? m_straightFlush { get; set; }

    public SceneObject? m_fourOfAKind { get; set; }

    public SceneObject? m_wildRoyalFlush { get; set; }

    public SceneObject? m_fourDueces { get; set; }

    public UiButton? m_closeButton { get; set; }

    public string? m_whooseSound { get; set; }

    public string? m_coinsSound { get; set; }

    public bool m_isSparkActive { get; private set; }

    public Action? m_onClose { get; set; }

    /// <summary>The banner shown, or null before <see cref="shootWin"/> or for a result without one.</summary>
    public SceneObject? Banner => m_winSprite;

    public void registerToOnClose(Action onClose) => m_onClose = onClose;

    /// <summary>Starts the celebration of <paramref name="result"/>; a result without a banner starts nothing.</summary>
    public void shootWin(ePokerResult result)
    {
        m_winSprite = result switch
        {
            ePokerResult.POKER_RESULT_FOUROFAKIND => m_fourOfAKind,
            ePokerResult.POKER_RESULT_STRAIGHTFLUSH => m_straightFlush,
            ePokerResult.POKER_RESULT_WILDROYALFLUSH => m_wildRoyalFlush,
            ePokerResult.POKER_RESULT_FOURDUCES => m_fourDueces,
            ePokerResult.POKER_RESULT_ROYALFLUSH => m_royalFlush,
            _ => null,
        };
        if (m_winSprite == null)
        {
            return;
        }

        foreach (var banner in (SceneObject?[])[m_royalFlush, m_straightFlush, m_fourOfAKind, m_wildRoyalFlush, m_fourDueces])
        {
            banner?.SetActive(ReferenceEquals(banner, m_winSprite));
        }

        StartRoutine(FlyIn(m_winSprite));
    }

    public void close()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    public void onBackButtonPress() => OnCloseButton(null);

    protected override void OnCreated() => m_closeButton?.Clicked += OnCloseButton;

    protected override void OnDestroyed() => m_closeButton?.Clicked -= OnCloseButton;

    private void OnCloseButton(UiButton? button)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var onClose = m_onClose;
        m_onClose = null;
        onClose?.Invoke();
        if (!m_isSparkActive)
        {
            close();
            return;
        }

        // The sparks' pass in progress ends before the screen goes; the layer is hidden meanwhile.
        foreach (var child in Object.Children)
        {
            child.SetActive(false);
        }
    }

    private IEnumerator FlyIn(SceneObject banner)
    {
        banner.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        yield return Wait.Seconds(0.15f);
        Play(m_whooseSound);
        new Tween(banner, 1.5f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(1.5f);
        Play(m_coinsSound);
        new Tween(banner, 0.6f).Add(new ScaleProperty(new Vector3(1.12f, 1.12f, 1f))).Play();
        yield return Wait.Seconds(0.6f);
        new Tween(banner, 0.6f).Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.9f);
        if (closed)
        {
            yield break;
        }

        m_isSparkActive = true;
        var sparks = banner.Children.Where(c => c.Name.StartsWith("Spark", StringComparison.Ordinal)).ToList();
        while (true)
        {
            var pass = StartRoutine(SparksPass(sparks));
            if (!closed)
            {
                new TweenChain()
                    .Append(new Tween(banner, 2.5f).Add(new ScaleProperty(new Vector3(1.08f, 1.08f, 1f))))
                    .Append(new Tween(banner, 2.5f).Add(new ScaleProperty(Vector3.One)))
                    .Play();
            }

            yield return Wait.For(pass);
            if (closed)
            {
                close();
                yield break;
            }
        }
    }

    // One pass of the five sparks: each grows, turns half a turn and shrinks, one after another.
    private static IEnumerator SparksPass(List<SceneObject> sparks)
    {
        (float At, float Scale)[] steps = [(0.5f, 1f), (2.0f, 0.7f), (3.2f, 1.3f), (4.0f, 1f), (5.4f, 0.6f)];
        var elapsed = 0f;
        for (var i = 0; i < sparks.Count && i < steps.Length; i++)
        {
            yield return Wait.Seconds(steps[i].At - elapsed);
            elapsed = steps[i].At;
            var spark = sparks[i];
            spark.LocalScale = Vector3.Zero;
            new Tween(spark, 0.5f).Add(new ScaleProperty(new Vector3(steps[i].Scale, steps[i].Scale, 1f))).Play();
            new Tween(spark, 1f).Add(new RotationProperty(new Vector3(0f, 0f, spark.LocalEulerAngles.Z + 180f))).Play();
            new Tween(spark, 0.5f) { Delay = 0.5f }.Add(new ScaleProperty(Vector3.Zero)).Play();
        }

        yield return Wait.Seconds(7f - elapsed);
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound, string.Empty);
        }
    }
}
