namespace Kettrow.Platform.Ui;

public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public string? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Part shown when filled, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
