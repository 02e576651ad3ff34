using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Animation;

/// <summary>
/// One key of a channel: from <see cref="Frame"/> to the next key the value moves along
/// <see cref="Ease"/>, or stays put when <see cref="Hold"/>. Numbers sit in <see cref="Value"/>
/// (x, y, z, w; a colour as r, g, b, a; visibility as 1 or 0), a sprite name in <see cref="Text"/>.
/// </summary>
public readonly record struct LayerKey(int Frame, Vector4 Value, string Text = "", Ease Ease = Ease.Linear, bool Hold = false);
