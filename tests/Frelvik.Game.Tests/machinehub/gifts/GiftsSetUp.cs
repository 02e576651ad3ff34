using Frelvik.Game.Machines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

/// <summary>What a test may change before the machine starts.</summary>
internal sealed record GiftsSetUp(Engine Engine, Machine Machine, GiftsRig.GiftsAppRoot Root);
