using Frelvik.Game.App.Network;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Lobby;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Content;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

/// <summary>The component kinds a downloaded template may name: the engine's drawables, cameras, touch and UI kinds and the game's own content kinds.</summary>
public static class ContentKinds
{
    public static ComponentCatalog Catalog()
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<Camera>();
        catalog.Register<CameraAnchor>();
        catalog.Register<ContentLobbyStage>();
        catalog.Register<AssetBundlesDownloader>();
        catalog.Register<TweenDownloadFailedPopup>();
        catalog.Register<BusyIndicator>();
        catalog.Register<LocalisedText>();
        catalog.Register<LocalisedITextComponent>();
        catalog.Register<LocalisedTextMeshProFont>();
        catalog.Register<ForeignLanguageAdjuster>();
        catalog.Register<RedGradTMPLabelFontChanger>();
        return catalog;
    }
}
