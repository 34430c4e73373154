using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>A component that describes its part of the developer GUI anew on every frame.</summary>
public interface IGuiDrawer
{
    void OnGui();
}

/// <summary>
/// The immediate-mode GUI of the developer panel, drawn over everything else. A click is reported by the pass that follows
/// it, to the control in the same place of the order. Its units run from the upper left corner of the canvas, y down.
/// </summary>
public static class Gui
{
    internal static readonly LiveSet<IGuiDrawer> Drawers = new();

    private static GuiItem s_group = new(GuiKind.Column);
    private static int s_controls;
    private static int s_picture;

    static Gui() => StaticState.OnReset(() =>
    {
        Drawers.Clear();
        (Root, Skin, Input) = (new GuiItem(GuiKind.Column), new GuiSkin(), new GuiInput());
        s_group = Root;
    });

    public static GuiSkin Skin { get; set; } = new();

    /// <summary>Screen pixels to one GUI unit.</summary>
    public static Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Set when a control of this pass was used.</summary>
    public static bool Changed { get; set; }

    /// <summary>While false, buttons and toggles are greyed out and take no click. Every pass starts with true.</summary>
    public static bool Enabled { get; set; } = true;

    internal static GuiItem Root { get; private set; } = s_group;

    /// <summary>Something of the GUI is on screen, and so is described anew on every frame.</summary>
    internal static bool IsShowing => Root.Children.Count > 0;

    internal static GuiInput Input { get; private set; } = new();

    /// <summary>Starts a column in a fixed rectangle. Everything else goes inside an area.</summary>
    public static Scope Area(Rect rect) => Open(new GuiItem(GuiKind.Area) { Bounds = rect });

    /// <summary>Starts a column, framed in a style of the skin if one is named.</summary>
    public static Scope Vertical(string? style = null) => Open(new GuiItem(GuiKind.Column) { Style = style });

    /// <summary>Starts a row of equally wide items.</summary>
    public static Scope Horizontal(string? style = null) => Open(new GuiItem(GuiKind.Row) { Style = style });

    /// <summary>Starts a column that scrolls in a window of the given height.</summary>
    public static Scope ScrollView(ref Vector2 position, float height)
    {
        var item = new GuiItem(GuiKind.ScrollView) { Id = ++s_controls, FixedHeight = height };
        item.Scroll = position.Y = Input.ScrollOf(item.Id, position.Y);
        return Open(item);
    }

    public static void Label(string text, TextStyle? style = null) => Add(new GuiItem(GuiKind.Label) { Text = text, TextStyle = style });

    /// <summary>A label in a fixed rectangle, outside any area.</summary>
    public static void Label(Rect rect, string text, TextStyle style) =>
        Add(new GuiItem(GuiKind.Label) { Bounds = rect, Text = text, TextStyle = style });

    public static bool Button(string caption, float height = 0) =>
        Control(new GuiItem(GuiKind.Button) { Text = caption, FixedHeight = height });

    /// <summary>Returns the value after this pass.</summary>
    public static bool Toggle(bool value, string caption) => value ^ Control(new GuiItem(GuiKind.Toggle) { Text = caption, IsOn = value });

    /// <summary>Returns the index that is selected after this pass.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> captions, int columns)
    {
        var chosen = selected;
        foreach (var indexes in Enumerable.Range(0, captions.Count).Chunk(Math.Max(1, columns)))
        {
            using var row = Horizontal();
            foreach (var index in indexes)
            {
                if (index == selected)
                    Add(new GuiItem(GuiKind.Button) { Id = ++s_controls, Text = captions[index], IsOn = true });
                else if (Button(captions[index]))
                    chosen = index;
            }
        }

        return chosen;
    }

    /// <summary>What the last pass showed, in order; for driving the GUI as a user would.</summary>
    public static List<GuiItemInfo> Describe() =>
    [
        .. Root.Descendants()
            .Where(item => item.Kind >= GuiKind.Label)
            .Select(item => new GuiItemInfo(item.Text, ToScreen(item.Bounds.Center), item.Id != 0, item.Clip.Contains(item.Bounds.Center))),
    ];

    internal static Vector2 FromScreen(Vector2 point) => new Vector2(point.X, Display.Height - point.Y) / Scale;

    internal static void RunPass()
    {
        if (Drawers.IsEmpty && Root.Children.Count == 0)
            return;

        var root = new GuiItem(GuiKind.Column);
        (s_group, s_controls, Changed, Enabled) = (root, 0, false, true);
        Drawers.ForEach(static drawer => drawer.OnGui());
        Input.EndPass();

        Root = root;
        GuiLayout.Arrange(root, Skin);
        var picture = root.Descendants().Aggregate(0, (hash, item) =>
            HashCode.Combine(hash, item.Text, item.IsOn, item.IsEnabled, item.Bounds, Input.IsHeld(item)));
        if (picture != s_picture)
            Display.Invalidate();
        s_picture = picture;
    }

    internal static void Draw(SKCanvas canvas)
    {
        if (Root.Children.Count == 0)
            return;

        var origin = Display.ScreenToWindow(new Vector2(0, Display.Height));
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Scale.X, Scale.Y, origin.X, origin.Y));
        using (var painter = new GuiPainter(canvas, Skin, Input, Scale.X / Scale.Y))
            painter.Draw(Root);
        canvas.Restore();
    }

    private static Vector2 ToScreen(Vector2 point) => new(point.X * Scale.X, Display.Height - (point.Y * Scale.Y));

    private static void Add(GuiItem item) => s_group.Children.Add(item);

    private static Scope Open(GuiItem group)
    {
        var scope = new Scope(s_group);
        Add(group);
        s_group = group;
        return scope;
    }

    private static bool Control(GuiItem item)
    {
        (item.Id, item.IsEnabled) = (++s_controls, Enabled);
        Add(item);
        var clicked = Enabled && Input.TakeClick(item);
        Changed |= clicked;
        return clicked;
    }

    /// <summary>Ends a group when it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GuiItem _outer;

        internal Scope(GuiItem outer) => _outer = outer;

        public void Dispose() => s_group = _outer;
    }
}

public readonly record struct GuiItemInfo(string Text, Vector2 ScreenPoint, bool IsControl, bool IsInView);
