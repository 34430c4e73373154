using Tavrel.Numbers;
using Tavrel.Shop;

namespace Tavrel.Bench;

internal static class DataProbe
{
    private const int Runs = 101;

    /// <summary>
    /// The median milliseconds of saving the game in play, reading it back from the store, and reading the shop's table.
    /// The saves take turns with two scores, because the store writes only what has changed.
    /// </summary>
    public static double[] Measure()
    {
        using var game = Measuring.StartGame();
        game.StartLevel();
        var config = game.Session.FieldController!.FieldConfig;
        GameDataSaveModel[] saves = [.. new[] { 1, 2 }.Select(score => new GameDataSaveModel
        {
            GameMode = config.GameMode,
            FieldMode = config.FieldMode,
            Cells = [],
            Score = score,
        })];
        var turn = 0;
        return
        [
            Median(() => GameDataController.SaveData(config.GameMode, saves[turn++ % 2])),
            Median(() => GameDataController.LoadData(config.GameMode)),
            Median(() => _ = new ShopDataConfigs().ShopItems),
        ];
    }

    private static double Median(Action action) => Enumerable.Range(0, Runs).Select(_ => Measuring.Milliseconds(action)).Percentile(0.5);
}
