namespace Tavrel.Framework;

public static class DeviceInfoTools
{
    public enum EDeviceType
    {
        Phone = 0,
        Tablet = 1,
    }

    public static bool IsWeakDevice => DevProperties.ForceWeakDevice || !Device.SupportsCompressedTextures;

    public static bool IsPhone => GetDeviceType() == EDeviceType.Phone;

    public static bool IsTablet => GetDeviceType() == EDeviceType.Tablet;

    /// <summary>
    /// Judged on the whole window, which stands for the device's screen: the canvas within it always has the same shape,
    /// so its sides would make every large screen a tablet, however long.
    /// </summary>
    public static EDeviceType GetDeviceType()
    {
        var pixels = Display.WindowPixels;
        var diagonalInches = pixels.Length() / Display.Dpi;
        var aspect = Math.Max(pixels.X, pixels.Y) / Math.Min(pixels.X, pixels.Y);
        return diagonalInches > 6.5f && aspect < 2 ? EDeviceType.Tablet : EDeviceType.Phone;
    }
}

/// <summary>The screen in pixels.</summary>
public static class ScreenInfoTools
{
    public static (int Width, int Height) size => (width, height);

    public static int width => Display.Width;

    public static int height => Display.Height;
}
