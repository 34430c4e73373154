namespace Tavrel.Look;

/// <summary>The shades of one material: a surface that runs from <c>Top</c> to <c>Bottom</c>, its side, and the print on it.</summary>
public sealed record Palette(Color Top, Color Bottom, Color Edge, Color Print)
{
    public Palette(uint top, uint bottom, uint edge)
        : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(edge), Color.White)
    {
    }
}

/// <summary>Every colour and text style of the game.</summary>
public static class Theme
{
    /// <summary>Text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x1E2352);
    public static readonly Color SoftInk = Color.Hex(0x6B7099);

    /// <summary>Dimming, fades and dark trays.</summary>
    public static readonly Color Night = Color.Hex(0x080A22);

    /// <summary>Rows, tracks and wells that are set into paper.</summary>
    public static readonly Color Well = Color.Hex(0xE2DFF6);
    public static readonly Color Track = Color.Hex(0xD2CEEE);

    public static readonly Palette Paper = new Palette(0xFFFFFF, 0xECE9FC, 0xC6C0E8) with { Print = Ink };
    public static readonly Palette Indigo = new(0x6F7EF2, 0x4856CC, 0x2F3A9E);
    public static readonly Palette Green = new(0x48DD80, 0x17A54B, 0x0E7A36);
    public static readonly Palette Gold = new Palette(0xFFD656, 0xFF9F1C, 0xC46F00) with { Print = Ink };
    public static readonly Palette Brass = new Palette(0xFFE27A, 0xFFB41F, 0xE29400) with { Print = Ink };
    public static readonly Palette Violet = new(0xC77DFF, 0x8338EC, 0x5B21B6);
    public static readonly Palette Sky = new(0x2BB8F6, 0x1577D6, 0x0D55A0);
    public static readonly Palette Orange = new(0xFF9847, 0xE8531C, 0xAD3810);
    public static readonly Palette Red = new(0xFF5F78, 0xE8304F, 0xA81A35);
    public static readonly Palette Slate = new(0xB3B5D1, 0x8A8DB0, 0x666A8F);

    /// <summary>Light, for dark or coloured ground.</summary>
    public static readonly TextStyle Title = new(68, Color.White) { Shadow = Night.WithAlpha(0.3f) };
    public static readonly TextStyle Heading = Title with { Size = 50 };
    public static readonly TextStyle Caption = Title with { Size = 36 };

    /// <summary>Dark, for paper.</summary>
    public static readonly TextStyle Figure = new(130, Ink);
    public static readonly TextStyle Strong = new(46, Ink);
    public static readonly TextStyle Body = new(44, Ink) { Heavy = false, Wrap = true };
    public static readonly TextStyle Note = new(32, SoftInk) { Heavy = false, Wrap = true };

    /// <summary>Text printed on a material.</summary>
    public static TextStyle Print(Palette palette, float size) =>
        palette.Print == Color.White ? Title with { Size = size } : new TextStyle(size, palette.Print);
}
