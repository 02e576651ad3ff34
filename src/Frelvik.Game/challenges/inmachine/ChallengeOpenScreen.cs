using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.InMachine;

// least form: the template's Go button raises onGoClick; the instructions' texts and symbol come with the in-machine challenge screens
/// <summary>The challenge's instructions screen at the machine's entry, from the template "ChallengeOpenScreen" of the challenge's request tag.</summary>
public sealed class ChallengeOpenScreen : Component
{
    public const string TEMPLATE = "ChallengeOpenScreen";

    /// <summary>The Go button (set by the template).</summary>
    public UiButton? m_GoButton { get; set; }

    /// <summary>Raised after Go, once the screen has gone.</summary>
    public event Action? onGoClick;

    /// <summary>The screen from its template, or none (logged) when the request tag has no such template or it carries no screen.</summary>
    public static ChallengeOpenScreen? Create(ChallengeConstructorData challengeConstructorData, SymbolSpritesDefinitions symbolSpriteDefinitions, string requestTag)
    {
        ArgumentNullException.ThrowIfNull(challengeConstructorData);
        var template = PrefabLoader.Instance?.LoadPrefab(TEMPLATE, requestTag);
        if (template == null)
        {
            return null;
        }

        var root = global::Frelvik.Platform.Core.Engine.Current.Instantiate(template, null);
        if (root.GetInChildren<ChallengeOpenScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"{TEMPLATE} under '{requestTag}' carries no instructions screen");
            root.Destroy();
            return null;
        }

        return screen;
    }

    protected override void OnCreated()
    {
        if (m_GoButton != null)
        {
            m_GoButton.Clicked += OnGo;
        }
    }

    private void OnGo(UiButton button)
    {
        button.Clicked -= OnGo;
        Object.Destroy();
        onGoClick?.Invoke();
    }
}
