using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using SkiaSharp;

namespace Tavrel.Tests.Support;

/// <summary>
/// Holds every source of work to its word, as a rest asks it. Each source of the engine's list is asked when it next falls
/// due, as <see cref="Runtime.Rest"/> asks it, and its answer must be the soonest of its pieces'. Each piece that says it is
/// not due is then given its turn anyway, as a frame that came now would give it, and must change nothing: one that does
/// claimed rest with work left, and would stand still. The drawing is the host's work, the one with no turn in a frame:
/// while it is not asked for, the window looks as it was last drawn. The sources come from the engine's own list, so
/// whatever a later kind of work adds is held to its word too.
/// </summary>
public sealed class RestCheck
{
    private byte[] _shown = [];
    private bool _drewAnew;
    private List<(string Name, object Owner, string Before)> _asking = [];

    /// <summary>The frame clock as the host fell asleep, when the engine asked for a frame at its pace.</summary>
    private double? _pacedFrom;

    /// <summary>Takes note of a picture that the host drew, which the window shows from now on.</summary>
    public void Drawn(SKBitmap picture)
    {
        var pixels = picture.GetPixelSpan();
        _drewAnew = _shown.Length > 0 && !pixels.SequenceEqual(_shown);
        if (_shown.Length != pixels.Length)
            _shown = new byte[pixels.Length];
        pixels.CopyTo(_shown);
    }

    /// <summary>Holds the sources to their word before the host sleeps, and notes what asks for a frame.</summary>
    public void BeforeSleep(TestHost host)
    {
        Hold(host, draw: false);

        // An endless tween that shows nothing is an animation that nobody sees, and needs no frame.
        _asking = [.. Runtime.Sources
            .SelectMany(source => source.Pieces().Select(piece => (source.Name, Piece: piece)))
            .Where(piece => piece.Piece is { Run: not null, DueIn: < 2 * TestHost.FrameTime, Owner: not Tween { Loops: Tween.Forever } })
            .Select(piece => (piece.Name, piece.Piece.Owner, Fingerprint(piece.Piece.Owner)))];
        _pacedFrom = Runtime.SecondsUntilDue() < 2 * TestHost.FrameTime ? Clock.UnscaledTime : null;
    }

    /// <summary>
    /// Holds the sources to their word after the frame that ends the sleep. A frame that came at the host's pace, drew
    /// nothing new and moved none of the work that asked for it, no animation needed: a still screen runs none.
    /// </summary>
    public void AfterFrame(TestHost host)
    {
        var idle = _pacedFrom is { } from && Clock.UnscaledTime - from < 2 * TestHost.FrameTime && !Display.NeedsRedraw
            && _asking.TrueForAll(piece => Fingerprint(piece.Owner) == piece.Before);
        Assert.False(idle, $"A rest ran a frame that showed nothing new for {string.Join(" and ", _asking.Select(piece => $"{piece.Owner} ({piece.Name})").DefaultIfEmpty("nothing"))}.");
        Hold(host, draw: true);
    }

    /// <summary>Holds the sources to their word after a step that catches the clocks up, which nobody sees drawn.</summary>
    public void InCatchUp(TestHost host) => Hold(host, draw: false);

    /// <param name="draw">Whether the host draws here; not in a step that catches the clocks up, which nobody sees.</param>
    private void Hold(TestHost host, bool draw)
    {
        // What runs on other threads posts its answer as it ends, which no rest can foresee.
        WorkQueue.WaitForAll();

        // The host draws only what it is asked to, and leaves that to the frame loop; a draw of what was not asked for looks
        // as the window does.
        foreach (var drawing in Runtime.Sources.Where(source => draw && source.Pieces().Any(piece => piece.Run is null)))
        {
            if (drawing.DueIn() is var own && own > Due.Now)
            {
                host.DrawFrame();
                Assert.False(_drewAnew, $"The window changed, but the {drawing.Name} said it was due in {own} s.");
            }
        }

        var sources = Runtime.Sources.Select(source => (source.Name, Own: source.DueIn(), source.MomentIn, Pieces: source.Pieces().ToList())).ToList();
        foreach (var (name, own, momentIn, pieces) in sources)
        {
            var soonest = pieces.Select(piece => piece.DueIn).DefaultIfEmpty(Due.Never).Min();
            Assert.True(own == soonest, $"The {name} said they were due in {own} s, but the soonest of them in {soonest} s.");
            Assert.True(momentIn() >= own, $"The {name} said a moment of theirs falls due sooner than they do.");
        }

        // Once the game clock has stopped or started since the last frame, a turn given now would move what runs on it by
        // that frame's delta, which a frame that came now would not: the turns wait for the next rest.
        if (Clock.Delta > 0 != Clock.Scale > 0)
            return;

        foreach (var (name, piece) in sources.SelectMany(source => source.Pieces.Select(piece => (source.Name, piece))))
        {
            if (piece is not { Run: { } run, DueIn: > Due.Now })
                continue;

            var (before, redraw) = (Fingerprint(piece.Owner), Display.NeedsRedraw);
            run();
            Assert.False(
                (Display.NeedsRedraw && !redraw) || Fingerprint(piece.Owner) != before,
                $"{piece.Owner} ({name}) said it was due in {piece.DueIn} s, but still had work.");
        }
    }

    /// <summary>
    /// The values that a piece of work holds, down through its structures and collections, and which objects: an object's
    /// own fields, or the static fields of a type whose state it is.
    /// </summary>
    public static string Fingerprint(object owner)
    {
        var text = new StringBuilder();
        if (owner is Type type)
            WriteFields(text, null, type, BindingFlags.Static, depth: 0);
        else
            WriteFields(text, owner, depth: 0);
        return text.ToString();
    }

    private static void WriteFields(StringBuilder text, object value, int depth)
    {
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            WriteFields(text, value, type, BindingFlags.Instance, depth);
    }

    private static void WriteFields(StringBuilder text, object? value, Type type, BindingFlags kind, int depth)
    {
        foreach (var field in type.GetFields(kind | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            text.Append(field.Name).Append('=');
            Write(text, field.GetValue(value), depth + 1);
            text.Append(';');
        }
    }

    private static void Write(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null or Delegate:
                text.Append('-');
                break;
            case string or Enum or decimal:
            case { } when value.GetType().IsPrimitive:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case IEnumerable items when depth < 4:
                text.Append('[');
                foreach (var item in items)
                {
                    Write(text, item, depth + 1);
                    text.Append(',');
                }

                text.Append(']');
                break;
            case ValueType:
                text.Append('{');
                WriteFields(text, value, depth);
                text.Append('}');
                break;
            default:
                text.Append(value.GetType().Name).Append('#').Append(RuntimeHelpers.GetHashCode(value));
                break;
        }
    }
}
