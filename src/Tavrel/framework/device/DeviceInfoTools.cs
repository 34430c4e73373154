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

    public static EDeviceType GetDeviceType()
    {
        var pixels = new Vector2(ScreenInfoTools.width, ScreenInfoTools.height);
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
