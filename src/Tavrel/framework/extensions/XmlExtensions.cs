/*
 * Finds the first direct child of exactly that name, or null; deeper nodes are not searched.
 */
using System.Xml;

namespace Tavrel.Framework;

public static class XmlExtensions
{
    public static XmlNode? FindChildNode(this XmlNode node, string name) =>
        node.ChildNodes.Cast<XmlNode>().FirstOrDefault(child => child.Name == name);
}
