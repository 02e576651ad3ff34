namespace Frelvik.Platform.Rendering;

/// <summary>Where the scene's reflections come from: the default environment or a custom map the scene names.</summary>
public enum DefaultReflectionMode
{
    Skybox = 0,
    Custom = 1,
}

/// <summary>
/// The scene's reflection settings: the source of reflections and, for <see cref="DefaultReflectionMode.Custom"/>,
/// the map (a picture's name) that shiny surfaces mirror: each frame hands the map to the renderer
/// (<see cref="RenderFrame.ReflectionMap"/>), which lays it over the solids whose
/// <see cref="SolidView.Reflectivity"/> asks for it. One per engine; loop thread only.
/// </summary>
public sealed class SceneReflection
{
    public DefaultReflectionMode Mode { get; private set; } = DefaultReflectionMode.Skybox;

    /// <summary>The custom map's picture name; empty unless <see cref="Mode"/> is custom.</summary>
    public string CustomMap { get; private set; } = string.Empty;

    /// <summary>Raised after either setting changed.</summary>
    public event Action<SceneReflection>? Changed;

    /// <summary>Reflections from <paramref name="map"/>; an empty name goes back to the default environment.</summary>
    public void UseCustom(string? map)
    {
        if (string.IsNullOrEmpty(map))
        {
            UseDefault();
            return;
        }

        Set(DefaultReflectionMode.Custom, map);
    }

    public void UseDefault() => Set(DefaultReflectionMode.Skybox, string.Empty);

    private void Set(DefaultReflectionMode mode, string map)
    {
        if (mode == Mode && map == CustomMap)
        {
            return;
        }

        Mode = mode;
        CustomMap = map;
        Changed?.Invoke(this);
    }
}
