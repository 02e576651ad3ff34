using System.Text.Json.Serialization;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.App.Configuration;

/// <summary>The build file's readers, generated at build time (<see cref="GameConfigLoader"/> sets the options).</summary>
[JsonSerializable(typeof(GameConfigValues))]
internal sealed partial class GameConfigJson : JsonSerializerContext;
