using System.Text.Json.Serialization;
using Varnhold.Physics;

namespace Varnhold.Foundation;

/// <summary>How computer heroes behave. Times are in seconds.</summary>
public sealed class HeroAIConfig
{
    /// <summary>Computer heroes and golems stand still without it.</summary>
    public bool EnableAI { get; set; }

    public int IdleTime { get; set; }
    public int ReselectTargetTime { get; set; }

    /// <summary>The wait between two special skills.</summary>
    public int SpSkillTime { get; set; }

    [JsonPropertyName("dangerHpRatio")]
    public int DangerHpPercent { get; set; }

    /// <summary>The share of its health below which a computer hero thinks itself in danger.</summary>
    [JsonIgnore]
    public Fixed64 DangerHpRatio => (Fixed64)(DangerHpPercent / 100m);
}
