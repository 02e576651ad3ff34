using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Screens;

/// <summary>
/// A post card: one picture from the casino's item pictures, a sound once the screen has slid in,
/// and an OK button that closes it.
/// </summary>
public sealed class CasinoFrelvikPostCardScreen : Component
{
    public const string TEMPLATE = "CasinoFrelvikPostCardScreen";

    /// <summary>The atlas group the post card pictures come from.</summary>
    public const string PICTURES_GROUP = "casinofrelvikitems";

    private UiButton? boundOk;
    private Screen? boundScreen;

    public UiButton? okButton { get; set; }

    public SpriteView? postcardSprite { get; set; }

    public Screen? screen { get; private set; }

    public string? postcardSound { get; set; }

    /// <summary>Shows <paramref name="spriteName"/> from the casino's item pictures; a name they lack shows nothing.</summary>
    public void setup(string spriteName)
    {
        if (postcardSprite is null)
        {
            return;
        }

        var known = Engine.Atlas.TryGet(spriteName ?? string.Empty, out var sprite) && sprite.Group == PICTURES_GROUP;
        if (!known)
        {
            Engine.Log.Warning("CasinoFrelvikPostCardScreen: no post card picture '" + spriteName + "'");
        }

        postcardSprite.Sprite = known ? spriteName! : string.Empty;
        postcardSprite.Object.SetActive(known);
    }

    public void onOk()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
        else if (screen is null)
        {
            Object.Destroy();
        }
    }

    public void onScreenFinishSlideIn()
    {
        if (postcardSound is { Length: > 0 } clip && (screen is null || !screen.isClosing))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        boundOk = okButton;
        boundOk?.Clicked += OnOkClicked;
        boundScreen = screen;
        boundScreen?.onFinishSlideIn += onScreenFinishSlideIn;
    }

    protected override void OnDestroyed()
    {
        boundOk?.Clicked -= OnOkClicked;
        boundScreen?.onFinishSlideIn -= onScreenFinishSlideIn;
    }

    private void OnOkClicked(UiButton button) => onOk();
}
