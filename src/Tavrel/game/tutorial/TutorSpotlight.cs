namespace Tavrel.Numbers.Screens.Game;

/// <summary>Dims the game screen except for the result, one aid and one card. The aid is free meanwhile.</summary>
internal sealed class TutorSpotlight
{
    private (UIBaseBooster Booster, UICard Card)? _lifted;

    private static UIGameController Screen => UIGameController.Instance;

    private static UIFieldController Table => UIFieldController.Instance;

    public void Show(UIBaseBooster booster, UICard card)
    {
        LowerAll();
        _lifted = (booster, card);
        Move(Screen.AfterTutorFadeTransform, Table.ResultCell, booster, card);
        booster.Show();
        booster.ShowAsFree(true);
        Screen.ShowTutorFade();
    }

    public void Hide()
    {
        _lifted?.Booster.ShowAsFree(false);
        Screen.HideTutorFade(LowerAll);
    }

    /// <summary>Puts everything back beneath the backdrop at once.</summary>
    public void LowerAll()
    {
        if (_lifted is not var (booster, card))
            return;

        _lifted = null;
        Move(Screen.BeforeTutorFadeTransform, booster, Table.ResultCell);
        Move(Table.CardsParent, card);
    }

    private static void Move(Node layer, params IElement[] elements)
    {
        foreach (var element in elements)
            element.Node.SetParent(layer, keepWorldPose: true);
    }
}
