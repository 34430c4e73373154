/*
 * Checks that LevelFile.ToLevel refuses a faulty layout with a ContentException that names the
 * file and the fault. Each case fills the second of two piles, after a first pile with one default
 * card, so the messages speak of pile 2.
 */
using Newtonsoft.Json;
using Tavrel.Numbers;

namespace Tavrel.Tests.Game.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// Where two cards name each other as cover, card 2 is blamed: cover 2 comes later in the pile
    /// and passes, cover 1 comes earlier and is refused.
    /// </summary>
    [Theory]
    [InlineData("", "every pile at least one card")]
    [InlineData("{x:430}", "pile 2, card 1: it reaches beyond the table")]
    [InlineData("{y:-350},{y:-350,angle:20}", "pile 2, card 2: it reaches beyond the table")]
    [InlineData("{number:10}", "pile 2, card 1: no card has the number 10")]
    [InlineData("{id:1},{}", "pile 2, card 2: either all cards of a pile have ids")]
    [InlineData("{id:1},{id:1}", "pile 2, card 1: the id 1 is used twice")]
    [InlineData("{id:1,coveredBy:[7]},{id:2}", "pile 2, card 1: its cover 7")]
    [InlineData("{coveredBy:[0]},{}", "pile 2, card 1: its cover 0")]
    [InlineData("{id:1,coveredBy:[2]},{id:2,coveredBy:[1]}", "pile 2, card 2: its cover 1")]
    [InlineData("{id:1,coveredBy:[2,3,4,5,6]},{id:2},{id:3},{id:4},{id:5},{id:6}", "pile 2, card 1: it has more than 4 covers")]
    public void A_wrong_layout_is_refused_with_its_file_and_card(string secondPile, string expected)
    {
        var file = new LevelFile(JsonConvert.DeserializeObject<LevelFile.Card[][]>($"[[{{}}],[{secondPile}]]"));

        var error = Assert.Throws<ContentException>(() => file.ToLevel("levels/007-wrong.json", 6));

        Assert.StartsWith("content/levels/007-wrong.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
