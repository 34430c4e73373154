namespace Tavrel.Screens.LuckyWheel;

/// <summary>The pin above the wheel, which each passing peg knocks aside.</summary>
public sealed class UILuckyWheelPointer(Node ring, int pegs) : Component, IUpdatable
{
    private const float KnockDegrees = 24;
    private const float ReturnRate = 11;
    private const float RestDegrees = 0.1f;

    private readonly Node _ring = ring;
    private readonly int _pegs = pegs;
    private int _sector;

    double IUpdatable.DueIn => Due.While(HasWork);

    /// <summary>A peg has passed, or the pin swings back on the game clock.</summary>
    private bool HasWork => Sector != _sector || (Node.Rotation != 0 && Clock.Moves);

    private int Sector => (int)MathF.Round(_ring.Rotation * _pegs / 360);

    void IUpdatable.OnUpdate()
    {
        if (!HasWork)
            return;

        var sector = Sector;
        var passed = sector - _sector;
        _sector = sector;

        // Whole turns are only the ring's angle being wrapped round.
        if (passed % _pegs != 0)
            Node.Rotation = -KnockDegrees * Math.Sign(passed);
        else
            Node.Rotation = Math.Abs(Node.Rotation) < RestDegrees ? 0 : Node.Rotation * MathF.Exp(-ReturnRate * Clock.Delta);
    }
}
