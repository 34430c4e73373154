/*
 * Holds the colours and painted sprites of the leaderboard's rows, medals, podium and placeholder
 * avatars. The sprites are static fields built from drawing callbacks, and the larger pictures
 * share the painters below them: PaintAvatar serves both the placeholders and the group of
 * friends. Coordinates are in the sprite's own units with y growing downwards, so a new size needs
 * new numbers in its painter.
 */
using SkiaSharp;

namespace Tavrel.Screens.Leaderboard;

public static class LeaderboardArt
{
    /// <summary>
    /// The list's clipping and the row backgrounds use this radius too, so their corners stay in
    /// line.
    /// </summary>
    public const float RowRadius = 36;

    /// <summary>Gold, silver and bronze.</summary>
    public static readonly Color[] Metals = [Color.Hex(0xFFCF3A), Color.Hex(0xE4EAF8), Color.Hex(0xF5A66B)];

    /// <summary>The rows that carry those medals.</summary>
    public static readonly Color[] Plates = [Color.Hex(0xFFEFB8), Color.Hex(0xD9E6FA), Color.Hex(0xFDE0CE)];

    /// <summary>The player's own row, which floats above the others.</summary>
    public static readonly Sprite OwnPlate = Sprite.Stretchy((canvas, rect) =>
    {
        canvas.Box(rect.Lowered(4), RowRadius, Brush.Shadow(0.35f, 8));
        canvas.Box(rect, RowRadius, new Brush(Theme.Sky.Top, Theme.Sky.Edge));
        // Insetting by 5 and taking 5 off the radius (36 to 31) keeps the inner corners parallel
        // to the outer ones.
        canvas.Box(rect.Inset(5), RowRadius - 5, new Brush(Color.Lerp(Theme.Sky.Top, Theme.Sky.Bottom, 0.5f), Theme.Sky.Bottom));
    }, bleed: 30);

    /// <summary>In shades of grey, to be tinted.</summary>
    public static readonly Sprite Medal = Sprite.Fixed(76, 76, PaintMedal, bleed: 10);

    public static readonly Sprite MedalRibbon = Sprite.Fixed(72, 48, canvas =>
    {
        canvas.Shape("M18 0L40 10L24 48L16 36L2 38Z", Theme.Red);
        canvas.Shape("M54 0L32 10L48 48L56 36L70 38Z", Theme.Red);
    });

    public static readonly Sprite Podium = Sprite.Fixed(420, 330, PaintPodium, bleed: 40);

    public static readonly Sprite Friends = Sprite.Fixed(460, 250, PaintFriends, bleed: 24);

    /// <summary>
    /// The index is the sum of the name's character codes modulo the six palettes: "Al" gives 65 +
    /// 108 = 173, and 173 % 6 = 5, which is red. An empty name sums to 0 and gets indigo.
    /// Reordering or adding palettes changes the colours that players have.
    /// </summary>
    private static readonly Sprite[] Placeholders = Array.ConvertAll(
        [Theme.Indigo, Theme.Green, Theme.Violet, Theme.Orange, Theme.Sky, Theme.Red],
        palette => Sprite.Fixed(100, 100, canvas => PaintAvatar(canvas, 50, 50, 50, palette)));

    /// <summary>The avatar of a player without a picture. A name keeps its colour from run to run.</summary>
    public static Sprite PlaceholderFor(string userName) => Placeholders[userName.Sum(letter => letter) % Placeholders.Length];

    private static void PaintAvatar(SKCanvas canvas, float x, float y, float radius, Palette palette)
    {
        canvas.Disc(x, y, radius, palette);
        canvas.Glyph(Icons.Account, x, y - (radius * 0.04f), radius * 1.5f, Color.White);
    }

    private static void PaintMedal(SKCanvas canvas)
    {
        // The shadow reaches down to 41 + 37 = 78, past the sprite's height of 76, which is why
        // the medal has a bleed.
        canvas.Disc(38, 41, 37, Brush.Shadow(0.25f, 3));
        canvas.Disc(38, 38, 38, new Brush(Color.Hex(0xF0F0F0), Color.Hex(0xB4B4B4)));
        canvas.Disc(38, 38, 31, new Brush(Color.White, Color.Hex(0xEAEAEA)));
    }

    private static void PaintPodium(SKCanvas canvas)
    {
        canvas.Disc(210, 100, 140, Brush.Glow(Theme.Gold.Top.WithAlpha(0.45f)));
        canvas.Glyph(Icons.Trophy, 210, 96, 170, Theme.Gold);
        // A smaller top makes a taller step: the winner's starts at 166, the others at 214 and
        // 244, and all end at 330.
        Step(2, 0, 214, Theme.Sky);
        Step(3, 280, 244, Theme.Violet);
        Step(1, 140, 166, Theme.Indigo);

        void Step(int place, float left, float top, Palette palette)
        {
            var block = new SKRect(left + 3, top, left + 137, 330);
            // The full block in the edge colour is painted first, then a face that ends 9 higher,
            // which leaves a rim along the bottom.
            canvas.Box(block, 24, palette.Edge);
            canvas.Box(block with { Bottom = block.Bottom - 9 }, 24, palette);
            canvas.Print(place.ToText(), block.MidX, block.MidY - 4, 64, Color.White);
        }
    }

    private static void PaintFriends(SKCanvas canvas)
    {
        // The middle friend comes last because its disc overlaps both neighbours: it starts at x =
        // 110, while the left one reaches 176.
        Friend(88, 156, 80, Theme.Orange);
        Friend(372, 156, 80, Theme.Violet);
        Friend(230, 122, 112, Theme.Sky);

        void Friend(float x, float y, float radius, Palette palette)
        {
            canvas.Disc(x, y + 6, radius + 8, Brush.Shadow(0.22f, 6));
            canvas.Disc(x, y, radius + 8, Color.White);
            PaintAvatar(canvas, x, y, radius, palette);
        }
    }
}
