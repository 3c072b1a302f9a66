namespace Varnhold.Common;

/// <summary>One thing that a player does.</summary>
public sealed record Command
{
    /// <summary>The account of the player who gave it.</summary>
    public int Id { get; set; }

    public CommandCode Code { get; set; }

    public Vector? Move { get; set; }

    /// <summary>A command's argument, as two raw fixed-point values with 32 fractional bits.</summary>
    public sealed record Vector
    {
        public long RawX { get; set; }
        public long RawZ { get; set; }
    }
}
