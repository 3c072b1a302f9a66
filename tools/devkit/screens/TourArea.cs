/*
 * Pairs the name of each group of screens with the method that drives the game through it, so that
 * a caller needs only a Tour to run a group.
 */
namespace Varnhold.Devkit;

/// <summary>A group of screens, which is visited in a world of its own.</summary>
internal sealed record TourArea(string Name, Action<Tour> Visit)
{
    /// <summary>
    /// One class may serve several entries, as "lobby" and "pick" do.
    /// </summary>
    public static readonly TourArea[] All =
    [
        new("login", LoginTour.Visit),
        new("overlays", OverlayTour.Visit),
        new("lobby", LobbyTour.Visit),
        new("pick", LobbyTour.VisitEveryHero),
        new("store", StoreTour.Visit),
        new("match", MatchTour.Visit),
        new("result", ResultTour.Visit),
        new("heroes", CollectionTour.VisitHeroes),
        new("ranks", CollectionTour.VisitRanks),
        new("settings", CollectionTour.VisitSettings),
        new("social", SocialTour.Visit),
        new("profile", SocialTour.VisitProfile),
    ];
}
