namespace Varnhold.Tests.Support;

/// <summary>
/// The two floods of the game port that the server must bear without holding up anybody's turns: the tests check them
/// against the promise, and the bench measures them.
/// </summary>
public static class GamePortFloods
{
    /// <summary>Guests of one address, fewer than it may make at once, each in hero choice in a room of its own.</summary>
    public const int Choosers = 6;

    public const int ChoicesEach = 2000;

    /// <summary>Guests of one address who keep coming back to matches of their own.</summary>
    public const int Returners = 8;

    public const int ReturnsEach = 30;

    /// <summary>How long, at the start of their matches, they steer as often as a turn takes, so that it is full.</summary>
    public static readonly TimeSpan FullPlay = TimeSpan.FromSeconds(40);

    /// <summary>How old the matches are that they come back to: most of a match, whose history is the longest.</summary>
    public static readonly TimeSpan MatchAge = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A turn that the flood held back comes all the later; the ones around it come on time, and show when that was.
    /// </summary>
    public const int TurnsBefore = 5;

    public const int TurnsAfter = 5;
}
