/*
 * Ties one number cell of the model to the result card on the table. Setup subscribes SetNumber to
 * the cell, and SetNumber then drives all that is seen: it stops running tweens, shows or counts
 * to the number, and last sets the colours by the range. _previousValue links one change to the
 * next, as the count starts from it.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>Shows the result. It counts, punches and sparks at a change, and greys and wobbles when the result leaves its range.</summary>
/// <param name="outOfRangeColor">The tint of the card while the result is out of range; a dark grey by default.</param>
public sealed class UIResultCell(
    Node panelTransform,
    Image cardImage,
    Label text,
    ParticleSystem plusParticles,
    ParticleSystem minusParticles,
    ParticleSystem specialParticles,
    Color? outOfRangeColor = null) : Component
{
    private const float CountTime = 0.3f;
    private const float TickInterval = 0.05f;
    private const int MostTicks = 9;
    private const float GreyTime = 0.5f;
    private const float WobbleAngle = 10;
    private const float WobbleTime = 0.3f;

    private readonly Node _panelTransform = panelTransform;
    private readonly Image _cardImage = cardImage;
    private readonly Label _text = text;
    private readonly Color _outOfRangeColor = outOfRangeColor ?? new(0.25f, 0.25f, 0.25f);
    private readonly ParticleSystem _plusParticles = plusParticles;
    private readonly ParticleSystem _minusParticles = minusParticles;
    private readonly ParticleSystem _specialParticles = specialParticles;
    private int _previousValue;
    private ResultNumberCellData? _cell;

    /// <summary>
    /// May be called again for another cell. The handler leaves the old cell first, or both cells
    /// would write to the one text. The first number is shown with ECardType.None, so that it
    /// appears without a count or particles.
    /// </summary>
    public void Setup(ResultNumberCellData cell)
    {
        _cell?.OnChangeNumber -= SetNumber;
        _cell = cell;
        SetNumber(cell.Number, ECardType.None);
        cell.OnChangeNumber += SetNumber;
    }

    /// <param name="number">The new result.</param>
    /// <param name="kind"><see cref="ECardType.None"/> shows it at once.</param>
    public void SetNumber(int number, ECardType kind)
    {
        // A tween stopped halfway leaves the card tilted or scaled, so the pose is reset after the
        // kill. In the other order a running tween could overwrite the reset.
        _panelTransform.KillTweens();
        _text.KillTweens();
        (_panelTransform.Rotation, _panelTransform.Scale) = (0, Vector2.One);

        if (kind == ECardType.None)
            ShowText(number);
        else
            AnimateChange(number, kind);
        // Stored only after AnimateChange, which needs the old number as the start of the count
        // and for the number of ticks.
        _previousValue = number;
        ShowRange(ResultNumberCellData.IsInGoodRange(number));
    }

    protected override void OnCreated() => _cardImage.Sprite = CardSpritesConfig.Instance.ResultSprite;

    private static IEnumerator<Wait> PlayTicks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            VibrationManager.Play(EVibrationMode.Selection);
            yield return Wait.Seconds(TickInterval);
        }
    }

    private void ShowText(int number) => _text.Text = NumbersStrings.ResultText(number);

    private void AnimateChange(int number, ECardType kind)
    {
        TweenersExtensions.DoNumber(_previousValue, number, CountTime, ShowText, _text);
        // One tick for each point of difference, held between 1 and 9: from 5 to 8 gives 3 ticks,
        // from 5 to 20 gives 9, and an unchanged number still gives 1. Nine ticks last 9 × 0.05 =
        // 0.45 s.
        StartRoutine(PlayTicks(Math.Clamp(Math.Abs(number - _previousValue), 1, MostTicks)));
        _panelTransform.Sequence()
            .Append(_panelTransform.ScaleTo(1.07f, 0.14f))
            .Append(_panelTransform.ScaleTo(0.92f, 0.24f))
            .Append(_panelTransform.ScaleTo(1, 0.1f));
        var particles = kind switch
        {
            ECardType.Plus => _plusParticles,
            ECardType.Minus => _minusParticles,
            ECardType.Special => _specialParticles,
            _ => null,
        };
        particles?.Stop();
        particles?.Play();
    }

    private void ShowRange(bool inRange)
    {
        // A fade to grey that is still running would darken the card again after it has been set
        // to white.
        _cardImage.KillTweens();
        _text.Color = inRange ? _text.Style.Color : Theme.Red.Edge;
        if (inRange)
        {
            _cardImage.Color = Color.White;
            return;
        }

        _cardImage.ColorTo(_outOfRangeColor, GreyTime);
        _panelTransform.Sequence()
            .Append(_panelTransform.RotateTo(-WobbleAngle, WobbleTime))
            .Append(_panelTransform.RotateTo(WobbleAngle, WobbleTime))
            .SetLoops(2, LoopType.Yoyo);
    }
}
