/*
 * Checks the command line and the claim on the data folder without opening a game. Parse splits a
 * line at its spaces and hands the words to CommandLine, so a case cannot hold a value with a
 * space in it. Mistakes surface as StartupException, questions as an Answer.
 */
using Tavrel.Desktop;

namespace Tavrel.Tests.Desktop;

public sealed class StartupTests
{
    [Fact]
    public void Every_option_is_read() => Assert.Equal(
        new Options("some/folder", -5, new WindowSize(360, 640), Software: true),
        Parse("--data-dir some/folder --seed -5 --size=360x640 --software"));

    /// <summary>
    /// A following option is not taken as a missing value, though the -5 after --seed above is.
    /// </summary>
    [Theory]
    [InlineData("--sound")]
    [InlineData("--software=no")]
    [InlineData("--data-dir --software")]
    [InlineData("--seed")]
    [InlineData("--seed many")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 540x99999")]
    public void A_mistake_ends_with_exit_code_two(string arguments) =>
        Assert.Equal(2, Assert.Throws<StartupException>(() => Parse(arguments)).ExitCode);

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "tavrel 1.")]
    public void A_question_is_answered_instead_of_starting_the_game(string arguments, string answer) =>
        Assert.Contains(answer, Parse(arguments).Answer);

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_a_folder()
    {
        using var host = TestHost.StartEmpty();
        using (DataFolder.Claim(host.DataFolder))
            Assert.Contains("another copy", Assert.Throws<StartupException>(() => DataFolder.Claim(host.DataFolder)).Message);
        // Disposing of the first claim freed the folder, or this one would throw too.
        DataFolder.Claim(host.DataFolder).Dispose();

        var underAFile = Path.Combine(host.DataFolder, PreferenceStore.FileName, "data");
        Assert.Contains("cannot use", Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    private static Options Parse(string arguments) => CommandLine.Parse(arguments.Split(' '));
}
