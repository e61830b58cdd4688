/*
 * Keeps an opacity between 0 and 1, moves it in each late update by speed, direction and frame
 * time, then copies it with the colour, texture and depth to an overlay on the same object.
 */
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Core;

/// <summary>A full-screen fade drawn over everything: a scene holding it starts black and clears in 2 s.</summary>
public sealed class Fading : Component
{
    public string? fadeOutTexture;
    public float fadeSpeed = 0.5f;
    public int drawDepth = 1000;
    public float alpha = 1f;
    public int fadeDir = -1;
    public Color color = Color.Black;

    private FullScreenOverlay? _overlay;

    /// <summary>1 darkens, -1 clears.</summary>
    public float BeginFade(int direction)
    {
        fadeDir = direction;
        // The result is alpha per second, not a duration: 0.5 means 2 s for a full fade. Alpha
        // itself is untouched, so a reversal continues from the current value.
        return fadeSpeed;
    }

    public void LevelWasLoaded() => fadeDir = -1;

    protected override void Awake()
    {
        _overlay = GetComponent<FullScreenOverlay>() ?? GameObject.AddComponent<FullScreenOverlay>();
        Apply();
    }

    protected override void LateUpdate()
    {
        alpha = Math.Clamp(alpha + (fadeSpeed * fadeDir * Engine.Time.DeltaTime), 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (_overlay == null)
        {
            return;
        }

        _overlay.Texture = fadeOutTexture;
        _overlay.Color = color.WithAlpha(alpha);
        _overlay.Depth = drawDepth;
    }
}
