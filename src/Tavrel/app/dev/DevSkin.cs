/*
 * Holds the frame names and version style used by the developer panel, and builds a skin whose
 * frames are keyed by those same names.
 */
namespace Tavrel.App;

public static class DevSkin
{
    public const string Box = "Box";
    public const string Panel = "Panel";

    public static readonly TextStyle Version = new(11, new Color(1, 0.19f, 0.18f));

    public static GuiSkin Build() => new()
    {
        Frames = new Dictionary<string, Color> { [Box] = Color.White.WithAlpha(0.08f), [Panel] = Theme.Night },
        Control = Color.Hex(0x3A3F78),
        Accent = Theme.Sky.Bottom,
    };
}
