/*
 * Turns a touch on a bill into a catch and keeps the stage filled with bills. AddBills makes the
 * bills and hooks onCatchBill to each one; onCatchBill takes the next value from the front of
 * m_Results, shows it, adds it to the tally, refills the stage and either allows the next catch or
 * starts the end. The bill dictionary, the bill count and m_CanCatch are shared with the rest of
 * the controller and must change together.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy3D;

public sealed partial class MoneyCatch3DController
{
    /// <summary>How long a caught value's popup takes to fly into the tally.</summary>

    /// <summary>Catches one bill: the next pick value is counted up and a new bill replaces it.</summary>
    public void onCatchBill(UiButton bill)
    {
        ArgumentNullException.ThrowIfNull(bill);
        // A bill no longer in the dictionary has been caught already, so a repeated press on it
        // cannot take a second value.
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
            ShowPopup(where, value);
            PlaceParticles(where);
            // The bill leaves the dictionary before it is destroyed, because the fan and the depth
            // layering go through the dictionary's bodies without checking that they are alive.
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
            // Zero catches makes the check below start the end, instead of leaving the player with
            // bills that have no value to give.
            NumberOfCatches = 0;
        }

        if (m_NumberOfCurrentBills < MAX_NUM_OF_BILLS)
        {
            // One catch from a full stage of 20 leaves 19, so one bill is added. This also happens
            // on the last catch, and AddBills allows catching again, which is why the end check
            // comes after it.
            AddBills(MAX_NUM_OF_BILLS - m_NumberOfCurrentBills);
        }

        if (NumberOfCatches <= 0)
        {
            m_CanCatch = false;
            StartEnd();
        }
        else
        {
            m_CanCatch = true;
        }
    }

    private void AddBills(int count)
    {
        var template = m_BillTemplate ?? Engine.Templates.Get(MoneyCatch3DTemplates.BILL_TEMPLATE);
        if (template == null)
        {
            LogManager.sharedManager.LogError("money catch has no bill to show");
            return;
        }

        var area = m_BillArea ?? Object;
        for (var i = 0; i < count; i++)
        {
            var copy = Engine.Instantiate(template, area);
            copy.LocalPosition = MoneyCatchFan.TopPlace(Engine.Random, BillZOrder);
            var button = copy.Get<UiButton>();
            var body = copy.Get<RigidBody2D>();
            if (button == null || body == null)
            {
                LogManager.sharedManager.LogError("money-catch bill has no touch item or body");
                copy.Destroy();
                // A rejected copy is not counted, so the next catch asks for the shortfall again.
                continue;
            }

            button.Pressed += onCatchBill;
            m_ButtonToRigidBodyDict[button] = body;
            if (copy.Get<Renderable>() is { } sprite)
            {
                m_BillSprites.Add(sprite);
            }

            m_NumberOfCurrentBills++;
        }

        m_CanCatch = true;
    }

    // The value flies from the bill into the tally, under which it is placed.
    private void ShowPopup(Vector3 where, int value)
    {
        if (m_Points == null)
        {
            return;
        }

        // Without a living tally label the popup is placed under the game itself.
        var parent = m_ScoreText is { IsAlive: true } tally ? tally.Object : Object;
        var popup = Engine.Instantiate(m_Points, parent);
        popup.SetActive(true);
        // Set after the popup has its parent, and as Position rather than LocalPosition, so it
        // starts at the bill and not at an offset from the tally.
        popup.Position = where;
        if (popup.GetInChildren<TextLabel>() is { } text)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }

        // Its PointsTween flies it into the tally and removes it; a popup without one stays put
        // until the game goes.
    }

    private void PlaceParticles(Vector3 where)
    {
        if (m_Particles == null)
        {
            return;
        }

        var burst = Engine.Instantiate(m_Particles, Object);
        burst.SetActive(true);
        burst.Position = where;
        foreach (var system in burst.GetAllInChildren<ParticleSystem>())
        {
            // Each catch makes a new burst, so its systems must remove themselves once their
            // particles are gone.
            system.DestroyWhenDead = true;
        }
    }

    // A running count-up jumps to its end first, so the tally never loses a value.
    private void CountUp(int value)
    {
        // The new target is worked out from m_Score, which the running tween is still changing.
        // With a count from 100 to 150 standing at 120, a catch of 30 first jumps to 150 and then
        // aims at 180; without the jump it would aim at 150.
        m_ScoreTween?.CompleteNow();
        m_ScoreTween = new Tween(this, 1f).Add(new IntProperty(nameof(ScoreProp), m_Score + value));
        m_ScoreTween.Play();
    }
}
