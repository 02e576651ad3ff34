namespace Frelvik.Game.Presentation.Theme;

/// <summary>A one-shot animation placed over a symbol that reports its end.</summary>
public interface ISymbolAnimantionController
{
    /// <summary>Called once when the animation has played.</summary>
    Action? onComplete { get; set; }

    void PlayAnimation();
}
