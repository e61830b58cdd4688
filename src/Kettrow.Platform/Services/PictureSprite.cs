namespace Kettrow.Platform.Services;

/// <summary>A decoded picture registered as a sprite, with the picture's own size in pixels.</summary>
public readonly record struct PictureSprite(string Sprite, int Width, int Height);
