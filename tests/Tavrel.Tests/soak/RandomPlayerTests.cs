/*
 * Feeds long runs of seeded random input to the game through a RandomPlayer, which is disposed
 * when the test ends, and then checks one outcome that a run without exceptions would not prove.
 */
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Soak;

public sealed class RandomPlayerTests
{
    /// <summary>A failure names its seed; setting TAVREL_SOAK_SEED to it plays the same inputs again.</summary>
    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("TAVREL_SOAK_SEED"), out var seed) ? seed : 20260304;

    [Fact]
    public void A_random_player_meets_no_exception_no_dead_end_and_no_stray_coin()
    {
        using var player = new RandomPlayer(Seed);

        player.Play(inputs: SoakLength.Of(30_000, 1_000_000), recoverEvery: 100);

        // Without this check, a run that never restarted would pass with that path untested.
        Assert.True(player.Restarts > 0, "The run never restarted the program.");
    }

    [Fact]
    public void A_new_random_player_gets_through_the_tutorial_without_a_dead_end()
    {
        using var player = new RandomPlayer(Seed, newPlayer: true);

        player.Play(inputs: SoakLength.Of(5_000, 100_000), recoverEvery: 100);

        Assert.False(GameTutorController.IsActive, "The tutorial never ended.");
    }
}
