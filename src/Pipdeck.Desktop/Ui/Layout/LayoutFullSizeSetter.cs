namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Grows the tab area when the main tab bar asks for full size: each frame its flexible height
/// moves a fifth of the way towards 20 (full size) or towards 0 (normal size).
/// </summary>
public sealed class LayoutFullSizeSetter(Action<float> applyFlexibleHeight)
{
    public const float FullSizeHeight = 20;

    public bool isFullSize;

    public float FlexibleHeight { get; private set; }

    /// <summary>Within a small step (half a percent of the full height) of the height it moves towards.</summary>
    public bool Settled => MathF.Abs((isFullSize ? FullSizeHeight : 0) - FlexibleHeight) < FullSizeHeight * 0.005f;

    public void Update()
    {
        if (isFullSize) FlexibleHeight += (FullSizeHeight - FlexibleHeight) / 5;
        else FlexibleHeight -= FlexibleHeight / 5;
        applyFlexibleHeight(FlexibleHeight);
    }
}
