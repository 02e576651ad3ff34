/*
 * Runs the wheel bonus from its start to the hand-back of the score. PlayBonus lays out the wheel
 * and enables the spin button; the press starts StartAnimation, which has the displayer replay the
 * drawn records one after another. After that the displayer's end display leads to
 * OnWheelComplete. If a record opened the money catch, its callback ends the bonus instead, and
 * the displayer is destroyed once the catch has slid in.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>
/// The fortune-frenzy wheel bonus: after one press of its spin button it replays the chain of
/// wheel spins the spin engine drew, and a money-catch slice opens the money catch over it. It
/// always hands back the score it was started with, once: the engine fixed the outcome and the
/// screens only show it.
/// </summary>
public sealed class RedovadIradodBonusController : AbstractBonus
{
    public RedovadIradodWheelDisplayer? m_WheelDisplayer { get; set; }

    public UiButton? m_SpinButton { get; set; }

    /// <summary>The money-catch template; the registered one when unset.</summary>
    public SceneObject? m_CatchMoneyBonus { get; set; }

    public Screen? m_Screen { get; private set; }

    public RedovadIradodBonusResultData? m_BonusData { get; private set; }

    public int m_ScoreAmount { get; private set; }

    /// <summary>The money catch once it is open.</summary>
    public MoneyCatchController? MoneyCatch { get; private set; }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        if (m_SpinButton != null)
        {
            m_SpinButton.Clicked += _ => onSpinClicked();
            // Stays disabled until PlayBonus has the outcome, as a press before then would have
            // nothing to replay.
            m_SpinButton.Enabled = false;
        }

        SoundManager.instance?.stopSpinSound();
    }

    protected override void PlayBonus(long score)
    {
        // Result data of another type also becomes null here. The bonus then still runs: the wheel
        // gets empty labels, the record list counts as empty, and a press leads straight to the
        // end display.
        m_BonusData = resultData as RedovadIradodBonusResultData;
        if (m_BonusData == null)
        {
            LogManager.sharedManager.LogError("fortune-frenzy bonus started without its wheel outcome; it shows and hands back the score " + score);
        }

        m_ScoreAmount = (int)score;
        m_WheelDisplayer?.SetupWheel(m_BonusData?.WheelRewards, m_BonusData?.MultiplierValues, OnWheelComplete, onBonusDisplay);
        if (m_SpinButton != null)
        {
            m_SpinButton.Enabled = true;
        }
    }

    /// <summary>Starts the replay; later presses do nothing.</summary>
    public void onSpinClicked()
    {
        // The disabled button doubles as the mark that the replay is not ready yet or has already
        // begun.
        if (m_SpinButton is { Enabled: false } || HasEnded)
        {
            return;
        }

        if (m_SpinButton != null)
        {
            m_SpinButton.Enabled = false;
            Tools.SetAlphaRecursively(m_SpinButton.Object, 0.45f);
        }

        StartRoutine(StartAnimation());
    }

    private System.Collections.IEnumerator StartAnimation()
    {
        foreach (var record in m_BonusData?.WheelResultsList ?? [])
        {
            // Checked again for each record, since an opened money catch destroys the displayer's
            // object while this routine lives on.
            if (m_WheelDisplayer is not { IsAlive: true } displayer)
            {
                yield break;
            }

            // The spin is started on the displayer, not on this controller, so destroying the
            // displayer cancels it.
            yield return Wait.For(displayer.StartRoutine(displayer.SpinWheel(record)));
        }

        if (m_WheelDisplayer is { IsAlive: true } wheel)
        {
            // Also reached while a money catch is still sliding in; destroying the displayer then
            // cancels the end display before its completion runs.
            wheel.EndExperience(m_ScoreAmount);
        }
        else if (MoneyCatch == null)
        {
            OnWheelComplete();
        }
    }

    private void OnWheelComplete()
    {
        EndBonus(m_ScoreAmount);
        m_Screen?.Close();
    }

    /// <summary>
    /// Called by the displayer at the end of a money-catch spin. If the catch cannot be built, the
    /// method just returns, and the replay carries on to the wheel's own end display.
    /// </summary>
    private void onBonusDisplay(RedovadIradodWheelResultData record)
    {
        var template = m_CatchMoneyBonus ?? Engine.Templates.Get(FrenzyBonusTemplates.MONEY_CATCH_TEMPLATE);
        var copy = template == null ? null : Engine.Instantiate(template, Object);
        var game = copy?.Get<MoneyCatchController>();
        if (copy == null || game == null)
        {
            LogManager.sharedManager.LogError("fortune-frenzy money catch is missing; the wheel shows and hands back the score");
            copy?.Destroy();
            return;
        }

        MoneyCatch = game;
        if (copy.Get<Screen>() is { } screen)
        {
            // Waiting for the slide-in keeps the wheel on show until the catch is in place.
            screen.onFinishSlideIn += () =>
            {
                if (m_WheelDisplayer is { IsAlive: true } displayer)
                {
                    displayer.Object.Destroy();
                }
            };
        }

        // The catch's tally is ignored and m_ScoreAmount is handed back. The catch removes values
        // from record.PickResults itself, so the list cannot be replayed afterwards.
        game.SetupBonus(record.Picks, record.PickResults, _ =>
        {
            if (m_Screen != null)
            {
                m_Screen.Close(() => EndBonus(m_ScoreAmount));
            }
            else
            {
                EndBonus(m_ScoreAmount);
            }
        });
    }
}
