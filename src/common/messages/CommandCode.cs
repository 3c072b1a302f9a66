namespace Varnhold.Common;

/// <summary>What a command asks for. A client sets one flag to a command.</summary>
[Flags]
public enum CommandCode
{
    None = 0,

    /// <summary>Walk along the vector; the zero vector stops.</summary>
    Direction = 1,
    Position = 2,

    /// <summary>Stop and face along the vector.</summary>
    Rotation = 4,

    // A skill's vector carries the index of its target in X.
    Skill1 = 16,
    Skill2 = 32,
    Skill3 = 64,

    /// <summary>From the server: the match ends before this turn runs.</summary>
    Finish = 256,
    Disconnect = 512,
    Reconnect = 1024,

    ItemSkill1 = 4096,
    ItemSkill2 = 8192,
    ItemSkill3 = 16384,

    MoveMask = Direction | Position | Rotation,
    SkillMask = Skill1 | Skill2 | Skill3 | ItemSkill1 | ItemSkill2 | ItemSkill3,
}
