namespace Tavrel.Screens.Leaderboard;

/// <summary>A badge that shows a row's place.</summary>
/// <param name="maxPlace">The last place it is meant for, counted from 0; negative for all of them.</param>
/// <param name="text">Where the place is written, counted from 1.</param>
public class UILeaderboardPositionItem(int maxPlace, Label text) : Component
{
    public const int MaxPosition = 10000;

    private readonly int _maxPlace = maxPlace;
    private readonly Label _text = text;

    public static string GetPositionText(int position) => position < MaxPosition - 1 ? (position + 1).ToText() : "10k+";

    public bool CheckPosition(int position) => _maxPlace < 0 || position <= _maxPlace;

    public virtual void SetPosition(int position) => _text.Text = GetPositionText(position);

    public void SetStatus(bool state) => Node.SetActive(state);
}

/// <summary>A medal, which takes the colours of its place.</summary>
public sealed class UILeaderboardTopPositionItem(int maxPlace, Label text, params UILeaderboardTopPositionItem.PlaceImage[] images)
    : UILeaderboardPositionItem(maxPlace, text)
{
    private readonly PlaceImage[] _images = images;

    public override void SetPosition(int position)
    {
        base.SetPosition(position);
        foreach (var image in _images)
            image.SetPosition(position);
    }

    /// <summary>Graphics with a colour for each place. They are off for a place that has none.</summary>
    public sealed class PlaceImage(Color[] colors, params Graphic[] images)
    {
        private readonly Graphic[] _images = images;
        private readonly Color[] _colors = colors;

        public void SetPosition(int position)
        {
            foreach (var image in _images)
            {
                image.Enabled = position >= 0 && position < _colors.Length;
                if (image.Enabled)
                    image.Color = _colors[position];
            }
        }
    }
}
