namespace Game.Street;

/// <summary>
/// A served piece that its kitchen's own drag carries to the customer (the counters' plated pieces are carried by
/// <see cref="Game.Core.Motion.MovingObject3"/>): what the counter's feeding hint reads of it.
/// </summary>
public interface IServedPiece
{
    /// <summary>True while the piece is ready to be fed: a hand pointing from it to the mouth shows a feed that works.</summary>
    bool ReadyToFeed { get; }

    /// <summary>True while the child holds the piece.</summary>
    bool IsHeld { get; }
}
