using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;

/// <summary>One tile of the golden treasure board: a button that raises <see cref="onTileClick"/>, and the reveals of a row's outcome.</summary>
public sealed class GoldenTreasureBonusTile : Component
{
    public const string WIN_SPRITE = "win";
    public const string LOSE_SPRITE = "lose";

    public UiButton? tileButton;

    public SpriteView? content;

    public SceneObject? holeBackground;

    /// <summary>The points label template (a <see cref="TextLabel"/>).</summary>
    public SceneObject? pointsPrefab;

    /// <summary>The multiplier label template (a <see cref="TextLabel"/>).</summary>
    public SceneObject? multiplierPrefab;

    public event Action<GoldenTreasureBonusTile>? onTileClick;

    /// <summary>The label a reveal made, for the board's look and tests.</summary>
    public TextLabel? shownLabel { get; private set; }

    public void enableTile() => tileButton?.Enabled = true;

    public void disableTile() => tileButton?.Enabled = false;

    /// <summary>The hole opens on "win", then the amount drops in from 50 units above as the picture fades.</summary>
    public IEnumerator showTileWin(int winAmount)
    {
        holeBackground?.SetActive(true);
        ShowContent(WIN_SPRITE);
        yield return Wait.Seconds(0.5);
        shownLabel = Label(pointsPrefab, winAmount.ToString(CultureInfo.InvariantCulture), new Vector3(0f, 50f, -1f));
        if (shownLabel is not null)
        {
            new Tween(shownLabel.Object, 0.5f).Add(new LocalPositionProperty(new Vector3(0f, -50f, 0f), isRelative: true)).Play();
        }

        content?.Fade(0.5f, 0f).Play();
        yield return Wait.Seconds(0.5);
    }

    /// <summary>The end row with a multiplier: the hole and "3X" fading in.</summary>
    public IEnumerator showEndTileMultiplier(int bonusMultiplier)
    {
        holeBackground?.SetActive(true);
        shownLabel = Label(multiplierPrefab, bonusMultiplier.ToString(CultureInfo.InvariantCulture) + "X", new Vector3(0f, 0f, -1f));
        if (shownLabel is not null)
        {
            shownLabel.Tint = shownLabel.Tint with { A = 0f };
            shownLabel.Fade(0.5f, 1f).Play();
        }

        yield return Wait.Seconds(0.5);
    }

    /// <summary>The end row without a multiplier: the hole and the "lose" picture.</summary>
    public IEnumerator showEndBonusNonMultiplier()
    {
        holeBackground?.SetActive(true);
        ShowContent(LOSE_SPRITE);
        yield return Wait.Seconds(1);
    }

    protected override void OnCreated()
    {
        disableTile();
        tileButton?.Clicked += OnClicked;
    }

    protected override void OnDestroyed() => tileButton?.Clicked -= OnClicked;

    private void OnClicked(UiButton _) => onTileClick?.Invoke(this);

    private void ShowContent(string sprite)
    {
        if (content is null)
        {
            return;
        }

        content.Object.SetActive(true);
        if (Engine.Atlas.Contains(sprite))
        {
            content.Sprite = sprite;
        }

        // A drawn tile shows its child of the sprite's name.
        foreach (var face in content.Object.Children.Where(c => c.Name is WIN_SPRITE or LOSE_SPRITE))
        {
            face.SetActive(face.Name == sprite);
        }

        content.Tint = content.Tint with { A = 0f };
        content.Fade(0.5f, 1f).Play();
    }

    private TextLabel? Label(SceneObject? template, string text, Vector3 at)
    {
        if (template is null)
        {
            return null;
        }

        var made = Engine.Instantiate(template, Object);
        made.SetActive(true);
        made.LocalPosition = at;
        if (made.GetInChildren<TextLabel>(includeInactive: true) is not { } label)
        {
            return null;
        }

        label.Text = text;
        return label;
    }
}
