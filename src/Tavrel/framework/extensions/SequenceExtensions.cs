/*
 * Lets callers query or kill a tween that may be null, which counts as inactive.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tavrel.Framework;

public static class SequenceExtensions
{
    public static bool IfSafeActive([NotNullWhen(true)] this Tween? tween) => tween is { IsActive: true };

    public static void SafeKill(this Tween? tween, bool complete = false) => tween?.Kill(complete);
}
