namespace Varnhold.EcsComponent;

/// <summary>Where a hero is in the cycle of life and death.</summary>
public enum HeroState
{
    Unborn,
    Alive,
    Invincible,
    Dead,
}

/// <summary>A hero's identity, its life and death, and its growth during the match.</summary>
public sealed class HeroComponent : IChecksummed
{
    public const int StartingLifePoints = 4;

    public HeroState State { get; set; }

    /// <summary>Frames of invincibility left.</summary>
    public int InvincibleTime { get; set; }

    /// <summary>Frames left until the hero revives.</summary>
    public int DeadTime { get; set; }

    public string Name { get; set; } = "";

    public int CharId { get; set; } = 4;

    public int SkinId { get; set; }

    /// <summary>The skill ids of the hero's slots.</summary>
    public int[] Skills { get; set; } = [];

    public int Level { get; set; } = 1;

    public int Exp { get; set; }

    public int LifePoint { get; set; } = StartingLifePoints;

    /// <summary>The dune the hero entered last, or null outside dunes.</summary>
    public DuneComponent? DuneComp { get; set; }

    /// <summary>How many dune volumes the hero's body overlaps.</summary>
    public int DuneCount { get; set; }

    public DotAction? DuneDot { get; set; }

    public FixedBuffedAttribute ViewDistance { get; } = new(ConfigManager.GameConfig.ViewDistance);

    /// <summary>Whether the hero sees enemies who hide in dunes.</summary>
    public BoolBuffedAttribute Perspective { get; } = new();

    public SeeThroughLook? SeeThroughLook { get; set; }

    public SceneObject? ApertureMaskSceneObject { get; set; }

    public void ExpUp(int exp)
    {
        var levelUpExp = ConfigManager.GameConfig.LevelUpExp;
        Exp += exp;
        while (Level <= levelUpExp.Length && Exp >= levelUpExp[Level - 1])
        {
            Exp -= levelUpExp[Level - 1];
            Level++;
        }
        if (Level > levelUpExp.Length)
            Log.Error($"GameConfig.levelUpExp has no entry for level {Level}.");
    }

    public void WriteState(StateWriter state)
    {
        state.Write([(int)State, InvincibleTime, DeadTime, CharId, SkinId, Level, Exp, LifePoint]);
        state.Write(Skills);
    }
}
