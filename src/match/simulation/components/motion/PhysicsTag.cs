namespace Varnhold.EcsComponent;

/// <summary>What a body of the match is.</summary>
public enum PhysicsTagDefine
{
    Wall,
    Dune,
    Floor,
    Hero,
    Skill,
    Supplies,
    Golem,
    IronBox,
}

/// <summary>Tells whoever touches a body what it is, which entity it belongs to and who answers for it.</summary>
public sealed class PhysicsTag(PhysicsTagDefine tag, EcsEntity? ecsEntity = null, EcsEntity? owner = null)
{
    public PhysicsTagDefine Tag { get; } = tag;

    public EcsEntity? EcsEntity { get; } = ecsEntity;

    public EcsEntity? Owner { get; } = owner;

    public override string ToString() => Tag.ToString();
}
