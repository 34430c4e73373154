namespace Tavrel.Framework;

/// <summary>A node as tall as the banner's room, whose <paramref name="rootObject"/> is switched on only with the banner.</summary>
public sealed class UIAdsBannerObjectView(Node rootObject, bool defaultState = false) : UIBaseAdsBannerView(defaultState)
{
    private readonly Node _rootObject = rootObject;
    private LayoutElement? _layoutElement;

    protected override void OnCreated()
    {
        _layoutElement = Node.Get<LayoutElement>();
        base.OnCreated();
    }

    protected override void OnBannerShow(float size)
    {
        SetHeight(_layoutElement, size);
        _rootObject.SetActive(true);
    }

    protected override void OnBannerHide(float size) => _rootObject.SetActive(false);
}
