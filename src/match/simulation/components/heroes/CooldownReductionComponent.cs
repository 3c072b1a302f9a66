namespace Varnhold.EcsComponent;

/// <summary>The factor that a hero's cooldowns are multiplied by.</summary>
public sealed class CooldownReductionComponent : IChecksummed
{
    public Fixed64 Cdr { get; set; }

    public void Init(Fixed64 reduction) => Cdr = Fixed64.One - reduction;

    public void WriteState(StateWriter state) => state.Write(Cdr);
}
