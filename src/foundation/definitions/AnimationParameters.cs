namespace Varnhold.GameDefine;

// A value's name is the parameter's name in the animation controller; its number is the key the code passes.

public enum AnimationGeneralBool
{
    Move = 0,
}

public enum AnimationHeroFloat
{
    SkillSpeed = 31,
}

public enum AnimationHeroBool
{
    LoopSkill = 41,
}

public enum AnimationHeroTrigger
{
    NormalSkill = 11,
    Skill = 12,
    UltimateSkill = 13,
    Die = 14,
    ResetAll = 15,
    ExitSkill = 21,
    BeatBack = 51,
    EndBeatBack = 52,
    Victory = 61,
    Defeat = 62,
}

public enum AnimationGolemTrigger
{
    NormalSkill = 11,
    Skill = 12,
}
