/*
 * Holds the state and looks of one tappable chest on the multi-selection board, while
 * MultiSelectionItemBonus decides what a tap reveals. A click raises onItemPressed; the board then
 * picks a pressed face with one of the Show methods and calls Disable to bring it into view, and
 * Enable later puts the chest back in play. The pressed flag and isGolden are the shared state:
 * the first blocks further clicks, the second selects the gold faces. The win text and the shuffle
 * animation run on their own and hide themselves when they finish.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.MultiSelection;

/// <summary>
/// An item of the multi-selection board: a static face while it can be tapped, a pressed face
/// showing what it revealed (the "gold_" forms once it has turned gold), its own floating text and
/// a sprite animation played while the board is shuffled.
/// </summary>
public sealed class CommonMultiSelectionBonusItem : Component
{
    /// <summary>
    /// These names are both what the sprite views show and what MultiSelectionArt bakes. The gold
    /// closed face is "gold_static", not the prefix plus "normal_static"; only the pressed faces
    /// are formed with GOLD_PREFIX.
    /// </summary>
    public const string NORMAL_STATIC = "normal_static";
    public const string GOLD_STATIC = "gold_static";
    public const string NORMAL_SELECTED = "normal_selected";
    public const string X2_SELECTED = "x2_selected";
    public const string SHUFFLE_SELECTED = "shuffle_selected";
    public const string END_SELECTED = "end_selected";
    public const string GOLD_PREFIX = "gold_";
    public const float TEXT_RISE = 100f;
    public const float TEXT_SECONDS = 2f;

    /// <summary>
    /// OnItemPressed in the bonus switches on these and treats a value it does not list as the end
    /// item, so a new kind needs its own case there.
    /// </summary>
    public enum e_CommonBonusItemType
    {
        ITEM_SCORE = 0,
        ITEM_X2 = 1,
        ITEM_SHUFFLE = 2,
        ITEM_END = 3,
    }

    private e_CommonBonusItemType e_type;
    private Tween? textTween;

    public SpriteView? s_staticSprite { get; set; }

    public SpriteView? s_pressedSprite { get; set; }

    public UiButton? btn_activate { get; set; }

    public SceneObject? scoreTextObject { get; set; }

    public TextLabel? scoreText { get; private set; }

    /// <summary>The object whose sprite animation plays during a shuffle.</summary>
    public SpriteAnimation? animationObject { get; set; }

    public event Action<CommonMultiSelectionBonusItem>? onItemPressed;

    public int n_scoreAmout { get; private set; }

    public bool f_isObjectPressed { get; private set; }

    /// <summary>
    /// Only ShowGoldStatic sets this and nothing clears it, so a gold item stays gold through later
    /// shuffles.
    /// </summary>
    public bool isGolden { get; private set; }

    public void handleClick()
    {
        if (f_isObjectPressed)
        {
            return;
        }

        // The pressed flag is left alone here. If the listener drops the tap, the item stays
        // tappable; if it accepts, it calls Disable.
        onItemPressed?.Invoke(this);
    }

    public void Enable()
    {
        if (scoreText != null && s_staticSprite != null)
        {
            var at = s_staticSprite.Object.LocalPosition;
            textTween?.Destroy();
            // The float moves the text relative to where it is, so it must return to the chest
            // first, or the next win would start up to 100 higher. The running tween is destroyed
            // before that because it would go on moving the text.
            scoreText.Object.LocalPosition = new Vector3(at.X, at.Y, scoreText.Object.LocalPosition.Z);
        }

        f_isObjectPressed = false;
        s_pressedSprite?.Object.SetActive(false);
        s_staticSprite?.Object.SetActive(true);
    }

    public void Disable()
    {
        // Marks the item as used as well as swapping faces. Choose the pressed face before this
        // call, since it becomes visible here.
        f_isObjectPressed = true;
        s_pressedSprite?.Object.SetActive(true);
        s_staticSprite?.Object.SetActive(false);
    }

    public void ShowNormalSelected() => SetPressed(NORMAL_SELECTED);

    public void ShowX2Selected() => SetPressed(X2_SELECTED);

    public void ShowShuffleSelected() => SetPressed(SHUFFLE_SELECTED);

    public void ShowEndSelected() => SetPressed(END_SELECTED);

    public void ShowStatic() => s_staticSprite?.Sprite = isGolden ? GOLD_STATIC : NORMAL_STATIC;

    public void ShowGoldStatic()
    {
        isGolden = true;
        s_staticSprite?.Sprite = GOLD_STATIC;
    }

    /// <summary>Shrinks away, comes back gold and calls <paramref name="onAnimationEnd"/>.</summary>
    public void AnimateChangeToGold(Action? onAnimationEnd)
    {
        // Half a second down and half a second up make one second, the length of X2_HOLD in the
        // bonus. The sprite changes at zero size, where the swap cannot be seen. The second tween
        // ends at scale one, whatever the scale was before.
        new Tween(Object, 0.5f)
        {
            Ease = Ease.BackIn,
            OnComplete = _ =>
            {
                ShowGoldStatic();
                new Tween(Object, 0.5f) { Ease = Ease.BackOut, OnComplete = _ => onAnimationEnd?.Invoke() }.Add(new ScaleProperty(Vector3.One)).Play();
            },
        }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
    }

    /// <summary>Floats the item's win up: "+N", or after the x2 half the value and " x2!".</summary>
    public void ShowWin(bool isX2)
    {
        if (scoreText == null)
        {
            return;
        }

        // After the x2 the stored value is already doubled, so 150 reads "75 x2!", while before it
        // 150 reads "+150". The halving is a whole-number division.
        scoreText.Text = isX2
            ? (n_scoreAmout / 2).ToString(CultureInfo.InvariantCulture) + " x2!"
            : "+" + n_scoreAmout.ToString(CultureInfo.InvariantCulture);
        var text = scoreText.Object;
        text.SetActive(true);
        textTween?.Destroy();
        textTween = new Tween(text, TEXT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => text.SetActive(false) }
            .Add(new LocalPositionProperty(new Vector3(0f, TEXT_RISE, 0f), isRelative: true));
        textTween.Play();
    }

    public void PlayAnimation()
    {
        if (animationObject == null)
        {
            return;
        }

        animationObject.Object.SetActive(true);
        // Without a clip there is nothing to wait for, so the object is hidden again at once.
        if (animationObject.Clips.Count == 0)
        {
            StopAnimation();
            return;
        }

        animationObject.PlayOnce(null, StopAnimation);
    }

    public void StopAnimation() => animationObject?.Object.SetActive(false);

    public bool isSelected() => f_isObjectPressed;

    public void SetItemValue(int value) => n_scoreAmout = value;

    public int GetScore() => n_scoreAmout;

    public void SetItemType(e_CommonBonusItemType type) => e_type = type;

    public e_CommonBonusItemType GetItemType() => e_type;

    /// <summary>
    /// Looked up once, so a scoreTextObject assigned after this leaves scoreText as it was. With no
    /// label, ShowWin does nothing.
    /// </summary>
    protected override void OnCreated() => scoreText = scoreTextObject?.Get<TextLabel>();

    protected override void OnStart()
    {
        scoreText?.Object.SetActive(false);
        animationObject?.Object.SetActive(false);
        if (btn_activate != null)
        {
            btn_activate.Clicked += _ => handleClick();
        }
    }

    /// <summary>
    /// A gold item shows, for example, "gold_x2_selected". Only the sprite is set; Disable makes it
    /// visible.
    /// </summary>
    private void SetPressed(string face) => s_pressedSprite?.Sprite = isGolden ? GOLD_PREFIX + face : face;
}
