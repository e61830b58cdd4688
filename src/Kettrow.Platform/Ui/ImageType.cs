namespace Kettrow.Platform.Ui;

public enum ImageType
{
    Simple,

    /// <summary>Shows only <see cref="Image.FillAmount"/> of the sprite, along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
