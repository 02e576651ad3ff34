using System.Numerics;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The instructions screen a challenge machine opens with (template "ChallengeOpenScreen"): what
/// to collect now (the span the count stands in), or the kind's end text once the challenge is
/// done; the symbol to collect or the kind's picture; the title when the template shows one. Go
/// closes it and, when the close has ended, raises <see cref="onGoClick"/>.
/// </summary>
public sealed class ChallengeOpenScreen : Component
{
    public const string PREFAB_NAME = "ChallengeOpenScreen";
    public const float DEPTH = -17f;

    private bool bound;

    public SceneObject? instructionsTextObject { get; set; }

    public UiButton? m_GoButton { get; set; }

    /// <summary>Where the symbol to collect is placed.</summary>
    public SceneObject? challengeSymbolLocation { get; set; }

    /// <summary>The kind's picture (sprite named after the <see cref="eChallengeType"/> value), hidden for a symbol to collect.</summary>
    public SpriteView? challengeTypeSprite { get; set; }

    public Vector3 m_SymbolScale { get; set; } = Vector3.One;

    public bool m_ShouldDisplayTitle { get; set; }

    public TextLabel? m_TitleText { get; set; }

    /// <summary>Raised once the screen has closed after Go.</summary>
    public Action? onGoClick { get; set; }

    public TextLabel? instructionsText { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The symbol placed for a symbol-collection challenge.</summary>
    public SceneObject? symbol { get; private set; }

    /// <summary>Creates "ChallengeOpenScreen" of <paramref name="requestTag"/> and fills it; null when the template is missing (logged by the loader).</summary>
    public static ChallengeOpenScreen? Create(ChallengeConstructorData challengeConstructorData, SymbolSpritesDefinitions? symbolSpriteDefinitions, string requestTag)
    {
        ArgumentNullException.ThrowIfNull(challengeConstructorData);
        if (PrefabLoader.Instance?.LoadPrefab(PREFAB_NAME, requestTag ?? string.Empty) is not { } template)
        {
            return null;
        }

        var screen = Engine.Current.Instantiate(template).Get<ChallengeOpenScreen>();
        screen?.SetupChallenge(challengeConstructorData, symbolSpriteDefinitions, requestTag ?? string.Empty);
        return screen;
    }

    public void SetupChallenge(ChallengeConstructorData challengeData, SymbolSpritesDefinitions? symbolSpriteDefinitions, string resourceRequestTag)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        Bind();
        var targets = challengeData.targetMilestones.Select(m => m.target).ToArray();
        var count = challengeData.accumulated;
        instructionsText?.Text = ChallengeMilestoneSteps.IsFinished(targets, count)
            ? ChallengeScreenTexts.EndText(challengeData.ChallengeType, challengeData.symbolToCollect)
            : ChallengeScreenTexts.FormatInfo(challengeData.info, ChallengeMilestoneSteps.AmountToCollect(targets, count), Engine.Log);

        if (challengeData.ChallengeType == eChallengeType.SYMBOL_COLLECTION_CHALLENGE)
        {
            symbol = ChallengeSymbolIcon.Place(challengeSymbolLocation, symbolSpriteDefinitions, resourceRequestTag, challengeData.symbolToCollect, m_SymbolScale);
            challengeTypeSprite?.Object.SetActive(false);
        }
        else
        {
            challengeTypeSprite?.Sprite = challengeData.ChallengeType.ToString();
        }

        if (m_ShouldDisplayTitle && m_TitleText != null)
        {
            m_TitleText.Text = challengeData.title;
        }
    }

    /// <summary>Go: the screen closes, then <see cref="onGoClick"/>.</summary>
    public void onGoButton()
    {
        if (screen != null)
        {
            screen.Close(() => onGoClick?.Invoke());
        }
        else
        {
            onGoClick?.Invoke();
            Object.Destroy();
        }
    }

    protected override void OnCreated() => Bind();

    protected override void OnStart()
    {
        var at = Object.Position;
        Object.Position = new Vector3(at.X, at.Y, DEPTH);
    }

    protected override void OnDestroyed() => m_GoButton?.Clicked -= GoClicked;

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        instructionsText = instructionsTextObject?.Get<TextLabel>();
        m_GoButton?.Clicked += GoClicked;
        screen = Object.Get<Screen>();
    }

    private void GoClicked(UiButton button)
    {
        button.Enabled = false;
        onGoButton();
    }
}
