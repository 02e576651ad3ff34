using System.Numerics;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The details panel of the in-machine description screen and of the trail complete screen (the
/// sibling skin's panel is the same component): the kind's header and what is left to collect in
/// the span the count stands in, or the end text once the last target is met; the symbol to
/// collect (at 0.75) or the kind's picture. It works with the one to three milestones a challenge has.
/// </summary>
public sealed class ChallengeDetailsDisplay : Component, IChallengeDetailsDisplay
{
    public const float SYMBOL_SCALE = 0.75f;

    public TextLabel? headerText { get; set; }

    public TextLabel? descriptionText { get; set; }

    public SceneObject? symbolLocation { get; set; }

    /// <summary>The kind's picture (sprite named after the <see cref="eChallengeType"/> value), hidden for a symbol to collect.</summary>
    public SpriteView? descriptionSprite { get; set; }

    /// <summary>One entry per kind the panel can show; the first of a kind is taken.</summary>
    public List<ChallengeTypeDescription> description { get; set; } = [];

    public SceneObject? symbol { get; private set; }

    public SceneObject getGameObject() => Object;

    public void Display(ChallengeConstructorData challengeData, SymbolSpritesDefinitions? symbolSpriteDefinitions, string resourceRequestTag)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        var type = challengeData.ChallengeType;
        var entry = description.FirstOrDefault(d => d.challengeType == type);
        if (entry == null)
        {
            Engine.Log.Warning("ChallengeDetailsDisplay: no description for " + type);
        }
        else
        {
            var targets = challengeData.targetMilestones.Select(m => m.target).ToArray();
            var count = challengeData.accumulated;
            headerText?.Text = entry.challengeTitleDescripiton;
            descriptionText?.Text = ChallengeMilestoneSteps.IsFinished(targets, count)
                ? ChallengeScreenTexts.FillDetails(entry.challengeEndText, 0, challengeData.symbolToCollect)
                : ChallengeScreenTexts.FillDetails(entry.challengeInfo, ChallengeMilestoneSteps.AmountToCollect(targets, count), challengeData.symbolToCollect);
        }

        if (type == eChallengeType.SYMBOL_COLLECTION_CHALLENGE)
        {
            symbol?.Destroy();
            symbol = ChallengeSymbolIcon.Place(symbolLocation, symbolSpriteDefinitions, resourceRequestTag, challengeData.symbolToCollect, new Vector3(SYMBOL_SCALE, SYMBOL_SCALE, 1f));
            descriptionSprite?.Object.SetActive(false);
        }
        else
        {
            descriptionSprite?.Sprite = type.ToString();
        }
    }
}
