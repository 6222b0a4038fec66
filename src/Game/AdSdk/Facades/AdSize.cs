namespace OrvoSDK;

/// <summary>A banner size in density-independent pixels; the smart banner uses the SDK's markers −2 and −1.</summary>
public sealed class AdSize
{
    public static readonly AdSize BANNER = new(320, 50);
    public static readonly AdSize LARGEBANNER = new(320, 100);
    public static readonly AdSize MEDIUM_RECTANGLE_BANNER = new(300, 250);
    public static readonly AdSize SMART_BANNER = new(-2, -1);

    readonly int width;
    readonly int height;

    public AdSize(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public int Width => width;
    public int Height => height;

    public override string ToString() => $"{width}x{height}";
}

/// <summary>Fixed banner positions; a banner placed by x and y has position −1.</summary>
public static class OrvoBannerPosition
{
    public const int BANNER_POSITION_TOP_CENTER = 1;
    public const int BANNER_POSITION_BOTTOM_CENTER = 2;
}
