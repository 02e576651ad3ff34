/*
 * Turns presses on bills into catches and ends the game after the last one. A press reaches
 * onCatchBill, which takes the first pick value, hands it to CountUp and has AddBills top the
 * bills up; AddBills also brings in the first bills for SetupBonus. m_CanCatch gates the presses,
 * and m_NumberOfCurrentBills moves in step with the bill dictionary. When no catches are left,
 * EndRoutine settles and shows the tally, then passes it to the callback that SetupBonus stored.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy;

public sealed partial class MoneyCatchController
{
    /// <summary>Seconds from the last catch until the screen closes.</summary>
    public const float END_SECONDS = 6f;

    /// <summary>Catches one bill: the next pick value is counted up and a new bill replaces it.</summary>
    public void onCatchBill(UiButton bill)
    {
        ArgumentNullException.ThrowIfNull(bill);
        // Drops a press on a bill no longer in play, and a press after the last catch, when
        // m_CanCatch stays false.
        if (!m_CanCatch || !m_ButtonToRigidBodyDict.ContainsKey(bill))
        {
            return;
        }

        bill.Enabled = false;
        if (NumberOfCatches > 0 && m_Results.Count > 0)
        {
            m_CanCatch = false;
            if (m_MoneyPickEffect != null)
            {
                SoundManager.instance?.playEffect(m_MoneyPickEffect);
            }

            var value = m_Results[0];
            var where = bill.Object.Position;
            FrenzyBonusArt.CatchBurst(Object, where, "+" + value.ToString(CultureInfo.InvariantCulture));
            m_ButtonToRigidBodyDict.Remove(bill);
            bill.Object.Destroy();
            NumberOfCatches--;
            m_NumberOfCurrentBills--;
            CountUp(value);
            m_Results.RemoveAt(0);
        }
        else if (m_Results.Count == 0)
        {
            LogManager.sharedManager.LogError("money catch has catches left but no pick values; it ends with its tally " + m_Score);
            // Zeroing the catches sends this press into the ending below. The pressed bill is
            // disabled but still counts as in play, so it is not replaced.
            NumberOfCatches = 0;
        }

        if (m_NumberOfCurrentBills < MAX_NUM_OF_BILLS)
        {
            AddBills(MAX_NUM_OF_BILLS - m_NumberOfCurrentBills);
        }

        // Has to come after AddBills, which sets m_CanCatch to true; otherwise the bills left over
        // after the last catch would still take presses.
        if (NumberOfCatches <= 0)
        {
            m_CanCatch = false;
            if (!HasFinished)
            {
                HasFinished = true;
                StartRoutine(EndRoutine());
            }
        }
        else
        {
            m_CanCatch = true;
        }
    }

    private void AddBills(int count)
    {
        var template = m_BillTemplate ?? Engine.Templates.Get(FrenzyBonusTemplates.BILL_TEMPLATE);
        if (template == null)
        {
            LogManager.sharedManager.LogError("money catch has no bill to show");
            return;
        }

        var area = m_BillArea ?? Object;
        for (var i = 0; i < count; i++)
        {
            var copy = Engine.Instantiate(template, area);
            copy.LocalPosition = TopPlace();
            copy.LocalEulerAngles = new Vector3(0f, 0f, Engine.Random.Range(-25f, 25f));
            var button = copy.Get<UiButton>();
            var body = copy.Get<RigidBody2D>();
            // A rejected copy is not counted, so the next catch asks for it again along with its
            // own replacement.
            if (button == null || body == null)
            {
                LogManager.sharedManager.LogError("money-catch bill has no touch item or body");
                copy.Destroy();
                continue;
            }

            button.Pressed += onCatchBill;
            m_ButtonToRigidBodyDict[button] = body;
            m_NumberOfCurrentBills++;
        }

        m_CanCatch = true;
    }

    private Vector3 TopPlace() => MoneyCatchFan.TopPlace(Engine.Random, 0f);

    // A running count-up jumps to its end first, so the tally never loses a value.
    private void CountUp(int value)
    {
        // The order matters because the new target is built on m_Score. With the tally on its way
        // from 100 to 150 and a catch of 30, the jump to 150 comes first and the new target is
        // 180, not some midway value plus 30.
        m_ScoreTween?.CompleteNow();
        m_ScoreTween = new Tween(this, 1f).Add(new IntProperty(nameof(ScoreProp), m_Score + value));
        m_ScoreTween.Play();
    }

    private IEnumerator EndRoutine()
    {
        m_ScoreTween?.CompleteNow();
        // Without force the fan stops pushing, though it still brings strays back to the top.
        Force = 0f;
        StopBackgroundLoop();
        yield return Wait.Seconds(1);
        if (m_ScoreTextCointainer != null)
        {
            var container = m_ScoreTextCointainer;
            // Takes 2 + 1 + 0.5 = 3.5 s, which fits into the 5 s waited below.
            new TweenChain()
                .Append(new Tween(container, 2f) { Ease = Ease.QuadInOut }.Add(new PositionProperty(new Vector3(0f, 40f, container.Position.Z))))
                .AppendDelay(1f)
                .Append(new Tween(container, 0.5f) { Ease = Ease.BackOut }.Add(new ScaleProperty(new Vector3(2f, 2f, 1f))))
                .Play();
        }

        yield return Wait.Seconds(END_SECONDS - 1f);
        // Tally and callback are copied and the field is cleared before closing, so the close
        // callback needs nothing from this object's fields.
        var tally = m_Score;
        var done = m_OnBonusEnded;
        m_OnBonusEnded = null;
        if (m_Screen != null)
        {
            m_Screen.Close(() => done?.Invoke(tally));
        }
        else
        {
            done?.Invoke(tally);
            Object.Destroy();
        }
    }
}
