using Tavrel.Ads;

namespace Tavrel.Framework;

/// <summary>Changes its node's layout to make room while the banner is wanted.</summary>
/// <param name="defaultState">Whether the template is laid out as if the banner showed.</param>
public abstract class UIBaseAdsBannerView(bool defaultState) : Component
{
    private readonly bool _defaultState = defaultState;
    private bool _bannerShow;

    /// <summary>What the last show added. The window may be resized before the hide, which must take back exactly this.</summary>
    private float? _shownSize;

    public virtual void ForceShow() => OnBannerShow(true);

    public virtual void ForceHide() => OnBannerShow(false);

    protected override void OnCreated()
    {
        _bannerShow = _defaultState;
        AdsController.onBannerShow += OnBannerShow;
    }

    protected override void OnActivated() => OnBannerShow(AdsController.IsShowBanner);

    protected override void OnDestroyed() => AdsController.onBannerShow -= OnBannerShow;

    /// <summary>The banner's height in reference units.</summary>
    protected virtual float CalculateSize() => AdsController.GetBannerHeight() / Display.Scale;

    protected virtual void OnBannerShow(bool show)
    {
        if (_bannerShow == show)
            return;

        _bannerShow = show;
        if (show)
            OnBannerShow((_shownSize = CalculateSize()).Value);
        else
            OnBannerHide(_shownSize ?? CalculateSize());
    }

    protected abstract void OnBannerShow(float size);

    protected abstract void OnBannerHide(float size);

    /// <summary>Sets the height through a layout element, or without one through the node's own size.</summary>
    protected void SetHeight(LayoutElement? layoutElement, float height)
    {
        if (layoutElement is not null)
            layoutElement.MinHeight = layoutElement.PreferredHeight = height;
        else
            Node.SizeDelta = Node.SizeDelta with { Y = height };
    }
}
