/*
 * Checks the helpers for fading a canvas group, counting with a tween, shuffling a list, reading
 * an enumeration from text and combining flags. xUnit builds a new instance for each case, so each
 * one gets its own host, which Dispose ends. Time passes only when a test calls Run on the host,
 * and a logged error is read back from the host's list.
 */
using Tavrel.Player;

namespace Tavrel.Tests.Framework;

public sealed class ExtensionTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();

    [Flags]
    private enum EWide : ulong
    {
        Low = 1,
        /// <summary>
        /// The top bit of 64, whose value does not fit in a signed long.
        /// </summary>
        High = 1UL << 63,
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_group_that_fades_out_takes_input_to_the_end_even_when_hurried()
    {
        var group = Scenes.Spawn(Ui.Group("Group").Add(new CanvasGroup()));
        var finished = false;

        var fade = group.Hide(1, callback: () => finished = true);
        _host.Run(0.5f);
        Assert.True(group.IsActive());

        // The fade is half done here. Killing it with completion jumps to the end state, so the
        // callback runs and the tween is no longer active.
        fade.SafeKill(complete: true);
        Assert.Equal((0, false, true, false), (group.Alpha, group.Interactable, finished, fade.IfSafeActive()));
    }

    [Fact]
    public void A_count_never_runs_backwards_and_reports_its_end_twice()
    {
        List<int> steps = [];
        TweenersExtensions.DoNumber(0, 10, 1, steps.Add);

        _host.Run(1.1f);

        // Equality with a sorted copy allows repeats but no step down, which leaves room for the
        // doubled 10 at the end.
        Assert.Equal(steps.Order(), steps);
        Assert.Equal([10, 10], steps[^2..]);
    }

    [Fact]
    public void A_shuffle_moves_the_last_of_three_and_leaves_a_pair_alone()
    {
        // The shuffle is random, so one round proves little. If it left the 3 in place a third of
        // the time, twenty rounds would still pass with a chance of only about 0.0003.
        for (var round = 0; round < 20; round++)
        {
            List<int> pair = [1, 2], three = [1, 2, 3];
            pair.Shuffle();
            three.Shuffle();

            Assert.Equal([1, 2], pair);
            Assert.NotEqual(3, three[2]);
            Assert.Equal([1, 2, 3], three.Order());
        }
    }

    /// <remarks>In each case, what JSON, a map of special keys, a remote key, a product id and a reward bundle's name read.</remarks>
    [Theory]
    [InlineData("COINS", "COINS COINS COINS COINS COINS")]
    [InlineData("coins", "COINS COINS - - COINS")]
    [InlineData(" COINS\t", "COINS - COINS - -")]
    [InlineData("100", "COINS COINS COINS COINS -")]
    [InlineData(" 100 ", "COINS COINS COINS - -")]
    [InlineData("999", "999 999 999 - -")]
    [InlineData("COINS, NO_ADS", "- - - - -")]
    [InlineData("", "- - - - -")]
    public void Each_reader_takes_a_member_from_text_by_a_rule_of_its_own(string text, string read)
    {
        // Marks a failed read and prints as a dash, whereas a number without a member, such as
        // 999, prints as itself.
        const EInventoryItem None = (EInventoryItem)(-1);
        var type = typeof(EInventoryItem);
        // The order matches the columns of the expected text. For " 100 " the first three readers
        // give COINS and the last two refuse.
        EInventoryItem[] members =
        [
            EnumText.TryParseJson(type, text, out var json) ? (EInventoryItem)json : None,
            EnumText.TryParseSpecialMapKey(type, text, out var key) ? (EInventoryItem)key : None,
            EnumText.TryParseRemoteKey(text, out EInventoryItem remote) ? remote : None,
            EnumText.TryParseProductId(text, out EInventoryItem product) ? product : None,
            EnumText.TryParseRewardName(text, out EInventoryItem reward) ? reward : None,
        ];

        Assert.Equal(read, string.Join(' ', members.Select(member => member == None ? "-" : member.ToString())));
    }

    [Fact]
    public void Flag_arithmetic_holds_in_the_top_bit()
    {
        var both = EWide.Low.Include(EWide.High);

        Assert.True(both.Has(EWide.High) && both.Remove(EWide.High).Missing(EWide.High));
        // Include accepts the top bit, but Add hands back Low unchanged and logs one error.
        Assert.Equal(EWide.Low, EWide.Low.Add(EWide.High));
        Assert.StartsWith("Could not append value from enumerated type 'EWide'.", Assert.Single(_host.Errors));
        Assert.Throws<ArgumentException>(() => EWide.Low.Include("text"));
    }
}
