/*
 * Runs the merge, lightning and collapse effects on an empty TestHost and checks when they call
 * back and what becomes of their items. Each test spawns an effect from GridEffectsTemplate and
 * lets its callbacks append to the shared _heard list, so the order of entries is the order of
 * events. Time passes only through _host.Run.
 */
using Tavrel.Numbers.Grid;

namespace Tavrel.Tests.Game.Grid;

public sealed class GridEffectTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_merge_calls_back_once_when_all_have_arrived_and_reuses_its_items()
    {
        var merge = Scenes.Spawn(GridEffectsTemplate.Merge(Scenes.Spawn(Ui.Group("Panel"))));
        merge.Show([new()], Note("alone"));

        foreach (var round in new[] { "first", "second" })
        {
            merge.Show([new(), new(), new()], Note(round));
            // The callback has to come between 0.2 and 0.3 seconds after Show. The further 0.3
            // seconds at the end of the round give the items time to become free for the next one.
            _host.Run(0.2f);
            Assert.DoesNotContain(round, _heard);
            _host.Run(0.1f);
            Assert.Contains(round, _heard);
            _host.Run(0.3f);
        }

        Assert.Equal(["alone", "first", "second"], _heard);
        // Two rounds of three cells leave only two items, so the second round used those of the
        // first again.
        Assert.Equal([false, false], merge.Node.Children.Select(item => item.IsActive));
    }

    [Fact]
    public void Lightning_hits_then_finishes_and_its_item_can_strike_again_at_once()
    {
        var lightning = Scenes.Spawn(GridEffectsTemplate.Lightning());

        // The second Show is called from within the first one's last callback. A single child at
        // the end proves that the item was already free at that moment.
        lightning.Show(Vector2.Zero, Note("hit"), Note("over") + (() => lightning.Show(Vector2.One, Note("hit 2"), Note("over 2"))));
        _host.Run(2);

        var item = Assert.Single(lightning.Node.Children);
        Assert.Equal(["hit", "over", "hit 2", "over 2"], _heard);
        Assert.Equal((false, Vector2.One), (item.IsActive, item.WorldPosition));
    }

    [Fact]
    public void A_collapse_without_a_target_completes_and_an_item_travels_by_its_target_to_its_end()
    {
        var collapse = Scenes.Spawn(GridEffectsTemplate.Collapse(Ui.Group("Finish")));
        var item = collapse.Pool.GetObject(enable: false);
        Action NotePlace() => () => _heard.Add($"{item.Node.WorldPosition.X:0} {item.Node.WorldPosition.Y:0}");

        collapse.Show([new()], Note("no target"));
        item.Show(new CellData(1, 1), target: new Vector2(2, 3), end: new Vector2(1, 9), NotePlace(), NotePlace());
        _host.Run(2.5f);

        // The second place is 1 3 although the end passed in is (1, 9): the item takes over the
        // end's X and keeps the target's Y.
        Assert.Equal(["no target", "2 3", "1 3"], _heard);
        Assert.False(item.Node.IsActive);
    }

    private Action Note(string what) => () => _heard.Add(what);
}
