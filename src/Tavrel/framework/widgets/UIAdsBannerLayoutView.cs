namespace Tavrel.Framework;

/// <summary>A node that is as tall as the banner's room, or with <paramref name="addSize"/> taller by that much.</summary>
public sealed class UIAdsBannerLayoutView(bool addSize = false, bool defaultState = false) : UIBaseAdsBannerView(defaultState)
{
    private LayoutElement? _layoutElement;
    private readonly bool _addSize = addSize;

    private float Height => _layoutElement is { PreferredHeight: >= 0 } element ? element.PreferredHeight : Node.SizeDelta.Y;

    protected override void OnCreated()
    {
        _layoutElement = Node.Get<LayoutElement>();
        base.OnCreated();
    }

    protected override void OnBannerShow(float size) => SetHeight(_layoutElement, _addSize ? Height + size : size);

    protected override void OnBannerHide(float size) => SetHeight(_layoutElement, _addSize ? Height - size : 0);
}
