using System.Globalization;

namespace Varnhold.EcsComponent;

/// <summary>One participant of a match, as the game server announced it.</summary>
public sealed class PlayerHeroData(
    string id,
    string playerName,
    int avatarId,
    int skinId,
    int level,
    bool isAI,
    TeamType team,
    bool isDone
)
{
    public string Id { get; set; } = id;

    /// <summary>The id as the number that the participant's commands carry; 0 when it is no number.</summary>
    public int CommandId => int.TryParse(Id, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public string PlayerName { get; set; } = playerName;

    public int AvatarId { get; set; } = avatarId == 0 ? 1 : avatarId;

    public int SkinId { get; set; } = skinId;

    public bool IsAI { get; set; } = isAI;

    public TeamType Team { get; set; } = team;

    /// <summary>Whether the participant has finished choosing a hero.</summary>
    public bool IsDone { get; set; } = isDone;

    public bool Confirm { get; set; }

    /// <summary>The chosen special skill.</summary>
    public int SkillId { get; set; }

    public int Level { get; set; } = level;

    public int Rank { get; set; }

    /// <summary>In percent.</summary>
    public int WinRate { get; set; }

    /// <summary>A computer participant's level with each hero, by hero id.</summary>
    public Dictionary<int, int> CharLevelList { get; set; } = [];
}
