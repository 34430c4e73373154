namespace Tavrel.Engine;

/// <summary>Chainable placement for templates. Each works on a node or on any of its components, and returns what it was given.</summary>
public static class UiModifiers
{
    extension<T>(T element)
        where T : IElement
    {
        /// <summary>Hands the element out of the middle of a template.</summary>
        public T Bind(out T bound) => bound = element;

        public T With(params IElement[] children)
        {
            foreach (var child in children)
                child.Node.SetParent(element.Node);
            return element;
        }

        /// <summary>Adds a component to the element's node, and goes on with the element.</summary>
        public T Having<TComponent>(TComponent component, out TComponent added)
            where TComponent : Component => element.Change(added = component, static (node, it) => node.Add(it));

        /// <inheritdoc cref="Having{T, TComponent}(T, TComponent, out TComponent)"/>
        public T Having(Component component) => element.Change(component, static (node, it) => node.Add(it));

        public T Named(string name) => element.Change(name, static (node, it) => node.Name = it);

        public T Sized(float width, float height) => element.Change(new Vector2(width, height), static (node, it) => node.SizeDelta = it);

        /// <summary>Sets the anchored position; y grows upwards.</summary>
        public T At(float x, float y) => element.Change(new Vector2(x, y), static (node, it) => node.AnchoredPosition = it);

        /// <summary>Joins a point of the element to the same point of its parent, such as top left to top left, plus an offset.</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) =>
            element.Anchored(anchor, x, y).Change(anchor, static (node, it) => node.Pivot = it);

        /// <summary>Places the element by its pivot, which is its centre unless changed, from a point of its parent.</summary>
        public T Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            element.At(x, y).Change(anchor, static (node, it) => node.AnchorMin = node.AnchorMax = it);

        /// <summary>Fills the parent, less an inset on every side.</summary>
        public T Stretch(float inset = 0) => element.Sized(-2 * inset, -2 * inset)
            .Change(Vector2.One, static (node, it) => (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, it));

        /// <summary>Covers the whole window, also the margins beside the canvas. For backgrounds and dimming.</summary>
        public T CoverWindow() => element.Anchored(Anchor.Center).Having(new WindowCover());

        public T Rotated(float degrees) => element.Change(degrees, static (node, it) => node.Rotation = it);

        public T Tinted(Color color) => element.Change(color, static (node, it) => node.Get<Graphic>()!.Color = it);

        /// <summary>Makes a label only as large as its text, up to the size it has now. For rows and growing messages.</summary>
        public T Snug() => element.Change(element.Node.SizeDelta, static (node, it) => node.Get<Label>()!.MaxSize = it);

        public T Inactive() => element.Change(false, static (node, it) => node.SetActive(it));

        /// <summary>Makes the element's rectangle catch the pointer.</summary>
        public T Catching() =>
            element.Change(true, static (node, it) => (node.Get<Graphic>() ?? node.Add(new HitArea())).CatchesPointer = it);

        public T Clipped(float radius = 0) => element.Having(new Clip(radius));

        /// <summary>Keeps the element out of its parent's row, column or grid.</summary>
        public T Unmanaged() => element.Having(new LayoutElement { IgnoreLayout = true });

        private T Change<TValue>(TValue value, Action<Node, TValue> change)
        {
            change(element.Node, value);
            return element;
        }
    }
}
