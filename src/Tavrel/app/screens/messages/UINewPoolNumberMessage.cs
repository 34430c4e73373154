/*
 * Keeps the two numbers given to Show in fields, from which OnBeforeShow fills the cells.
 */
using Tavrel.Numbers.Grid;

namespace Tavrel.Screens;

/// <summary>Shows which number has left the number grid and which has taken its place.</summary>
public sealed class UINewPoolNumberMessage(PopupFrame frame, UIFieldScrollCell oldNumCell, UIFieldScrollCell newNumCell)
    : IResourcesPopupScreen<UINewPoolNumberMessage>(frame)
{
    private readonly UIFieldScrollCell _oldNumCell = oldNumCell;
    private readonly UIFieldScrollCell _newNumCell = newNumCell;
    private int _oldNum;
    private int _newNum;

    protected override ScreenNotices Notices => ScreenNotices.Screen;

    /// <summary>
    /// The first number is the one that left, the second the one that came; swapping them swaps the
    /// cells.
    /// </summary>
    public void Show(int numPow1, int numPow2)
    {
        (_oldNum, _newNum) = (numPow1, numPow2);
        Show();
    }

    /// <summary>
    /// This hook takes no arguments, so the fields must be set before Show is called.
    /// </summary>
    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _oldNumCell.SetNumber(_oldNum);
        _newNumCell.SetNumber(_newNum);
    }
}
