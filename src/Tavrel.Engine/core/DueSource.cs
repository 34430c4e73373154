namespace Tavrel.Engine;

/// <summary>One piece of what the frames run, with its own word on when it next has work.</summary>
/// <param name="Owner">What the piece changes when it runs: an object, or the type whose static state it keeps.</param>
/// <param name="DueIn">When it next has work, as <see cref="Due"/> tells it.</param>
/// <param name="Run">
/// Its turn, as a frame that came now would give it. While the piece is not due this changes nothing. Null for the drawing,
/// which is the host's.
/// </param>
internal readonly record struct DuePiece(object Owner, double DueIn, Action? Run);

/// <summary>
/// A kind of work that the frames run, or that asks for a frame. A rest asks each kind when it next falls due, and a frame
/// runs them in turn from the same list, so that nothing runs on the frames that a rest does not ask.
/// </summary>
/// <param name="Name">What the work is.</param>
/// <param name="DueIn">When the soonest of it falls due.</param>
/// <param name="Step">
/// Its turn of a frame. Null for what a frame does not run in its turn: posted work, which belongs to now and runs ahead of
/// the frame, and the drawing, which is the host's.
/// </param>
/// <param name="Pieces">Each piece of it as it stands.</param>
internal sealed record DueSource(string Name, Func<double> DueIn, Action? Step, Func<IEnumerable<DuePiece>> Pieces)
{
    /// <summary>
    /// When the soonest of it that waits for a moment, rather than for a frame, falls due: where a step that catches the
    /// clocks up after a sleep ends. Never for work that only ever waits for a frame.
    /// </summary>
    public Func<double> MomentIn { get; init; } = static () => Due.Never;

    /// <summary>Work that is all of one piece, which keeps its state in a static type.</summary>
    public static DueSource Alone(string name, Type owner, Func<bool> isDue, Action? step, Action? run) =>
        new(name, () => Due.While(isDue()), step, () => [new DuePiece(owner, Due.While(isDue()), run)]);
}
