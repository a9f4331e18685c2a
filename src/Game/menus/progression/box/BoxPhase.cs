namespace Grimhold;

/// <summary>The box page's cycle: each opening of the page runs it once, Continue starts a new page.</summary>
public enum BoxPhase
{
    /// <summary>The page fades in; nothing opens yet.</summary>
    Arriving,

    /// <summary>The three boxes wait for a choice.</summary>
    Selection,

    /// <summary>A box has been paid for and plays its opening.</summary>
    Opening,

    /// <summary>The cards are dealt and being turned.</summary>
    Cards,

    /// <summary>Every card is face up; Continue is the way on.</summary>
    Finished,
}
