/*
 * Checks the layouts in the levels folder: whether overlaps on the table agree with the covers in
 * the data, whether the table draws in the intended order, and whether the layouts after the
 * tutorial grow and can be won. One more test paints them all on a sheet for viewing. The overlap
 * test needs only LevelConfig, while playing and painting use a BareField inside a TestGame.
 * InDrawingOrder links them: what is drawn later lies on top.
 */
using SkiaSharp;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Levels;

public sealed class ShippedLayoutTests
{
    /// <summary>
    /// A name's place in this array is used as its level number, so the files must be listed in the
    /// order in which LevelConfig counts them.
    /// </summary>
    private static readonly string[] Names = [.. Content.Files("levels").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Fact]
    public void What_covers_a_card_on_the_screen_is_what_covers_it_in_the_data()
    {
        var levels = LevelConfig.Load();
        List<string> faults = [];
        foreach (var (index, name) in Names.Index())
        {
            var level = levels.GetLevelItem(index, out _);
            var drawn = InDrawingOrder(level);
            foreach (var (place, card) in drawn.Index())
            {
                var deck = level.DeckDatas[card.DeckNumber];
                // Only a card drawn later can lie on this one, so all up to and including its own
                // place are skipped.
                var lyingOnIt = drawn.Skip(place + 1).Where(other => Overlap(card, other)).ToList();
                // Covers of covers count here, since a card that lies on this one may be waited
                // for indirectly. The check below takes direct covers only, because each of those
                // must be seen to lie on the card.
                if (lyingOnIt.Except(AllCovers(deck, card)).Any())
                    faults.Add($"{name}: the card at {card.Position} can open under another");
                if (Covers(deck, card).Except(lyingOnIt).Any())
                    faults.Add($"{name}: the card at {card.Position} waits for one that does not lie on it");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_table_draws_a_layout_in_the_order_that_it_was_made_for()
    {
        using var game = TestGame.Start(new GameSetup { Level = Array.FindIndex(Names, name => name.EndsWith("amphitheatre")) });

        game.StartLevel();

        var dealt = InDrawingOrder(game.Session.FieldController!.Level);
        // Intersect keeps the order of the first sequence, so cards outside the deal drop out and
        // the rest are compared in the order of their nodes.
        Assert.Equal(dealt, game.Table.Node.GetInChildren<UICard>().Select(card => card.Data).Intersect(dealt));
        game.SaveFrame("table-large");
    }

    [Fact]
    public void The_layouts_grow_and_each_offers_a_choice_and_can_be_won_by_a_careful_player()
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        FieldController.DifficultType = EGameDifficultType.easy;
        List<int> sizes = [];

        for (var level = LevelConfig.Instance.TutorLevelsCount; level < Names.Length; level++)
        {
            field.Deal(level);
            sizes.Add(field.Model.Level.Cards.Count());
            Assert.True(field.Open.Length >= 3, $"{Names[level]} starts with fewer than three open cards");
            // One win in up to ten deals is enough, and Any stops at the first.
            Assert.True(Enumerable.Range(0, 10).Any(_ => DealAndWin(field)), $"{Names[level]} was never won");
        }

        // Layouts of equal size may follow each other; only a smaller one after a larger one
        // fails.
        Assert.Equal(sizes.Order(), sizes);
    }

    [Fact]
    public void All_layouts_are_drawn_on_one_sheet()
    {
        const int Columns = 10;
        const float Scale = 0.3f;
        var cell = TableArea.Size + new Vector2(60, 140);
        // Chunk rounds the number of rows up: 23 names would give 3 rows of 10 columns.
        var size = cell * Scale * new Vector2(Columns, Names.Chunk(Columns).Count());
        using var game = TestGame.Start();
        using var field = new BareField();
        using var sheet = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Theme.Night);
        canvas.Scale(Scale);

        foreach (var (level, name) in Names.Index())
        {
            field.Deal(level);
            using var placed = canvas.Move(((level % Columns) + 0.5f) * cell.X, ((level / Columns) + 0.54f) * cell.Y);
            canvas.Box(Strokes.Around(0, 0, TableArea.Size.X + 30, TableArea.Size.Y + 30), 40, Color.Hex(0x1B7389));
            canvas.Print(name, 0, (-TableArea.Size.Y / 2) - 60, 56, Color.White);
            InDrawingOrder(field.Model.Level).ForEach(card => Paint(canvas, card));
            // Paint shows a card with the number 0 as a back, so each open card must have been
            // given another number by the deal.
            Assert.DoesNotContain(0, field.Open);
        }

        Pictures.Save(sheet, "layouts");
    }

    /// <summary>Always plays the card that leaves the result nearest to the middle.</summary>
    private static bool DealAndWin(BareField field)
    {
        int ResultAfter(CardData card) => card.Number.IsNumber() ? field.Result + card.Number : ResultNumberCellData.Mid;

        field.Deal();
        // 10.5 is the middle of 1 and 20. At a result of 15, a -4 leads to 11 and is 0.5 away, a
        // +5 leads to 20 and is 9.5 away, so the -4 is played. Without active cards MinBy gives
        // null, which ends the loop.
        while (field.Model.CanAddToSum && field.Model.ActiveCards.MinBy(card => Math.Abs(ResultAfter(card) - 10.5)) is { } best)
            field.Send(best);
        // Both checks are needed, because the last card can clear the table and still spoil the
        // sum.
        return field.Model.CanAddToSum && !field.Model.HaveActiveCards();
    }

    /// <summary>The deal goes layer by layer across the piles, and each card lands on top of all before it.</summary>
    private static List<CardData> InDrawingOrder(LevelItem level) =>
        [.. level.DeckDatas.SelectMany(deck => deck.Cards.Index()).OrderBy(card => card.Index).Select(card => card.Item)];

    /// <summary>
    /// A card without an id is covered by the next one in its pile, and the last by none. Cards
    /// with ids list their covers in CardDepends.
    /// </summary>
    private static IEnumerable<CardData> Covers(DeckData deck, CardData card) => card.CardId == 0
        ? deck.Cards.SkipWhile(other => other != card).Skip(1).Take(1)
        : deck.Cards.Where(other => card.CardDepends.Contains(other.CardId));

    /// <summary>
    /// The recursion ends only because covers form no circle. A card reached by two ways appears
    /// twice, which does not matter to Except.
    /// </summary>
    private static IEnumerable<CardData> AllCovers(DeckData deck, CardData card) =>
        Covers(deck, card).SelectMany(cover => AllCovers(deck, cover).Append(cover));

    /// <summary>Two rectangles overlap unless a side of one of them separates them.</summary>
    private static bool Overlap(CardData a, CardData b)
    {
        var card = new Rect(-TableArea.CardSize / 2, TableArea.CardSize / 2);
        static Matrix3x2 Turn(int degrees) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        // The matrices apply from left to right: turn the other card by its own angle, move it
        // relative to the viewer, then turn back by the viewer's angle. The viewer is then the
        // upright card at the origin. One view tests only the viewer's sides, so the overlap must
        // hold from both.
        Rect SeenFrom(CardData viewer, CardData other) =>
            card.Transform(Turn(other.Angle) * Matrix3x2.CreateTranslation(other.Position - viewer.Position) * Turn(-viewer.Angle));

        return card.Overlaps(SeenFrom(a, b)) && card.Overlaps(SeenFrom(b, a));
    }

    private static void Paint(SKCanvas canvas, CardData card)
    {
        var sprite = card.Number switch
        {
            0 => CardArt.Back,
            Layout.Min => CardArt.Min,
            Layout.Mid => CardArt.Mid,
            Layout.Max => CardArt.Max,
            _ => CardArt.Face(card.Number),
        };
        // Skia's Y axis points down, so both the Y position and the angle change sign.
        using var placed = canvas.Move(card.Position.X, -card.Position.Y, degrees: -card.Angle);
        canvas.Stamp(sprite, 0, 0, TableArea.CardSize.X);
    }
}
