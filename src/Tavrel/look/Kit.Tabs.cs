namespace Tavrel.Look;

public static partial class Kit
{
    public const float TabHeight = 96;

    /// <summary>Tabs side by side in a well, which narrows when one of them is not offered.</summary>
    public static Stack TabBar(params TabPanelButton[] tabs) =>
        Ui.Row(0, Ui.Image(Art.Rounded(Theme.Well, 40)).Stretch().Unmanaged()).With(tabs).Padded(8, 8).Named("TabBar");

    public static TabPanelButton Tab(string term, TabPanelPage page, float width = (ContentWidth - 16) / 2) =>
        Tab(term, page, (button, chosen, tab) => new TabPanelButton(page, button, chosen, tab), width);

    /// <summary>A tab of a kind of its own, made by <paramref name="make"/> from its button, its chosen look and itself.</summary>
    public static T Tab<T>(string term, TabPanelPage page, Func<Button, Node, Node, T> make, float width = (ContentWidth - 16) / 2)
        where T : TabPanelButton
    {
        var caption = Theme.Strong with { Size = 40, Color = Theme.SoftInk };
        var tab = Ui.Group("Tab",
                Ui.Button(width, TabHeight, Ui.Text(term, caption, width - 40, 60)).Named(term).Bind(out var button),
                Ui.Image(Art.Candy(Theme.Indigo), width, TabHeight)
                    .With(Ui.Text(term, Theme.Print(Theme.Indigo, caption.Size), width - 40, 60).At(0, 3))
                    .Bind(out var chosen))
            .Sized(width, TabHeight);
        return tab.Add(make(button, chosen.Node, tab));
    }
}
