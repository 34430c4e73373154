using System.Diagnostics.CodeAnalysis;

namespace Tavrel.Engine;

/// <summary>A node, or a component standing for its node. Templates and tweens accept either.</summary>
public interface IElement
{
    Node Node { get; }

    bool IsDestroyed { get; }
}

public static class ElementExtensions
{
    /// <summary>The test for "missing": false for null and for anything that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IElement? element) => element is { IsDestroyed: false };
}
