namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>A news page without action ("NO_CTA"): a picture only; tapping it does nothing.</summary>
public abstract class NoCTANewsPromotion : NewsStandPromotion
{
    public override string promotionType => "yaltor_newsstand_nocta_promotion";

    public override string promotionName => "Yaltor News Stand No CTA Promotion";

    public override Action? onClick => null;
}
