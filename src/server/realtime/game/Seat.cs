using Varnhold.EcsComponent;

namespace Varnhold.Server;

/// <summary>A hero as it goes into a match.</summary>
internal sealed record HeroPick(int HeroId, int SkinId, int SpecialSkill, int Level);

/// <summary>One of a room's six places.</summary>
/// <param name="team">0 for Blue, 1 for Red.</param>
internal sealed class Seat(PlayerCard card, int team, bool isComputer)
{
    public int Id => card.Id;
    public PlayerCard Card => card;
    public int Team => team;
    public bool IsComputer { get; } = isComputer;

    public Connection? Connection { get; set; }

    /// <summary>Whether the player would be led back here on connecting.</summary>
    public bool IsHeld { get; set; } = !isComputer;

    public bool HasConfirmed { get; set; } = isComputer;
    public HeroPick? Pick { get; set; }
    public bool IsDone { get; set; }

    /// <summary>The seat as clients read it. One form serves the confirmation and the hero choice.</summary>
    public object Describe() =>
        new
        {
            displayName = card.Nickname,
            headpicId = card.AvatarId,
            score = card.Score,
            isAi = IsComputer,
            team,
            confirm = HasConfirmed,
            skin = Pick?.SkinId ?? 0,
            specialSkill = Pick?.SpecialSkill ?? 0,
            charLevel = Pick?.Level ?? 0,
            isDone = IsDone,
        };

    /// <summary>The participant that the clients' simulation makes of the seat, with the hero as chosen.</summary>
    public PlayerHeroData ToParticipant() =>
        new(
            Json.Key(Id),
            card.Nickname,
            card.AvatarId,
            Pick!.SkinId,
            Pick.Level,
            IsComputer,
            team == 0 ? TeamType.Blue : TeamType.Red,
            IsDone
        )
        {
            SkillId = Pick.SpecialSkill,
            Rank = card.Score,
        };
}
