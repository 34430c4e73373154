namespace Tavrel.Framework;

/// <summary>Lifts a node that rests at y = 0 above the banner.</summary>
public sealed class UIAdsBannerOffsetView(bool defaultState = false) : UIBaseAdsBannerView(defaultState)
{
    protected override void OnBannerShow(float size) => Node.AnchoredPosition = Node.AnchoredPosition with { Y = size };

    protected override void OnBannerHide(float size) => Node.AnchoredPosition -= new Vector2(0, size);
}
