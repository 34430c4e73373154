using Tavrel.Desktop;

namespace Tavrel.Tests.Desktop;

public sealed class StartupTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    [Fact]
    public void Every_option_is_read() => Assert.Equal(
        new Options("some/folder", -5, new WindowSize(360, 640), Software: true),
        Parse("--data-dir some/folder --seed -5 --size 360x640 --software", out _));

    [Theory]
    [InlineData("--sound")]
    [InlineData("--seed")]
    [InlineData("--seed many")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 540x99999")]
    public void A_mistake_is_one_line_and_exit_code_two(string arguments)
    {
        Assert.Null(Parse(arguments, out var exitCode));
        Assert.Equal(2, exitCode);
        Assert.Single(_error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void Help_starts_no_game()
    {
        Assert.Null(Parse("--help", out var exitCode));
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir", _output.ToString());
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_a_folder()
    {
        using var host = TestHost.StartEmpty();
        using (DataFolder.Claim(host.DataFolder))
            Assert.Contains("another copy", Assert.Throws<StartupException>(() => DataFolder.Claim(host.DataFolder)).Message);
        DataFolder.Claim(host.DataFolder).Dispose();

        var underAFile = Path.Combine(host.DataFolder, PreferenceStore.FileName, "data");
        Assert.Contains("cannot use", Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    private Options? Parse(string arguments, out int exitCode) => CommandLine.Parse(arguments.Split(' '), _output, _error, out exitCode);
}
