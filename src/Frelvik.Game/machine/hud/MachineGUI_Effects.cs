/*
 * Shows sparkles on the bet-up button, particles for the max bet, a sliding message strip and an
 * endless glow, and keeps each in a field. Sparkles are reused, particles replaced, and a second
 * strip or glow is refused while the first one lasts. showNewMaxBet only flags the glow, which
 * requestHighlight starts. The presses of the bet buttons remove the sparkles, and OnDestroyed
 * ends the glow and the strip.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's effects: the bet-up glow and sparkles, the max-bet particles and the bottom-bar message strip.</summary>
public partial class MachineGUI
{
    /// <summary>A level-up unlocked a new bet: sparkles over the bet-up button, and its glow when the HUD has one.</summary>
    public void showNewMaxBet()
    {
        // Sparkles still held from an earlier unlock are switched on again below; without a
        // resource manager or template nothing is created.
        if (SparkelsOnBetUpObject is null && ResourceManager.Slot.ValueOrNull?.LoadPrefab(BET_UP_SPARKLES_RESOURCE) is { } template)
        {
            var at = betUpButton?.Object.GetInChildren<SpriteView>(includeInactive: true)?.Object.Position ?? betUpButton?.Object.Position ?? Vector3.Zero;
            SparkelsOnBetUpObject = Engine.Instantiate(template, at, Object);
        }

        SparkelsOnBetUpObject?.SetActive(true);
        if (m_HasNewBetHighLight)
        {
            // Only a request: the pulse starts when requestHighlight runs and finds this set.
            m_ShouldHighLightBetButton = true;
        }
    }

    public void destroySparklesOnBet()
    {
        SparkelsOnBetUpObject?.Destroy();
        // showNewMaxBet creates sparkles only while this is null, so a destroyed object left here
        // would keep new ones from appearing.
        SparkelsOnBetUpObject = null;
    }

    public void showMaxBetSelected()
    {
        if (m_MaxBetSelectedTotalBetParticlePrefab is not null && BetAmountBox is not null)
        {
            // Only the latest particle is held, so the earlier one must go first or repeated calls
            // would pile up copies under the box.
            m_ActiveMaxBetSelectedTotalBetParticle?.Destroy();
            m_ActiveMaxBetSelectedTotalBetParticle = Engine.Instantiate(m_MaxBetSelectedTotalBetParticlePrefab, BetAmountBox);
            m_ActiveMaxBetSelectedTotalBetParticle.LocalPosition = new Vector3(0f, 0f, -1f);
        }

        if (m_MaxBetSelectedParticlePrefab is not null && maxBetButton is not null)
        {
            m_ActiveMaxBetSelectedParticle?.Destroy();
            m_ActiveMaxBetSelectedParticle = Engine.Instantiate(m_MaxBetSelectedParticlePrefab, maxBetButton.Object);
            // The sound depends on the button's particle: without that prefab or the button it
            // stays silent too.
            if (m_MaxBetSelectSound is not null)
            {
                SoundManager.Slot.ValueOrNull?.playEffect(m_MaxBetSelectSound);
            }
        }
    }

    /// <summary>A strip of text slides across the bottom bar, on its ribbon when it has one; one asked for while another runs is dropped.</summary>
    public void showButtomBarMessageStrip(string message)
    {
        // The guard also protects home below: a strip started in mid-slide would take the raised
        // position, up to 25 units too high, as the place to return to.
        if (m_messageLabel is null || m_isAnimated)
        {
            return;
        }

        m_isAnimated = true;
        m_messageLabel.Text = message;
        m_messageRibbon?.SetActive(true);
        var label = m_messageLabel.Object;
        label.LocalPosition = label.LocalPosition with { X = 1200f };
        var parent = label.Parent ?? label;
        var home = parent.LocalPosition;
        var chain = new TweenChain();
        chain.Append(new Tween(parent, 0.5f) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(home + new Vector3(0f, 25f, 0f))));
        // The label crosses from 1200 to -1200, 2400 units in 5 seconds or 480 a second; with the
        // two half-second moves of the parent the chain takes 6 seconds.
        chain.Append(new Tween(label, 5f) { Ease = Ease.Linear }.Add(new LocalPositionProperty(label.LocalPosition with { X = -1200f })));
        chain.Append(new Tween(parent, 0.5f) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(home)));
        chain.OnComplete = _ =>
        {
            // Dropped only at the end of the chain, so messages are refused for the whole run.
            m_isAnimated = false;
            m_messageRibbon?.SetActive(false);
        };
        m_currentTweenChain = chain;
        chain.Play();
    }

    private void showLinesMessage()
    {
        if (m_messageLabelObject is not null)
        {
            // Ways come before matches, and lines are the fallback. A minimum match of 3 reads
            // "MATCH 3 OR MORE TO WIN", 0 reads "MATCH ANY TO WIN".
            showButtomBarMessageStrip(PaysWays
                ? string.Format(CultureInfo.InvariantCulture, "PLAYING {0} WAYS", Tools.getNumericFormatString(m_ways))
                : PaysMatches
                    ? (m_minimumMatch > 0 ? string.Format(CultureInfo.InvariantCulture, "MATCH {0} OR MORE TO WIN", m_minimumMatch) : "MATCH ANY TO WIN")
                    : string.Format(CultureInfo.InvariantCulture, "PLAYING {0} LINES", m_lines));
        }
    }

    // The glow pulses the bet-up sprite's highlight colour while a new bet waits to be taken.
    private void requestHighlight()
    {
        if (!m_ShouldHighLightBetButton || m_HighLightTweenOnBetUpButton is not null || betUpButtonSprite is null)
        {
            return;
        }

        // The tween has no end of its own, and while this field holds it no second one starts;
        // destroyHighlightTween ends it and frees the field.
        m_HighLightTweenOnBetUpButton = new Tween(betUpButtonSprite, 1f)
        {
            Ease = Ease.SineInOut,
            LoopMode = LoopMode.PingPong,
            Iterations = Motion.Endless,
        }.Add(new MaterialColorProperty(HIGHLIGHT_COLOR, betButtonHighlightColor));
        m_HighLightTweenOnBetUpButton.Play();
    }

    private void destroyHighlightTween()
    {
        m_HighLightTweenOnBetUpButton?.Destroy();
        m_HighLightTweenOnBetUpButton = null;
    }
}
