using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>The local store's confirmation sheet. However it goes away without a confirmation, the purchase is cancelled.</summary>
public sealed class UIStoreSheet(PopupFrame frame) : IResourcesPopupScreen<UIStoreSheet>(frame)
{
    private Action<bool>? _answer;

    public required Image Picture { private get; init; }

    public required LocalizedText Title { private get; init; }

    public required Label Price { private get; init; }

    public required Button ConfirmButton { private get; init; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ConfirmButton.Clicked += OnConfirmClick;
    }

    protected override void OnBeforeHide()
    {
        base.OnBeforeHide();
        Answer(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Answer(false);
    }

    private void Ask(string productName, string priceText, Action<bool> answer)
    {
        _answer = answer;
        var itemId = InAppPurchasesManager.GetItemId(productName);
        (Picture.Sprite, Title.Term, Price.Text) = (ProductArt.Of(itemId), ShopKit.TitleTerm(itemId), priceText);
        Show(force: true);
    }

    // Only once it is open, so that a double tap on a product cannot confirm it as well.
    private void OnConfirmClick()
    {
        if (ScreenState != EScreenState.OPEN)
            return;

        Answer(true);
        Hide();
    }

    private void Answer(bool confirmed)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(confirmed);
    }

    public sealed class Presenter : IStorePresenter
    {
        public void Confirm(string productName, string priceText, Action<bool> answer) => Instance.Ask(productName, priceText, answer);
    }
}
