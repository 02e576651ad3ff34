/*
 * Plays the middle of the scene as a row of tween flows, each starting the next: the mascot's
 * entrance, the speech bubbles, the shout, the golden check and its waiting pulse.
 * PomlaEnterAnimation is the way in, called while the phone is moving away. The entrance hands
 * over when its flow completes, but the shout starts as the last bubble begins and the check
 * starts from inside the shout's flow, so those stages overlap. The start values, such as bubbles
 * at zero scale and transparent sprites, are set in OnCreated.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

public sealed partial class FVLuckyCallScreen
{
    private static readonly Vector3 Breath = new(0.94f, 0.94f, 1f);

    /// <summary>
    /// One-shot flags for the entrance, the shout and the check. Each is set before its flow is
    /// built, so a repeated call returns without starting a second set of tweens on the same
    /// objects.
    /// </summary>
    private bool mascotEntered;
    private bool shouted;
    private bool checkShown;

    // The half background and the calling mascot slide in, then the conversation starts.
    private void PomlaEnterAnimation()
    {
        if (mascotEntered)
        {
            return;
        }

        mascotEntered = true;
        Phase = "mascot";
        var flow = new TweenFlow();
        if (m_BackgroundHalf is { } half)
        {
            // Only X is a new value; Y and Z are kept as they stand now. The slide ends at 0.2 s,
            // just before the mascot's begins at 0.25 s.
            flow.Insert(0f, new Tween(half, 0.2f).Add(new LocalPositionProperty(half.LocalPosition with { X = -380f })));
        }

        if (m_PomlaCalling is { } calling)
        {
            flow.Insert(0.25f, new Tween(calling, 0.2f).Add(new LocalPositionProperty(calling.LocalPosition with { X = -175f })));
        }

        flow.OnComplete = _ => PomlaConversation();
        Tweens.Play(flow);
    }

    // The four bubbles in turn; the third lights the sparks, the last one starts the shout and stays.
    private void PomlaConversation()
    {
        Phase = "conversation";
        // With four bubbles they begin at 0.4, 3.05, 5.2 and 9.85 s. The first, for example, takes
        // 0.3 s to pop in, 2 s to hold, 0.15 s to shrink and 0.2 s of pause, 2.65 s in all.
        var chain = new TweenChain().AppendDelay(0.4f);
        var last = m_MessageBubbles.Count - 1;
        for (var k = 0; k <= last; k++)
        {
            var bubble = m_MessageBubbles[k];
            // The callback runs long after the loop has ended and would see the final value of k,
            // so each bubble captures its own copy.
            var index = k;
            chain.Append(new Tween(bubble, 0.15f) { Ease = Ease.QuadInOut, OnBegin = _ => BubbleBegins(index, last) }.Add(new ScaleProperty(Vector3.One)));
            chain.Append(new Tween(bubble, 0.05f).Add(new ScaleProperty(Breath)));
            chain.Append(new Tween(bubble, 0.1f).Add(new ScaleProperty(Vector3.One)));
            if (k < 2)
            {
                chain.AppendDelay(k == 0 ? 2f : 1.5f);
            }
            else
            {
                for (var breath = 0; breath < 2; breath++)
                {
                    // From the third bubble on, two slow breaths of 2 s each take the place of the
                    // still hold.
                    chain.Append(new Tween(bubble, 1f) { Ease = Ease.QuadInOut }.Add(new ScaleProperty(Breath)));
                    chain.Append(new Tween(bubble, 1f) { Ease = Ease.QuadInOut }.Add(new ScaleProperty(Vector3.One)));
                }
            }

            if (k < last)
            {
                chain.Append(new Tween(bubble, 0.15f) { Ease = Ease.QuadInOut }.Add(new ScaleProperty(Vector3.Zero)));
            }

            chain.AppendDelay(0.2f);
        }

        if (last < 0)
        {
            // With no bubbles there is no last one to start the shout, so the end of the opening
            // 0.4 s delay does it.
            chain.OnComplete = _ => PomlaWinShout();
        }

        Tweens.Play(chain);
    }

    private void BubbleBegins(int k, int last)
    {
        // The clip list may be shorter than the bubble list or hold nulls; such a bubble appears
        // without a sound.
        if (k < m_MessageSoundClips.Count && m_MessageSoundClips[k] is { } clip)
        {
            SoundManager.instance?.playEffect(clip);
        }

        if (k == 2)
        {
            Play(m_BackgroundSparksParticle);
            Play(m_GoldSparkParticle1);
            Play(m_GoldSparkParticle2);
            Play(m_GoldSparkParticle3);
        }

        if (k == last)
        {
            PomlaWinShout();
        }
    }

    // The phone leaves, the full background comes up, the shouting mascot takes the calling one's
    // place, coins shower, and 4.45 s in the golden check follows.
    private void PomlaWinShout()
    {
        if (shouted)
        {
            return;
        }

        shouted = true;
        Phase = "shout";
        var flow = new TweenFlow();
        if (m_phoneScreen is { } phone)
        {
            flow.Insert(0f, new Tween(phone, 0.5f).Add(new LocalPositionProperty(phone.LocalPosition with { X = -60f })));
            flow.Insert(0f, new Tween(phone, 0.6f).Add(new LocalPositionProperty(phone.LocalPosition with { X = 1000f })));
        }

        if (m_PomlaCalling is { } calling)
        {
            // Ten units to the left: the mascot leans into the shout.
            flow.Insert(0.4f, new Tween(calling, 0.3f).Add(new LocalPositionProperty(new Vector3(-10f, 0f, 0f), isRelative: true)));
            if (calling.Get<Renderable>() is { } callingSprite)
            {
                flow.Insert(0.45f, callingSprite.Fade(0.25f, 0f));
            }
        }

        if (m_BackgroundFull is { } full)
        {
            // OnCreated left this background active but transparent, so raising its alpha is
            // enough to show it; the shouting mascot's sprite below works the same way.
            flow.Insert(0.45f, full.Fade(0.27f, 1f));
        }

        if (m_BackgroundSparksParticle is { } sparks)
        {
            flow.Insert(0.45f, new Tween(sparks.Object, 0.25f).Add(new LocalPositionProperty(sparks.Object.LocalPosition with { Z = -24f })));
        }

        if (m_DarkLayer is { } dark)
        {
            flow.Insert(0.45f, dark.Fade(0.5f, 0f, Ease.SineIn));
        }

        if (m_PomlaShouting is { } shouting)
        {
            flow.Insert(0.45f, new Tween(shouting, 0.3f).Add(new LocalPositionProperty(new Vector3(-206f, -144f, shouting.LocalPosition.Z))));
            flow.Insert(0.45f, new Tween(shouting, 6f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1.1f))));
            if (shouting.Get<Renderable>() is { } shoutingSprite)
            {
                flow.Insert(0.45f, shoutingSprite.Fade(0.5f, 1f));
            }
        }

        flow.Insert(0.95f, At(() => Play(m_CoinShowerParticle)));
        if (FadeMaterial(m_BackgroundSparksParticle, 3f, 0f) is { } clear)
        {
            flow.Insert(4.45f, clear);
        }

        // Started by a marker in the flow instead of its OnComplete, because other tweens outlast
        // it: the mascot's growth runs until 6.45 s and the sparks' fade until 7.45 s.
        flow.Insert(4.45f, At(PlayCheckAnimation));
        Tweens.Play(flow);
    }

    // The golden check scales in with a bounce, the two buttons pop in, then the check pulses while
    // it waits (no limit) for a press.
    private void PlayCheckAnimation()
    {
        if (checkShown)
        {
            return;
        }

        checkShown = true;
        Phase = "check";
        // The shout has already faded this layer to alpha 0, so the jump to its new depth isn't
        // seen before the fade below brings it back.
        m_DarkLayer?.Object.LocalPosition = new Vector3(0f, 0f, -15.6f);
        var flow = new TweenFlow();
        if (m_DarkLayer is { } dark)
        {
            flow.Insert(0f, dark.Fade(1.5f, 0.7f, Ease.SineIn));
        }

        if (m_CoinShowerParticle is { } shower)
        {
            flow.Insert(0.68f, new Tween(shower.Object, 0.5f).Add(new LocalPositionProperty(new Vector3(0f, 573f, -16f))));
        }

        if (m_checkContainer is { } check)
        {
            // Grows from the zero X and Y scale set in OnCreated, dips to 0.95 and is back at full
            // size at 1.5 s, when the collect button starts to pop in.
            flow.Insert(0.8f, new Tween(check, 0.5f) { Ease = Ease.SineInOut }.Add(new ScaleProperty(Vector3.One)));
            flow.Insert(1.3f, new Tween(check, 0.1f) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(0.95f, 0.95f, 0.95f))));
            flow.Insert(1.4f, new Tween(check, 0.1f) { Ease = Ease.SineInOut }.Add(new ScaleProperty(Vector3.One)));
        }

        if (m_CollectButton is { } collect)
        {
            flow.Insert(1.5f, new Tween(collect.Object, 0.5f) { Ease = Ease.BounceOut }.Add(new ScaleProperty(Vector3.One)));
        }

        // Without a share button an empty marker takes its place, so that the OnComplete below
        // still has a motion to hang on and the pulse starts either way.
        var shareIn = m_CollectAndShareButton is { } share
            ? new Tween(share.Object, 0.5f) { Ease = Ease.BounceOut }.Add(new ScaleProperty(Vector3.One))
            : At(static () => { });
        shareIn.OnComplete = _ => PulseCheck();
        flow.Insert(1.9f, shareIn);
        Tweens.Play(flow);
    }

    private void PulseCheck()
    {
        if (m_checkContainer is not { } check)
        {
            return;
        }

        // As children of the check the buttons scale along with its pulse. They are moved over
        // only now because their pop-in tweens set their own scale; with both present, the later
        // one ends at 2.4 s.
        m_CollectButton?.Object.SetParent(check, true);
        m_CollectAndShareButton?.Object.SetParent(check, true);
        if (check.Pulse(new Vector3(-0.05f, -0.05f, 0f), 0.8f, 100, true, m_GoldenCheckEaseCurve is null ? Ease.SineInOut : Ease.Curve, m_GoldenCheckEaseCurve) is { } pulse)
        {
            Tweens.Play(pulse);
        }
    }
}
