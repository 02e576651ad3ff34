using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The Emperor theme's bonus picker: when it is created it draws one of its two games and makes
/// that game's template under the tag its own template gives it (the launcher sets the machine's
/// tag only later); its start starts that game with the score and the machine's hand-back and
/// removes the picker. The game answers the machine itself. Loop thread only.
/// </summary>
public sealed class EmperorBonusPicker : AbstractBonus
{
    private bool started;
    private SceneObject? madeRoot;

    public static readonly IReadOnlyList<string> BONUSE_PREFAB_NAMES = ["bonus_gameshow", "bonus_fishing"];

    /// <summary>The game made at creation; none when its template was missing.</summary>
    public AbstractBonus? mBonus { get; private set; }

    /// <summary>The template drawn at creation.</summary>
    public string DrawnTemplate { get; private set; } = string.Empty;

    /// <summary>The tag the drawn template was loaded under.</summary>
    public string CreationTag { get; private set; } = string.Empty;

    /// <summary>The template of draw <paramref name="draw"/> (in [0, 2)).</summary>
    public static string TemplateOf(int draw) => BONUSE_PREFAB_NAMES[Math.Clamp(draw, 0, BONUSE_PREFAB_NAMES.Count - 1)];

    protected override void OnCreated()
    {
        CreationTag = resourceRequestTag;
        DrawnTemplate = TemplateOf(Engine.Random.Next(0, BONUSE_PREFAB_NAMES.Count));
        var template = ResourceManager.sharedManager.LoadPrefab(DrawnTemplate, CreationTag);
        var made = template == null ? null : Engine.Instantiate(template, Object.Parent);
        mBonus = PickedGame.BonusOf(made);
        if (made == null || mBonus == null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no game '{DrawnTemplate}' under '{CreationTag}'; its start pays the score as a plain bonus win");
            made?.Destroy();
            mBonus = null;
            return;
        }

        madeRoot = made;
        PickedGame.WhenClosed(made, mBonus, null);
    }

    /// <summary>Starts the drawn game with the score and the machine's hand-back, then leaves; with no game the score is handed back as it is.</summary>
    protected override void PlayBonus(long score)
    {
        started = true;
        if (mBonus == null)
        {
            EndBonus(score);
        }
        else
        {
            // The game hands its score straight to the machine: this hand-back only passes it on, once.
            mBonus.StartBonus(score, EndBonus);
        }

        Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (mBonus == null)
        {
            base.OnDestroyed();
        }
        else if (!started)
        {
            // Removed before its start (the machine closing): the made game goes with it.
            madeRoot?.Destroy();
        }
    }
}
