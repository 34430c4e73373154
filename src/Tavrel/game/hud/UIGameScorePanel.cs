namespace Tavrel.Numbers.Screens.Game;

/// <summary>Shows the score of the running game. The card game keeps none, so its screen does not hold this panel.</summary>
public sealed class UIGameScorePanel(Label valueText) : Component
{
    private readonly CountingLabel _score = new(valueText);
    private GameData? _gameData;

    protected override void OnDestroyed() => _gameData?.onChangeScore -= _score.Show;

    [Inject]
    private void Initialize(GameDataController gameDataController)
    {
        _gameData = gameDataController.Data;
        _gameData.onChangeScore += _score.Show;
        _score.Show(_gameData.Score, update: true, animated: false);
    }
}
