using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SixCard;

/// <summary>The deck's script: its shuffle animation calls it for the shuffle and deal sounds and, at its end, to enable the cards.</summary>
public sealed class Shuffler : Component
{
    public const string END_SHUFFLE = "endShuffleAnimation";
    public const string SHUFFLE_END_EVENT = "onSuffleEnd";
    public const string DEAL_EVENT = "playDealingSound";
    public const string SHUFFLE_SOUND_EVENT = "playShuffleSound";

    public List<AbstractGameCard> cardsList { get; private set; } = [];

    public Animator? animator { get; set; }

    public string dealCard { get; set; } = string.Empty;

    public string shuffleCards { get; set; } = string.Empty;

    /// <summary>The shuffle is over: the deck goes back to rest and the cards answer again.</summary>
    public void onSuffleEnd()
    {
        animator?.SetTrigger(END_SHUFFLE);
        Enable();
    }

    public void playDealingSound() => CardSounds.Play(this, dealCard);

    public void playShuffleSound() => CardSounds.Play(this, shuffleCards);

    public void Enable()
    {
        foreach (var card in cardsList)
        {
            card.Enable();
        }
    }

    protected override void OnStart()
    {
        cardsList = Object.GetAllInChildren<AbstractGameCard>();
        animator?.AddEventHandler(SHUFFLE_END_EVENT, onSuffleEnd);
        animator?.AddEventHandler(DEAL_EVENT, playDealingSound);
        animator?.AddEventHandler(SHUFFLE_SOUND_EVENT, playShuffleSound);
    }
}
