using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>
/// One bubble of the pile: each press takes a life; at exactly 0 a plain bubble or a gem pops and
/// scores, a bomb blasts its neighbours and a sand clock stops the clock for a while. A special item
/// is disguised as a plain bubble until its first press. A bubble pops once, whatever pops it.
/// </summary>
public sealed class BubbleHandler : Component
{
    /// <summary>Pop kind: the bubble was popped and scores its value.</summary>
    public const int POP_SCORED = 2;

    /// <summary>Pop kind: a bomb or sand clock has finished and scores nothing.</summary>
    public const int POP_FINISHED = 3;

    public const int bombDestructionDelimiter = 130;
    public const int bombForceDelimiter = 230;
    public const float bombBlastDelay = 2f;
    public const float BOMB_FORCE = 1500f * 100f;
    public const float BOMB_POP_DELAY = 0.3f;
    public const float SAND_CLOCK_DURATION = 5f;
    public const float RISING_SCORE_DURATION = 1.5f;

    private bool popped;
    private bool acted;

    public BUBBLE_TYPE bubbleType { get; set; } = BUBBLE_TYPE.BUBBLE_S;

    /// <summary>Presses still needed.</summary>
    public int bubbleLife { get; set; } = 1;

    public UiButton? popButton { get; private set; }

    public Action<BubbleHandler, int>? actionControllerPopBubble { get; set; }

    public Action? actionTimePause { get; set; }

    public Action? actionTimeResume { get; set; }

    public ParticleSystem? bombSparksParticle { get; set; }

    public ParticleSystem? bombBlastParticle { get; set; }

    public SceneObject? prefRisingScore { get; set; }

    /// <summary>The bubble's picture (the disguise of a special item until it is pressed).</summary>
    public SpriteView? sprite { get; set; }

    /// <summary>True once the bubble has popped (it never pops again).</summary>
    public bool HasPopped => popped;

    /// <summary>The bubble's centre on the plane.</summary>
    public Vector2 Centre => new(Object.Position.X, Object.Position.Y);

    protected override void OnCreated()
    {
        popButton = Object.GetInChildren<UiButton>(includeInactive: true);
        popButton?.Pressed += OnPressed;
        sprite ??= Object.GetInChildren<SpriteView>(includeInactive: true);
        if (BubbleTypes.IsSpecial(bubbleType))
        {
            sprite?.Sprite = "bubble-" + Engine.Random.Next(1, 5).ToString(CultureInfo.InvariantCulture) + "-hd";
        }
    }

    private void OnPressed(UiButton button) => bubbleClick();

    /// <summary>One press on the bubble.</summary>
    public void bubbleClick()
    {
        if (popped)
        {
            return;
        }

        bubbleLife--;
        if (BubbleTypes.IsSpecial(bubbleType))
        {
            sprite?.Sprite = BubbleTypes.RealSprite(bubbleType);
            if (bubbleLife != 0 || acted)
            {
                return;
            }

            acted = true;
            switch (bubbleType)
            {
                case BUBBLE_TYPE.BOMB:
                    StartRoutine(triggerBomb());
                    break;
                case BUBBLE_TYPE.FREEZE_TIME:
                    StartRoutine(triggerSandClock());
                    break;
                default:
                    CardSounds.Play(this, BubbleBonusController.instance?.gemBonusSound);
                    popBubble(POP_SCORED);
                    break;
            }

            return;
        }

        if (bubbleLife == 0)
        {
            popBubble(POP_SCORED);
        }
    }

    /// <summary>Pops the bubble (once): a scoring plain bubble or gem shows its rising score, then the controller is told.</summary>
    public void popBubble(int kind)
    {
        if (popped)
        {
            return;
        }

        popped = true;
        if (kind == POP_SCORED && bubbleType is not (BUBBLE_TYPE.BOMB or BUBBLE_TYPE.FREEZE_TIME))
        {
            ShowRisingScore();
        }

        actionControllerPopBubble?.Invoke(this, kind);
    }

    private void ShowRisingScore()
    {
        if (prefRisingScore is not { } template)
        {
            return;
        }

        var at = Object.Position;
        var rising = Engine.Instantiate(template, Object.Parent);
        rising.SetActive(true);
        rising.Position = at;
        var label = rising.GetInChildren<TextLabel>(includeInactive: true);
        label?.Text = "+" + ((int)bubbleType).ToString(CultureInfo.InvariantCulture);
        var flow = new TweenFlow { OnComplete = _ => rising.Destroy() };
        flow.Insert(0f, new Tween(rising, RISING_SCORE_DURATION).Add(new PositionProperty(new Vector3(at.X, at.Y + 100f, -50f))));
        if (label != null)
        {
            flow.Insert(0f, new Tween(label, RISING_SCORE_DURATION).Add(new ColorProperty(new Color(1f, 1f, 1f, 0f))));
        }

        Engine.Tweens().Play(flow);
    }

    private IEnumerator triggerBomb()
    {
        bombSparksParticle?.Play();
        var controller = BubbleBonusController.instance;
        CardSounds.Play(this, controller?.bombFuseSound);
        yield return Wait.Seconds(bombBlastDelay);
        CardSounds.Play(this, controller?.bombExplodeSound);
        if (sprite != null)
        {
            sprite.Sprite = "bombBox-hd";
            sprite.Tint = new Color(1f, 1f, 1f, 0f);
        }

        foreach (var other in controller?.bubbleList.ToList() ?? [])
        {
            LogManager.sharedManager.Log("bubbleObj:" + other.Name);
            Blast(other);
        }

        bombSparksParticle?.Stop();
        bombBlastParticle?.Play();
        yield return Wait.Seconds(BOMB_POP_DELAY);
        popBubble(POP_FINISHED);
    }

    /// <summary>What the blast does to <paramref name="other"/>: pops it when near (bombs and clocks excepted), pushes it when a little further.</summary>
    private void Blast(BubbleHandler other)
    {
        if (other == this || !other.IsAlive || other.popped)
        {
            return;
        }

        var d = (int)Vector2.Distance(Centre, other.Centre);
        if (d < bombDestructionDelimiter)
        {
            if (other.bubbleType is not (BUBBLE_TYPE.BOMB or BUBBLE_TYPE.FREEZE_TIME))
            {
                other.popBubble(POP_SCORED);
            }
        }
        else if (d < bombForceDelimiter && other.Object.Get<RigidBody2D>() is { } body)
        {
            var along = other.Centre - Centre;
            body.AddForce(Vector2.Normalize(along) * BOMB_FORCE);
        }
    }

    private IEnumerator triggerSandClock()
    {
        CardSounds.Play(this, BubbleBonusController.instance?.tickTockSound);
        actionTimePause?.Invoke();
        yield return Wait.Seconds(SAND_CLOCK_DURATION);
        actionTimeResume?.Invoke();
        popBubble(POP_FINISHED);
    }

    protected override void OnDestroyed()
    {
        popButton?.Pressed -= OnPressed;
        base.OnDestroyed();
    }
}
