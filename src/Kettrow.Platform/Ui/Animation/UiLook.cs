using System.Numerics;
using Kettrow.Platform.Tweening;

namespace Kettrow.Platform.Ui.Animation;

/// <summary>How a UI object looks through one animator state: scale and alpha eased from start to end over the state's length.</summary>
public readonly record struct UiLook(Vector2 FromScale, Vector2 ToScale, float FromAlpha, float ToAlpha, Ease Ease)
{
    /// <summary>A shown panel: grows from 0.8 with an overshoot and fades in.</summary>
    public static UiLook Show => new(new Vector2(0.8f), Vector2.One, 0f, 1f, Ease.OutBack);

    /// <summary>A hidden panel: shrinks to 0.9 and fades out.</summary>
    public static UiLook Hide => new(Vector2.One, new Vector2(0.9f), 1f, 0f, Ease.InQuad);

    public static UiLook Scale(float from, float to, Ease ease = Ease.OutQuad) => new(new Vector2(from), new Vector2(to), 1f, 1f, ease);
}
