namespace Tavrel.Engine;

/// <summary>Centres the children that are switched on in equal cells, row by row, and gives its node the size of the rows.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 gap) : Component, ILayout
{
    public void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!LayoutElement.TakesPart(child))
                continue;

            var (row, column) = Math.DivRem(count++, columns);
            LayoutElement.Place(child, (new Vector2(column, row) * (cell + gap)) + ((cell - LayoutElement.Measure(child)) / 2));
        }

        var rows = (count + columns - 1) / columns;
        Node.SizeDelta = Vector2.Max(Vector2.Zero, (new Vector2(columns, rows) * (cell + gap)) - gap);
    }
}
