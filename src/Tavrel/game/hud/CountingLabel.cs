namespace Tavrel.Numbers.Screens.Game;

/// <summary>A figure that counts its way to each new value.</summary>
public sealed class CountingLabel(Label valueText)
{
    private const float CountTime = 0.5f;

    private readonly Label _valueText = valueText;
    private int _score;

    /// <summary>Without <paramref name="update"/> the figure keeps its old value until a later change shows the new one.</summary>
    public void Show(int value, bool update, bool animated)
    {
        if (!update)
            return;

        _valueText.KillTweens();
        if (animated)
            TweenersExtensions.DoNumber(_score, value, CountTime, Set, _valueText);
        else
            Set(value);
    }

    private void Set(int value) => (_score, _valueText.Text) = (value, value.ToText());
}
