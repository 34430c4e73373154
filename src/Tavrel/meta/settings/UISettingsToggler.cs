/*
 * Shows a yes or no setting and flips it on a tap. A tap enters through the animated overload, a
 * refresh through the plain one. Both meet in the same method, which stores the value first and
 * then moves the knob and the tracks to match.
 */
namespace Tavrel.Screens.Settings;

/// <summary>An on/off switch whose knob slides while its two tracks fade into each other.</summary>
public sealed class UISettingsToggler(Button button, Node knob, Image activeImage, Image inactiveImage) : UIBaseSettingsItem<bool>
{
    private static readonly Color ActiveColor = Color.White;
    private static readonly Color InactiveColor = Color.White.WithAlpha(0);

    private readonly Button _button = button;
    private readonly Node _toggleRectTransforms = knob;
    private readonly Image _activeImage = activeImage;
    private readonly Image _inactiveImage = inactiveImage;

    /// <summary>The knob's way to either side, as a share of its rectangle's width.</summary>
    private readonly float _deltaPosition = 0.25f;
    private readonly float _timeAnimation = 0.25f;
    private Sequence? _sequence;

    public override void SetValue(bool status) => SetValue(status, animated: false);

    public void SetValue(bool status, bool animated)
    {
        // A slide still under way would go on writing the old place and colours over the new ones.
        _sequence.SafeKill();
        base.SetValue(status);

        // The offset is from the centre: a rectangle 176 wide puts the knob at 44 for on and at
        // -44 for off.
        var place = new Vector2(_toggleRectTransforms.Size.X * (status ? _deltaPosition : -_deltaPosition), 0);
        var (active, inactive) = status ? (ActiveColor, InactiveColor) : (InactiveColor, ActiveColor);
        if (animated)
        {
            _sequence = this.Sequence()
                .Append(_toggleRectTransforms.SlideTo(place, _timeAnimation))
                .Join(_activeImage.ColorTo(active, _timeAnimation))
                .Join(_inactiveImage.ColorTo(inactive, _timeAnimation));
        }
        else
        {
            (_toggleRectTransforms.AnchoredPosition, _activeImage.Color, _inactiveImage.Color) = (place, active, inactive);
        }
    }

    protected override void OnCreated() => _button.Clicked += OnButtonClick;

    private void OnButtonClick()
    {
        // Value still holds the old state here, so its negation is the new one.
        SetValue(!Value, animated: true);
        VibrationManager.Play(EVibrationMode.Light);
    }
}
