/*
 * Paints the achievement medals and looks them up by id. The table is built once, when the class
 * is first used, and each entry holds two sprites drawn from the same icon and enamel. PaintMedal
 * draws both states and only the metal differs, while PaintCompleted adds a glow behind and a tick
 * in front.
 */
using SkiaSharp;
using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>A medal for each achievement: in silver while it is open, in gold with a tick once it is completed.</summary>
public static class AchievementArt
{
    /// <summary>
    /// Medal indexes this table directly, so a new member of EAchievementId needs an entry here, or
    /// showing it throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<EAchievementId, (Sprite Open, Sprite Completed)> Medals = new()
    {
        [EAchievementId.app_time_1h] = Pair(Icons.Clock, Theme.Sky),
        [EAchievementId.app_day_launch_combo_7] = Pair(Icons.CalendarCheck, Theme.Red),
        [EAchievementId.pairs_10] = Pair(Icons.Cards, Theme.Green),
        [EAchievementId.pairs_1k] = Pair(Icons.CardsPlaying, Theme.Indigo),
        [EAchievementId.player_score_1kk] = Pair(Icons.StarShooting, Theme.Violet),
        [EAchievementId.player_coins_1k] = Pair(Icons.PiggyBank, Theme.Orange),
        [EAchievementId.game_classic_win_1] = Pair(Icons.Trophy, Theme.Indigo),
        [EAchievementId.game_win_50] = Pair(Icons.Crown, Theme.Violet),
        [EAchievementId.game_time_1h] = Pair(Icons.TimerSand, Theme.Green),
        [EAchievementId.boosters_use_hint_100] = Pair(Icons.LightbulbOn, Theme.Orange),
        [EAchievementId.boosters_use_lightning_25] = Pair(Icons.LightningBolt, Theme.Sky),
        [EAchievementId.boosters_use_revert_250] = Pair(ItemIcons.Revert, Theme.Red),
    };

    public static Sprite Medal(EAchievementId id, bool completed) => completed ? Medals[id].Completed : Medals[id].Open;

    /// <summary>
    /// The glow has a radius of 108 around the centre at 80, so it reaches 28 units past the 160
    /// square, and the bleed of 30 leaves room for it.
    /// </summary>
    private static (Sprite, Sprite) Pair(Icon icon, Palette enamel) => (
        Sprite.Fixed(160, 160, canvas => PaintMedal(canvas, icon, enamel, Theme.Slate with { Top = Theme.Well }), bleed: 16),
        Sprite.Fixed(160, 160, canvas => PaintCompleted(canvas, icon, enamel), bleed: 30));

    private static void PaintMedal(SKCanvas canvas, Icon icon, Palette enamel, Palette metal)
    {
        canvas.Disc(80, 86, 72, Brush.Shadow(0.22f, 5));
        // The same star is painted 4 units lower in the edge shade first, which leaves a rim below
        // the medal. Its notches lie at 79 * 0.88, about 69.5, outside the inner disc of 60.
        canvas.Star(80, 82, 79, metal.Edge, points: 16, waist: 0.88f);
        canvas.Star(80, 78, 79, metal, points: 16, waist: 0.88f);
        canvas.Disc(80, 78, 60, new Brush(metal.Edge, Color.White));
        canvas.Disc(80, 78, 56, enamel);
        canvas.Oval(Strokes.Around(80, 50, 78, 46), Color.White.WithAlpha(0.14f));
        canvas.Glyph(icon, 80, 81, 70, enamel.Edge.WithAlpha(0.6f));
        canvas.Glyph(icon, 80, 78, 70, Color.White);
    }

    private static void PaintCompleted(SKCanvas canvas, Icon icon, Palette enamel)
    {
        // The order is back to front: the medal covers the middle of the glow, and the token and
        // its tick go over the medal's lower right.
        canvas.Disc(80, 80, 108, Brush.Glow(Theme.Gold.Top));
        PaintMedal(canvas, icon, enamel, Theme.Gold);
        canvas.Stamp(Art.Token(Theme.Green), 132, 130, 54);
        canvas.Glyph(Icons.CheckBold, 132, 130, 32, Color.White);
    }
}
